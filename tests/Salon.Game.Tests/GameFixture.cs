using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Resources;
using Salon.Engine.Storage;

// The game keeps its singletons in statics and reaches the host through GameHost.Current.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Salon.Game.Tests;

/// <summary>
/// A fresh headless game for one test: statics reset, memory store (or the one given), manual clock.
/// Extra resources can be served with <see cref="Serve"/>.
/// </summary>
public sealed class GameFixture
{
    public const float Dt = 1f / 60f;

    public GameFixture(IKeyValueStore? store = null, string? dataDirectory = null, Log? log = null)
    {
        StaticState.ResetAll();
        Host = new GameHost(new HostOptions { Store = store ?? new MemoryKeyValueStore(), DataDirectory = dataDirectory, Log = log }).MakeCurrent();
        Host.Resources.Register(Served);
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public IKeyValueStore Store => Host.Store;

    public MapProvider Served { get; } = new();

    /// <summary>Answers <paramref name="path"/> with <paramref name="asset"/> (a TextAsset, a Node template...).</summary>
    public GameFixture Serve(string path, object asset)
    {
        Served.Assets[path] = asset;
        return this;
    }

    public Node Node(string name, Node? parent = null) => World.CreateNode(name, parent);

    public T Add<T>(string name, Node? parent = null) where T : Component, new() => Node(name, parent).AddComponent<T>();

    public void Frame(float dt = Dt) => Host.RunFrame(dt);

    public void Frames(int n, float dt = Dt) => Host.RunFrames(n, dt);

    public List<string> LogLines => Host.Log.Lines.ToList();

    public sealed class MapProvider : IResourceProvider
    {
        public Dictionary<string, object> Assets { get; } = new();
        public IEnumerable<string> Paths => Assets.Keys;

        public bool TryLoad(string path, Type type, out object? asset)
        {
            asset = Assets.TryGetValue(path, out var a) && type.IsInstanceOfType(a) ? a : null;
            return asset is not null;
        }
    }
}
