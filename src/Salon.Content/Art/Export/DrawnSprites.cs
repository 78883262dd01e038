using Salon.Engine.Graphics;

namespace Salon.Content.Art.Export;

/// <summary>
/// The sprites a preview sheet is composed of, each drawn once by the provider (null for a path it has no recipe
/// for) and freed together.
/// </summary>
internal sealed class DrawnSprites(ArtProvider art) : IDisposable
{
    private readonly Dictionary<string, Sprite?> _drawn = new(StringComparer.Ordinal);

    public Sprite? Load(string path)
    {
        if (!_drawn.TryGetValue(path, out var s)) _drawn[path] = s = art.Has(path) ? art.Draw(path) : null;
        return s;
    }

    /// <summary>Frees every sprite drawn so far; later loads draw afresh.</summary>
    public void Clear()
    {
        foreach (var s in _drawn.Values) s?.Texture.Dispose();
        _drawn.Clear();
    }

    public void Dispose() => Clear();
}
