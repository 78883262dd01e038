/*
 * Plays the skin-care steps with taps, holds and drags of a simulated finger and checks the step
 * components, the player's record and the scene nodes afterwards. A test first runs frames until
 * the sequencer reaches the wanted step, then waits for the tool to slide in, because a tool that
 * is not yet movable would not follow the finger. ToolFinger turns a target node into the finger
 * movement that brings the tool there. The second class chains the same actions into one stage,
 * from the glasses to the reward screen.
 */
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>The skin-care steps played through the pointer, as a child plays them.</summary>
[Collection("statics")]
public class SkinCareStepTests
{
    private static MessageStr? Step(MakeoverFixture m) => m.Sequencer.CurrentStep;

    private static void Until(MakeoverFixture m, MessageStr step, float maxSeconds = 8f)
    {
        // Runs single frames of 1/60 s, at most about 480 for the default 8 s, and stops on the
        // first one that shows the step. The assertion after it turns a timeout into a failure
        // naming both steps.
        for (float t = 0; t < maxSeconds && Step(m) != step; t += 1f / 60f) m.Frames(1);
        Assert.Equal(step, Step(m));
    }

    [Fact]
    public void Glasses_go_with_one_tap_during_their_step_only()
    {
        var m = new MakeoverFixture(0);
        Until(m, MessageStr.去掉眼镜);
        var glass = m.Women.Child(2, 5);
        Assert.True(glass.ActiveInHierarchy);
        Assert.True(glass.Child(0).ActiveSelf); // the first-time hint
        m.Game.Tap(glass);
        m.Seconds(2.1f);
        Assert.False(glass.ActiveSelf);
        Assert.False(m.Record.FristGlass);
        Assert.Equal(MessageStr.扎痘痘, Step(m));
        // put back where it was, and a later tap does nothing
        glass.SetActive(true);
        // The glasses are visible again but their step is over, so this tap must change neither
        // them nor the current step.
        m.Game.Tap(glass);
        m.Seconds(2.1f);
        Assert.True(glass.ActiveSelf);
        Assert.Equal(MessageStr.扎痘痘, Step(m));
    }

    [Fact]
    public void Pimples_take_one_shared_bar_each_then_the_needle_squeezes_the_second_group()
    {
        var m = new MakeoverFixture(3); // customer 4: pimples first
        Until(m, MessageStr.扎痘痘);
        m.Seconds(1.05f); // the tool slides to the middle first
        ToolFinger.WaitForTool(m);
        var open = m.Women.Child(2, 0, 0);
        var first = open.Child(0);
        var action = ToolFinger.Pen(m).Node.GetComponent<PimpleStep>()!;

        // 1 s on pimple 0 is not enough; the bar carries over to pimple 1, which is done 0.7 s later
        ToolFinger.HoldOn(m, first.Child(0), 1.0);
        var bar = ToolFinger.Pen(m).LoadingPmgressbar!;
        // A full bar takes about 1.7 s, so 1 s fills roughly 1 / 1.7 = 0.59 of it. The window
        // allows for a few frames of difference.
        Assert.True(bar.FillAmount > 0.55f && bar.FillAmount < 0.62f, $"fill {bar.FillAmount}, tool at {ToolFinger.ScreenOf(m, ToolFinger.Pen(m).Node)}, pimple at {ToolFinger.ScreenOf(m, first.Child(0))}");
        Assert.Equal(0, action.GetNumer);
        Assert.Equal(0f, first.Child(0).GetComponent<SkeletonAnimation>()!.TimeScale); // paused on lift
        // 1.0 s and 0.75 s add up to 1.75 s, just over the time one pimple needs. The pimple under
        // the tool when the bar fills gets the credit, hence index 1 and not 0.
        ToolFinger.HoldOn(m, first.Child(1), 0.75);
        Assert.True(action.CurIsFinish[1]);
        Assert.False(first.Child(1, 0).ActiveSelf); // its marker goes
        // The first second spent here went into pimple 1, so pimple 0 needs a whole hold of its
        // own.
        ToolFinger.HoldOn(m, first.Child(0), 1.8);
        ToolFinger.HoldOn(m, first.Child(2), 1.8);
        Assert.Equal(3, action.GetNumer);

        // the tool becomes the needle and the second group shows
        m.Seconds(2.2f);
        Assert.Equal(PenMove.Needle, ToolFinger.Pen(m).Pen!.Sprite!.Name);
        Assert.False(first.ActiveSelf);
        var second = open.Child(1);
        Assert.True(second.ActiveSelf);
        // The count of finished pimples starts again for the second group.
        Assert.Equal(0, action.GetNumer);
        // Read before the needle group, as finishing that group raises the number by exactly one.
        int levels = m.Record.CurRoleStageNum;
        for (int k = 0; k < 3; k++) ToolFinger.HoldOn(m, second.Child(k), 1.8);
        m.Seconds(0.6f);
        Assert.False(action.IsPiercedAcne);
        Assert.Equal(levels + 1, m.Record.CurRoleStageNum);
        Assert.Equal(EyeStyle.CloseEye, EyeStates.Showing(m.Women));
        Assert.Equal(MessageStr.涂抹面膜, Step(m));
    }

