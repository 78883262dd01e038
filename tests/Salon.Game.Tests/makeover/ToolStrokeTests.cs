using System.Numerics;
using Salon.Game.Makeover;

namespace Salon.Game.Tests.Makeover;

/// <summary>The whole path: the finger moves the tool by its own movement, and the paint follows the tool, not the finger.</summary>
public class ToolStrokeTests
{
    [Fact]
    public void Dragging_anywhere_moves_the_tool_and_paints_under_its_working_end()
    {
        var rig = new PaintRig();
        rig.Frame(new Vector2(0, -702), 0.6806266f); // FullFacePos
        var slotAt = new Vector2(-2, 810);
        var slot = rig.Slot(rig.Chain(slotAt, "GG", "G", "P"), PaintRig.Solid(300, 200), PaintRig.Solid(6, 6));
        var slotOnScreen = rig.ScreenCentre + new Vector2(0, -702) + 0.6806266f * slotAt;
        rig.Tip(slotOnScreen + new Vector2(-60, 0));
        rig.Pen.Canmove = true;

        // the finger starts far from the tool, low on the screen, and sweeps right
        var finger = rig.ScreenCentre + new Vector2(-100, -400);
        rig.F.Finger.Press(finger);
        rig.F.Finger.MoveTo(finger + new Vector2(120, 0), 0.5);
        rig.F.Finger.Release();

        var tipNow = rig.Host.Screen.WorldToScreen(rig.Pen.Node.Position);
        Assert.Equal(slotOnScreen.X + 60, tipNow.X, 1); // the tool moved by the finger's 120 px
        Assert.True(slot.CurChangePixcelCount > 0);
        // paint lies along the tool's path across the slot's middle row, not where the finger was
        var painted = PaintRig.Painted(slot);
        Assert.All(painted, p => Assert.InRange(p.Y, 96, 104));
        float s = 0.6806266f;
        Assert.InRange(painted.Min(p => p.X), 150 - 60 / s - 4, 150 - 60 / s + 4);
        Assert.InRange(painted.Max(p => p.X), 150 + 60 / s - 34, 150 + 60 / s + 4);
    }
}
