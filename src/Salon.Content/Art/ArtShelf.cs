namespace Salon.Content.Art;

/// <summary>The process's art cache as the program sees it: where it spills, and what it holds (for the soak's figures).</summary>
public static class ArtShelf
{
    /// <summary>The folder, under the data folder, that holds the run's spill file of packed pictures.</summary>
    public const string SpillFolder = "art-spill";

    /// <summary>Bytes kept in memory for a next visit: packed pictures not spilled, and pixels waiting for a load.</summary>
    public static long KeptBytes => ArtCache.Shared.KeptBytes;

    /// <summary>Packed pictures kept in the spill file, and the file's size.</summary>
    public static (long Kept, long File) SpilledBytes => (ArtCache.Shared.SpilledBytes, ArtCache.Shared.SpillFileBytes);

    /// <summary>Keeps packed pictures in a file of this run under <paramref name="dataDir"/>; faults are reported as log lines.</summary>
    public static void SpillUnder(string dataDir, Action<string> report) =>
        ArtCache.Shared.SpillTo(Path.Combine(dataDir, SpillFolder), report);

    /// <summary>Deletes the spill file (also done when the process exits).</summary>
    public static void CloseSpill() => ArtCache.Shared.CloseSpill();
}
