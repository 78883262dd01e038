/*
 * Runs the makeover's step sequencer inside the whole game scene and checks its step list, the
 * hand-over from one step to the next, the framing of the face and the idle blink. Each test
 * builds its own MakeoverFixture for a zero-based customer index, calls the sequencer directly and
 * then lets frames or seconds pass, since messages, slides and blinks take effect on later frames.
 * The message center, the game tables and the current WomenMakeUps are reached through static
 * instances, so a test works on whatever the latest fixture has put there.
 */
using System.Numerics;
using FrameWork;
using Salon.Game.Data;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, which the static
/// instances used below depend on.
/// </summary>
[Collection(GameCollection.Name)]
public class SequencerTests
{
    // What the sequencer adds around the tables' mini-game steps, per customer and stage: the head of the
    // list on that stage's build (first build for stage 0 only) and its tail.
    [Theory]
    [InlineData(0, 0, "生成眉毛 生成痘痘 去掉眼镜 扎痘痘", "撕掉面膜")]
    [InlineData(0, 1, "滴上粉底液 揉脸", "睁眼")]
    [InlineData(0, 2, "换睫毛", "换发型 拍照")]
    [InlineData(1, 0, "生成眉毛 喷水", "撕掉面膜")]
    [InlineData(7, 0, "生成眉毛 生成痘痘 扎痘痘", null)]
    public void Each_stage_gets_its_list_from_the_tables(int role, int stage, string head, string? tail)
    {
        var m = new MakeoverFixture(role);
        var seq = m.Sequencer;
        // the opening steps have played by now: build the list again as a new face root does
        m.Record.stageNum = stage;
        // Stage number and flag must both be set before the rebuild, which reads them. With the
        // flag true the list opens with 生成眉毛, as in the stage 0 rows; the stage 1 and 2 rows start
        // without it.
        seq.IsFristFreshList = stage == 0;
        seq.FreshAllNeedDoesList();
        var list = seq.AllNeedDoesMessage.Select(s => s.ToString()).ToList();
        Assert.Equal(head.Split(' '), list.Take(head.Split(' ').Length));
        // A null tail, as for customer index 7, leaves the end of the list to the full comparison
        // below.
        if (tail is not null) Assert.Equal(tail.Split(' '), list.TakeLast(tail.Split(' ').Length));
        // Head and tail pin only the ends. Building the list straight from the two tables with the
        // same role, stage and first-build flag also covers the mini-game steps in between.
        Assert.True(ConfigSteps.TryBuildMakeoverList(GameDate.Instance.roleLevelExcelArray, GameDate.Instance.tinyWequenceExcelArray, role, stage,
            firstBuild: stage == 0, out var expected, out _));
        Assert.Equal(expected, seq.AllNeedDoesMessage);
        // Stages count from 0, so with three icons only stage 2 is the last one.
        Assert.Equal(seq.NeedIcons.Length - 1 == stage, seq.IsLastStage);
    }

    [Fact]
    public void First_step_is_announced_on_start_and_each_finish_hands_over_to_the_next()
    {
        var m = new MakeoverFixture(0);
        var seq = m.Sequencer;
        Assert.Equal(MessageStr.生成眉毛, m.Steps.Delivered.First());
        Assert.Single(m.Steps.Delivered, MessageStr.生成眉毛);
        int before = seq.AllNeedDoesMessage.Count;
        // Read before the turn, because the turn removes the head and shifts this step to index 0.
        var second = seq.AllNeedDoesMessage[1];

        m.Steps.Delivered.Clear();
        // False means the head is finished: it is dropped, and the step behind it is queued for
        // delivery.
        seq.TurnToNextNeedMessage(false);
        Assert.Equal(before - 1, seq.AllNeedDoesMessage.Count);
        Assert.Empty(m.Steps.Delivered); // delivered on the center's next pass, not during the call
        m.Frames(2);
        Assert.Equal(new[] { second }, m.Steps.Delivered);

        // a new stage re-sends its head without dropping it
        m.Steps.Delivered.Clear();
        seq.TurnToNextNeedMessage(true);
        m.Frames(2);
        Assert.Equal(new[] { second }, m.Steps.Delivered);
        Assert.Equal(second, seq.CurrentStep);
    }

