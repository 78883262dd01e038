using Salon.Content;
using Salon.Content.Scenes;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Input;
using Salon.Engine.Storage;
using Salon.Game.Data;
using Salon.Game.Services;

namespace Salon.Testing;

/// <summary>
/// The whole game, headless, from the start scene: real panels, art and tables, a memory store. Its named
/// steps are what a player does, each a real tap through the pointer at the control's centre.
/// </summary>
public sealed class SalonFixture
{
    public const float Dt = 1f / 60f;

    /// <param name="beforeContent">Runs before the content registers: providers added here are asked first.</param>
    public SalonFixture(Action<Date>? prepareRecord = null, int width = 750, int height = 1334, string? picturesDirectory = null,
        Action<GameHost>? beforeContent = null)
    {
        StaticState.ResetAll();
        Host = new GameHost(new HostOptions
        {
            Store = new MemoryKeyValueStore(),
            ScreenWidth = width,
            ScreenHeight = height,
            Settings = new Dictionary<string, string> { ["contentServer"] = "https://pages.example" },
            PicturesDirectory = picturesDirectory,
        }).MakeCurrent();
        Host.SetService<IBrowserLauncher>(Browser);
        Finger = new PointerDriver(Host, Dt);
        beforeContent?.Invoke(Host);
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

    /// <summary>The real pointer, pressed, moved and lifted one frame at a time.</summary>
    public PointerDriver Finger { get; }

    public Date Record => GameDate.Instance.date;

    public Node? Find(string name) => Host.World.FindNode(name);

    public Node Panel(string name) => Find(name) ?? throw new InvalidOperationException($"no node '{name}'");

    public void Frames(int n) => Host.RunFrames(n, Dt);

    public void Seconds(float s) => Host.RunSeconds(s, Dt);

    /// <summary>A real tap through the pointer and the event system at the node's centre.</summary>
    public void Tap(Node node) => Finger.Tap(node);

    public void Tap(string name, params int[] path) => Tap(Panel(name).Child(path));

    /// <summary>Puts a finger on the node's centre, keeps it there for <paramref name="seconds"/>, then lifts it.</summary>
    public void Hold(Node node, float seconds) => Finger.LongPress(Finger.CentreOf(node), seconds);

    // The menu.
    public void TapPlay() => Tap("IntroPanel", 1, 0);
    public void OpenChooser() => Tap("IntroPanel", 1, 1);
    public void OpenAlbum() => Tap("IntroPanel", 1, 4);
    public void OpenFeetSpa() => Tap("IntroPanel", 1, 6);

    /// <summary>The chooser's customer cells, first customer first.</summary>
    public IReadOnlyList<Node> ChooserCells => Panel("IntroPanel").Child(2, 0, 2, 0, 0).Children;

    /// <summary>Taps customer <paramref name="index"/> (0-based) in the open chooser, once its cells take taps.</summary>
    public void PickCustomer(int index)
    {
        Seconds(0.3f);
        Tap(ChooserCells[index]);
    }

    /// <summary>Taps Play and waits on the loading screen until the game panel is up.</summary>
    public void EnterVisit()
    {
        TapPlay();
        Host.RunUntil(() => Find("GamingPanel") is { ActiveInHierarchy: true } && !Panel("LoadingPanel").ActiveSelf,
            "the game panel after Play", maxFrames: 600, dt: Dt);
    }

    // Leaving a visit or a page.
    public void GoHome() => Tap("GamingPanel", 0, 0);
    public void GoHomeFromFeetSpa() => Tap("PedicureUIPanel", 0, 0);
    public void CloseAlbum() => Tap("PhotoAlbum", 0, 1);
}
