using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The generic paint step: take the tool, bring its working end onto the current paint slot and sweep it
/// row by row over the part of the slot that still needs paint. The tool follows the finger by relative
/// movement, so the finger grabs the screen on the stroke receiver (on the tool itself when it can) and
/// every leg is aimed from where the tool really is, which keeps the sweep true when the tool is held at a
/// screen edge or a step action holds it back.
/// </summary>
public static class PaintSlotPlayer
{
    /// <summary>How fast the finger sweeps, in screen points a second.</summary>
    private const float SweepSpeed = 1100f;

    /// <summary>Rows of the sweep lie this share of the brush apart, so neighbouring rows overlap.</summary>
    private const float RowOverlap = 0.5f;

    /// <summary>The finger stays this far inside the screen's edges.</summary>
    private const float Margin = 4f;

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
        Stroke(c, receiver, slot, path);
        if (slot.CurChangePixcelCount > before) c.MadeProgress();
    }

    /// <summary>The slot and the receiver take strokes and the tool is in hand.</summary>
    public static bool Ready(PlayContext c, out DrawSlot slot, out ControlAllDrag receiver)
    {
        slot = ControlAllDrag.CurDrawSlot!;
        receiver = ControlAllDrag.Current!;
        return slot is { IsPrepared: true, Finish: false, IsDestroyed: false } && slot.Node.ActiveInHierarchy
            && receiver is { CanDoes: true, IsDestroyed: false } && receiver.Node.ActiveInHierarchy
            && (!receiver.IsWomen || PenMove.Instance is { Canmove: true })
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
        var cur = layer.Current.Pixels;
        for (int y = y0; y < y1; y++)
            for (int x = layer.Paintable.X; x < layer.Paintable.XMax; x++)
            {
                int i = x + y * w;
                if (!Needed(layer, cur[i], i)) continue;
                x0 = Math.Min(x0, x);
                x1 = Math.Max(x1, x);
            }
        return x1 >= 0;
    }

    /// <summary>An erasing layer's pixel goes down to the target's alpha, a revealing one grows up to it.</summary>
    private static bool Needed(SlotLayer layer, in Color current, int i)
    {
        ref readonly var target = ref layer.Target[i];
        return layer.Erasing
            ? current.A > SlotLayer.NeededAlpha && current.A > target.A
            : target.A > SlotLayer.NeededAlpha && current.A < target.A;
    }

    private static void Stroke(PlayContext c, ControlAllDrag receiver, DrawSlot slot, List<Vector2> path)
    {
        var finger = c.Finger;
        receiver.TryToolTipScreenPoint(out var start);
        if (!Grab(c, receiver, start)) return;
        foreach (var target in path)
        {
            if (finger.Stopped || !Ready(c, out var now, out _) || now != slot) break;
            if (!Reach(c, receiver, target)) break;
        }
        if (finger.Held) finger.Release();
    }

    /// <summary>
    /// Moves the tool's working end to <paramref name="target"/>. When the finger would have to leave the
    /// screen, it goes as far as it can, lifts, and takes the tool again from where there is room.
    /// </summary>
    private static bool Reach(PlayContext c, ControlAllDrag receiver, Vector2 target)
    {
        var finger = c.Finger;
        for (int regrabs = 0; regrabs < 4; regrabs++)
        {
            receiver.TryToolTipScreenPoint(out var tip);
            var move = target - tip;
            var aim = finger.Position + move;
            var reachable = Clamp(c, aim);
            finger.MoveTo(reachable, Vector2.Distance(finger.Position, reachable) / SweepSpeed);
            if (reachable == aim) return true;
            finger.Release();
            // take the tool again on the side the rest of the move leaves room on
            var centre = new Vector2(c.Host.Screen.Width, c.Host.Screen.Height) / 2;
            var rest = aim - reachable;
            var prefer = centre - Vector2.Normalize(rest) * MathF.Min(centre.X, centre.Y) * 0.8f;
            if (!Grab(c, receiver, prefer)) return false;
        }
        return false;
    }

    /// <summary>Presses on the stroke receiver at the free point nearest <paramref name="prefer"/> (the point itself if it is free).</summary>
    private static bool Grab(PlayContext c, ControlAllDrag receiver, Vector2 prefer)
    {
        var events = EventSystem.Of(c.Host);
        bool Free(Vector2 p) => OnScreen(c, p) && events.RaycastAll(p) is { Count: > 0 } hits && hits[0].Node == receiver.Node;
        Vector2? best = Free(prefer) ? prefer : null;
        float w = c.Host.Screen.Width, h = c.Host.Screen.Height;
        if (best is null)
            for (int gy = 1; gy < 24; gy++)
                for (int gx = 1; gx < 14; gx++)
                {
                    var p = new Vector2(w * gx / 14f, h * gy / 24f);
                    if (Free(p) && (best is null || Vector2.Distance(p, prefer) < Vector2.Distance(best.Value, prefer))) best = p;
                }
        if (best is not { } at) return false;
        c.Finger.Press(at);
        return true;
    }

    private static Vector2 Clamp(PlayContext c, Vector2 p) => new(
        Math.Clamp(p.X, Margin, c.Host.Screen.Width - Margin), Math.Clamp(p.Y, Margin, c.Host.Screen.Height - Margin));

    private static bool OnScreen(PlayContext c, Vector2 p) =>
        p.X >= Margin && p.Y >= Margin && p.X <= c.Host.Screen.Width - Margin && p.Y <= c.Host.Screen.Height - Margin;
}
