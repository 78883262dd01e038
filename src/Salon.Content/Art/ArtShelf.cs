namespace Salon.Content.Art;

/// <summary>What the process's art cache holds, for figures taken outside this assembly (the soak).</summary>
public static class ArtShelf
{
    /// <summary>Bytes kept for a next visit: packed pictures, and pixels waiting for a load.</summary>
    public static long KeptBytes => ArtCache.Shared.KeptBytes;
}
