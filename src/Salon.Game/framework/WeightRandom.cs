using System.Buffers.Binary;
using System.Security.Cryptography;

namespace FrameWork;

/// <summary>Weighted draws without repetition, seeded from a cryptographic source.</summary>
public static class WeightRandom
{
    /// <summary>
    /// <paramref name="count"/> items of positive weight, favouring large weights. A count of 0 or less, or
    /// not below the list size, returns the list itself.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">More items asked for than have a positive weight.</exception>
    public static List<T>? GetRandomList<T>(List<T>? list, int count) where T : RandomObject
    {
        if (list is null) return null;
        if (count <= 0 || count >= list.Count) return list;

        var candidates = list.Where(i => i.Weight > 0).ToList();
        if (count > candidates.Count)
            throw new ArgumentOutOfRangeException(nameof(count), $"asked for {count} items, only {candidates.Count} have a weight");
        int total = candidates.Sum(c => c.Weight + 1);
        var random = new Random(GetRandomSeed());
        var scored = candidates.Select(c => (item: c, score: c.Weight + random.Next(0, total) + 1)).ToList();
        scored.Sort((a, b) => b.score.CompareTo(a.score));
        return scored.Take(count).Select(s => s.item).ToList();
    }

    /// <summary>Four cryptographic random bytes read as a little-endian signed integer.</summary>
    public static int GetRandomSeed()
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }
}
