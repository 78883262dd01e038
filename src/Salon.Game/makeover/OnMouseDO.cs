using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// Base for a node that reacts to presses on its raycast-target picture: down, up, tap (a quick release that
/// barely moved) and drag, each an overridable handler that does nothing here. A press or drag over another
/// UI element above the node does not count; the tap is timed in real time, so a slowed game does not turn
/// a tap into a press.
/// </summary>
public class OnMouseDO : Behaviour, IPointerDownHandler
{
    /// <summary>Longest press, in real seconds, that is still a tap.</summary>
    public const double TapSeconds = 0.12;

    /// <summary>Drags are held back this long after the press, so a tap does not wiggle the node.</summary>
    public const double DragDelaySeconds = 0.2;

    /// <summary>Real time of the press.</summary>
    public float pressTime;

    /// <summary>Largest pointer travel, in screen pixels, for a tap.</summary>
    public float maxDistance = 3f;

    public bool isMouseDown;

    /// <summary>Pointer screen position at the press.</summary>
    public Vector3 mouseDownPos;

    private double _pressRealTime;

    protected virtual void OnMouseDownHandler() { }

    protected virtual void OnMouseUpHandler() { }

    protected virtual void OnMouseUpAsButtonHandler() { }

    protected virtual void OnMouseDragHandler() { }

    public void OnPointerDown(PointerEventData data)
    {
        if (OverOtherUi(data.Position)) return;
        mouseDownPos = new Vector3(data.Position, 0);
        OnMouseDownHandler();
        _pressRealTime = Host.Time.RealTime;
        pressTime = (float)_pressRealTime;
        isMouseDown = true;
    }

    protected override void Update()
    {
        if (!isMouseDown) return;
        var pointer = Host.Pointer;
        if (pointer.Held && !pointer.Up)
        {
            if (Host.Time.RealTime - _pressRealTime >= DragDelaySeconds && !OverOtherUi(pointer.Position)) OnMouseDragHandler();
            return;
        }
        isMouseDown = false;
        var travel = Vector2.Distance(pointer.Position, new Vector2(mouseDownPos.X, mouseDownPos.Y));
        if (travel < maxDistance && Host.Time.RealTime - _pressRealTime < TapSeconds) OnMouseUpAsButtonHandler();
        else OnMouseUpHandler();
    }

    protected override void OnDisable() => isMouseDown = false;

    /// <summary>True when the topmost picture under the point belongs to something other than this node.</summary>
    private bool OverOtherUi(Vector2 at)
    {
        var hits = EventSystem.Of(Host).RaycastAll(at);
        if (hits.Count == 0) return false;
        for (var n = hits[0].Node; n is not null; n = n.Parent)
            if (n == Node) return false;
        return true;
    }
}
