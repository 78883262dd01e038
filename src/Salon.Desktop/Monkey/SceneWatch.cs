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
    private readonly SortedDictionary<string, int> _kinds = new(StringComparer.Ordinal);
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public SceneWatch(PlayContext c, Func<long> events)
    {
        _c = c;
        _events = events;
    }

    /// <summary>The scene now, e.g. "customer 2 stage 1 step 涂抹面膜" or "menu settings".</summary>
    public string Current { get; private set; } = "";

    /// <summary>The kind of the scene now ("makeover step", "menu"...), as counted in <see cref="Kinds"/>.</summary>
    public string Kind { get; private set; } = "";

    /// <summary>Game seconds since the scene last changed (opening or shutting the settings is no change).</summary>
    public double SecondsInScene => _c.Now - _since;

    private string _place = "";

    /// <summary>How many times each kind of scene was entered.</summary>
    public IReadOnlyDictionary<string, int> Kinds => _kinds;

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
    public static (string Kind, string Name) Name(PlayContext c)
    {
        if (ParentalGate.Showing) return ("grown-up check", "grown-up check");
        if (LegalPage.Showing is { } page) return ("legal page", $"{page.Kind.ToString().ToLowerInvariant()} page");
        if (CelebrationVideo.Showing) return ("celebration clip", "celebration clip");
        if (c.Showing("StartBlackImage")) return ("start", "start");
        if (c.Showing(MenuPlayer.Loading)) return ("loading", "loading");
        if (Live.Of<PedicureRewardPanel>() is { Node.ActiveInHierarchy: true }) return ("pedicure reward", "pedicure reward");
        if (Live.Of<RewardPanel>() is { Node.ActiveInHierarchy: true } reward)
            return reward.FinishPanel?.ActiveInHierarchy == true
                ? ("reward screen", $"customer {Customer()} last reward screen")
                : ("reward screen", $"customer {Customer()} stage {MakeoverView.Stage} reward screen");
        if (Live.Of<PedicureUIPanel>() is { Node.ActiveInHierarchy: true } feet)
        {
            string step = PedicureSteps.Foot?.CurrentStep is { } s ? $" step {s}" : "";
            return ("pedicure", "pedicure" + step + Settings(feet.SettingButtonShow));
        }
        if (PanelView.Panel is { } panel)
        {
            string step = MakeoverView.CurrentStep is { } s ? $"step {s}" : "between steps";
            return ("makeover step", $"customer {Customer()} stage {MakeoverView.Stage} {step}{Settings(panel.SettingButtonShow)}");
        }
        if (Live.Of<PhotoAlbum>() is { Node.ActiveInHierarchy: true } album)
            return album.GrownupsOpen ? ("album grown-ups", "album grown-ups' tools") : ("album", "album");
        if (Live.Of<IntroPanel>() is { Node.ActiveInHierarchy: true } menu)
        {
            if (c.Showing(MenuPlayer.Chooser)) return ("chooser", "chooser");
            return menu.SettingButtonShow ? ("menu", "menu") : ("settings", "menu settings");
        }
        return ("nothing", "no panel");
    }

    private const string SettingsSuffix = " settings";

    private static string Settings(bool shut) => shut ? "" : SettingsSuffix;

    private static int Customer() => (Salon.Game.Data.GameDate.Instance?.date.chooseRoleId ?? 0) + 1;
}
