using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on (a strip of choices): turning one on turns the others off. Without
/// <see cref="AllowSwitchOff"/>, tapping the toggle that is on leaves it on.
/// </summary>
public sealed class UiToggleGroup : Component
{
    private readonly List<UiToggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UiToggle> Toggles => _toggles;

    /// <summary>The toggle that is on, if any.</summary>
    public UiToggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn && !t.IsDestroyed);

    internal void Register(UiToggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(UiToggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns every toggle but <paramref name="keep"/> off, telling their listeners.</summary>
    internal void TurnOthersOff(UiToggle keep)
    {
        foreach (var t in _toggles.ToArray())
            if (t != keep && !t.IsDestroyed && t.IsOn) t.IsOn = false;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t.IsDestroyed) continue;
            if (notify) t.ForceOff(); else t.SetIsOnWithoutNotify(false);
        }
    }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // Cloned toggles register themselves with the copy as they are fixed up.
        _toggles.Clear();
        foreach (var t in ((UiToggleGroup)source)._toggles)
        {
            var copy = map.Remap(t);
            if (!ReferenceEquals(copy, t)) Register(copy);
        }
    }
}
