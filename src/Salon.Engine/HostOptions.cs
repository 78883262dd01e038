using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;
using Salon.Engine.Time;

namespace Salon.Engine;

/// <summary>What a host is built with. Defaults suit tests: manual clock, memory store, 750 x 1334.</summary>
public sealed class HostOptions
{
    public int ScreenWidth { get; init; } = 750;
    public int ScreenHeight { get; init; } = 1334;
    public int Seed { get; init; } = 12345;
    public IRealClock? RealClock { get; init; }
    public IKeyValueStore? Store { get; init; }
    public Log? Log { get; init; }

    /// <summary>Where the program keeps its files (save, photos, local logs); null keeps nothing on disk.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The user's pictures folder, where a grown-up can keep a copy of a photo; null offers no copies.</summary>
    public string? PicturesDirectory { get; init; }

    /// <summary>Program settings (from the settings file beside the save), e.g. "contentServer".</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