    [Fact]
    public void Dragging_slowly_off_a_pimple_lets_go_of_it()
    {
        var m = new MakeoverFixture(3);
        Until(m, MessageStr.扎痘痘);
        m.Seconds(1.05f);
        var pimple = m.Women.Child(2, 0, 0, 0, 0);
        ToolFinger.BringTo(m, pimple);
        // The finger stays down after BringTo, and this hold lets the tool come to rest on the
        // pimple before the slow drag begins.
        m.Game.Finger.Hold(0.2);
        var pen = ToolFinger.Pen(m).Node;
        Assert.True(Salon.Game.Makeover.ToolSteps.Distance(pen, pimple) < 0.01f);
        // 60 px sideways over half a second, a little each frame
        m.Game.Finger.MoveTo(m.Game.Finger.Position + new System.Numerics.Vector2(-60, 0), 0.5);
        Assert.True(Salon.Game.Makeover.ToolSteps.Distance(pen, pimple) > 0.3f, "the tool should have come off the pimple with the finger");
        m.Game.Finger.Release();
    }

    [Fact]
    public void Eye_gunk_is_wiped_spot_by_spot_in_either_order()
    {
        var m = new MakeoverFixture(4); // customer 5: glasses, then the eye corners
        Until(m, MessageStr.去掉眼镜);
        m.Game.Tap(m.Women.Child(2, 5));
        Until(m, MessageStr.去眼屎);
        m.Seconds(2.3f); // the swab comes in, and the corners are framed
        var action = ToolFinger.Pen(m).Node.GetComponent<EyeGunkStep>()!;
        Assert.True(action.Cayanshi);
        var eye = m.Women.Child(2, 3, 0);
        var next = m.Game.Panel("GamingPanel").Child(0, 3);

        // Child 2 of the eye is spot 1 and child 1 is spot 0. Starting with the second spot proves
        // that the order is free.
        ToolFinger.HoldOn(m, eye.Child(2), 0.1);
        Assert.True(action.CleanGum[1]);
        Assert.False(action.CleanGum[0]);
        m.Seconds(2.6f); // the swab comes back
        ToolFinger.WaitForTool(m);
        ToolFinger.HoldOn(m, eye.Child(1), 0.1);
        Assert.True(action.CleanGum[0]);
        // The step's flag drops only when both spots are clean.
        Assert.False(action.Cayanshi);
        // The next button must still be hidden 0.9 s after the second spot and be there at 1.2 s.
        m.Seconds(0.9f);
        Assert.False(next.ActiveSelf);
        m.Seconds(0.3f); // 1.2 s after the second spot
        Assert.True(next.ActiveSelf);
        m.Seconds(1f);
        Assert.False(eye.Child(1, 0).ActiveSelf); // the gunk itself is gone
        Assert.False(eye.Child(2, 0).ActiveSelf);
        m.Game.Tap(next);
        m.Frames(2);
        Assert.Equal(MessageStr.去鼻毛, Step(m));
    }
}

/// <summary>A whole first stage played through the pointer, up to the reward screen.</summary>
[Collection("statics")]
public class SkinCarePlayThroughTests
{
    [Fact]
    public void Customer_1_plays_her_first_stage_to_the_reward_screen()
    {
        var m = new MakeoverFixture(0);
        void Until(MessageStr step)
        {
            // Same wait as in the class above, with a limit of 10 s, or about 600 frames.
            for (float t = 0; t < 10 && m.Sequencer.CurrentStep != step; t += 1f / 60f) m.Frames(1);
            Assert.Equal(step, m.Sequencer.CurrentStep);
        }
        Until(MessageStr.去掉眼镜);
        m.Game.Tap(m.Women.Child(2, 5));

        Until(MessageStr.扎痘痘);
        m.Seconds(1.05f);
        var acne = m.Women.Child(2, 0, 0);
        foreach (int g in new[] { 0, 1 })
        {
            // After the first group the tool is exchanged for the needle, and the second group
            // cannot be worked before that.
            if (g == 1) m.Seconds(2.2f);
            ToolFinger.WaitForTool(m);
            for (int k = 0; k < 3; k++) ToolFinger.HoldOn(m, acne.Child(g, k), 1.8);
        }

        Until(MessageStr.涂抹面膜);
        m.Seconds(4f); // the spoon of mud comes in
        ToolFinger.WaitForTool(m);
        ToolFinger.PaintCurrentSlot(m);
        // The mask is looked up by name among its siblings; Single throws if there is none or more
        // than one.
        Assert.True(m.Women.Child(0, 0, 1, 3).Children.Single(c => c.Name == "泥膜(脸上)").Child(0, 0).GetComponent<DrawSlot>()!.Finish);

        Until(MessageStr.撕掉面膜);
        m.Seconds(0.5f);
        var finger = m.Game.Finger;
        // The mask comes off under a finger held still for 1.8 s in all, without any swipe.
        finger.Press(new System.Numerics.Vector2(375, 600));
        finger.Hold(0.8);
        finger.Hold(1.0);
        finger.Release();
        m.Seconds(1.6f);
        var next = m.Game.Panel("GamingPanel").Child(0, 3);
        Assert.True(next.ActiveSelf);
        m.Game.Tap(next);
        m.Seconds(1f);
        // The stage does not end by itself here: the reward panel is checked only after the next
        // button has been tapped.
        Assert.True(m.Game.Panel("RewardPanel").ActiveInHierarchy);
    }
}
