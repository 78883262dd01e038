using System.Numerics;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// A one-colour quad whose corners are an affine image of an axis-aligned texture rectangle (any move,
/// turn, scale or mirror): drawable as that rectangle of the image under <see cref="Matrix"/>.
/// </summary>
internal readonly record struct AffineQuad(SKMatrix Matrix, SKRect Source, Color Color, bool IsPixelExact)
{
    public static bool TryMap(DrawCommand cmd, Texture2D? tex, out AffineQuad quad)
    {
        quad = default;
        var v = cmd.Vertices;
        if (v.Length != 4 || cmd.Indices is not [0, 1, 2, 0, 2, 3]) return false;
        var color = v[0].Color;
        if (v[1].Color != color || v[2].Color != color || v[3].Color != color) return false;
        if (!IsParallelogram(v[0].Position, v[1].Position, v[2].Position, v[3].Position)) return false;

        // An untextured quad ignores its UVs: it is the unit square mapped onto the corners.
        Vector2 t0 = new(0, 0), t1 = new(1, 0), t3 = new(0, 1);
        if (tex is not null)
        {
            if (!IsParallelogram(v[0].Uv, v[1].Uv, v[2].Uv, v[3].Uv)) return false;
            var size = new Vector2(tex.Width, tex.Height);
            t0 = v[0].Uv * size; t1 = v[1].Uv * size; t3 = v[3].Uv * size;
        }
        // u must run along the first edge and v along the second.
        if (MathF.Abs(t1.Y - t0.Y) > 1e-3f || MathF.Abs(t3.X - t0.X) > 1e-3f) return false;
        float du = t1.X - t0.X, dv = t3.Y - t0.Y;
        if (MathF.Abs(du) < 1e-6f || MathF.Abs(dv) < 1e-6f) return false;

        var p0 = v[0].Position; var p1 = v[1].Position; var p3 = v[3].Position;
        // Texture point t lands on p0 + (t.x - t0.x) / du * (p1 - p0) + (t.y - t0.y) / dv * (p3 - p0).
        float ax = (p1.X - p0.X) / du, ay = (p1.Y - p0.Y) / du;
        float bx = (p3.X - p0.X) / dv, by = (p3.Y - p0.Y) / dv;
        var m = new SKMatrix(ax, bx, p0.X - ax * t0.X - bx * t0.Y,
                             ay, by, p0.Y - ay * t0.X - by * t0.Y,
                             0, 0, 1);
        var src = new SKRect(MathF.Min(t0.X, t1.X), MathF.Min(t0.Y, t3.Y), MathF.Max(t0.X, t1.X), MathF.Max(t0.Y, t3.Y));
        bool exact = MathF.Abs(ax - 1) < 1e-4f && MathF.Abs(by - 1) < 1e-4f && MathF.Abs(bx) < 1e-4f && MathF.Abs(ay) < 1e-4f
                     && IsWhole(m.TransX) && IsWhole(m.TransY) && IsWhole(src.Left) && IsWhole(src.Top);
        quad = new AffineQuad(m, src, color, exact);
        return true;
    }

    private static bool IsParallelogram(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var e = a + c - b - d;
        return MathF.Abs(e.X) < 1e-2f && MathF.Abs(e.Y) < 1e-2f;
    }

    private static bool IsWhole(float v) => MathF.Abs(v - MathF.Round(v)) < 1e-3f;
}
