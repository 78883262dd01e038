using Salon.Content.Scenes;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Storage;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Services;

// The game keeps its singletons in statics and reaches the host through GameHost.Current.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Salon.Content.Tests.Shell;

/// <summary>The whole game, headless, from the start scene: real panels, art and tables, a memory store.</summary>
public sealed class SalonFixture
{
    public const float Dt = 1f / 60f;

    public SalonFixture(Action<Date>? prepareRecord = null, int width = 750, int height = 1334)
    {
        StaticState.ResetAll();
        Host = new GameHost(new HostOptions
        {
            Store = new MemoryKeyValueStore(),
            ScreenWidth = width,
            ScreenHeight = height,
            Settings = new Dictionary<string, string> { ["contentServer"] = "https://pages.example" },
        }).MakeCurrent();
        Host.SetService<IBrowserLauncher>(Browser);
        ContentPack.Register(Host);
        if (prepareRecord is not null)
        {
            prepareRecord(GameDate.Instance.date);
            GameDate.Instance.SaveInfor();
        }
        StartScene.Build(Host);
        Seconds(0.5f);
    }

    public GameHost Host { get; }

    /// <summary>Pages the game asked the system browser to open.</summary>
    public RecordingBrowser Browser { get; } = new();

    public sealed class RecordingBrowser : IBrowserLauncher
    {
        public List<Uri> Opened { get; } = new();
        public bool Open(Uri address) { Opened.Add(address); return true; }
    }

    public Date Record => GameDate.Instance.date;

    public Node? Find(string name) => Host.World.FindNode(name);

    public Node Panel(string name) => Find(name) ?? throw new InvalidOperationException($"no node '{name}'");

    public void Frames(int n) => Host.RunFrames(n, Dt);

    public void Seconds(float s) => Host.RunSeconds(s, Dt);

    /// <summary>A real tap through the pointer and the event system at the node's centre.</summary>
    public void Tap(Node node)
    {
        var r = node.GetComponent<UiRect>()!.ScreenRect();
        var p = new System.Numerics.Vector2(r.CenterX, r.CenterY);
        Host.Pointer.Feed(true, p);
        Host.RunFrame(Dt);
        Host.Pointer.Feed(false, p);
        Host.RunFrame(Dt);
    }

    public void Tap(string name, params int[] path) => Tap(Panel(name).Child(path));
}
