using SkiaSharp;

namespace Salon.Content.Art.FaceKit;

public enum EyeState { Closed, Half, Open }

/// <summary>
/// The lid lines of one left eye around its opening centre O (any unit frame, +y up): inner corner towards the nose
/// (−x), outer corner outward (+x). Women's openings are 250 × 180, men's 140 × 105.
/// </summary>
public readonly record struct EyeShape(SKPoint O, bool Man, float Size = 1f)
{
    private float K => Size;
    public SKPoint Inner => Man ? At(-70, -15) : At(-125, -20);
    public SKPoint Outer => Man ? At(65, 0) : At(125, 5);
    public SKPoint Apex => Man ? At(0, 52) : At(0, 90);
    public SKPoint Bottom => Man ? At(0, -52) : At(0, -90);
    public SKPoint HalfLid => Man ? At(0, 12) : At(0, 20);
    public SKPoint ClosedLow => Man ? At(0, -12) : At(0, -20);
    public float HalfWidth => (Man ? 68 : 125) * K;

    public SKPoint At(float dx, float dy) => new(O.X + dx * K, O.Y + dy * K);

    /// <summary>The eye opening for a lid state (closed: a thin sliver along the lid line).</summary>
    public SKPath Opening(EyeState state)
    {
        var path = new SKPath();
        path.MoveTo(Inner);
        var top = state == EyeState.Open ? Apex : HalfLid;
        AddCurve(path, Inner, top, Outer);
        AddCurve(path, Outer, Bottom, Inner);
        path.Close();
        return path;
    }

    /// <summary>The upper lid line of a state as an open path from the inner to the outer corner.</summary>
    public SKPath UpperLid(EyeState state)
    {
        var path = new SKPath();
        path.MoveTo(Inner);
        AddCurve(path, Inner, state switch { EyeState.Open => Apex, EyeState.Half => HalfLid, _ => ClosedLow }, Outer);
        return path;
    }

    /// <summary>A point on the upper lid at t (0 inner … 1 outer).</summary>
    public SKPoint LidPoint(EyeState state, float t)
    {
        var mid = state switch { EyeState.Open => Apex, EyeState.Half => HalfLid, _ => ClosedLow };
        var c = Control(Inner, mid, Outer);
        float u = 1 - t;
        return new SKPoint(u * u * Inner.X + 2 * u * t * c.X + t * t * Outer.X, u * u * Inner.Y + 2 * u * t * c.Y + t * t * Outer.Y);
    }

    /// <summary>The outward normal of the upper lid at t (pointing up for open lids, down for closed ones).</summary>
    public SKPoint LidNormal(EyeState state, float t)
    {
        var a = LidPoint(state, Math.Max(0, t - 0.01f));
        var b = LidPoint(state, Math.Min(1, t + 0.01f));
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
        var n = new SKPoint(-dy / len, dx / len);
        return state == EyeState.Closed ? new SKPoint(-n.X, -n.Y) : n;
    }

    // A quadratic through the three points: the control point is chosen so the curve passes through mid at t = 0.5.
    private static SKPoint Control(SKPoint a, SKPoint mid, SKPoint b) =>
        new(2 * mid.X - (a.X + b.X) / 2, 2 * mid.Y - (a.Y + b.Y) / 2);

    private static void AddCurve(SKPath path, SKPoint a, SKPoint mid, SKPoint b) => path.QuadTo(Control(a, mid, b), b);
}
