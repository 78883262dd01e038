using System.Numerics;
using Salon.Engine.Graphics;

namespace Salon.Engine.Rendering;

/// <summary>One vertex of a draw: position in logical screen pixels (top-left origin, y down) and a texture
/// coordinate in 0..1 (u right, v down from the texture's top row), with a per-vertex colour.</summary>
public record struct DrawVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>
/// A textured triangle list, the one primitive both renderers draw. Quads, filled images, text labels
/// (rasterised to a texture), meshes and particles are all emitted in this form.
/// </summary>
public sealed class DrawCommand
{
    /// <summary>Null draws untextured (solid vertex colour).</summary>
    public Texture2D? Texture { get; init; }

    public required DrawVertex[] Vertices { get; init; }

    /// <summary>Triangle indices into <see cref="Vertices"/>, three per triangle.</summary>
    public required int[] Indices { get; init; }

    /// <summary>Material name (null: plain alpha blend). Renderers may give named materials an effect.</summary>
    public string? Material { get; init; }

    /// <summary>Optional clip rectangle in screen pixels (top-left origin).</summary>
    public RectF? Clip { get; init; }

    /// <summary>
    /// The whole pixels the clip keeps: those whose centres lie inside it. Both renderers cut on these, so a
    /// clip edge at a fraction of a pixel falls on the same row and column in each.
    /// </summary>
    public RectInt? ClipPixels
    {
        get
        {
            if (Clip is not RectF c) return null;
            int x0 = (int)MathF.Ceiling(c.X - 0.5f), y0 = (int)MathF.Ceiling(c.Y - 0.5f);
            int x1 = (int)MathF.Ceiling(c.XMax - 0.5f), y1 = (int)MathF.Ceiling(c.YMax - 0.5f);
            return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    /// <summary>The node that produced the draw, for dumps and tests.</summary>
    public Core.Node? Source { get; init; }

    /// <summary>Two triangles over a quad given by four corners (top-left, top-right, bottom-right, bottom-left).</summary>
    public static DrawCommand Quad(Texture2D? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint,
        string? material = null, Core.Node? source = null, RectF? clip = null) => new()
    {
        Texture = texture,
        Vertices = new[]
        {
            new DrawVertex(corners[0], uvs[0], tint), new DrawVertex(corners[1], uvs[1], tint),
            new DrawVertex(corners[2], uvs[2], tint), new DrawVertex(corners[3], uvs[3], tint),
        },
        Indices = new[] { 0, 1, 2, 0, 2, 3 },
        Material = material,
        Source = source,
        Clip = clip,
    };
}
