using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Services;

/// <summary>
/// Stands between the child and anything that leaves the game: a padlock button that a grown-up holds down
/// for three seconds while a ring fills round it. Letting go empties the ring; the close button gives up.
/// Only a completed hold runs the action.
/// </summary>
public sealed class ParentalGate : Behaviour
{
    public const float HoldSeconds = 3f;
    public const int SortingOrder = 30010;
    public const string NodeName = "ParentalGate";

    private OverlayArt? _art;
    private Action? _onPassed;
    private UiImage? _ring;
    private float _held;

    public static ParentalGate? Showing { get; private set; }

    static ParentalGate()
    {
        StaticState.Register(() => Showing = null);
    }

    public UiButton? HoldButton { get; private set; }
    public UiButton? CloseButton { get; private set; }

    /// <summary>Shows the gate; while one is up, a new request replaces what it will open.</summary>
    public static void Show(GameHost host, Action onPassed)
    {
        if (Showing)
        {
            Showing!._onPassed = onPassed;
            return;
        }
        var art = new OverlayArt(host);
        ParentalGate? gate = null;
        var (canvas, card, close) = OverlayFrame.Build(host, NodeName, SortingOrder, art, OverlayArt.GateCard, new Vector2(560, 560), () => gate?.Cancel());
        gate = canvas.Node.AddComponent<ParentalGate>();
        gate._art = art;
        gate._onPassed = onPassed;
        gate.CloseButton = close;

        var track = UiFactory.CreateImage(card.Node, "Track", art.Get(OverlayArt.RingTrack), new Vector2(360), new Vector2(0, -10));
        track.RaycastTarget = false;
        var ring = UiFactory.CreateImage(card.Node, "Ring", art.Get(OverlayArt.Ring), new Vector2(360), new Vector2(0, -10));
        ring.RaycastTarget = false;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2; // from the top, clockwise, like a clock hand
        ring.FillAmount = 0;
        gate._ring = ring;
        gate.HoldButton = UiFactory.CreateButton(card.Node, "Hold", art.Get(OverlayArt.Lock), new Vector2(300), new Vector2(0, -10));
        // the instruction a grown-up reads; a pre-reader sees only a lock
        var ink = new Salon.Engine.Graphics.Color(0.45f, 0.2f, 0.5f, 1f);
        UiFactory.CreateText(card.Node, "Title", "Ask a grown-up", 42, new Vector2(420, 60), new Vector2(-16, 186), ink);
        UiFactory.CreateText(card.Node, "Instruction", "Hold the lock for 3 seconds", 30, new Vector2(500, 48), new Vector2(0, -232), ink);
        close.Node.SetAsLastSibling();
        Showing = gate;
    }

    public void Cancel()
    {
        _onPassed = null;
        Destroy(Node);
    }

    protected override void Update()
    {
        if (_onPassed is null) return;
        _held = HoldButton is { IsPressed: true } ? _held + Host.Time.UnscaledDeltaTime : 0;
        if (_ring is { } ring) ring.FillAmount = Math.Clamp(_held / HoldSeconds, 0, 1);
        if (_held < HoldSeconds) return;
        var passed = _onPassed;
        _onPassed = null;
        Destroy(Node);
        passed();
    }

    protected override void OnDestroy()
    {
        _art?.Dispose();
        if (ReferenceEquals(Showing, this)) Showing = null;
    }
}
