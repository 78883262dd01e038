/*
 * Checks how finger movement becomes brush stamps on a slot's layer: their spacing, size, upload
 * area, completion, gating, hand-over between slots and cloning. Reveal builds a rig with one
 * slot, rig.Tip places the tool, and the finger then presses or moves to deliver the event.
 * Results are read from CurChangePixcelCount, which counts changed texels, and from the painted
 * texels themselves.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Game.Makeover;
using Salon.Game.UI;

namespace Salon.Game.Tests.Makeover;

public class DrawSlotStrokeTests
{
    /// <summary>A revealing slot of the given size under a plain chain at the canvas centre, with a solid square brush.</summary>
    private static (PaintRig Rig, DrawSlot Slot) Reveal(int brush = 2, int w = 200, int h = 80, int screenWidth = 750, int drawStep = 20)
    {
        // The height follows the width at 750 : 1334, so a 1500-wide screen is 2668 high and keeps
        // its shape.
        var rig = new PaintRig(screenWidth, screenWidth * 1334 / 750);
        var slot = rig.Slot(rig.Chain(Vector2.Zero, "GG", "G", "P"), PaintRig.Solid(w, h), PaintRig.Solid(brush, brush), drawStep: drawStep);
        return (rig, slot);
    }

    /// <summary>
    /// Valid for an even brush whose stamps lie wholly on the layer and do not overlap. With a 2 x
    /// 2 brush, 8 changed texels mean 2 stamps.
    /// </summary>
    private static int Stamps(DrawSlot slot, int brush = 2) => slot.CurChangePixcelCount / (brush * brush);

    [Fact]
    public void Short_drags_accumulate_until_a_whole_step_then_stamp_whole_steps_from_the_last_stamp()
    {
        var (rig, slot) = Reveal();
        var c = rig.ScreenCentre;
        // Both drags stay under the 20-pixel step, at 7 and 14 pixels from the press, so they add
        // no stamp but their distance is kept.
        rig.Stroke(new[] { c, c + new Vector2(7, 0), c + new Vector2(14, 0) }, lift: false);
        Assert.Equal(1, Stamps(slot)); // only the press
        rig.Tip(c + new Vector2(21, 0));
        rig.F.Finger.MoveTo(rig.F.Finger.Position + new Vector2(2, 0));
        Assert.Equal(2, Stamps(slot));
        rig.Tip(c + new Vector2(45, 0));
        rig.F.Finger.MoveTo(rig.F.Finger.Position + new Vector2(2, 0));
        Assert.Equal(3, Stamps(slot)); // at +40; the 5 px left over waits
        Assert.Equal(c + new Vector2(40, 0), slot.lastPos);
        // The layer is 200 wide, so its centre is 100 and a 2-wide stamp there covers 99 and 100.
        // Stamps at +20 and +40 cover 119, 120 and 139, 140.
        var xs = PaintRig.Painted(slot).Select(p => p.X).Distinct().OrderBy(x => x).ToArray();
        Assert.Equal(new[] { 99, 100, 119, 120, 139, 140 }, xs);
    }

    [Theory]
    [InlineData(750, 20f, 6)] // 1 at the press + 100 / 20
    [InlineData(1500, 40f, 3)] // 1 + 100 / 40, the last 20 px wait
    public void Stamps_are_spaced_by_drawStep_in_units_of_a_750_wide_screen(int screenWidth, float stepPixels, int stamps)
    {
        var (rig, slot) = Reveal(w: 300, screenWidth: screenWidth);
        // A drawStep of 20 scales with the screen: 20 * 1500 / 750 = 40 pixels.
        Assert.Equal(stepPixels, rig.Drag.StepPixels(slot));
        var c = rig.ScreenCentre;
        rig.Stroke(new[] { c, c + new Vector2(100, 0) });
        Assert.Equal(stamps, Stamps(slot));
        // on screen the stamps sit stepPixels apart: the canvas shows texels at screenWidth / 750 pixels each
        var xs = PaintRig.Painted(slot).Select(p => p.X).ToArray();
        // Subtracting 1 takes off the stamp's own width and leaves the distance between first and
        // last stamp. At 750 wide the texels run from 149 to 250, which gives 100 pixels, or five
        // steps of 20.
        float spanPixels = (xs.Max() - xs.Min() - 1) * (screenWidth / 750f);
        Assert.Equal((stamps - 1) * stepPixels, spanPixels, 1);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 16)]
    [InlineData(5, 16)] // an odd brush uses only its first 2 x (5 / 2) columns and rows
    public void A_stamp_changes_the_brush_width_rounded_down_to_even_squared(int brush, int changes)
    {
        var (rig, slot) = Reveal(brush);
        rig.Stroke(new[] { rig.ScreenCentre });
        Assert.Equal(changes, slot.CurChangePixcelCount);
        Assert.True(WomenMakeUps.Ispainted);
    }

    [Fact]
    public void Each_pointer_event_uploads_only_the_rectangle_its_stamps_touched()
    {
        var (rig, slot) = Reveal(brush: 6, w: 300, h: 100);
        // Taking the dirty rectangle also empties it, so what setup left behind does not mix with
        // the press.
        slot.currTex!.TakeDirty();
        var c = rig.ScreenCentre;
        rig.Tip(c);
        rig.F.Finger.Press(c);
        Assert.Equal(6 * 6 * 4, rig.Drag.LastUploadBytes);
        // The centre of the 300 x 100 layer is (150, 50), and half of the 6-wide brush takes the
        // corner to (147, 47).
        Assert.Equal(new RectInt(147, 47, 6, 6), slot.currTex.TakeDirty());
        rig.F.Finger.MoveTo(c + new Vector2(0, 30));
        rig.Tip(c + new Vector2(45, 0));
        rig.F.Finger.MoveTo(c + new Vector2(3, 31));
        // two stamps, at +20 and +40: one rectangle 26 x 6
        Assert.Equal(26 * 6 * 4, rig.Drag.LastUploadBytes);
        // The stamps reach from 150 + 20 - 3 = 167 to 150 + 40 + 3 = 193, hence a width of 26.
        Assert.Equal(new RectInt(167, 47, 26, 6), slot.currTex.TakeDirty());
        Assert.True(rig.Drag.LastUploadBytes < slot.currTex.Width * slot.currTex.Height * 4 / 50);
    }

    [Fact]
    public void Completion_runs_in_the_first_frame_past_the_fraction_while_the_finger_is_down()
    {
        var (rig, slot) = Reveal(w: 40, h: 25);
        Assert.Equal(1000, slot.CurNeedChangeCount);
        var guide = slot.Node.GetChild(0);
        rig.Tip(rig.ScreenCentre);
        rig.F.Finger.Press(rig.ScreenCentre + new Vector2(0, 300));
        // 900 of 1000 must not finish the slot, while 901 does in the second half: the count has
        // to exceed nine tenths, not just reach it.
        slot.CurChangePixcelCount = 900;
        rig.F.Frame();
        Assert.False(slot.Finish);
        rig.F.Finger.Release();
        slot.CurChangePixcelCount = 950;
        rig.F.Frames(3);
        Assert.False(slot.Finish); // the finger is up: nothing completes
        rig.F.Finger.Press(rig.ScreenCentre + new Vector2(0, 300));
        Assert.True(slot.Finish); // 950 (and the press's own stamp) in the press's frame
        Assert.False(guide.ActiveSelf);

        var (rig2, slot2) = Reveal(w: 40, h: 25);
        rig2.Tip(rig2.ScreenCentre + new Vector2(0, 200)); // off the slot: the press stamps nothing
        rig2.F.Finger.Press(rig2.ScreenCentre);
        // The count is raised after the press, so this completion comes from a held frame and not
        // from the press itself.
        slot2.CurChangePixcelCount = 901;
        rig2.F.Frame();
        Assert.True(slot2.Finish);
    }

    [Fact]
    public void A_closed_gate_ignores_strokes_and_opens_again_after_sixty_frames()
    {
        var (rig, slot) = Reveal();
        rig.Drag.CanDoes = false;
        rig.Stroke(new[] { rig.ScreenCentre });
        Assert.Equal(0, slot.CurChangePixcelCount);
        // Nothing here sets CanDoes back; it returns to true by itself as the frames pass.
        rig.F.Frames(60);
        Assert.True(rig.Drag.CanDoes);
        rig.Stroke(new[] { rig.ScreenCentre });
        Assert.Equal(4, slot.CurChangePixcelCount);
    }

    [Fact]
    public void A_slot_handed_the_strokes_mid_press_starts_under_the_tool_without_a_streak()
    {
        var rig = new PaintRig();
        var left = rig.Slot(rig.Chain(new Vector2(-150, 0), "L", "G", "P"), PaintRig.Solid(100, 60), PaintRig.Solid(4, 4));
        var right = rig.Slot(rig.Chain(new Vector2(150, 0), "R", "G", "P"), PaintRig.Solid(100, 60), PaintRig.Solid(4, 4));
        ControlAllDrag.CurDrawSlot = left;
        var c = rig.ScreenCentre;
        rig.Stroke(new[] { c + new Vector2(-150, 0) }, lift: false);
        // The current slot changes while the finger is still down, as happens when a finished slot
        // hands over.
        ControlAllDrag.CurDrawSlot = right;
        rig.Tip(c + new Vector2(160, 5));
        rig.F.Finger.MoveTo(rig.F.Finger.Position + new Vector2(4, 0));
        Assert.True(right.canDraw);
        // One 4 x 4 stamp changes 16 texels. A stroke continued from the left slot's last stamp
        // would lay more of them along the way.
        Assert.Equal(16, right.CurChangePixcelCount); // one stamp, under the tool
        // The tool is 10 pixels right of this slot's centre, which is texel 50, so the stamp sits
        // near 60.
        Assert.InRange(PaintRig.PaintedCentre(right).X, 58, 62);
        rig.F.Finger.Release();
        Assert.False(right.canDraw);
    }

    [Fact]
    public void A_cloned_slot_shows_its_own_copy_and_then_paints_its_own_layer()
    {
        var (rig, slot) = Reveal(brush: 4);
        rig.Stroke(new[] { rig.ScreenCentre });
        var copy = rig.Host.Instantiate(slot.Node, slot.Node.Parent).GetComponent<DrawSlot>()!;
        // Read before the next frame runs, because in that frame the clone replaces this copy with
        // its own layer.
        var shown = copy.LayerImage!.Sprite!.Texture;
        Assert.NotSame(slot.currTex, shown);
        Assert.Equal(slot.currTex!.GetPixel32(100, 40), shown.GetPixel32(100, 40));
        rig.F.Frame();
        Assert.NotSame(slot.currTex, copy.currTex);
        Assert.True(copy.PrePhotoWasNotEmpty); // a copy of a painted layer starts from that picture
        Assert.True(shown.IsDisposed); // the interim copy went once the clone made its own layer
        ControlAllDrag.CurDrawSlot = slot;
        rig.Stroke(new[] { rig.ScreenCentre + new Vector2(40, 0) });
        // The new stroke goes to the first slot at texel 100 + 40 = 140; the clone stays
        // transparent there, so the two layers are separate.
        Assert.Equal(0, copy.currTex!.GetPixel32(140, 40).A);
        // The texture is looked up in the bridge's list only where a UiBridge exists.
        Assert.Contains(copy.currTex, UiBridge.Exists ? UiBridge.Instance!.AllCreatTexture : new List<Texture2D> { copy.currTex });
    }
}
