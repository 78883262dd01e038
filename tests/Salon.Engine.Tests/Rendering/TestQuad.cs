using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Rendering;

/// <summary>A quad of <see cref="Size"/> world units centred on its node, drawn through the node's world matrix.</summary>
internal sealed class TestQuad : Component, IDrawable
{
    public Texture2D? Texture;
    public Color Tint = Color.White;
    public Vector2 Size = Vector2.One;
    public string? Material;

    /// <summary>Emit a plain triangle list instead of a quad (the renderer's general mesh path).</summary>
    public bool AsMesh;

    public void CollectDraws(RenderContext context)
    {
        var m = Node.WorldMatrix;
        float hx = Size.X / 2, hy = Size.Y / 2;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = context.WorldToPixel(Vector3.Transform(new Vector3(-hx, hy, 0), m));
        corners[1] = context.WorldToPixel(Vector3.Transform(new Vector3(hx, hy, 0), m));
        corners[2] = context.WorldToPixel(Vector3.Transform(new Vector3(hx, -hy, 0), m));
        corners[3] = context.WorldToPixel(Vector3.Transform(new Vector3(-hx, -hy, 0), m));
        Span<Vector2> uvs = stackalloc Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        var quad = DrawCommand.Quad(Texture, corners, uvs, Tint, Material, Node);
        if (AsMesh)
            quad = new DrawCommand
            {
                Texture = Texture, Material = Material, Source = Node,
                Vertices = quad.Indices.Select(i => quad.Vertices[i]).ToArray(),
                Indices = Enumerable.Range(0, 6).ToArray(),
            };
        context.Add(quad);
    }
}
