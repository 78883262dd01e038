using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>
/// Routes the primary pointer to UI elements: down, up, click (release over the node pressed), begin-drag,
/// drag, end-drag. Once the pointer travels past <see cref="DragThreshold"/> with a drag handler above the
/// press, the drag owns the press and no click follows. The receiver is the first node from the topmost hit graphic upwards that handles the
/// event. Topmost means last in draw order (sorting layers, then hierarchy). One per host.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly GameHost _host;
    private PointerEventData? _press;
    private Node? _clickTarget;
    private List<Node>? _order;

    private EventSystem(GameHost host) { _host = host; }

    /// <summary>The host's event system, installed on first use.</summary>
    public static EventSystem Of(GameHost host) => host.Service(h => new EventSystem(h));

    public FramePhase Phase => FramePhase.Input;

    public int Order => 0;

    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The press in progress, if any.</summary>
    public PointerEventData? CurrentPress => _press;

    /// <summary>Raycast-target graphics under the screen point, topmost first.</summary>
    public List<UiGraphic> RaycastAll(Vector2 screenPoint) => RaycastAll(screenPoint, DrawOrder.Of(_host.World));

    private static List<UiGraphic> RaycastAll(Vector2 screenPoint, List<Node> order)
    {
        var hits = new List<UiGraphic>();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var node = order[i];
            var comps = node.Components;
            for (int k = comps.Count - 1; k >= 0; k--)
                if (comps[k] is UiGraphic { RaycastTarget: true } g && g.IsActiveAndEnabled && !g.IsQueuedForDestruction
                    && g.Rect.ContainsScreenPoint(screenPoint) && Alive(node) && !MaskedAway(node, screenPoint))
                {
                    hits.Add(g);
                    break;
                }
        }
        return hits;
    }

    /// <summary>True if any raycast-target UI graphic is under the screen point.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => RaycastAll(screenPoint).Count > 0;

    /// <summary>True if the pointer is over UI right now.</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(_host.Pointer.Position);

    public void Tick(GameHost host)
    {
        var p = host.Pointer;
        if (_press is null && !p.Down) return;
        _order = null;
        if (p.Down) BeginPress(p.Position);
        if (_press is null) return;
        _press.Delta = p.Position - _press.Position;
        _press.Position = p.Position;
        if (p.Held || p.Up) Move();
        if (p.Up || !p.Held) EndPress();
    }

    private void BeginPress(Vector2 at)
    {
        if (_press is not null) EndPress();
        var hit = Topmost(at);
        _press = new PointerEventData
        {
            Position = at, PressPosition = at, RaycastNode = hit, PressRaycastNode = hit, PressRealTime = _host.Time.RealTime,
        };
        var down = Send<IPointerDownHandler>(hit, h => h.OnPointerDown(_press));
        _clickTarget = HandlerNode<IPointerClickHandler>(hit);
        _press.PressedNode = down ?? _clickTarget;
        _press.DragNode = HandlerNode<IDragHandler>(hit) ?? HandlerNode<IBeginDragHandler>(hit);
    }

    private void Move()
    {
        var e = _press!;
        e.RaycastNode = Topmost(e.Position);
        if (e.DragNode is null || !Alive(e.DragNode)) return;
        if (!e.IsDragging)
        {
            if (Vector2.Distance(e.Position, e.PressPosition) < DragThreshold) return;
            e.IsDragging = true;
            // A drag takes the press over: a button under a scrolling list lets go and will not click.
            _clickTarget = null;
            if (e.PressedNode is { } pressed && pressed != e.DragNode)
            {
                e.PressedNode = null;
                if (Alive(pressed)) Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(e), exact: true);
            }
            Send<IBeginDragHandler>(e.DragNode, h => h.OnBeginDrag(e), exact: true);
        }
        if (e.Delta != Vector2.Zero) Send<IDragHandler>(e.DragNode, h => h.OnDrag(e), exact: true);
    }

    private void EndPress()
    {
        var e = _press!;
        _press = null;
        e.RaycastNode = Topmost(e.Position);
        if (e.PressedNode is { } pressed && Alive(pressed)) Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(e), exact: true);
        if (_clickTarget is { } ct && Alive(ct) && HandlerNode<IPointerClickHandler>(e.RaycastNode) == ct)
            Send<IPointerClickHandler>(ct, h => h.OnPointerClick(e), exact: true);
        if (e.IsDragging && e.DragNode is { } dn && Alive(dn)) Send<IEndDragHandler>(dn, h => h.OnEndDrag(e), exact: true);
        _clickTarget = null;
    }

    /// <summary>The topmost hit. The draw order is taken once per tick and re-taken after handlers ran.</summary>
    private Node? Topmost(Vector2 at)
    {
        _order ??= DrawOrder.Of(_host.World);
        var hits = RaycastAll(at, _order);
        return hits.Count > 0 ? hits[0].Node : null;
    }

    private static bool MaskedAway(Node node, Vector2 screenPoint) =>
        UiRectMask.ClipFor(node) is { } clip && !clip.Contains(screenPoint.X, screenPoint.Y);

    /// <summary>Active and not on its way out (a destroy this frame counts as gone already).</summary>
    private static bool Alive(Node n)
    {
        if (!n.ActiveInHierarchy) return false;
        for (var p = n; p is not null; p = p.Parent)
            if (p.IsDestroyed || p.IsQueuedForDestruction) return false;
        return true;
    }

    /// <summary>First node from <paramref name="from"/> upwards with an active handler of type T.</summary>
    private static Node? HandlerNode<T>(Node? from) where T : class
    {
        for (var n = from; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T && c.IsActiveAndEnabled) return n;
        return null;
    }

    /// <summary>Sends to every active handler of T on the receiving node; returns that node.</summary>
    private Node? Send<T>(Node? from, Action<T> call, bool exact = false) where T : class
    {
        var target = exact ? from : HandlerNode<T>(from);
        if (target is null) return null;
        _order = null;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler); }
            catch (Exception ex) { _host.Log.Error($"UI handler {c.GetType().Name} on '{target.Name}' failed: {ex}"); }
        }
        return target;
    }
}
