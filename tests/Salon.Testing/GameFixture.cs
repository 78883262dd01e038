using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Input;
using Salon.Engine.Storage;

namespace Salon.Testing;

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
        Finger = new PointerDriver(Host, Dt);
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public IKeyValueStore Store => Host.Store;

    public ServedAssets Served { get; } = new();

    /// <summary>The real pointer, pressed, moved and lifted one frame at a time.</summary>
    public PointerDriver Finger { get; }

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
}
