using Salon.Desktop.Autoplay;
using Salon.Game.Makeover;
using Salon.Game.Pedicure;
using Salon.Game.Services;
using Salon.Game.UI;

namespace Salon.Desktop.Monkey;

/// <summary>
/// Names the scene the game shows (the menu, the chooser, a makeover step, a reward screen...), logs each
/// change, and remembers which scenes and which kinds of scene were reached and how long the current one lasts.
/// </summary>
public sealed class SceneWatch
{
    private readonly PlayContext _c;
    private readonly Func<long> _events;
    private readonly SortedDictionary<SceneKind, int> _kinds = new();
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public SceneWatch(PlayContext c, Func<long> events)
    {
        _c = c;
        _events = events;
    }

    /// <summary>The scene now, e.g. "customer 2 stage 1 step 涂抹面膜" or "menu settings".</summary>
    public string Current { get; private set; } = "";

    /// <summary>The kind of the scene now, as counted in <see cref="Kinds"/>.</summary>
    public SceneKind Kind { get; private set; }

    /// <summary>Game seconds since the scene last changed (opening or shutting the settings is no change).</summary>
    public double SecondsInScene => _c.Now - _since;

    private string _place = "";

    /// <summary>How many times each kind of scene was entered.</summary>
    public IReadOnlyDictionary<SceneKind, int> Kinds => _kinds;

    public int DistinctScenes => _seen.Count;

    public int Changes { get; private set; }

    private double _since;

    /// <summary>Looks at the game; logs and returns true when the scene changed.</summary>
    public bool Observe()
    {
        var (kind, name) = Name(_c);
        if (name == Current) return false;
        Current = name;
        Kind = kind;
        string place = name.EndsWith(SettingsSuffix, StringComparison.Ordinal) ? name[..^SettingsSuffix.Length] : name;
        if (place != _place) _since = _c.Now;
        _place = place;
        Changes++;
        _seen.Add(name);
        _kinds[kind] = _kinds.TryGetValue(kind, out int n) ? n + 1 : 1;
        _c.Log.Info($"monkey: scene {name} at {_c.At()} (event {_events()})");
        return true;
    }

    /// <summary>The kind and the full name of what the screen shows, from what is on top down to the panel behind.</summary>
    public static (SceneKind Kind, string Name) Name(PlayContext c)
    {
        if (ParentalGate.Showing) return (SceneKind.GrownupCheck, "grown-up check");
        if (LegalPage.Showing is { } page) return (SceneKind.LegalPage, $"{page.Kind.ToString().ToLowerInvariant()} page");
        if (CelebrationVideo.Showing) return (SceneKind.CelebrationClip, "celebration clip");
        if (c.Showing("StartBlackImage")) return (SceneKind.Start, "start");
        if (c.Showing(MenuPlayer.Loading)) return (SceneKind.Loading, "loading");
        if (Live.Of<PedicureRewardPanel>() is { Node.ActiveInHierarchy: true }) return (SceneKind.PedicureReward, "pedicure reward");
        if (Live.Of<RewardPanel>() is { Node.ActiveInHierarchy: true } reward)
            return reward.FinishPanel?.ActiveInHierarchy == true
                ? (SceneKind.RewardScreen, $"customer {Customer()} last reward screen")
                : (SceneKind.RewardScreen, $"customer {Customer()} stage {MakeoverView.Stage} reward screen");
        if (Live.Of<PedicureUIPanel>() is { Node.ActiveInHierarchy: true } feet)
        {
            string step = PedicureSteps.Foot?.CurrentStep is { } s ? $" step {s}" : "";
            return (SceneKind.Pedicure, "pedicure" + step + Settings(feet.SettingButtonShow));
        }
        if (PanelView.Panel is { } panel)
        {
            string step = MakeoverView.CurrentStep is { } s ? $"step {s}" : "between steps";
            return (SceneKind.MakeoverStep, $"customer {Customer()} stage {MakeoverView.Stage} {step}{Settings(panel.SettingButtonShow)}");
        }
        if (Live.Of<PhotoAlbum>() is { Node.ActiveInHierarchy: true } album)
            return album.GrownupsOpen ? (SceneKind.AlbumGrownups, "album grown-ups' tools") : (SceneKind.Album, "album");
        if (Live.Of<IntroPanel>() is { Node.ActiveInHierarchy: true } menu)
        {
            if (c.Showing(MenuPlayer.Chooser)) return (SceneKind.Chooser, "chooser");
            return menu.SettingButtonShow ? (SceneKind.Menu, "menu") : (SceneKind.Settings, "menu settings");
        }
        return (SceneKind.Nothing, "no panel");
    }

    private const string SettingsSuffix = " settings";

    private static string Settings(bool shut) => shut ? "" : SettingsSuffix;

    private static int Customer() => (Salon.Game.Data.GameDate.Instance?.date.chooseRoleId ?? 0) + 1;
}
