using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;

namespace Salon.Engine.Resources;

/// <summary>
/// Loads assets by path through the registered providers, synchronously or a frame later. A missing path
/// yields null (callers decide what that means). Loaded assets are cached per path and type.
/// </summary>
public sealed class ResourceLoader
{
    private readonly List<IResourceProvider> _providers = new();
    private readonly Dictionary<(string, Type), object?> _cache = new();
    private readonly List<Action<long>> _pending = new();
    private readonly Log _log;
    private readonly Func<long> _frame;

    public ResourceLoader(Log log, Func<long> frame)
    {
        _log = log;
        _frame = frame;
    }

    public IReadOnlyList<IResourceProvider> Providers => _providers;

    /// <summary>Log a line for every missing path (on by default).</summary>
    public bool LogMisses { get; set; } = true;

    public void Register(IResourceProvider provider) => _providers.Add(provider);

    public IEnumerable<string> AllPaths => _providers.SelectMany(p => p.Paths).Distinct();

    public T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public object? Load(string path, Type type)
    {
        path = Normalize(path);
        if (_cache.TryGetValue((path, type), out var cached) && !IsDead(cached)) return cached;
        object? asset = null;
        foreach (var p in _providers)
        {
            try
            {
                if (p.TryLoad(path, type, out asset) && asset is not null) break;
            }
            catch (Exception e)
            {
                _log.Error($"resource '{path}' ({type.Name}) could not be built by {p.GetType().Name}: {e.Message}");
            }
            asset = null;
        }
        if (asset is null && type == typeof(Texture2D))
        {
            // a picture served as a sprite is also its texture
            bool logged = LogMisses;
            LogMisses = false;
            try { asset = (Load(path, typeof(Sprite)) as Sprite)?.Texture; }
            finally { LogMisses = logged; }
        }
        if (asset is null)
        {
            if (LogMisses) _log.Warning($"resource not found: '{path}' ({type.Name})");
            return null;
        }
        _cache[(path, type)] = asset;
        return asset;
    }

    /// <summary>Starts a load that completes after at least one frame.</summary>
    public ResourceRequest<T> LoadAsync<T>(string path) where T : class
    {
        var req = new ResourceRequest<T>(path, _frame());
        _pending.Add(frame =>
        {
            if (req.IsDone) return;
            req.Complete(Load<T>(path));
        });
        return req;
    }

    /// <summary>
    /// Asks the providers that can work ahead to get ready every path they answer under one of
    /// <paramref name="folders"/> (path prefixes such as "Women/Game3/", or an asset's path, which brings in the
    /// pictures it shows: see <see cref="IPrefetchGroups"/>), so that loading them later does not stall. Paths
    /// already loaded are left out; the order given is the order they are made in.
    /// </summary>
    public void Prefetch(params string[] folders)
    {
        // an asset's pictures come right after it, so the order given holds for them too
        var groups = _providers.OfType<IPrefetchGroups>().ToList();
        var prefixes = folders.Select(f => f.Replace('\\', '/').TrimStart('/'))
            .SelectMany(f => groups.SelectMany(g => g.PicturesOf(f)).Prepend(f)).ToList();
        foreach (var p in _providers.OfType<IReusingProvider>())
        {
            var paths = p.Paths.Where(path => !_cache.ContainsKey((path, typeof(Sprite))))
                .Select(path => (Path: path, Rank: prefixes.FindIndex(f => path.StartsWith(f, StringComparison.Ordinal))))
                .Where(x => x.Rank >= 0).OrderBy(x => x.Rank).Select(x => x.Path).ToList();
            if (paths.Count > 0) p.Prefetch(paths);
        }
    }

    /// <summary>Has the providers let go of what they got ready ahead and no load took.</summary>
    public void DropUnclaimed()
    {
        foreach (var p in _providers.OfType<IReusingProvider>()) p.DropUnclaimed();
    }

    /// <summary>Completes the async loads asked for in earlier frames (called by the host each frame).</summary>
    internal void Tick()
    {
        if (_pending.Count == 0) return;
        var batch = _pending.ToArray();
        _pending.Clear();
        long frame = _frame();
        foreach (var complete in batch) complete(frame);
    }

    /// <summary>Drops the cached assets of a path; generated textures are freed.</summary>
    public void Unload(string path)
    {
        path = Normalize(path);
        foreach (var key in _cache.Keys.Where(k => k.Item1 == path).ToList())
        {
            var asset = _cache[key];
            _cache.Remove(key);
            Free(path, asset);
        }
    }

    /// <summary>Drops every cache entry holding this asset (a sprite or texture) and frees its texture.</summary>
    public void UnloadAsset(object asset)
    {
        var keys = _cache.Where(kv => ReferenceEquals(kv.Value, asset)).Select(kv => kv.Key).ToList();
        var tex = TextureOf(asset);
        if (tex is not null)
            keys.AddRange(_cache.Where(kv => kv.Value is Texture2D t && ReferenceEquals(t, tex) || kv.Value is Sprite s && ReferenceEquals(s.Texture, tex)).Select(kv => kv.Key));
        foreach (var k in keys.Distinct()) _cache.Remove(k);
        if (tex is not null) Free(keys.Count > 0 ? keys[0].Item1 : null, tex);
    }

    /// <summary>Frees every cached sprite or texture whose texture is not in <paramref name="inUse"/>.</summary>
    public int UnloadUnused(ISet<Texture2D> inUse)
    {
        int freed = 0;
        foreach (var (key, asset) in _cache.ToList())
        {
            var tex = asset switch { Sprite s => s.Texture, Texture2D t => t, _ => null };
            if (tex is null || inUse.Contains(tex)) continue;
            _cache.Remove(key);
            if (!_cache.Values.Any(v => ReferenceEquals(v, tex) || v is Sprite s2 && ReferenceEquals(s2.Texture, tex)))
            {
                Free(key.Item1, tex);
                freed++;
            }
        }
        return freed;
    }

    /// <summary>Every asset in the cache (templates included).</summary>
    public IEnumerable<object> CachedAssets => _cache.Values.OfType<object>().ToList();

    /// <summary>Cached textures (sprites' textures included), for bookkeeping and tests.</summary>
    public IEnumerable<Texture2D> CachedTextures =>
        _cache.Values.Select(v => v switch { Sprite s => s.Texture, Texture2D t => t, _ => null }).OfType<Texture2D>().Distinct();

    private static bool IsDead(object? asset) => asset switch
    {
        Sprite s => s.Texture.IsDisposed,
        Texture2D t => t.IsDisposed,
        _ => false,
    };

    private static Texture2D? TextureOf(object? asset) => asset switch { Sprite s => s.Texture, Texture2D t => t, _ => null };

    /// <summary>Frees a loaded picture's texture, offering its pixels to the providers that keep them for a next load.</summary>
    private void Free(string? path, object? asset)
    {
        if (TextureOf(asset) is not { IsDisposed: false } tex) return;
        if (path is not null)
            foreach (var p in _providers.OfType<IReusingProvider>())
                if (p.Recycle(path, tex)) return;
        tex.Dispose();
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
