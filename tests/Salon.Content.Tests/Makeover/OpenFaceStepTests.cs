/*
 * Checks the steps worked on the face itself: lenses, kneading, nose hair, the face strap and the
 * foundation. A step raises a flag on OpenEye or FoundationWater, the tool or the held finger does
 * the work, and the flag drops when it is done. Some tests write the tool's position directly to
 * check only whether it is within reach, others bring it there with the finger. Each lets the
 * visit settle for a second before it sends or starts its step, and the waits after that follow
 * the running animations.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>
/// The classes of one xUnit collection run one after another, which these tests need because the
/// message center and ControlAllDrag.CurDrawSlot are static.
/// </summary>
[Collection("statics")]
public class OpenFaceStepTests
{
    /// <summary>
    /// Runs two frames after sending, so that the step has been acted on before the test reads its
    /// result.
    /// </summary>
    private static void Send(MakeoverFixture m, MessageStr step)
    {
        cmessage_center.Instance!.Send(step);
        m.Frames(2);
    }

    private static OpenEye Open(MakeoverFixture m) => m.Women.Child(2).GetComponent<OpenEye>()!;

    [Fact]
    public void Lenses_go_to_whichever_eye_the_tool_reaches_first_then_the_other()
    {
        var m = new MakeoverFixture(0);
        m.Seconds(1f);
        Send(m, MessageStr.换美瞳);
        var open = Open(m);
        Assert.True(open.ChangeEyeBall);
        var pen = ToolFinger.Pen(m);
        var lens = m.Game.Host.Resources.Load<Salon.Engine.Graphics.Sprite>("Women/EyeBall/美瞳3")!;
        pen.Pen!.Sprite = lens;
        // no finger is needed: the lens goes in as soon as the tool is there
        pen.Node.Position = open.RightEyeBall!.Node.Position;
        m.Frames(2);
        // Index 0 stands for the left eye and index 1 for the right, so reaching the right eye
        // first gives false, true.
        Assert.Equal(new[] { false, true }, open.ChangeEyeBallcount);
        Assert.Same(lens, open.RightEyeBall.Sprite);
        Assert.Equal("美瞳3", m.Women.Child(1, 3, 1, 0, 0).GetComponent<WhiteMask>() is null
            ? m.Women.Child(1, 3, 1, 0, 0).GetComponent<UiImage>()!.Sprite!.Name
            : m.Women.Child(1, 3, 1, 0).GetComponent<WhiteMask>()!.Source!.Name);
        pen.Node.Position = open.RightEyeBall.Node.Position;
        m.Frames(2);
        Assert.Equal(new[] { false, true }, open.ChangeEyeBallcount); // the right one is taken
        pen.Node.Position = open.LeftEyeBall!.Node.Position;
        m.Frames(2);
        Assert.Equal(new[] { true, true }, open.ChangeEyeBallcount);
        // The step stays open after one lens and closes only when both eyes are done.
        Assert.False(open.ChangeEyeBall);
    }

    [Fact]
    public void The_second_lens_waits_for_the_tool_to_bring_it_and_none_is_left_on_the_tool()
    {
        var m = new MakeoverFixture(0);
        m.Seconds(1f);
        Send(m, MessageStr.换美瞳);
        var open = Open(m);
        var pen = ToolFinger.Pen(m);
        // what a lens picked in the strip does: the case opens and the tool flies the lens in
        m.Game.Host.World.FindFirst<PenAnimationControl>(includeInactive: true)!.ChangeFristEyeBall("美瞳3");
        m.Seconds(4f);
        ToolFinger.WaitForTool(m);
        // The finger is still down after this call; the move below continues the same drag.
        ToolFinger.BringTo(m, open.LeftEyeBall!.Node);
        m.Frames(2);
        Assert.Equal(new[] { true, false }, open.ChangeEyeBallcount);
        // the finger goes straight on to the other eye with the emptied tool
        var finger = m.Game.Finger;
        // The tool follows the finger's movement and not its place, so the finger is shifted by
        // the distance on screen from the tool to the right eye.
        finger.MoveTo(finger.Position + ToolFinger.ScreenOf(m, open.RightEyeBall!.Node) - ToolFinger.ScreenOf(m, pen.Node));
        m.Frames(2);
        finger.Release();
        Assert.Equal(new[] { true, false }, open.ChangeEyeBallcount);

        ToolFinger.WaitForTool(m);
        Assert.True(pen.Pen!.Node.ActiveSelf, "the tool brings the second lens");
        ToolFinger.HoldOn(m, open.RightEyeBall.Node, 0.1);
        Assert.Equal(new[] { true, true }, open.ChangeEyeBallcount);
        // Once both lenses are in, the tool must end with its image hidden and out of the player's
        // hand.
        m.Seconds(4f);
        Assert.False(pen.Pen.Node.ActiveSelf);
        Assert.False(pen.Canmove);
    }

    [Fact]
    public void Kneading_drains_the_liquid_only_while_held_and_then_shows_the_next_button()
    {
        var m = new MakeoverFixture(1); // customer 2: the blackhead chain
        m.Seconds(1f);
        var open = Open(m);
        var liquid = open.OutPutWater!.GetComponent<UiImage>()!;
        liquid.Color = Salon.Engine.Graphics.Color.White; // the extraction liquid is on
        // Kneading is started by a direct call, without the dropper step before it; the hands need
        // about a second before they accept the finger.
        open.PutHandsKnead("Daochu");
        m.Seconds(1.1f);
        Assert.True(open.KneadDaoChu);
        var finger = m.Game.Finger;
        finger.Press(new Vector2(375, 500));
        finger.Hold(2.5);
        finger.Release();
        // Holding for 2.5 s takes the alpha from 1 to about 0.5, some 0.2 a second. The other half
        // needs 2.5 s more, and the 2.6 s hold below leaves a small margin.
        Assert.InRange(liquid.Color.A, 0.45f, 0.55f);
        m.Seconds(1f);
        Assert.InRange(liquid.Color.A, 0.45f, 0.55f); // nothing drains without a finger
        var next = m.Game.Panel("GamingPanel").Child(0, 3);
        finger.Press(new Vector2(375, 500));
        finger.Hold(2.6);
        finger.Release();
        Assert.False(open.KneadDaoChu);
        Assert.True(liquid.Color.A <= 0);
        // The moisturized layer must be almost opaque by the time the liquid is gone.
        Assert.True(open.Moisturized!.GetComponent<UiImage>()!.Color.A > 0.95f);
        Assert.True(next.ActiveSelf);
    }

    [Fact]
    public void The_nose_hair_slot_is_found_by_its_name_not_by_the_mouth_skeleton()
    {
        var m = new MakeoverFixture(4); // customer 5 has nose hair
        m.Seconds(1f);
        Send(m, MessageStr.去鼻毛);
        var slot = ControlAllDrag.CurDrawSlot;
        Assert.NotNull(slot);
        // The slot sits two levels below the object that carries the name, hence the two steps up
        // to its parent's parent.
        Assert.Equal("鼻毛", slot!.Node.Parent!.Parent!.Name);
        Assert.NotSame(m.Women.Child(3, 2), slot.Node.Parent.Parent);
    }

    [Fact]
    public void The_strap_goes_on_near_the_face_and_slides_away()
    {
        var m = new MakeoverFixture(5); // customer 6
        m.Seconds(1f);
        Send(m, MessageStr.贴瘦脸带);
        // Gives the step time to raise its flag; only then does the strap react to the tool's
        // position.
        m.Seconds(2.2f);
        var open = Open(m);
        Assert.True(open.Tieshouliantie);
        var pen = ToolFinger.Pen(m);
        pen.Node.Position = open.ShineWith!.Node.Position;
        m.Frames(2);
        Assert.False(open.Tieshouliantie);
        var strap = open.ShineWith.Node.Child(2);
        Assert.Equal("game6-瘦脸带", strap.GetComponent<UiImage>()!.Sprite!.Name);
        // Laying the strap also changes a second picture on the face, again named by the
        // customer's number counted from 1.
        Assert.Equal("game6LeyDown", m.Women.Child(4, 3).GetComponent<UiImage>()!.Sprite!.Name);
        m.Seconds(3.6f); // at 2 s it slides off for 1.5 s
        Assert.False(strap.ActiveSelf);
        var next = m.Game.Panel("GamingPanel").Child(0, 3);
        // At 3.6 s after the strap went on, Next is still hidden. Half a second more makes 4.1 s,
        // just past its time.
        Assert.False(next.ActiveSelf);
        m.Seconds(0.5f); // the next button at 4 s
        Assert.True(next.ActiveSelf);
    }
}

/// <summary>
/// Plays the foundation in two halves: three marked points each take a drop, then the hands rub
/// until the layer is gone. The test sends the rubbing step itself once the drops are on.
/// </summary>
[Collection("statics")]
public class FoundationStepTests
{
    [Fact]
    public void Three_drops_then_rubbing_fades_the_blemishes_and_the_hands_leave()
    {
        var m = new MakeoverFixture(1); // customer 2
        m.Seconds(1f);
        cmessage_center.Instance!.Send(MessageStr.滴上粉底液);
        m.Seconds(2.5f); // eyes close, the face is framed and the bottle comes in
        var foundation = m.Women.Child(5).GetComponent<FoundationWater>()!;
        Assert.True(foundation.NeedFoundation);
        var points = m.Women.Child(5, 1);
        ToolFinger.WaitForTool(m);
        for (int i = 0; i < 3; i++)
        {
            ToolFinger.HoldOn(m, points.Child(i), 0.3);
            // A hold of 0.3 s spans many frames yet adds only one drop, so the count follows the
            // markers and not the time held.
            Assert.Equal(i + 1, foundation.PutWater);
            Assert.False(points.Child(i, 0).ActiveSelf); // its marker goes
        }
        cmessage_center.Instance!.Send(MessageStr.揉脸);
        m.Seconds(2.1f);
        Assert.True(foundation.handsShow);
        var layer = foundation.SmearFoundation!;
        Assert.Equal(1f, layer.Color.A, 2);
        var finger = m.Game.Finger;
        finger.Press(new Vector2(375, 500));
        finger.Hold(2.0);
        finger.Release();
        // Two seconds of rubbing take the layer from 1 to about 0.4, some 0.3 a second. The rest
        // needs about 1.3 s, so the 1.5 s hold finishes it.
        Assert.InRange(layer.Color.A, 0.35f, 0.45f);
        finger.Press(new Vector2(375, 500));
        finger.Hold(1.5);
        finger.Release();
        Assert.False(foundation.handsShow);
        Assert.False(layer.Node.ActiveSelf);
        Assert.False(m.Women.Child(0, 0, 0).ActiveSelf); // the pimples are gone with the blemishes
        // The hands take about two seconds to leave; the foundation node closes and Next appears
        // only after that.
        m.Seconds(2.1f);
        Assert.False(m.Women.Child(5).ActiveSelf);
        Assert.True(m.Game.Panel("GamingPanel").Child(0, 3).ActiveSelf);
    }
}
