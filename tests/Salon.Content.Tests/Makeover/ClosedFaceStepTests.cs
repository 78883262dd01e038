/*
 * Plays the face-mask and stray-hair steps on the closed face and checks which nodes, drawing slot
 * and eyes they leave showing. Each test builds its own MakeoverFixture, sends one step straight
 * through the message centre, then drives frames or the finger and reads the result from the
 * customer's node tree. Nodes are mostly found by child index, so reordering children in the scene
 * breaks these tests.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>
/// The tests share static state such as ControlAllDrag.CurDrawSlot; xUnit does not run tests of one
/// collection in parallel with each other.
/// </summary>
[Collection("statics")]
public class ClosedFaceStepTests
{
    private static void Send(MakeoverFixture m, MessageStr step)
    {
        cmessage_center.Instance!.Send(step);
        m.Frames(2);
    }

    [Theory]
    [InlineData(0, 0f, 215f, 2.475627f)]
    [InlineData(7, 0f, 140f, 2.321074f)]
    public void The_mud_mask_slot_is_made_in_the_mask_holder_and_is_painted_at_once(int role, float x, float y, float scale)
    {
        var m = new MakeoverFixture(role);
        Send(m, MessageStr.涂抹面膜);
        // Child 0 of this holder is the tearing skeleton; the mud is looked up by name, and Single
        // also fails if it was made twice.
        var holder = m.Women.Child(0, 0, 1, 3);
        var mud = holder.Children.Single(c => c.Name == "泥膜(脸上)");
        Assert.Equal(new Vector3(x, y, 0), mud.Child(0).LocalPosition);
        Assert.Equal(scale, mud.Child(0).LocalScale.X, 5);
        Assert.Same(mud.Child(0, 0).GetComponent<DrawSlot>(), ControlAllDrag.CurDrawSlot);
        Assert.False(holder.Child(0).ActiveSelf); // the tearing waits
        Assert.Equal(role == 7 ? 0.9024f : 1f, holder.Child(0).LocalScale.X, 4);
        Assert.Equal(EyeStyle.CloseEye, EyeStates.Showing(m.Women));
    }

    [Fact]
    public void Home_pressed_while_a_finished_mask_waits_to_tear_ends_its_timeline_quietly()
    {
        var m = new MakeoverFixture(0);
        Send(m, MessageStr.涂抹面膜);
        m.Seconds(4f); // the spoon of mud comes in
        ToolFinger.WaitForTool(m);
        ToolFinger.PaintCurrentSlot(m);
        // the tearing is due 3 s after the mask is finished; the child goes home first
        m.Seconds(0.5f);
        m.Game.GoHome();
        // At most 2.5 s of the 3 s wait remain, so 5 s runs well past the moment the tearing was
        // due.
        m.Seconds(5f);
        Assert.DoesNotContain(m.Game.Host.Log.Entries, e => e.Level == Salon.Engine.Diagnostics.LogLevel.Error);
        Assert.True(m.Game.Find("IntroPanel") is { ActiveInHierarchy: true }, "the menu is back");
    }

    [Fact]
    public void The_mask_tears_only_while_held_and_the_eyes_open_in_two_stages()
    {
        var m = new MakeoverFixture(0);
        m.Sequencer.ShowHideEye(EyeStyle.CloseEye); // as the mask step leaves her
        Send(m, MessageStr.撕掉面膜);
        var tear = m.Women.Child(0, 0, 1, 3, 0).GetComponent<SkeletonAnimation>()!;
        Assert.True(tear.Node.ActiveSelf);
        m.Seconds(1f);
        Assert.Equal(0f, tear.GetCurrent(0)!.TrackTime, 3); // nothing without a finger
        var finger = m.Game.Finger;
        finger.Press(new Vector2(375, 500));
        finger.Hold(0.8);
        float held = tear.GetCurrent(0)!.TrackTime;
        // Track time follows the 0.8 s hold, give or take 0.1.
        Assert.InRange(held, 0.7f, 0.9f);
        finger.Release();
        m.Seconds(0.5f);
        Assert.Equal(held, tear.GetCurrent(0)!.TrackTime, 2);
        var next = m.Game.Panel("GamingPanel").Child(0, 3);
        finger.Press(new Vector2(375, 500));
        // The second hold carries on from the first: about 0.8 + 0.9 = 1.7 s in all, enough to
        // finish the tear and hide its node.
        finger.Hold(0.9);
        finger.Release();
        Assert.False(tear.Node.ActiveSelf);
        Assert.Equal(EyeStyle.HalfOpenEye, EyeStates.Showing(m.Women));
        m.Seconds(0.25f);
        Assert.Equal(EyeStyle.OpenEye, EyeStates.Showing(m.Women));
        Assert.False(next.ActiveSelf);
        // The next button comes between 0.25 s and 1.55 s after the release.
        m.Seconds(1.3f);
        Assert.True(next.ActiveSelf);
    }

    [Fact]
    public void The_right_stray_hairs_are_shaved_on_the_closed_face_and_hidden_on_the_others()
    {
        var m = new MakeoverFixture(0);
        m.Sequencer.ShowHideEye(EyeStyle.CloseEye);
        Send(m, MessageStr.刮掉右杂毛);
        // The first index picks the face (0 closed, 1 half-open, 2 open), the second the side (1
        // left, 2 right).
        var slot = m.Women.Child(0, 2, 0, 1, 0, 0).GetComponent<DrawSlot>()!;
        Assert.True(slot.Enabled);
        Assert.Same(slot, ControlAllDrag.CurDrawSlot);
        // the left stray hairs, shaved before, go on the open and half-open faces
        Assert.False(m.Women.Child(2, 1, 0, 1).ActiveSelf);
        Assert.False(m.Women.Child(1, 1, 0, 1).ActiveSelf);
    }
}
