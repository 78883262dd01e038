using System.Runtime.InteropServices;

namespace Salon.Desktop.Window;

/// <summary>
/// Keeps the C heap from holding on to freed memory: large blocks get pages of their own, and the free pages are
/// given back once many GPU textures have been unloaded. A software GL driver keeps textures in that heap, and
/// the art is drawn in it; without both, a visit's freed pictures would stay with the process and a long
/// session's memory would only grow.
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

    /// <summary>Blocks at least this large get pages of their own, which go back to the system when freed.</summary>
    public const int MappedBlockBytes = 1 << 20;

    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>
    /// Has the C heap map large blocks on their own, for the rest of the run. By default the heap raises that
    /// threshold to the size of each large block freed (up to 32 MB), after which drawn art and GPU textures are
    /// carved out of the heap and its pages stay pinned by the small blocks between them: about 80 MB after ten
    /// visits, which no trim gives back.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (s_unavailable || !OperatingSystem.IsLinux()) return;
        try { mallopt(M_MMAP_THRESHOLD, MappedBlockBytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
