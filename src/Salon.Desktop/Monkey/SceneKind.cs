namespace Salon.Desktop.Monkey;

/// <summary>The kinds of scene the monkey tells apart (what the guide does depends on it; the summary counts them).</summary>
public enum SceneKind
{
    Nothing, Start, Menu, Settings, Chooser, Album, AlbumGrownups, LegalPage, GrownupCheck, Loading,
    MakeoverStep, RewardScreen, CelebrationClip, Pedicure, PedicureReward,
}

public static class SceneKinds
{
    /// <summary>The kind as the log writes it ("makeover step").</summary>
    public static string Text(this SceneKind kind) => kind switch
    {
        SceneKind.AlbumGrownups => "album grown-ups",
        SceneKind.GrownupCheck => "grown-up check",
        _ => string.Concat(kind.ToString().Select((ch, i) => i > 0 && char.IsUpper(ch) ? " " + char.ToLowerInvariant(ch) : char.ToLowerInvariant(ch).ToString())),
    };

    /// <summary>The menu and what opens over it: no visit is on.</summary>
    public static bool AtMenu(this SceneKind kind) =>
        kind is SceneKind.Menu or SceneKind.Settings or SceneKind.Chooser or SceneKind.Album or SceneKind.AlbumGrownups
            or SceneKind.Start or SceneKind.Nothing;
}
