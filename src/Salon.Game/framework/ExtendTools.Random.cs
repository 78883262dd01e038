using System.Numerics;
using Salon.Engine;

namespace FrameWork;

public static partial class ExtendTools
{
    /// <summary>Engine random integer in [start, end).</summary>
    public static int RandomInt(int start, int end) => end <= start ? start : Host().Random.Next(start, end);

    /// <summary>Engine random integer in [range.X, range.Y).</summary>
    public static int RandomInt(Vector2 range) => RandomInt((int)range.X, (int)range.Y);

    /// <summary>Engine random float in [start, end], both ends included.</summary>
    public static float RandomFloat(float start, float end) => start + (end - start) * Unit();

    /// <summary>Engine random float in [0, 1].</summary>
    public static float RandomFloat() => Unit();

    /// <summary>1 or -1 with even odds.</summary>
    public static int RandowSymbol() => RandomFloat(0, 2) >= 1 ? 1 : -1;

    /// <summary><paramref name="count"/> distinct indices of the list; all of them, in order, when count covers it.</summary>
    public static List<int> GetRandomIndexList<T>(IList<T> list, int count)
    {
        var indices = Enumerable.Range(0, list.Count).ToList();
        if (count >= indices.Count) return indices;
        var result = new List<int>();
        for (int i = 0; i < count; i++)
        {
            int r = RandomInt(0, indices.Count);
            result.Add(indices[r]);
            indices.RemoveAt(r);
        }
        return result;
    }

    /// <summary>A random permutation of the list, drawn from a clock-seeded generator.</summary>
    public static List<T> RandomSortList<T>(IList<T> list)
    {
        var random = new Random(Environment.TickCount);
        var result = new List<T>();
        foreach (var item in list) result.Insert(random.Next(0, result.Count + 1), item);
        return result;
    }

    // 2^24 steps keep every value exactly representable and let both ends come up.
    private static float Unit() => Host().Random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