    [Fact]
    public void Only_the_first_build_of_a_face_root_brings_the_eyebrows()
    {
        var m = new MakeoverFixture(0);
        var seq = m.Sequencer;
        seq.IsFristFreshList = true; // as a new face root, whose opening steps have not played yet
        seq.FreshAllNeedDoesList();
        Assert.Equal(MessageStr.生成眉毛, seq.AllNeedDoesMessage[0]);
        // The test does not touch the flag between the two builds, so the first build itself has
        // to clear it for the eyebrows to vanish here.
        seq.FreshAllNeedDoesList();
        Assert.DoesNotContain(MessageStr.生成眉毛, seq.AllNeedDoesMessage);
        Assert.Equal(MessageStr.生成痘痘, seq.AllNeedDoesMessage[0]);
    }

    [Fact]
    public void A_step_reaching_an_inactive_face_root_is_ignored()
    {
        var m = new MakeoverFixture(0);
        var seq = m.Sequencer;
        bool acted = false;
        seq.OnStep(MessageStr.换发型, _ => acted = true);
        m.Women.SetActive(false);
        cmessage_center.Instance!.Send(MessageStr.换发型);
        // The message is only queued by Send, so these frames must run while the root is still
        // inactive; reactivating it earlier would let the step through.
        m.Frames(2);
        Assert.False(acted);
        m.Women.SetActive(true);
        // The handler is not registered again, so this also shows that it survives the time the
        // root was inactive.
        cmessage_center.Instance!.Send(MessageStr.换发型);
        m.Frames(2);
        Assert.True(acted);
    }

    /// <summary>A makeover left to settle: the opening steps' own timelines are over.</summary>
    private static MakeoverFixture Settled(int role)
    {
        var m = new MakeoverFixture(role);
        m.Seconds(4f);
        return m;
    }

