namespace Salon.Engine.Resources;

/// <summary>
/// A provider of assets that show pictures known ahead (a panel template and the pictures it puts in its
/// strips): prefetching such an asset's path prefetches those pictures.
/// </summary>
public interface IPrefetchGroups : IResourceProvider
{
    /// <summary>The picture paths the asset at <paramref name="path"/> loads when built; none for a path not its own.</summary>
    IEnumerable<string> PicturesOf(string path);
}
