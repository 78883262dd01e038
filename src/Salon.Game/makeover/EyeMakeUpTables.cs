using System.Numerics;

namespace Salon.Game.Makeover;

/// <summary>
/// Per-customer places of the eye make-up (customer 1 to 9 at index 0 to 8). The right-side entries are not
/// all mirror images of the left ones; the art is drawn to the left side and the residue is small.
/// </summary>
public static class EyeMakeUpTables
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static readonly Vector2[] BrowColour =
        { V(0, 29), V(0, 61.5f), V(0, 29.2f), V(23, -2), V(0, 42), V(40, 10), V(25, 20), V(10, -90), V(-20, -90) };

    /// <summary>Customers 2 and 4 paint along the colour picture itself.</summary>
    public static string BrowGuideSuffix(int n) => n is 2 or 4 ? "" : "A";

    public static readonly Vector2[] ShadowLeft =
        { V(0, 32), V(0, 32), V(-8.5f, 29), V(15, 2.5f), V(-12, 44), V(20, 20), V(20, 0), V(-15, -115), V(-13, -110) };
    public static readonly Vector2[] ShadowRight =
        { V(0, 32), V(0, 32), V(-8.5f, 29), V(-15, 2.5f), V(12, 44), V(-20, 20), V(-20, 0), V(15, -115), V(13, -100) };
    public static readonly float[] ShadowScale = { 1, 1.2f, 1, 1, 1, 1, 1, 1, 1 };

    /// <summary>One eye state's liner: sprite suffix, left and right places, left and right scales.</summary>
    public readonly record struct Liner(string Suffix, Vector2[] Left, Vector2[] Right, float[] LeftScale, float[] RightScale);

    public static readonly Liner ClosedLiner = new("-眼线-闭",
        new[] { V(0, 30), V(8, 42), V(16, 34), V(15, 10), V(15, 50), V(15, 24), V(25, -5), V(-5, -115), V(-10, -110) },
        new[] { V(0, 30), V(-8, 42), V(-16, 34), V(-15, 10), V(-15, 50), V(-15, 24), V(-25, -5), V(5, -115), V(10, -110) },
        new[] { 1, 1.2f, 1, 1, 1.086f, 1, 1, 1, 1 },
        new[] { 1, 1.2f, 1, 1, 1.086f, 1, 1, 1, 1 });

    public static readonly Liner HalfLiner = new("-眼线-半睁眼",
        new[] { V(-10, 22), V(5, 37), V(-2, 16.6f), V(15, 12.5f), V(-4, 45), V(12, 15), V(27, -5), V(-5, -115), V(-10, -95) },
        new[] { V(10, 22), V(-5, 37), V(-2, 16.6f), V(-15, 12.5f), V(4, 45), V(-12, 15), V(-27, -5), V(5, -115), V(-10, -95) },
        new[] { 1, 1.2f, 1, 1, 1.03f, 1, 1, 0.8718181f, 1 },
        new[] { 1, 1.2f, 1, 1, 1.03f, 1, 1, 1, 1 });

    public static readonly Liner OpenLiner = new("-眼线-睁",
        new[] { V(-10, 22), V(5, 38), V(-3, 16), V(20, 15), V(0, 47), V(0, 18), V(25, -6), V(-4, -115), V(-10, -95) },
        new[] { V(10, 22), V(-5, 38), V(-3, 16), V(-20, 15), V(0, 47), V(0, 18), V(-25, -6), V(4, -115), V(10, -95) },
        new[] { 1, 1.2f, 1, 1, 1.03f, 1, 1, 1, 1 },
        new[] { 1, 1.2f, 1, 1, 1.03f, 1, 1, 0.8718181f, 1 });

    /// <summary>Where the new lash piece sits on the prop, customers 1 to 7 (the men have no lash change).</summary>
    public static readonly Vector2[] LashPiece =
        { V(25.2f, -57.5f), V(35, -65.4f), V(25.2f, -57.5f), V(25, -75), V(25, -55), V(-3, -35), V(0, -65) };

    public static readonly Vector3 CarriedLashAt = new(-219, -451, 0);
}
