using Salon.Engine.Graphics;
using Salon.Engine.Resources;

namespace Salon.Content.Art;

/// <summary>
/// Answers every sprite path of the art catalogue by drawing its recipe on first load (the loader caches it).
/// Recipe families register themselves through <see cref="IArtFamily"/>; unknown paths are missing assets.
/// Drawings are kept for the process in <see cref="ArtCache"/>, and can be drawn ahead of their load.
/// </summary>
public sealed class ArtProvider : IReusingProvider
{
    private readonly Dictionary<string, Func<Sprite>> _recipes = new(StringComparer.Ordinal);
    private readonly ArtCache _cache;

    public ArtProvider() : this(ArtCache.Shared) { }

    internal ArtProvider(ArtCache cache)
    {
        _cache = cache;
        var families = typeof(ArtProvider).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IArtFamily).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var t in families) ((IArtFamily)Activator.CreateInstance(t)!).Register(this);
    }

    public IEnumerable<string> Paths => _recipes.Keys;

    /// <summary>Adds a recipe for a resource path such as "Women/Role/脸". A later registration replaces an earlier one.</summary>
    public void Add(string path, Func<Sprite> recipe) => _recipes[path] = recipe;

    public bool Has(string path) => _recipes.ContainsKey(path);

    /// <summary>Draws the sprite of a path afresh (not cached; the resource loader caches).</summary>
    public Sprite? Draw(string path) => _recipes.TryGetValue(path, out var r) ? r() : null;

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(Sprite) && type != typeof(Texture2D)) return false;
        if (!_recipes.TryGetValue(path, out var recipe)) return false;
        var sprite = _cache.Load(path, recipe);
        asset = type == typeof(Texture2D) ? sprite.Texture : sprite;
        return true;
    }

    public void Prefetch(IReadOnlyList<string> paths) =>
        _cache.Prefetch(paths.Where(_recipes.ContainsKey).Select(p => (p, _recipes[p])).ToList());

    public bool Recycle(string path, Texture2D texture) => _cache.Recycle(path, texture);

    public void DropUnclaimed() => _cache.DropUnclaimed();
}

/// <summary>A family of art recipes (one per resource folder) that registers its paths with the provider.</summary>
public interface IArtFamily
{
    void Register(ArtProvider art);
}
