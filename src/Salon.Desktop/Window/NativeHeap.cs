using System.Runtime.InteropServices;

namespace Salon.Desktop.Window;

/// <summary>
/// Gives the C heap's free pages back to the system once many GPU textures have been unloaded. A software GL
/// driver keeps textures in that heap; after a visit frees its pictures the pages would otherwise stay with
/// the process, and a long session's memory would only grow.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Bytes of textures unloaded before the heap is trimmed (a visit's pictures are several times this).</summary>
    public const long TrimAfterBytes = 16L << 20;

    private static long s_unloaded;
    private static bool s_unavailable;

    public static void Unloaded(long bytes) => s_unloaded += bytes;

    /// <summary>Trims the heap when enough has been unloaded since the last trim (once a frame at most).</summary>
    public static void TrimIfWorthIt()
    {
        if (s_unloaded >= TrimAfterBytes) Trim();
    }

    /// <summary>Gives the heap's free pages back now.</summary>
    public static void Trim()
    {
        s_unloaded = 0;
        if (s_unavailable) return;
        if (!OperatingSystem.IsLinux()) { s_unavailable = true; return; }
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true; // not glibc: nothing to trim this way
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
