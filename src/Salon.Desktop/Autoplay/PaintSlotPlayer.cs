using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The generic paint step: take the tool on the stroke receiver, bring its working end onto the current
/// paint slot and sweep it row by row over the part of the slot that still needs paint.
/// </summary>
public static class PaintSlotPlayer
{
    /// <summary>Rows of the sweep lie this share of the brush apart, so neighbouring rows overlap.</summary>
    private const float RowOverlap = 0.5f;

    public static void Sweep(PlayContext c, MessageStr step)
    {
        if (!Ready(c, out var slot, out var receiver))
        {
            c.Wait(0.2);
            return;
        }
        var path = SweepPath(slot);
        if (path.Count == 0)
        {
            c.Wait(0.2);
            return;
        }
        int before = slot.CurChangePixcelCount;
        Stroke(c, slot, path);
        if (slot.CurChangePixcelCount > before) c.MadeProgress();
    }

    /// <summary>The slot and the receiver take strokes and the tool is in hand.</summary>
    public static bool Ready(PlayContext c, out DrawSlot slot, out ControlAllDrag receiver)
    {
        slot = ControlAllDrag.CurDrawSlot!;
        receiver = ControlAllDrag.Current!;
        return slot is { IsPrepared: true, Finish: false, IsDestroyed: false } && slot.Node.ActiveInHierarchy
            && receiver is { CanDoes: true, IsDestroyed: false } && receiver.Node.ActiveInHierarchy
            && (!receiver.IsWomen || ToolHand.InHand)
            && receiver.TryToolTipScreenPoint(out _);
    }

    /// <summary>Screen points for the tool's working end: a snake over the rows that still need paint.</summary>
    public static List<Vector2> SweepPath(DrawSlot slot)
    {
        var layer = slot.Layer!;
        int w = layer.Current.Width, h = layer.Current.Height;
        int rowStep = Math.Max(1, (int)(layer.Brush.Size * RowOverlap));
        var path = new List<Vector2>();
        bool leftToRight = true;
        for (int y0 = layer.Paintable.Y; y0 < layer.Paintable.YMax; y0 += rowStep)
        {
            int y1 = Math.Min(layer.Paintable.YMax, y0 + rowStep);
            if (!NeededSpan(layer, w, y0, y1, out int x0, out int x1)) continue;
            int y = (y0 + y1) / 2;
            var a = slot.StampToScreenPoint(leftToRight ? x0 : x1, y);
            var b = slot.StampToScreenPoint(leftToRight ? x1 : x0, y);
            path.Add(a);
            path.Add(b);
            leftToRight = !leftToRight;
        }
        return path;
    }

    /// <summary>The columns in rows y0..y1 where pixels still need to change.</summary>
    private static bool NeededSpan(SlotLayer layer, int w, int y0, int y1, out int x0, out int x1)
    {
        x0 = int.MaxValue;
        x1 = -1;
        var cur = layer.Current;
        for (int y = y0; y < y1; y++)
            for (int x = layer.Paintable.X; x < layer.Paintable.XMax; x++)
            {
                int i = x + y * w;
                if (!Needed(layer, cur[x, y], i)) continue;
                x0 = Math.Min(x0, x);
                x1 = Math.Max(x1, x);
            }
        return x1 >= 0;
    }

    /// <summary>
    /// An erasing layer's pixel goes down to the target's alpha (faint ones too: the buck teeth and the nose hair
    /// finish only with their faint halo erased), a revealing one grows up to it.
    /// </summary>
    private static bool Needed(SlotLayer layer, in Color current, int i)
    {
        var target = layer.Target[i].ToColor();
        return layer.Erasing
            ? current.A > target.A
            : target.A > SlotLayer.NeededAlpha && current.A < target.A;
    }

    private static void Stroke(PlayContext c, DrawSlot slot, List<Vector2> path)
    {
        var finger = c.Finger;
        if (!ToolHand.Take(c, onReceiver: true)) return;
        foreach (var target in path)
        {
            if (finger.Stopped || !Ready(c, out var now, out _) || now != slot) break;
            if (!ToolHand.Reach(c, target, onReceiver: true)) break;
        }
        if (finger.Held) finger.Release();
    }
}
