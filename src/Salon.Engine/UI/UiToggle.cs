using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>An on/off switch that flips on click; an optional graphic node is shown only while on.</summary>
public sealed class UiToggle : UiButton
{
    private bool _isOn;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Shown while on, hidden while off (e.g. a check mark).</summary>
    public Node? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value, Node.World?.Host.Log);
        }
    }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        base.OnCloned(source, map);
        OnValueChanged = ((UiToggle)source).OnValueChanged.Copy();
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        SyncGraphic();
    }

    protected internal override void OnEnable() => SyncGraphic();

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }

    private void SyncGraphic()
    {
        if (Graphic is { IsDestroyed: false } g && g.ActiveSelf != _isOn) g.SetActive(_isOn);
    }
}
