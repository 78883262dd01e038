using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.UI;

/// <summary>
/// A pressable element: clicks when released over itself after the press began on it, while interactable.
/// Its target graphic (the image on the same node unless set) is tinted while held.
/// </summary>
public class UiButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _held;

    public UiEvent OnClick { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted while pressed; defaults to the graphic on this node.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);

    /// <summary>Tint while not interactable (white: looks unchanged).</summary>
    public Color DisabledTint { get; set; } = Color.White;

    public bool IsPressed => _held;

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // A copy keeps the listeners it was built with but must not share the list with its source.
        OnClick = ((UiButton)source).OnClick.Copy();
        _held = false;
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<UiGraphic>();

    protected internal override void OnDisable()
    {
        _held = false;
        ApplyTint();
    }

    protected internal override void LateUpdate() => ApplyTint();

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!Interactable) return;
        _held = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        _held = false;
        ApplyTint();
    }

    public virtual void OnPointerClick(PointerEventData data) => Click();

    /// <summary>
    /// Clicks as if the player tapped (tests and keyboard shortcuts use it too): nothing happens while the
    /// button is not interactable or not active.
    /// </summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        Pressed();
    }

    /// <summary>What a click does: the toggle flips first; every button tells its listeners.</summary>
    protected virtual void Pressed() => OnClick.Invoke(Host.Log);

    private void ApplyTint()
    {
        if (TargetGraphic is null || TargetGraphic.IsDestroyed) return;
        TargetGraphic.StateTint = !Interactable ? DisabledTint : _held ? PressedTint : Color.White;
    }
}
