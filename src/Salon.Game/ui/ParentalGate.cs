/*
 * Builds a dimmed overlay with a card and a hold button, and lives as a component on that button
 * so that presses on it arrive here. Pressing stamps the real time, Update turns the time since
 * then into ring fill, and release clears both. At the full hold time the gate closes itself and
 * then runs the callback; the cross only closes it.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>
/// A grown-up check before anything leaves the game: the adult reads the instruction and holds the button
/// for three seconds. Letting go early starts over; the cross cancels and returns to the menu.
/// </summary>
public class ParentalGate : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// The card's instruction spells out "3 seconds" as fixed text, so a change here needs the same
    /// change in Ask.
    /// </summary>
    public const float HoldSeconds = 3f;
    public const string CardSprite = "Ui/家长验证卡片";
    public const string HoldSprite = "Ui/家长验证按钮";
    public const string CloseSprite = "Ui/关闭按钮";

    private Action? _onPassed;
    private UiImage? _ring;
    /// <summary>
    /// Real time at which the press began; any negative value means not held, as 0 is a valid
    /// start.
    /// </summary>
    private double _heldSince = -1;

    /// <summary>The gate shown now, if any.</summary>
    public static ParentalGate? Current { get; private set; }

    public bool IsHolding => _heldSince >= 0;

    /// <summary>Opens the gate over <paramref name="parent"/>; <paramref name="onPassed"/> runs once it is passed.</summary>
    public static ParentalGate Ask(Node parent, Action onPassed)
    {
        if (Current) EngineObject.Destroy(Current!.Node);
        var res = parent.World!.Host.Resources;
        var dim = UiFactory.CreateImage(parent, "ParentalGate", null, new Vector2(4000, 4000), color: new Color(0.16f, 0.08f, 0.22f, 0.6f));
        dim.Node.SetAsLastSibling();
        // A card picture that fails to load leaves a plain tinted rectangle; with a picture, null
        // is passed as the colour.
        var card = UiFactory.CreateImage(dim.Node, "Card", res.Load<Sprite>(CardSprite), new Vector2(560, 560), new Vector2(0, 40),
            res.Load<Sprite>(CardSprite) is null ? new Color(1f, 0.96f, 0.99f, 1f) : null);
        UiFactory.CreateText(card.Node, "Title", "Ask a grown-up", 46, new Vector2(520, 70), new Vector2(0, 200), new Color(0.55f, 0.23f, 0.55f, 1f));
        UiFactory.CreateText(card.Node, "Instruction", "Grown-ups: press and hold", 30, new Vector2(520, 46), new Vector2(0, 128), new Color(0.35f, 0.25f, 0.4f, 1f));
        UiFactory.CreateText(card.Node, "Instruction2", "the button for 3 seconds", 30, new Vector2(520, 46), new Vector2(0, 88), new Color(0.35f, 0.25f, 0.4f, 1f));
        var hold = UiFactory.CreateImage(card.Node, "Hold", res.Load<Sprite>(HoldSprite), new Vector2(200, 200), new Vector2(0, -90),
            res.Load<Sprite>(HoldSprite) is null ? new Color(0.98f, 0.6f, 0.75f, 1f) : null);
        var ring = UiFactory.CreateImage(hold.Node, "Progress", null, new Vector2(220, 220), color: new Color(1f, 0.85f, 0.3f, 0.85f));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0;
        // The ring lies over the button's area, so it must not take the pointer meant for the
        // button.
        ring.RaycastTarget = false;
        ring.Node.SetAsFirstSibling();
        UiFactory.CreateText(hold.Node, "Label", "Hold", 40, new Vector2(180, 60), color: Color.White);
        var close = UiFactory.CreateButton(card.Node, "Close", res.Load<Sprite>(CloseSprite), new Vector2(96, 96), new Vector2(230, 230));
        if (close.GetComponent<UiImage>() is { Sprite: null } ci) ci.Color = new Color(0.75f, 0.5f, 0.8f, 1f);
        // Close finds the overlay by going up two parents (button, card, overlay), so the nesting
        // built here must keep that depth.
        var gate = hold.Node.AddComponent<ParentalGate>();
        gate._onPassed = onPassed;
        gate._ring = ring;
        close.OnClick.AddListener(() =>
        {
            AudioManager.Instance?.ClickButtonMusic();
            gate.Close();
        });
        Current = gate;
        return gate;
    }

    public void OnPointerDown(PointerEventData data) => _heldSince = Host.Time.RealTime;

    /// <summary>
    /// Holds do not add up: two presses of 2 s each never pass.
    /// </summary>
    public void OnPointerUp(PointerEventData data)
    {
        _heldSince = -1;
        if (_ring is not null) _ring.FillAmount = 0;
    }

    protected override void Update()
    {
        if (_heldSince < 0) return;
        double held = Host.Time.RealTime - _heldSince;
        // Held for 1.5 s of 3, the ring is half full; the clamp stops a late frame from
        // overfilling it.
        if (_ring is not null) _ring.FillAmount = (float)Math.Clamp(held / HoldSeconds, 0, 1);
        if (held < HoldSeconds) return;
        // State is cleared before the callback runs, so it fires at most once and finds this gate
        // no longer current.
        _heldSince = -1;
        var passed = _onPassed;
        _onPassed = null;
        Close();
        passed?.Invoke();
    }

    /// <summary>Removes the gate without passing it.</summary>
    public void Close()
    {
        // Only the gate that is current clears the reference, so closing an older one leaves a
        // newer one registered.
        if (ReferenceEquals(Current, this)) Current = null;
        var overlay = Node.Parent?.Parent;
        EngineObject.Destroy(overlay ?? Node);
    }
}
