/*
 * Plays the celebration card over a paint rig and compares the slot's painted texels, first for a
 * stroke made wholly under the card, then for one already under way when the card appears.
 */
using System.Numerics;
using Salon.Game.Services;

namespace Salon.Game.Tests.Makeover;

/// <summary>While the celebration card is up the finger belongs to it: the tool paints nothing.</summary>
public class CardBlocksStrokesTests
{
    [Fact]
    public void A_stroke_under_the_card_paints_nothing_and_one_begun_before_it_stops_when_it_comes_up()
    {
        var rig = new PaintRig();
        var slot = rig.Slot(rig.Chain(Vector2.Zero, "GG", "G", "P"), PaintRig.Solid(300, 120), PaintRig.Solid(6, 6));
        var centre = rig.ScreenCentre;

        CelebrationVideo.Play(rig.Host, _ => { });
        rig.F.Frame();
        rig.Stroke(new[] { centre + new Vector2(-60, 0), centre, centre + new Vector2(60, 0) });
        Assert.Empty(PaintRig.Painted(slot));
        CelebrationVideo.Showing!.Close();
        rig.F.Frame();

        // The finger stays down, so the second card comes up in the middle of this stroke.
        rig.Stroke(new[] { centre + new Vector2(-100, 0), centre + new Vector2(-60, 0) }, lift: false);
        int before = PaintRig.Painted(slot).Count;
        Assert.True(before > 0);
        CelebrationVideo.Play(rig.Host, _ => { });
        rig.F.Frame();
        rig.Tip(centre + new Vector2(80, 0));
        rig.F.Finger.MoveTo(centre + new Vector2(5, 40));
        Assert.Equal(before, PaintRig.Painted(slot).Count);
        // The 300-wide slot has its centre at texel 150, so a stroke that followed the tool to +80
        // would have painted near 230.
        Assert.DoesNotContain(PaintRig.Painted(slot), p => p.X > 150 + 20);
    }
}
