using Salon.Engine.Graphics;

namespace Salon.Engine.Resources;

/// <summary>
/// A provider whose assets are costly to build and worth keeping between uses: it can get them ready ahead of
/// their load (drawing pictures on a worker thread, say), and take back the pixels of a picture the loader
/// frees, so the next load of that path takes them back instead of building again. Neither changes what a load returns.
/// </summary>
public interface IReusingProvider : IResourceProvider
{
    /// <summary>Starts getting <paramref name="paths"/> (some of this provider's own) ready, in the order given; returns at once.</summary>
    void Prefetch(IReadOnlyList<string> paths);

    /// <summary>
    /// Offered a texture the loader is freeing, loaded from <paramref name="path"/>. True when the provider took
    /// it (and disposed it, keeping its pixels); false leaves the freeing to the loader.
    /// </summary>
    bool Recycle(string path, Texture2D texture);

    /// <summary>Lets go of what was got ready ahead and no load took (the visit it was for has ended).</summary>
    void DropUnclaimed() { }
}
