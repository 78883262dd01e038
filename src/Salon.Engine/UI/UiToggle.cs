using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// An on/off switch that flips on click; an optional graphic node is shown only while on. In a
/// <see cref="UiToggleGroup"/> turning it on turns the group's other toggles off.
/// </summary>
public sealed class UiToggle : UiButton
{
    private bool _isOn;
    private UiToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Shown while on, hidden while off (e.g. a check mark).</summary>
    public Node? Graphic { get; set; }

    public UiToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (value is null) return;
            value.Register(this);
            if (_isOn) value.TurnOthersOff(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            // The others report going off before this one reports going on, so whoever listens to
            // the whole strip ends on the new choice.
            if (value && _group is { IsDestroyed: false } g) g.TurnOthersOff(this);
            OnValueChanged.Invoke(value, Node.World?.Host.Log);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        SyncGraphic();
    }

    /// <summary>Turns off even when the group would keep it on (the group's own reset).</summary>
    internal void ForceOff() => IsOn = false;

    protected internal override void OnEnable() => SyncGraphic();

    protected internal override void OnDestroy() => _group?.Unregister(this);

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        base.OnCloned(source, map);
        OnValueChanged = ((UiToggle)source).OnValueChanged.Copy();
        _group?.Register(this);
    }

    protected override void Pressed()
    {
        // In a group that needs one choice, the chosen toggle stays on when tapped again and reports
        // "on" once more, so a repeated tap on the current choice still gets its feedback.
        if (_isOn && _group is { IsDestroyed: false, AllowSwitchOff: false })
            OnValueChanged.Invoke(true, Node.World?.Host.Log);
        else
            IsOn = !IsOn;
        base.Pressed();
    }

    private void SyncGraphic()
    {
        if (Graphic is { IsDestroyed: false } g && g.ActiveSelf != _isOn) g.SetActive(_isOn);
    }
}
