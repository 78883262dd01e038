using System.Numerics;

namespace Salon.Game.Makeover;

/// <summary>Per-customer places of the blush, the lips and the buck teeth (customer 1 to 9 at index 0 to 8).</summary>
public static class FaceLipTables
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Blush places for customers 1 to 7; the men have no blush step.</summary>
    private static readonly Vector2[] BlushAt = { V(0, 910), V(0, 950), V(0, 0), V(0, 880), V(0, 940), V(0, 940), V(0, 930) };

    public static Vector2? Blush(int n) => n >= 1 && n <= BlushAt.Length ? BlushAt[n - 1] : null;

    public static readonly Vector2[] LipImage =
        { V(0, -3), V(0, 6.5f), V(-5, 6.5f), V(-15, -48), V(0, -3), V(3, 5), V(0, -25), V(0, -75), V(0, -75) };
    public static readonly Vector2[] LipPaint =
        { V(-5, -45), V(0, -30), V(-5, -55.5f), V(8, 0), V(-7, -43), V(0, -65), V(-10, -35), V(0, -65), V(0, -65) };
    public static readonly Vector2[] LeftBuckTooth =
        { V(0, 0), V(0, 0), V(30, 5), V(0, 0), V(0, 0), V(24, 21), V(0, 0), V(0, 0), V(20, 20) };
    public static readonly Vector2[] RightBuckTooth =
        { V(0, 0), V(0, 0), V(-20, 5), V(0, 0), V(0, 0), V(-24, 21), V(0, 0), V(0, 0), V(-27, 20) };
}
