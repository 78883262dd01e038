/*
 * Holds fixed coordinates and scales for placing a customer's face parts, plus the draw that
 * spreads pimples over them. The placement arrays are parallel, so one customer's values share an
 * index across them. For pimples, PimplePool picks the list by customer number, and PickThree
 * turns that list's length and a random source into three indices into it.
 */
using System.Numerics;

namespace Salon.Game.Makeover;

/// <summary>Per-customer places used when a visit sets the face up (customer 1 to 9 at index 0 to 8).</summary>
public static class SetUpTables
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static readonly Vector2[] Eyebrow =
        { V(0, 29), V(0, 60), V(-9, 29), V(23, -2), V(-9, 42), V(30, 0), V(20, 20), V(12.5f, -83), V(12.5f, -83) };

    public static readonly Vector2[] ClosedLashLeft =
        { V(220, 38), V(215, 45), V(240, 45), V(245, 23), V(220, 43), V(245, 35), V(225, 25), V(225, 25), V(225, 25) };
    public static readonly Vector2[] ClosedLashRight =
        { V(-220, 38), V(-215, 45), V(-240, 45), V(-245, 23), V(-220, 43), V(-245, 35), V(-225, 25), V(-225, 25), V(-225, 25) };
    public static readonly Vector2[] HalfLashLeft =
        { V(215, 32), V(220, 40), V(224, 27), V(242, 28), V(193, 67), V(230, 40), V(245, 5), V(245, 5), V(245, 5) };
    /// <summary>
    /// Mirrors the left table in x except at index 5, where the height is 25 against 40, so it
    /// can't be derived by flipping signs.
    /// </summary>
    public static readonly Vector2[] HalfLashRight =
        { V(-215, 32), V(-220, 40), V(-224, 27), V(-242, 28), V(-193, 67), V(-230, 25), V(-245, 5), V(-245, 5), V(-245, 5) };
    public static readonly Vector2[] OpenLashLeft =
        { V(215, 32), V(220, 40), V(222, 30), V(242, 32), V(205, 74), V(250, 45), V(245, 5), V(245, 5), V(245, 5) };
    public static readonly Vector2[] OpenLashRight =
        { V(-215, 32), V(-220, 40), V(-222, 30), V(-242, 32), V(-205, 74), V(-230, 25), V(-245, 5), V(-245, 5), V(-245, 5) };

    public static readonly Vector2[] HairAt =
        { V(20, 440), V(-9, 566), V(2, 417), V(2, 540), V(2, 302), V(5, 360), V(0, 265), V(0, 148), V(0, 280) };
    public static readonly float[] HairScale = { 1, 0.9657523f, 1.002383f, 0.9913228f, 0.9882507f, 1, 1, 1, 1 };

    /// <summary>Where pimples may appear: pool A for the women, pool B for the men (face-image pimple-container units).</summary>
    public static readonly Vector2[] PimplePoolA =
        { V(229, -245), V(-284, -250), V(-236, -470), V(-224, -544), V(45, -623), V(215, -418), V(88, -132), V(-193, -324), V(261, -490) };
    public static readonly Vector2[] PimplePoolB =
        { V(250, -310), V(135, -275), V(-281, -285), V(-208, -385), V(-125, -275), V(-61, 20) };

    /// <summary>
    /// Takes the customer number itself, not an index: 7 gets the nine places of pool A, 8 the six
    /// of pool B. The shared array is returned, so writing to it would alter later visits.
    /// </summary>
    public static Vector2[] PimplePool(int n) => n >= 8 ? PimplePoolB : PimplePoolA;

    /// <summary>Three different pool indices, drawn uniformly until three distinct ones are accepted, in acceptance order.</summary>
    public static int[] PickThree(int poolSize, Func<int, int> next)
    {
        var picked = new List<int>(3);
        while (picked.Count < 3)
        {
            // A repeat is dropped and drawn again, so draws 4, 4, 1, 7 give 4, 1, 7. With fewer
            // than three distinct values to draw, the loop would never end.
            int i = next(poolSize);
            if (!picked.Contains(i)) picked.Add(i);
        }
        return picked.ToArray();
    }
}
