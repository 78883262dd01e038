using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// Pick-up-and-put-down: a press on a picture whose node carries <see cref="selectTag"/> lifts it, it follows
/// the pointer hovering, the secondary button turns it a quarter, and the next press puts it down there.
/// Our scenes are flat, so "height above the table" is the z axis: carried things hover at z 0.25 and are
/// put down at z 0, and they turn about z.
/// </summary>
public class Grabber : Behaviour
{
    public const float HoverHeight = 0.25f;

    /// <summary>Only nodes with this tag can be picked up.</summary>
    public string selectTag = "";

    /// <summary>What is being carried; null when nothing is.</summary>
    public Node? selectedObject;

    protected override void Update()
    {
        var pointer = Host.Pointer;
        if (pointer.Down)
        {
            if (selectedObject is null) PickUp(pointer.Position);
            else PutDown(pointer.Position);
        }
        if (selectedObject is not { } carried) return;
        if (carried.IsDestroyed)
        {
            Release();
            return;
        }
        carried.Position = PointerWorld(pointer.Position, HoverHeight);
        if (pointer.SecondaryDown)
        {
            var e = carried.EulerAngles;
            carried.EulerAngles = new Vector3(e.X, e.Y, e.Z + 90f);
        }
    }

    protected override void OnDisable()
    {
        if (selectedObject is not null) Release();
    }

    private void PickUp(Vector2 at)
    {
        // The topmost picture under the pointer is what the ray meets first.
        var hits = EventSystem.Of(Host).RaycastAll(at);
        if (hits.Count == 0 || string.IsNullOrEmpty(selectTag) || hits[0].Node.Tag != selectTag) return;
        selectedObject = hits[0].Node;
        Host.Pointer.CursorVisible = false;
    }

    private void PutDown(Vector2 at)
    {
        if (!selectedObject!.IsDestroyed) selectedObject.Position = PointerWorld(at, 0f);
        Release();
    }

    private void Release()
    {
        selectedObject = null;
        Host.Pointer.CursorVisible = true;
    }

    private Vector3 PointerWorld(Vector2 screen, float height) => Host.Screen.ScreenToWorld(screen, height);
}
