using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>Scrolls its content up and down with a finger drag, kept between the first and the last row.</summary>
public sealed class DragScroll : Behaviour, IDragHandler
{
    public Node? Content;
    public float ViewHeight = 1180;

    public void OnDrag(PointerEventData data)
    {
        if (Content is null) return;
        float scale = Node.LossyScale.Y * Host.Screen.PixelsPerUnit;
        float dy = scale > 0 ? data.Delta.Y / scale : data.Delta.Y;
        float rows = Content.GetComponent<GridLayout>()?.RowsHeight ?? 0;
        float max = Math.Max(0, rows - ViewHeight + 80);
        var p = Content.LocalPosition;
        Content.LocalPosition = p with { Y = Math.Clamp(p.Y + dy, 0, max) };
    }
}
