/*
 * Feeds the pointer frame by frame, or sends step messages directly, and checks how rubbing fades
 * images, drives the mouth animation and times the props. Rub raises one of the static
 * WomenMakeUps flags over two fresh images, Rubbing drags the held pointer and Lift releases it.
 * Rubbing starts at x = 100 each time, so a call made without a Lift can begin with a jump back.
 * The timing tests look just before and just after the expected moment, so a change of a few
 * frames can fail them.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.Services;

namespace Salon.Content.Tests.Makeover;

/// <summary>Rubbing steps that fade images, the mouth that plays while the finger moves, and the prop scenes' timing.</summary>
[Collection("statics")]
public class RubAndPropTests
{
    /// <summary>Raises one rub check over two fresh images at the given alpha; returns the images that fade.</summary>
    private static List<UiImage> Rub(MakeoverFixture m, string flag, float alpha)
    {
        var seq = m.Sequencer;
        var images = new List<UiImage>();
        for (int i = 0; i < 2; i++)
        {
            var image = UiFactory.CreateImage(m.Women, "rubbed" + i, null, new Vector2(50));
            image.Color = new Color(1, 1, 1, alpha);
            images.Add(image);
        }
        // The images are assigned before the flag goes up, so the check finds them from its first
        // frame. The eye step takes its images in separate fields and leaves the third one null;
        // the other steps share one list.
        switch (flag)
        {
            case nameof(WomenMakeUps.CoatedParticle):
                seq.OpenEyeShineWith = images[0];
                seq.HalfOpenEyeShineWith = images[1];
                seq.CloseEyeShineWith = null;
                WomenMakeUps.CoatedParticle = true;
                break;
            case nameof(WomenMakeUps.Concealer): seq.ConcealerNeed = images; WomenMakeUps.Concealer = true; break;
            case nameof(WomenMakeUps.FaceHighlight): seq.ConcealerNeed = images; WomenMakeUps.FaceHighlight = true; break;
            case nameof(WomenMakeUps.NoseHighlight): seq.ConcealerNeed = images; WomenMakeUps.NoseHighlight = true; break;
        }
        return images;
    }

    /// <summary>
    /// Reads the static flag by name. Any name not listed falls through to NoseHighlight.
    /// </summary>
    private static bool Raised(string flag) => flag switch
    {
        nameof(WomenMakeUps.CoatedParticle) => WomenMakeUps.CoatedParticle,
        nameof(WomenMakeUps.Concealer) => WomenMakeUps.Concealer,
        nameof(WomenMakeUps.FaceHighlight) => WomenMakeUps.FaceHighlight,
        _ => WomenMakeUps.NoseHighlight,
    };

    /// <summary>Presses, then moves <paramref name="step"/> px right per frame for <paramref name="frames"/> frames, held.</summary>
    private static void Rubbing(MakeoverFixture m, float step, int frames, float y = 300)
    {
        var p = m.Game.Host.Pointer;
        var at = new Vector2(100, y);
        p.Feed(true, at);
        m.Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            // The position is worked out from the start point, so step is the exact distance moved
            // in each frame.
            p.Feed(true, at + new Vector2(step * i, 0));
            m.Frames(1);
        }
    }

    private static void Lift(MakeoverFixture m)
    {
        // Releases at the pointer's present position, so that letting go adds no movement.
        m.Game.Host.Pointer.Feed(false, m.Game.Host.Pointer.Position);
        m.Frames(1);
    }

    [Theory]
    [InlineData(nameof(WomenMakeUps.CoatedParticle), 20)]
    [InlineData(nameof(WomenMakeUps.Concealer), 20)]
    [InlineData(nameof(WomenMakeUps.FaceHighlight), 10)]
    [InlineData(nameof(WomenMakeUps.NoseHighlight), 10)]
    public void Rubbing_fades_only_on_moves_past_the_threshold_and_finishes_when_gone(string flag, float threshold)
    {
        var m = new MakeoverFixture(0);
        var images = Rub(m, flag, 1f);
        // The fade is 0.2 alpha per second, about 0.0033 for each frame that counts.
        float dt = 1f / 60f, fade = 0.2f * dt;

        // Holding still must not fade anything. The pointer stays pressed at x = 100, where the
        // next call starts, so no jump is counted between the two.
        Rubbing(m, 0, 20);
        Assert.Equal(1f, images[0].Color.A);

        // just under the threshold each frame: every second frame has moved far enough
        Rubbing(m, threshold - 1, 20);
        // With a threshold of 20 the finger moves 19 px a frame: 19 is too little, 38 after two
        // frames is enough, and the distance starts again. Twenty frames therefore give ten fades,
        // to about 0.967.
        Assert.Equal(1f - 10 * fade, images[0].Color.A, 0.0005f);
        // The second image is expected one fade lower than the first, so the two can't be swapped
        // in this check.
        Assert.Equal(images[0].Color.A - fade, images[1].Color.A, 0.0005f);
        Lift(m);

        // One and a half fades are left, so two counted moves use them up and four frames are
        // plenty. The second image is still near 0.96, so the step's end depends on the first.
        images[0].Color = new Color(1, 1, 1, fade * 1.5f);
        Rubbing(m, threshold + 1, 4);
        Lift(m);
        Assert.False(Raised(flag));
        m.Seconds(1.6f);
        // The eye step is left out because this test expects the next button only from the other
        // three.
        if (flag != nameof(WomenMakeUps.CoatedParticle))
            Assert.True(m.Game.Panel("GamingPanel").GetComponent<GamePanel>()!.NextButton!.Node.ActiveSelf);
    }

    [Fact]
    public void While_the_celebration_card_is_up_nothing_is_rubbed()
    {
        var m = new MakeoverFixture(0);
        var images = Rub(m, nameof(WomenMakeUps.FaceHighlight), 1f);
        CelebrationVideo.Play(m.Game.Host, _ => { });
        m.Frames(1);
        // 30 px a frame is well past this step's threshold of 10, so only the card can be what
        // stops the fade.
        Rubbing(m, 30, 20);
        Assert.Equal(1f, images[0].Color.A);
    }

    [Fact]
    public void The_mouth_plays_only_while_the_finger_moves()
    {
        var m = new MakeoverFixture(0);
        var mouth = m.Women.Child(3, 2).GetComponent<SkeletonAnimation>()!;
        WomenMakeUps.Mianqian2 = true;
        Rubbing(m, 5, 3);
        Assert.Equal(1.2f, mouth.TimeScale);
        Rubbing(m, 0, 2);
        Assert.Equal(0f, mouth.TimeScale);
        // Moves of 2 px a frame count as standing still and moves of 5 px as rubbing, so the limit
        // lies between them.
        Rubbing(m, 2, 2);
        Assert.Equal(0f, mouth.TimeScale);
        Rubbing(m, 5, 2);
        Assert.Equal(1.2f, mouth.TimeScale);
        Lift(m);
        Assert.Equal(0f, mouth.TimeScale);

        // The first flag is lowered before the second goes up, so the speed of 1 can only come
        // from the second step.
        WomenMakeUps.Mianqian2 = false;
        WomenMakeUps.Runchungao2 = true;
        Rubbing(m, 5, 3);
        Assert.Equal(1f, mouth.TimeScale);
    }

    [Fact]
    public void The_mask_spoon_comes_out_after_2_888_seconds_and_is_in_hand_a_second_later()
    {
        var m = new MakeoverFixture(0);
        var pen = m.Game.Panel("Pen").GetComponent<PenMove>()!;
        pen.HidePen();
        // Gives the pen time to reach its parking place, which the distance check below relies on.
        m.Seconds(1.1f);
        cmessage_center.Instance!.Send(MessageStr.涂抹面膜);
        m.Frames(1);
        Assert.True(m.Game.Panel("PenAnimation").Child(0).ActiveSelf);
        // With the frame above this is about 2.867 seconds, just short of 2.888. The next 0.1 goes
        // past it, and one more second passes 3.888, when the tool can be moved.
        m.Seconds(2.85f);
        // still waiting at the parking place (the mask step's framing lets the tool move at once)
        Assert.True(System.Numerics.Vector3.Distance(pen.ParkingPosition(), pen.Node.LocalPosition) < 0.5f);
        m.Seconds(0.1f);
        Assert.Equal("一勺面膜", pen.Pen!.Sprite!.Name);
        Assert.False(pen.Canmove);
        m.Seconds(1f);
        Assert.True(pen.Canmove);
        Assert.Equal(Vector3.Zero, pen.Node.LocalPosition);
        Assert.Equal(40, pen.Node.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void The_powder_step_goes_on_by_itself_3_7447_seconds_after_it_starts()
    {
        var m = new MakeoverFixture(0);
        cmessage_center.Instance!.Send(MessageStr.定妆散粉动画);
        m.Frames(1);
        // Counted a frame after the start, so the step's own message is not mistaken for the next
        // one. The checks then fall at about 3.717 and 3.817 seconds, on either side of 3.7447.
        int before = m.Steps.Delivered.Count;
        m.Seconds(3.7f);
        Assert.Equal(before, m.Steps.Delivered.Count);
        m.Seconds(0.1f);
        Assert.Equal(before + 1, m.Steps.Delivered.Count);
        Assert.Equal("散粉刷", m.Game.Panel("Pen").GetComponent<PenMove>()!.NormalPenSprite!.Name);
    }

    [Fact]
    public void A_second_lens_pick_restarts_the_flight_and_the_last_pick_is_carried()
    {
        var m = new MakeoverFixture(0);
        var pen = m.Game.Panel("Pen").GetComponent<PenMove>()!;
        var props = PenAnimationControl.Instance!;
        props.ChangeFristEyeBall("美瞳1");
        m.Seconds(2f);
        props.ChangeFristEyeBall("美瞳3");
        m.Seconds(2f);
        // Four seconds after the first pick but two after the second. Had the first flight run on,
        // its lens would be in hand by now, since a flight takes between 2 and 2.6 seconds.
        Assert.False(pen.Pen!.Node.ActiveSelf);
        m.Seconds(0.6f);
        Assert.Equal("美瞳3", pen.Pen!.Sprite!.Name);
        m.Seconds(2.1f);
        Assert.True(pen.Canmove);
        Assert.Equal(new Vector3(100, -120, 0), pen.Node.LocalPosition);
    }

    [Fact]
    public void The_dead_skin_cream_asks_for_next_only_when_the_mouth_has_taken_it_all()
    {
        var m = new MakeoverFixture(0);
        var next = m.Game.Panel("GamingPanel").GetComponent<GamePanel>()!.NextButton!.Node;
        // Hidden first, so that seeing it later proves this step asked for it.
        next.SetActive(false);
        cmessage_center.Instance!.Send(MessageStr.涂去死皮膏);
        m.Seconds(3.5f);
        Assert.True(WomenMakeUps.Sipigao);
        Assert.True(m.Game.Panel("PenAnimation").Child(4).ActiveSelf);

        // rubbing for a while, then stopping: the mouth stops, and no next button yet
        Rubbing(m, 5, 30);
        Lift(m);
        m.Seconds(1f);
        Assert.False(next.ActiveSelf);

        // rubbing on until the mouth animation ends
        for (int i = 0; i < 6 && WomenMakeUps.Sipigao; i++)
        {
            // At most six rounds of 40 frames, about four seconds of rubbing, so a mouth that
            // never finishes fails the check below instead of hanging the test. The Lift keeps the
            // return to x = 100 from being a drag.
            Rubbing(m, 5, 40);
            Lift(m);
        }
        Assert.False(WomenMakeUps.Sipigao);
        Assert.True(next.ActiveSelf);
        Assert.False(m.Game.Panel("PenAnimation").Child(4).ActiveSelf);
    }
}
