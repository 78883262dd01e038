namespace Salon.Engine.Graphics;

/// <summary>
/// Keeps the pixel arrays of freed textures for the next texture of the same size. A visit makes and frees the
/// same large pictures each time; without the pool every one of them is a fresh large-object-heap array, which
/// the collector is slow to give back to the system. Only large arrays are kept (small ones are cheap to make),
/// and at most <see cref="BudgetBytes"/> of them: the rest go to the collector as before.
/// </summary>
public static class PixelPool
{
    /// <summary>Arrays below this many pixels are not pooled (they do not go to the large-object heap).</summary>
    public const int MinPooledLength = 16 * 1024;

    public const long BudgetBytes = 64L << 20;

    private static readonly object s_lock = new();
    private static readonly Dictionary<int, Stack<Rgba32[]>> s_free = new();
    private static long s_freeBytes;

    /// <summary>Bytes of arrays waiting in the pool.</summary>
    public static long FreeBytes { get { lock (s_lock) return s_freeBytes; } }

    /// <summary>An array of exactly <paramref name="length"/> pixels; cleared to transparent unless the caller overwrites it all.</summary>
    public static Rgba32[] Rent(int length, bool clear = true)
    {
        if (length >= MinPooledLength)
        {
            Rgba32[]? reused = null;
            lock (s_lock)
                if (s_free.TryGetValue(length, out var stack) && stack.Count > 0)
                {
                    reused = stack.Pop();
                    s_freeBytes -= Bytes(reused);
                }
            if (reused is not null)
            {
                if (clear) Array.Clear(reused);
                return reused;
            }
        }
        // an array the caller fills at once need not be cleared first
        return clear ? new Rgba32[length] : GC.AllocateUninitializedArray<Rgba32>(length);
    }

    /// <summary>Hands back an array nothing will touch again; beyond the budget it is left to the collector.</summary>
    public static void Return(Rgba32[] array)
    {
        if (array.Length < MinPooledLength) return;
        lock (s_lock)
        {
            if (s_freeBytes + Bytes(array) > BudgetBytes) return;
            if (!s_free.TryGetValue(array.Length, out var stack)) s_free[array.Length] = stack = new Stack<Rgba32[]>();
            stack.Push(array);
            s_freeBytes += Bytes(array);
        }
    }

    /// <summary>Lets every pooled array go (a test that measures memory starts from nothing).</summary>
    public static void Clear()
    {
        lock (s_lock)
        {
            s_free.Clear();
            s_freeBytes = 0;
        }
    }

    private static long Bytes(Rgba32[] a) => a.LongLength * 4;
}
