using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// Lets the finger drag the node it is on, by its raycast-target picture, holding the spot where it was
/// gripped. The node stays wherever it is let go: no snapping back.
/// </summary>
public class Drager : Behaviour, IPointerDownHandler
{
    /// <summary>Screen position of the node at the press; z keeps its depth.</summary>
    public Vector3 screenPoint;

    /// <summary>Node position minus the pointer's world point at the press.</summary>
    public Vector3 offset;

    private bool _dragging;

    public void OnPointerDown(PointerEventData data)
    {
        var at = Host.Screen.WorldToScreen(Node.Position);
        screenPoint = new Vector3(at, Node.Position.Z);
        offset = Node.Position - PointerWorld(data.Position);
        _dragging = true;
    }

    protected override void Update()
    {
        if (!_dragging) return;
        var pointer = Host.Pointer;
        if (pointer.Held) Node.Position = PointerWorld(pointer.Position) + offset;
        if (!pointer.Held || pointer.Up) _dragging = false;
    }

    protected override void OnDisable() => _dragging = false;

    private Vector3 PointerWorld(Vector2 screen) => Host.Screen.ScreenToWorld(screen, screenPoint.Z);
}
