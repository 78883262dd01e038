using Salon.Engine;
using Salon.Engine.Audio;
using Salon.Engine.Input;
using Salon.Engine.Storage;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Services;
using Salon.Game.Sound;

namespace Salon.Game.Tests.services;

/// <summary>A game with the services facade (and the sound front door) in its scene, on a chosen device.</summary>
internal sealed class ServicesTestKit
{
    public ServicesTestKit(DeviceKind device = DeviceKind.Desktop, string? dataDirectory = null,
        Dictionary<string, string>? settings = null)
    {
        // Must come first, so that nothing set up below is wiped. The device follows at once
        // because the facade chooses its bridge by it.
        Salon.Engine.Core.StaticState.ResetAll();
        DevicePlatform.Current = device;
        Host = new GameHost(new HostOptions
        {
            Store = new MemoryKeyValueStore(),
            DataDirectory = dataDirectory,
            Settings = settings ?? new Dictionary<string, string>(),
        }).MakeCurrent();
        Host.Resources.Register(new ServedAssets
        {
            Assets = { ["Sounds/" + AudioManager.BgmName] = new AudioClip(AudioManager.BgmName, new float[44100]) },
        });
        Host.Resources.Register(new OverlayStandIns());
        Host.SetService<IBrowserLauncher>(Browser);
        Finger = new PointerDriver(Host);
        _ = GameDate.Instance;
        Host.World.CreateNode("AudioManager").AddComponent<AudioManager>();
        var node = Host.World.CreateNode("SDKManager");
        // The tag is set before the component is added, so the facade finds its node already
        // marked.
        node.Tag = SDKManager.NodeTag;
        Facade = node.AddComponent<SDKManager>();
        Frame();
    }

    public GameHost Host { get; }
    public SDKManager Facade { get; }
    /// <summary>
    /// Initialisers run before the constructor body, so the browser already exists when it is
    /// registered as a service.
    /// </summary>
    public RecordingBrowser Browser { get; } = new();
    public PointerDriver Finger { get; }
    public Date Record => GameDate.Instance.date;
    /// <summary>
    /// Meant for kits built with the Android device; the facade adds this bridge only there.
    /// </summary>
    public AndroidSDKManager Android => AndroidSDKManager.getInstance()!;

    public void Frame() => Host.RunFrame(1f / 60f);

    public void Seconds(float s) => Host.RunSeconds(s);

    /// <summary>Puts a finger on a UI element and keeps it there for the given time, then lifts it.</summary>
    public void Press(UiButton button, float holdSeconds = 0.05f) =>
        Finger.LongPress(Finger.CentreOf(button.Node), holdSeconds);
}