    [Theory]
    [InlineData(CameraPosition.FullRolePos, 0f, -345f, 0.37f, true)]
    [InlineData(CameraPosition.MousePos, 0f, -910f, 1.4f, false)]
    [InlineData(CameraPosition.LeftEyePos, -230f, -1105f, 1f, true)]
    [InlineData(CameraPosition.RightEyePos, 230f, -1105f, 1f, true)]
    [InlineData(CameraPosition.FullFacePos, 0f, -702f, 0.6806266f, true)]
    [InlineData(CameraPosition.NosePos, 0f, -1828f, 2.270531f, false)]
    [InlineData(CameraPosition.ManNosePos, 0f, -890f, 1.269561f, true)]
    [InlineData((CameraPosition)42, 0f, 0f, 1f, true)]
    public void A_framing_holds_the_tool_while_the_face_slides_and_grows_then_lets_it_go(CameraPosition framing, float x, float y, float scale, bool canMove)
    {
        var m = Settled(0);
        var pen = m.Game.Panel("Pen").GetComponent<PenMove>()!;
        var root = m.Women;
        var from = root.LocalPosition;

        m.Sequencer.ChangeWomenCameraPosition(framing, canMove);
        // The tool is locked within the call itself, even when canMove is true; canMove only
        // decides what it is set to at the end.
        Assert.False(pen.Canmove);
        m.Seconds(0.5f);
        Assert.False(pen.Canmove);
        Assert.NotEqual(from, root.LocalPosition); // on its way
        // The checks fall at 0.5 s, with the face still on its way, and at 1.1 s, with the framing
        // over and the exact target reached.
        m.Seconds(0.6f);

        Assert.Equal(new Vector2(x, y), root.LocalPosition2);
        Assert.Equal(new Vector3(scale, scale, scale), root.LocalScale);
        Assert.Equal(canMove, pen.Canmove);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Asking_for_the_framing_the_face_already_has_moves_nothing_and_frees_the_tool_at_once(bool canMove)
    {
        var m = Settled(0);
        var pen = m.Game.Panel("Pen").GetComponent<PenMove>()!;
        var (at, s) = WomenMakeUps.Framing(CameraPosition.FacePos);
        m.Women.LocalPosition = new Vector3(at, 0);
        m.Women.LocalScale = new Vector3(s, s, s);
        // Starting from the opposite value means the check below can pass only if the call really
        // sets Canmove.
        pen.Canmove = !canMove;

        m.Sequencer.ChangeWomenCameraPosition(CameraPosition.FacePos, canMove);

        // No frame has run since the call, so the tool is freed inside it and not by the end of a
        // slide.
        Assert.Equal(canMove, pen.Canmove);
        m.Frames(3);
        Assert.Equal(new Vector2(at.X, at.Y), m.Women.LocalPosition2);
    }

    [Fact]
    public void A_tool_swapped_in_while_the_face_is_framed_stays_in_hand_when_the_framing_ends()
    {
        // the man's nose-hair step: a still framing and a parked tool's 1 s swap end in the same frame
        var m = Settled(8);
        var pen = m.Game.Panel("Pen").GetComponent<PenMove>()!;
        pen.HidePen();
        m.Seconds(1.1f);
        Assert.True(pen.IsParked);

        // The framing asks for a locked tool at its end, while the swap on the next line asks for
        // a movable one. The swap's wish has to win, or the player would be left holding a tool
        // that cannot move.
        m.Sequencer.ChangeWomenCameraPosition(CameraPosition.ManNosePos, false);
        pen.ChangePenByName("鼻毛器", new Vector3(120, -280, 0), "", 0.75f, true);
        m.Seconds(0.5f);
        Assert.False(pen.Canmove);
        m.Seconds(0.7f);

        Assert.Equal(WomenMakeUps.Framing(CameraPosition.ManNosePos).Position, m.Women.LocalPosition2);
        Assert.True(pen.Canmove);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_idle_blink_goes_half_closed_half_open_every_601_frames(int role)
    {
        var m = Settled(role);
        var seq = m.Sequencer;
        seq.ShowHideEye(EyeStyle.OpenEye);
        seq.CanShakeEye(true);
        var shown = new List<(int Frame, EyeStyle Style)>();
        // Starting from the eye already on show keeps it out of the list, which records changes
        // only.
        EyeStyle? last = EyeStates.Showing(m.Women);
        for (int frame = 0; frame < 2 * WomenMakeUps.BlinkCycleFrames; frame++)
        {
            m.Frames(1);
            var now = EyeStates.Showing(m.Women);
            // A frame on which no eye state can be told adds no entry but still becomes the last
            // value, so a state returning after such a gap would be recorded again and fail the
            // comparison.
            if (now != last && now is { } style) shown.Add((frame, style));
            last = now;
            // the men never show a lash, whatever the face
            if (role >= 7) Assert.DoesNotContain(m.Women.SelfAndDescendants(), n => n.Name == "Eyelash" && n.ActiveInHierarchy);
        }
        int c = WomenMakeUps.BlinkCycleFrames;
        // Frames count from 0, so the change at 90 is seen after the 91st single frame. With a
        // cycle of 601 frames the second blink starts at 691.
        Assert.Equal(new[]
        {
            (90, EyeStyle.HalfOpenEye), (100, EyeStyle.CloseEye), (110, EyeStyle.HalfOpenEye), (120, EyeStyle.OpenEye),
            (c + 90, EyeStyle.HalfOpenEye), (c + 100, EyeStyle.CloseEye), (c + 110, EyeStyle.HalfOpenEye), (c + 120, EyeStyle.OpenEye),
        }, shown);

        // switched off mid-blink it stays where it is; switched on again the cycle starts over
        m.Frames(95);
        seq.CanShakeEye(false);
        m.Frames(200);
        Assert.Equal(EyeStyle.HalfOpenEye, EyeStates.Showing(m.Women));
        seq.CanShakeEye(true);
        // Had the count gone on from 95, these 90 frames would have carried it past 120 and opened
        // the eye. Starting over, it only gets to index 89, and the 11 frames that follow reach
        // index 100, where the eye closes.
        m.Frames(90);
        Assert.Equal(EyeStyle.HalfOpenEye, EyeStates.Showing(m.Women));
        m.Frames(11);
        Assert.Equal(EyeStyle.CloseEye, EyeStates.Showing(m.Women));
    }

    [Fact]
    public void A_sequencer_asked_for_after_the_visit_ended_does_nothing_and_steps_aside()
    {
        var m = new MakeoverFixture(0);
        m.Game.GoHome();
        m.Game.Seconds(2.5f);
        // Cleared after the way home, so whatever is delivered from here on comes from the late
        // call.
        m.Steps.Delivered.Clear();

        // The accessor must still return an object here, so a late caller needs no null check;
        // that object must neither send a step, open the reward panel nor stay registered with the
        // message center.
        WomenMakeUps.Instance!.TurnToNextNeedMessage(false); // a late call from a finished timeline
        m.Frames(3);

        Assert.Empty(m.Steps.Delivered);
        Assert.Null(m.Game.Find("RewardPanel"));
        Assert.DoesNotContain(cmessage_center.Instance!.m_handles, h => h is WomenMakeUps);

        // the next visit's face root is the one reached
        m.Game.EnterVisit();
        Assert.Same(m.Women.GetComponent<WomenMakeUps>(), WomenMakeUps.Instance);
        // Inactive nodes are searched too, so a leftover sequencer from the late call would be
        // found even if it were switched off.
        Assert.Single(m.Game.Host.World.FindAll<WomenMakeUps>(includeInactive: true));
    }
}
