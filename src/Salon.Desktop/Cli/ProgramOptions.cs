namespace Salon.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    public bool Headless { get; init; }

    /// <summary>Frames to run (after the script, if any); null: headless runs one second, a window runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Frames per second of game time in headless runs (each frame advances 1 / Fps seconds).</summary>
    public double Fps { get; init; } = 60;

    /// <summary>A window run advances game and real time by 1 / Fps per frame, as headless runs do, so it repeats exactly.</summary>
    public bool FixedStep { get; init; }

    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    public int ScreenWidth { get; init; } = 750;
    public int ScreenHeight { get; init; } = 1334;
    public string? DataDir { get; init; }
    public int? Seed { get; init; }

    /// <summary>Window scale relative to the logical screen; null fits the display.</summary>
    public double? Scale { get; init; }

    public string? ExportArt { get; init; }

    /// <summary>What the self-playing finger plays (customer:N, pedicure, all); null: nobody plays.</summary>
    public Autoplay.AutoplayTarget? Autoplay { get; init; }

    /// <summary>Pointer events the monkey plays from the menu (random taps, drags, holds and rubs); null: no monkey.</summary>
    public int? Monkey { get; init; }

    /// <summary>Visits the soak plays in a row (the customers in turn, then the feet spa), measuring as it goes; null: no soak.</summary>
    public int? Soak { get; init; }

    /// <summary>With autoplay, the step at which the finger stops and lets the game stand (to measure it there); null: play on.</summary>
    public FrameWork.MessageStr? StandAt { get; init; }

    /// <summary>With autoplay, the folder that gets a screenshot after every step.</summary>
    public string? Shots { get; init; }

    /// <summary>Open the platform demo scene instead of the game's start scene.</summary>
    public bool Demo { get; init; }
    public bool Help { get; init; }
}
