/*
 * Shifts its own node by the drag, converted from screen to local units, within limits that assume
 * the row is centred at local X 0.
 */
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>Slides a row of cells sideways with a finger drag, kept within the row's ends.</summary>
public sealed class HorizontalDragScroll : Behaviour, IDragHandler
{
    public float RowWidth;
    public float ViewWidth;

    public HorizontalDragScroll Set(float rowWidth, float viewWidth)
    {
        RowWidth = rowWidth;
        ViewWidth = viewWidth;
        return this;
    }

    public void OnDrag(PointerEventData data)
    {
        float scale = Node.LossyScale.X * Host.Screen.PixelsPerUnit;
        float dx = scale > 0 ? data.Delta.X / scale : data.Delta.X;
        // Half the overhang each way: 900 in a 700 view gives ±100, and a row that fits is held at
        // 0.
        float max = Math.Max(0, (RowWidth - ViewWidth) / 2);
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { X = Math.Clamp(p.X + dx, -max, max) };
    }
}
