/*
 * Checks the polygons that FillGeometry.Build returns for partial fills, which lie in a unit
 * square with y pointing up. The area proves how much is covered, and one shown and one hidden
 * point prove which part. Area and Inside work this out from the returned points alone, so they do
 * not lean on the code under test.
 */
using System.Numerics;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

public class FillGeometryTests
{
    /// <summary>
    /// Shoelace formula; the absolute value accepts either winding, and an empty list gives 0.
    /// </summary>
    private static float Area(List<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++)
        {
            var q = p[(i + 1) % p.Count];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return MathF.Abs(a) / 2;
    }

    /// <summary>Point in a fan around point 0 (the shapes are star-shaped from there).</summary>
    private static bool Inside(List<Vector2> p, Vector2 pt)
    {
        // Relies on Build putting the pivot first: a 0.75 sweep is not convex, so a fan from
        // another corner could cover the hidden notch. Fewer than three points give no triangle
        // and so false.
        for (int i = 1; i < p.Count - 1; i++)
            if (InTriangle(p[0], p[i], p[i + 1], pt)) return true;
        return false;
    }

    /// <summary>
    /// The point is inside when it lies on the same side of all three edges, whichever way the
    /// triangle winds; a zero, on an edge, does not rule it out.
    /// </summary>
    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    /// <summary>
    /// The radial amounts are ones where swept angle and covered area agree, such as half of a
    /// corner's 90 degrees; a 30 degree sweep there would cover tan(30°) / 2, about 0.289, not a
    /// third. The full circle hides nothing in the square, so its hidden point lies outside at (2,
    /// 2).
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, float, Vector2, Vector2> Cases => new()
    {
        // method, origin, clockwise, amount, expected area, a point shown, a point hidden
        { FillMethod.Horizontal, FillOrigin.Left, true, 0.3f, 0.3f, new(0.1f, 0.5f), new(0.5f, 0.5f) },
        { FillMethod.Horizontal, FillOrigin.Right, true, 0.3f, 0.3f, new(0.9f, 0.5f), new(0.5f, 0.5f) },
        { FillMethod.Vertical, FillOrigin.Bottom, true, 0.6f, 0.6f, new(0.5f, 0.5f), new(0.5f, 0.7f) },
        { FillMethod.Vertical, FillOrigin.Top, true, 0.25f, 0.25f, new(0.5f, 0.9f), new(0.5f, 0.6f) },
        // clockwise from the bottom ray sweeps towards the left
        { FillMethod.Radial360, 0, true, 0.25f, 0.25f, new(0.25f, 0.25f), new(0.75f, 0.25f) },
        { FillMethod.Radial360, 0, false, 0.25f, 0.25f, new(0.75f, 0.25f), new(0.25f, 0.25f) },
        { FillMethod.Radial360, 2, true, 0.75f, 0.75f, new(0.25f, 0.25f), new(0.25f, 0.75f) },
        { FillMethod.Radial360, 0, true, 1f, 1f, new(0.9f, 0.1f), new(2f, 2f) },
        // a corner origin: clockwise from the bottom-left starts at the left edge going up
        { FillMethod.Radial90, FillOrigin.BottomLeft, true, 0.5f, 0.5f, new(0.2f, 0.8f), new(0.8f, 0.2f) },
        { FillMethod.Radial90, FillOrigin.TopRight, false, 0.5f, 0.5f, new(0.2f, 0.8f), new(0.8f, 0.2f) },
        { FillMethod.Radial180, 0, true, 0.5f, 0.5f, new(0.2f, 0.5f), new(0.8f, 0.5f) },
        { FillMethod.Radial180, 1, false, 0.5f, 0.5f, new(0.5f, 0.2f), new(0.5f, 0.8f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fill_covers_the_expected_part(FillMethod method, int origin, bool cw, float amount, float area, Vector2 shown, Vector2 hidden)
    {
        var poly = FillGeometry.Build(method, origin, cw, amount);
        Assert.Equal(area, Area(poly), 3);
        Assert.True(Inside(poly, shown), $"{shown} should show");
        Assert.False(Inside(poly, hidden), $"{hidden} should not show");
    }

    /// <summary>
    /// Comparisons such as &lt;= are false for NaN, so a check for amount &lt;= 0 alone would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0f)]
    [InlineData(FillMethod.Horizontal, -1f)]
    [InlineData(FillMethod.Radial90, float.NaN)]
    public void Nothing_shows_at_zero_or_bad_amounts(FillMethod method, float amount) =>
        Assert.Empty(FillGeometry.Build(method, 0, true, amount));

    [Fact]
    public void No_fill_method_shows_everything_whatever_the_amount() =>
        Assert.Equal(1f, Area(FillGeometry.Build(FillMethod.None, 0, true, 0f)), 4);
}
