/*
 * Checks the eyelid sticker step: how long the tweezers must be held on a lid and which sprites
 * change on the half-open and the open face. Ready builds the scene, freezes the eyes half-open,
 * puts the tweezers in hand and announces the step directly through the message center, without
 * playing the steps before it. The tests then hold the finger for counted frames.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Engine.Tweens;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

[Collection("statics")]
public class StickerStepTests
{
    /// <summary>The tweezers in hand over the half-open eyes, as the step before leaves them.</summary>
    private static (MakeoverFixture M, EyelidStickerStep Action) Ready(int role)
    {
        var m = new MakeoverFixture(role);
        m.Seconds(1f);
        // Blinking has to stop first, or it could replace the half-open eyes the stickers go on.
        m.Sequencer.CanShakeEye(false);
        m.Sequencer.ShowHideEye(EyeStyle.HalfOpenEye);
        var pen = ToolFinger.Pen(m);
        // the stage's own first step (customer 2's nose spray) would take the tool meanwhile
        pen.Node.KillTweens();
        pen.Pen!.Node.SetActive(true);
        pen.ShowPenAtNeedPosition(PenMove.EyelidTool, 0.5f, pen.ParkingPosition(), Vector3.Zero, Vector3.Zero, "", true, true);
        cmessage_center.Instance!.Send(MessageStr.半眯眼贴上);
        m.Seconds(1.1f);
        return (m, pen.Node.GetComponent<EyelidStickerStep>()!);
    }

    /// <summary>
    /// Null when the node has no image or the image has no sprite.
    /// </summary>
    private static string? SpriteOf(Node node) => node.GetComponent<UiImage>()?.Sprite?.Name;

    [Fact]
    public void A_sticker_takes_250_held_frames_and_both_faces_get_the_double_lid()
    {
        var (m, action) = Ready(1); // customer 2
        var target = m.Women.Child(1, 3, 0, 1);
        ToolFinger.BringTo(m, target);
        m.Game.Finger.Frames(240);
        Assert.False(action.PutEyelid[0]);
        // the tweezers cannot be dragged off before the sticker is on
        var pen = ToolFinger.Pen(m).Node;
        // The finger stays down during this pull, which lasts about 6 frames. With the 240 before
        // and the 10 after, the hold comes to about 256 frames, past the 250 needed.
        m.Game.Finger.MoveTo(m.Game.Finger.Position + new Vector2(80, 0), 0.1);
        Assert.True(ToolSteps.Distance(pen, target) < 0.01f);
        m.Game.Finger.Frames(10);
        m.Game.Finger.Release();
        Assert.True(action.PutEyelid[0]);
        Assert.False(action.PutEyelid[1]);
        Assert.Equal("game2_半睁双眼", SpriteOf(m.Women.Child(1, 3, 0)));
        Assert.Equal("game2_睁双眼", SpriteOf(m.Women.Child(2, 3, 0)));
        Assert.Equal(new Vector3(238, 1120, 0), m.Women.Child(2, 3, 0).LocalPosition);
        Assert.Equal(new Vector3(-11.5f, -13, 0), m.Women.Child(2, 3, 0, 0).LocalPosition);
        Assert.Equal("game2_半睁眼", SpriteOf(m.Women.Child(1, 3, 1))); // the right eye waits
    }

    [Fact]
    public void Customer_6_needs_only_the_right_sticker()
    {
        var (m, action) = Ready(5);
        ToolFinger.BringTo(m, m.Women.Child(1, 3, 1, 1));
        m.Game.Finger.Frames(252);
        m.Game.Finger.Frames(2);
        m.Game.Finger.Release();
        // Only the right lid was worked on, yet the left one must count as done too, or the step
        // could not end for this customer.
        Assert.True(action.PutEyelid[0] && action.PutEyelid[1]);
        Assert.False(action.ChangeEyelid);
        Assert.Equal("game6_半睁双眼", SpriteOf(m.Women.Child(1, 3, 1)));
        Assert.Equal("game6_半睁眼_眼白双", SpriteOf(m.Women.Child(1, 3, 1, 0)));
        Assert.True(m.Game.Panel("GamingPanel").Child(0, 3).ActiveSelf);
    }
}
