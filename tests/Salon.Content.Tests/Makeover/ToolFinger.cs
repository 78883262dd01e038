using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>Works the tool as a player does: press on the play area, move the finger by the way the tool must go, hold.</summary>
internal static class ToolFinger
{
    /// <summary>Where a node is on the screen (points, lower-left origin).</summary>
    public static Vector2 ScreenOf(MakeoverFixture m, Node node) => m.Game.Host.Screen.WorldToScreen(node.Position);

    public static PenMove Pen(MakeoverFixture m) => m.Game.Panel("Pen").GetComponent<PenMove>()!;

    /// <summary>Waits (finger up) until the tool can be moved.</summary>
    public static void WaitForTool(MakeoverFixture m, float maxSeconds = 5f)
    {
        for (float t = 0; t < maxSeconds && !Pen(m).Canmove; t += 1f / 60f) m.Frames(1);
        Assert.True(Pen(m).Canmove, "the tool never became movable");
    }

    /// <summary>
    /// Presses beside the face and brings the tool's tip onto the target in one quick move (so it does not
    /// catch on anything on the way); the finger stays down.
    /// </summary>
    public static void BringTo(MakeoverFixture m, Node target)
    {
        var finger = m.Game.Finger;
        var start = new Vector2(375, 300);
        finger.Press(start);
        var delta = ScreenOf(m, target) - ScreenOf(m, Pen(m).Node);
        finger.MoveTo(start + delta);
    }

    public static void HoldOn(MakeoverFixture m, Node target, double seconds)
    {
        BringTo(m, target);
        m.Game.Finger.Hold(seconds);
        m.Game.Finger.Release();
    }

    /// <summary>
    /// Paints the current slot as a child does: the tool's tip brought to a corner of the slot's area, then the
    /// finger sweeps row by row over it until the slot is finished (or the rows run out).
    /// </summary>
    public static void PaintCurrentSlot(MakeoverFixture m, float rowGap = 30, int passes = 3)
    {
        var finger = m.Game.Finger;
        for (int pass = 0; pass < passes; pass++)
        {
            var slot = ControlAllDrag.CurDrawSlot;
            if (slot is null || slot.Finish) return;
            var area = slot.ScreenBounds();
            float x0 = Math.Max(area.X + 10, 30), x1 = Math.Min(area.XMax - 10, 720);
            float y0 = Math.Max(area.Y + 10, 30), y1 = Math.Min(area.YMax - 10, 1300);
            var start = new Vector2(375, 600);
            finger.Press(start);
            var tip = ScreenOf(m, Pen(m).Node);
            var at = start + (new Vector2(x0, y1) - tip);
            finger.MoveTo(at);
            bool right = true;
            for (float y = y1; y >= y0 && !slot.Finish; y -= rowGap)
            {
                var delta = new Vector2((right ? x1 - x0 : x0 - x1), 0);
                finger.MoveTo(finger.Position + delta, 0.25);
                finger.MoveTo(finger.Position + new Vector2(0, -rowGap), 0.03);
                right = !right;
            }
            finger.Release();
        }
    }
}
