using System.Numerics;

namespace Salon.Engine.UI;

/// <summary>
/// The visible part of a filled image as a triangle fan in 0..1 rect coordinates (y up). Horizontal and
/// vertical fills give a shrunk quad; radial fills give the wedge of the square swept from the origin's
/// centre, so the same points serve as positions and texture coordinates.
/// </summary>
public static class FillGeometry
{
    /// <summary>
    /// Outline of the visible polygon (convex for linear fills, star-shaped around the first point for
    /// radial ones; fan-triangulate from point 0). Empty when nothing shows.
    /// </summary>
    public static List<Vector2> Build(FillMethod method, int origin, bool clockwise, float amount)
    {
        float a = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.None || a >= 1f && method is FillMethod.Horizontal or FillMethod.Vertical)
            return Quad(0, 0, 1, 1);
        if (a <= 0f) return new List<Vector2>();
        switch (method)
        {
            case FillMethod.Horizontal:
                return origin == FillOrigin.Right ? Quad(1 - a, 0, 1, 1) : Quad(0, 0, a, 1);
            case FillMethod.Vertical:
                return origin == FillOrigin.Top ? Quad(0, 1 - a, 1, 1) : Quad(0, 0, 1, a);
            default:
                var (centre, start, total) = RadialSetup(method, origin & 3, clockwise);
                float sweep = total * a * (clockwise ? -1f : 1f);
                return Wedge(centre, start, sweep);
        }
    }

    /// <summary>Centre, start angle (degrees, counter-clockwise from +x) and full sweep for a radial fill.</summary>
    private static (Vector2 Centre, float Start, float Total) RadialSetup(FillMethod method, int origin, bool cw)
    {
        switch (method)
        {
            case FillMethod.Radial90:
                return origin switch
                {
                    FillOrigin.BottomLeft => (new(0, 0), cw ? 90f : 0f, 90f),
                    FillOrigin.TopLeft => (new(0, 1), cw ? 0f : 270f, 90f),
                    FillOrigin.TopRight => (new(1, 1), cw ? 270f : 180f, 90f),
                    _ => (new(1, 0), cw ? 180f : 90f, 90f),
                };
            case FillMethod.Radial180:
                return origin switch
                {
                    0 => (new(0.5f, 0), cw ? 180f : 0f, 180f),      // bottom
                    1 => (new(0, 0.5f), cw ? 90f : 270f, 180f),     // left
                    2 => (new(0.5f, 1), cw ? 0f : 180f, 180f),      // top
                    _ => (new(1, 0.5f), cw ? 270f : 90f, 180f),     // right
                };
            default:
                float start = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                return (new(0.5f, 0.5f), start, 360f);
        }
    }

    private static List<Vector2> Quad(float x0, float y0, float x1, float y1) =>
        new() { new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1) };

    private static List<Vector2> Wedge(Vector2 centre, float startDeg, float sweepDeg)
    {
        var points = new List<Vector2> { centre, RayToEdge(centre, startDeg) };
        float dir = MathF.Sign(sweepDeg), span = MathF.Abs(sweepDeg);
        var corners = new List<(float Progress, Vector2 P)>();
        foreach (var c in new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) })
        {
            var d = c - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            float ang = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float progress = Mod360((ang - startDeg) * dir);
            if (progress > 1e-3f && progress < span - 1e-3f) corners.Add((progress, c));
        }
        corners.Sort((p, q) => p.Progress.CompareTo(q.Progress));
        foreach (var c in corners) points.Add(c.P);
        points.Add(RayToEdge(centre, startDeg + sweepDeg));
        return points;
    }

    private static float Mod360(float deg)
    {
        float m = deg % 360f;
        return m < 0 ? m + 360f : m;
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the unit square leaves it.</summary>
    private static Vector2 RayToEdge(Vector2 from, float deg)
    {
        float rad = deg * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1 - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -from.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1 - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -from.Y / d.Y);
        if (t == float.MaxValue || t < 0) t = 0;
        var p = from + d * t;
        return new Vector2(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }
}
