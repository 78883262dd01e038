using Salon.Desktop.Autoplay;
using Salon.Engine;
using Salon.Engine.Capture;
using Salon.Engine.Input;
using Salon.Testing;

namespace Salon.Benchmarks.Steps;

/// <summary>
/// The whole game with every customer open (a seeded save), played by the self-playing finger: it reaches
/// late steps exactly as a player does, through the pointer alone. Every frame the finger runs passes
/// through <see cref="AfterFrame"/>; a frame after which <see cref="StopWhen"/> holds ends the play there,
/// with the scene and the pointer as they stand (a finger on the screen stays down).
/// </summary>
public sealed class AutoplayedGame
{
    public const float Dt = SalonFixture.Dt;
    public const int Seed = 7;

    private Autoplayer? _player;

    public AutoplayedGame()
    {
        Game = new SalonFixture(r => r.FinishRole = 8);
        // as a headless run draws: pixels only for the game's own captures
        Renderer = new OnDemandRenderer(Host.Screen.Width, Host.Screen.Height);
        Host.Renderer = Renderer;
        Finger = new PointerDriver(Host, Dt, Frame);
    }

    public SalonFixture Game { get; }
    public GameHost Host => Game.Host;
    public OnDemandRenderer Renderer { get; }

    /// <summary>The self-playing finger's pointer (stopped once the play has ended).</summary>
    public PointerDriver Finger { get; }

    public Func<bool>? StopWhen { get; set; }
    public Action? AfterFrame { get; set; }

    /// <summary>Where the finger is playing ("customer 3 stage 2", "pedicure", "menu").</summary>
    public string Where => _player?.Context.Where ?? "menu";

    /// <summary>The step being played: the makeover's or the feet spa's head of the list.</summary>
    public string? Step => Where.StartsWith("pedicure", StringComparison.Ordinal)
        ? PedicureSteps.Foot?.CurrentStep?.ToString()
        : MakeoverView.CurrentStep?.ToString();

    /// <summary>Plays <paramref name="target"/> ("all", "customer:N", "pedicure") until it ends or <see cref="StopWhen"/> holds.</summary>
    public int Play(string target)
    {
        _player = new Autoplayer(Host, Finger, AutoplayTarget.Parse(target), Seed, Host.Log);
        return _player.Run();
    }

    private bool Frame()
    {
        Host.RunFrame(Dt);
        AfterFrame?.Invoke();
        return StopWhen?.Invoke() != true;
    }
}
