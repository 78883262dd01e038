using System.Numerics;
using FrameWork;
using Salon.Content.Tests.Makeover;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Game.Feedback;
using Salon.Game.Makeover;
using Salon.Game.UI;

namespace Salon.Content.Tests.Feedback;

/// <summary>
/// The answers to touches and finished steps in the real play scene: what shows and sounds, and that none of
/// it changes the steps, the game's random sequence, or what a photo keeps.
/// </summary>
[Collection(GameCollection.Name)]
public class TouchFeedbackTests
{
    private static int Chimes(MakeoverFixture m) => AudioMixer.Of(m.Game.Host).History.Count(h => h.ClipName == "步骤完成");

    [Fact]
    public void A_played_step_sparkles_and_chimes_a_handed_on_one_does_not_and_the_steps_go_on_as_before()
    {
        var m = new MakeoverFixture(0);
        var seq = m.Sequencer;
        var layer = FeedbackLayer.Of(m.Game.Host);
        m.Seconds(1f);
        var expected = seq.AllNeedDoesMessage.Skip(1).Take(2).ToList();
        int chimes = Chimes(m);

        seq.TurnToNextNeedMessage(false); // played: the step lasted a second
        Assert.Equal(chimes + 1, Chimes(m));
        Assert.True(layer.StepBurst!.AliveCount > 0);
        seq.TurnToNextNeedMessage(false); // handed straight on
        Assert.Equal(chimes + 1, Chimes(m));
        m.Frames(2);

        Assert.Equal(expected, m.Steps.Delivered.TakeLast(2));
        Assert.Equal(expected[1], seq.CurrentStep);
        m.Seconds(1.2f);
        Assert.False(layer.Showing);
    }

    [Fact]
    public void The_stage_photo_keeps_no_sparkle_and_the_reward_screen_bursts_with_stars()
    {
        var m = new MakeoverFixture(0);
        var seq = m.Sequencer;
        var layer = FeedbackLayer.Of(m.Game.Host);
        seq.AllNeedDoesMessage.RemoveRange(0, seq.AllNeedDoesMessage.Count - 2);
        m.Seconds(1f);
        seq.TurnToNextNeedMessage(false);
        m.Seconds(0.6f);
        Assert.True(layer.Showing);

        seq.TurnToNextNeedMessage(false); // the last step: the photo is taken at the end of this frame
        Assert.False(layer.Showing);
        m.Game.Host.RunUntil(() => m.Game.Find("RewardPanel") is { ActiveInHierarchy: true }, "the reward screen", maxFrames: 60);
        Assert.True(layer.StageStars!.AliveCount > 0 && layer.StageHearts!.AliveCount > 0);
    }

    [Fact]
    public void The_feedback_leaves_the_games_random_sequence_as_it_was()
    {
        static int NextDraw(bool celebrate)
        {
            var m = new MakeoverFixture(0);
            if (celebrate)
            {
                var layer = FeedbackLayer.Of(m.Game.Host);
                layer.StepDone(new Vector2(300, 600));
                layer.StageDone(Vector3.Zero);
                layer.ToolPressed(Vector3.Zero);
            }
            m.Frames(3);
            return m.Game.Host.Random.Next();
        }
        Assert.Equal(NextDraw(celebrate: false), NextDraw(celebrate: true));
    }

    [Fact]
    public void The_happy_blink_goes_through_the_three_faces_and_lets_go_when_a_step_takes_the_eyes()
    {
        var m = new MakeoverFixture(0);
        var seq = m.Sequencer;
        var faces = new List<EyeStyle?>();
        void Watch(float seconds)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                m.Frames(1);
                var now = EyeStates.Showing(seq.Node);
                if (faces.Count == 0 || faces[^1] != now) faces.Add(now);
            }
        }
        seq.ShowHideEye(EyeStyle.OpenEye);
        seq.CanShakeEye(true);
        seq.HappyBlink();
        Watch(0.8f);
        Assert.Equal(new EyeStyle?[] { EyeStyle.OpenEye, EyeStyle.HalfOpenEye, EyeStyle.CloseEye, EyeStyle.HalfOpenEye, EyeStyle.OpenEye }, faces);

        // a step shuts the eyes and stops the idle blink during the happy one: they stay shut
        faces.Clear();
        seq.CanShakeEye(true);
        seq.HappyBlink();
        Watch(WomenMakeUps.HappyDelaySeconds + 0.1f);
        seq.CanShakeEye(false);
        seq.ShowHideEye(EyeStyle.CloseEye);
        Watch(0.8f);
        Assert.Equal(EyeStyle.CloseEye, faces[^1]);
    }

    [Fact]
    public void Painting_leaves_a_fading_trail_of_the_colour_painted()
    {
        var m = new MakeoverFixture(0);
        var seq = m.Sequencer;
        var face = seq.OpenEye!.Child(0);
        UiBridge.Instance!.CreatTemplateToNeedOBJ(face, new Vector3(0, 910, 0), "Women/Game1/", "腮红1", false, "", seq.PenSprite[1], 20, 1, 4, true, 0.8f);
        m.Frames(2);
        var slot = ControlAllDrag.CurDrawSlot!;
        var trail = FeedbackLayer.Of(m.Game.Host).Trail!;
        var target = slot.oldPixels!;
        int best = 0;
        for (int i = 1; i < target.Length; i++) if (target[i].A > target[best].A) best = i;
        var cheek = slot.StampToScreenPoint(best % slot.width, best / slot.width);
        for (int i = 0; i < 5; i++) slot.DrawAtScreenPoint(cheek + new Vector2(12 * i, 0));
        Assert.Equal(5, trail.DotCount); // a dot for each stamp on the layer, painted anew or gone over
        slot.DrawAtScreenPoint(cheek + new Vector2(50, 0));
        Assert.Equal(5, trail.DotCount); // too close to the last dot
        slot.DrawAtScreenPoint(new Vector2(-500, -500));
        Assert.Equal(5, trail.DotCount); // off the layer
        m.Seconds(trail.Lifetime + 0.05f);
        Assert.Equal(0, trail.DotCount);
    }

    [Theory]
    [InlineData(false, 0.8f, 0.2f, 0.6f)] // a revealing slot leaves the mean of its picture, clear pixels left out
    [InlineData(true, 1f, 1f, 1f)]        // a wiping slot leaves foam white
    public void The_trail_colour_is_what_the_slot_leaves(bool erasing, float r, float g, float b)
    {
        var picture = new Rgba32[70]; // a picture's bytes: 204, 51, 153 are 0.8, 0.2, 0.6
        for (int i = 0; i < picture.Length; i++)
            picture[i] = i % 2 == 0 ? new Rgba32(204, 51, 153, (byte)(i % 4 == 0 ? 255 : 77)) : new Rgba32(0, 255, 0, 0);
        var c = DrawSlot.TrailColour(picture, erasing);
        Assert.Equal((r, g, b), (c.R, c.G, c.B), new ApproxColour());
    }

    private sealed class ApproxColour : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
