using System.Globalization;
using System.Numerics;
using FrameWork;
using Salon.Desktop.Scripting;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;
using Salon.Engine.Input;
using Salon.Game.UI;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// What a step player works with: the finger (its only way to act), the scene to look at, game time,
/// a seeded random source, and the run's log and screenshots.
/// </summary>
public sealed class PlayContext
{
    /// <summary>Game seconds a step may go without progress before the run gives up on it.</summary>
    public const double StuckSeconds = 120;

    /// <summary>The game's buttons ignore a second press within 0.2 s of real time; the finger waits a little longer.</summary>
    private const double TapSpacing = 0.25;

    private readonly Action<string>? _saveShot;
    private readonly string? _shotsDir;
    private double _lastTapAt = double.NegativeInfinity;
    private int _shots;
    private double _progressAt;

    public PlayContext(GameHost host, PointerDriver finger, Log log, int seed, string? shotsDir, Action<string>? saveShot)
    {
        Host = host;
        Finger = finger;
        Log = log;
        Random = new Random(seed);
        _shotsDir = shotsDir;
        _saveShot = saveShot;
        StartedAt = host.Time.Time;
    }

    public GameHost Host { get; }
    public PointerDriver Finger { get; }
    public Log Log { get; }
    public Random Random { get; }
    public double StartedAt { get; }

    /// <summary>The step at which the run stops and leaves the game standing on it; null: play on.</summary>
    public MessageStr? StandAt { get; set; }

    /// <summary>Ends the run here, standing on <paramref name="step"/>, when it is the step to stand at.</summary>
    public void StandIfAt(MessageStr step)
    {
        if (StandAt == step) throw new AutoplayStop(ExitCode.Ok, $"standing at {Where} step {step}");
    }

    /// <summary>Logs the steps as they leave the sequencer's list.</summary>
    public StepLog Steps { get; } = new();

    /// <summary>Game seconds since the run began.</summary>
    public double Now => Host.Time.Time - StartedAt;

    /// <summary>Where the run is, for its log lines ("customer 1 stage 2").</summary>
    public string Where { get; set; } = "menu";

    /// <summary>A new step begins: its no-progress clock starts now and nothing has been picked for it.</summary>
    public void BeginStep()
    {
        _progressAt = Now;
        Picked = false;
    }

    /// <summary>Set by a player once it has picked an item for the current step.</summary>
    public bool Picked { get; set; }

    /// <summary>A player saw its step move forward (more paint, a rub counted): the no-progress clock restarts.</summary>
    public void MadeProgress() => _progressAt = Now;

    public double SecondsWithoutProgress => Now - _progressAt;

    public void Say(string line) => Log.Info("autoplay: " + line);

    public string At() => Now.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    /// <summary>A node by path ("IntroPanel/1/0"), or null when it is not in the scene.</summary>
    public Node? Find(string path) => new SceneLocator(Host).Resolve(path, out _);

    public bool Showing(string path) => Find(path) is { ActiveInHierarchy: true, IsDestroyed: false };

    public Vector2 ScreenPoint(Node node) => Finger.CentreOf(node);

    /// <summary>Runs frames until <paramref name="done"/> holds; gives up naming <paramref name="what"/>.</summary>
    public void WaitUntil(Func<bool> done, string what, double seconds = StuckSeconds)
    {
        double until = Host.Time.Time + seconds;
        while (!done())
        {
            if (Finger.Stopped) throw new AutoplayStop(ExitCode.Ok, "the window was closed");
            if (Host.Time.Time >= until) throw AutoplayStop.Stuck(Where, what, seconds);
            Finger.Frames(1);
            Steps.Observe(this);
        }
    }

    public void Wait(double seconds) => Finger.Wait(seconds);

    /// <summary>Taps the centre of the node, spaced from the last tap so the game's click guard lets it through.</summary>
    public void Tap(Node node)
    {
        double gap = Host.Time.RealTime - _lastTapAt;
        if (gap < TapSpacing) Finger.Wait(TapSpacing - gap);
        Finger.Tap(ScreenPoint(node));
        _lastTapAt = Host.Time.RealTime;
    }

    public void Tap(string path, string what) =>
        Tap(Find(path) ?? throw new AutoplayStop(ExitCode.Failure, $"{Where}: {what} ({path}) is not in the scene"));

    /// <summary>With --shots, writes a picture of the frame as it stands now.</summary>
    public void Shot(string label)
    {
        if (_shotsDir is null || _saveShot is null) return;
        _saveShot(NextShotFile(label));
    }

    /// <summary>With --shots, writes a photo the game took (its photo text) as a PNG beside the shots.</summary>
    public void Photo(string label, string? photoText)
    {
        if (_shotsDir is null || string.IsNullOrEmpty(photoText)) return;
        // read as the album reads it, so a photo the album would refuse is reported the same way
        using var photo = AlbumPhoto.Decode(photoText, Host.Screen.Width, Host.Screen.Height, out string problem);
        if (photo is null) { Log.Warning($"{Where}: the photo '{label}' cannot be read: {problem}"); return; }
        File.WriteAllBytes(NextShotFile(label), ImageCodec.EncodePng(photo));
    }

    private string NextShotFile(string label) => Path.Combine(_shotsDir!, $"{++_shots:000}-{label}.png");
}
