using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Effects;

/// <summary>
/// A textured triangle mesh with 3-D vertices in the node's local space (world units). Vertices may be
/// changed every frame; each draw projects their world positions onto the screen, flat (z is ignored).
/// UVs run 0..1 with v up, as in textures; with a <see cref="Sprite"/> they map onto the sprite's rectangle.
/// </summary>
public sealed class EditableMesh : Component, IDrawable
{
    [NotCloned] private string? _reported;

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector2[] Uv { get; set; } = Array.Empty<Vector2>();
    public int[] Triangles { get; set; } = Array.Empty<int>();

    /// <summary>Optional per-vertex colours (multiplied with <see cref="Color"/>).</summary>
    public Color[]? Colors { get; set; }

    public Texture2D? Texture { get; set; }

    /// <summary>Takes precedence over <see cref="Texture"/>.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public string? Material { get; set; }

    public int VertexCount => Vertices.Length;

    /// <summary>
    /// Replaces the mesh with a flat grid of <paramref name="columns"/> x <paramref name="rows"/> cells
    /// covering <paramref name="size"/> around <paramref name="pivot"/> (0..1), with UVs over the whole picture.
    /// </summary>
    public void SetGrid(Vector2 size, int columns = 1, int rows = 1, Vector2? pivot = null)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        var pv = pivot ?? new Vector2(0.5f, 0.5f);
        var verts = new Vector3[(columns + 1) * (rows + 1)];
        var uv = new Vector2[verts.Length];
        for (int y = 0; y <= rows; y++)
            for (int x = 0; x <= columns; x++)
            {
                var t = new Vector2(x / (float)columns, y / (float)rows);
                verts[y * (columns + 1) + x] = new Vector3((t - pv) * size, 0);
                uv[y * (columns + 1) + x] = t;
            }
        var tris = new int[columns * rows * 6];
        int k = 0;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                int i = y * (columns + 1) + x, up = i + columns + 1;
                tris[k++] = i; tris[k++] = up; tris[k++] = up + 1;
                tris[k++] = i; tris[k++] = up + 1; tris[k++] = i + 1;
            }
        Vertices = verts;
        Uv = uv;
        Triangles = tris;
        Colors = null;
    }

    public void CollectDraws(RenderContext context)
    {
        var verts = Vertices;
        var tris = Triangles;
        if (verts.Length == 0 || tris.Length == 0) return;
        if (Problem(verts, tris) is { } problem)
        {
            // report once per kind of problem, not every frame
            if (_reported != problem) NodeOrNull?.World?.Host.Log.Warning($"mesh on '{Node.Name}' not drawn: {problem}");
            _reported = problem;
            return;
        }
        _reported = null;

        var texture = Sprite?.Texture ?? Texture;
        if (texture is { IsDisposed: true }) texture = null;
        var (uvMin, uvMax) = Sprite is { Texture.IsDisposed: false } s ? UvRect(s) : (Vector2.Zero, Vector2.One);
        var uvs = Uv.Length == verts.Length ? Uv : null;
        var colours = Colors is { } c && c.Length == verts.Length ? c : null;
        var world = Node.WorldMatrix;
        var output = new DrawVertex[verts.Length];
        for (int i = 0; i < verts.Length; i++)
        {
            var pixel = context.WorldToPixel(Vector3.Transform(verts[i], world));
            var uv = uvs is null ? Vector2.Zero : uvs[i];
            var texel = uvMin + uv * (uvMax - uvMin);
            var colour = colours is null ? Color : colours[i] * Color;
            output[i] = new DrawVertex(pixel, new Vector2(texel.X, 1f - texel.Y), colour);
        }
        context.Add(new DrawCommand { Texture = texture, Vertices = output, Indices = (int[])tris.Clone(), Material = Material, Source = Node });
    }

    private static string? Problem(Vector3[] verts, int[] tris)
    {
        if (tris.Length % 3 != 0) return $"{tris.Length} triangle indices is not a multiple of 3";
        foreach (int t in tris)
            if ((uint)t >= (uint)verts.Length) return $"triangle index {t} outside {verts.Length} vertices";
        foreach (var v in verts)
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) return "a vertex is not a finite number";
        return null;
    }

    /// <summary>The sprite's rectangle in texture UVs (v up).</summary>
    private static (Vector2 Min, Vector2 Max) UvRect(Sprite s)
    {
        float w = s.Texture.Width, h = s.Texture.Height;
        return (new Vector2(s.Rect.X / w, s.Rect.Y / h), new Vector2(s.Rect.XMax / w, s.Rect.YMax / h));
    }
}
