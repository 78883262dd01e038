/*
 * Plays the pedicure in the real scene, from the order of its steps to the payout on the reward
 * screen. Each test opens the feet spa through PedicureFixture; where a later step is wanted,
 * JumpTo drops the steps before it unplayed and announces the wanted one. The tests then move the
 * tool or the finger, let the slides and counters run for a known time and read the result from
 * the sequencer, the tool or the panel. Times are often checked just before and just after the
 * expected moment, so changing a duration breaks them.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Makeover;
using Salon.Game.Pedicure;
using Salon.Game.Services;
using Salon.Game.UI;
using Salon.Testing;

namespace Salon.Content.Tests.Pedicure;

/// <summary>The pedicure's sequencer, nail tool, panel and reward screen in the real scene.</summary>
[Collection(GameCollection.Name)]
public class PedicureTests
{
    [Fact]
    public void The_step_list_is_the_table_in_order_then_the_closing_step_and_the_foam_comes_first()
    {
        var p = new PedicureFixture();
        var expected = new[]
        {
            MessageStr.喷泡泡, MessageStr.海绵擦, MessageStr.铲死皮, MessageStr.扎水泡, MessageStr.擦水泡, MessageStr.涂去毛膏,
            MessageStr.撕去毛膏, MessageStr.磨指甲, MessageStr.剪死皮, MessageStr.拔指甲, MessageStr.剪指甲, MessageStr.修正指甲,
            MessageStr.选择美甲, MessageStr.画美甲, MessageStr.修脚结束,
        };
        Assert.Equal(expected, p.Sequencer.AllNeedDoesMessage);
        // The drawing control is shared with the makeover, so it has to be switched to the foot
        // here.
        Assert.False(ControlAllDrag.Current!.IsWomen);
        Assert.Same(p.Sequencer.Foot!.Child(2, 0, 0).GetComponent<DrawSlot>(), ControlAllDrag.CurDrawSlot);
        Assert.Equal("死皮", p.Sequencer.Callus!.GetChild(0).Name);
    }

    /// <summary>
    /// The sponge fades the foot's grime layer, never the foot: the sole still shows around the callus the next
    /// step scrapes (the sole faded with the layer and left the callus hanging in the air).
    /// </summary>
    [Fact]
    public void Sponging_clears_the_grime_and_the_sole_stays_under_the_callus()
    {
        var p = new PedicureFixture();
        // The frame has the same size as the fixture's default screen, so a screen point can be
        // used directly as a pixel index.
        using var renderer = new Salon.Engine.Rendering.CpuRenderer(750, 1334);
        Rgba32 SoleBelowTheCallus()
        {
            renderer.Draw(Salon.Engine.Rendering.RenderList.Compile(p.Game.Host));
            using var frame = renderer.ReadFrame()!;
            // The sample point lies 1.2 units below the callus, on the sole itself, so the
            // callus's own colour does not count.
            var at = p.Game.Host.Screen.WorldToScreen(p.Sequencer.Callus!.Position + new Vector3(0, -1.2f, 0));
            return frame.GetPixel32((int)at.X, (int)at.Y); // bottom row first, as screen points
        }
        var before = SoleBelowTheCallus();
        // Removing the foam step by hand and turning with true announces the sponge without
        // dropping it, so the step plays although no foam was wiped.
        p.Sequencer.AllNeedDoesMessage.RemoveAt(0);
        p.Sequencer.TurnToNextNeedMessage(true);
        p.Game.Seconds(1.5f);
        Assert.Equal(MessageStr.海绵擦, p.Sequencer.CurrentStep);
        Assert.Equal(0f, p.Sequencer.Foot!.Child(0).GetComponent<UiImage>()!.Color.A, 3);
        // hide the foam still to be wiped and the tool, and look at the foot itself
        p.Sequencer.Foot.Child(3).SetActive(false);
        p.Tool.Node.SetActive(false);
        p.Game.Frames(1);
        var after = SoleBelowTheCallus();
        // Skin is taken as strong red, fair green and clearly less blue. The second check compares
        // the channel sums, so the sole must also have become brighter and not merely look like
        // skin.
        Assert.True(after.R > 200 && after.G > 160 && after.R > after.B + 20, $"no skin below the callus after sponging: {after}");
        Assert.True(after.R + after.G + after.B > before.R + before.G + before.B, $"the sole is no brighter without its grime: {before} then {after}");
    }

    [Fact]
    public void A_framing_the_foot_already_has_leaves_its_scale_and_another_moves_and_zooms_in_one_second()
    {
        var p = new PedicureFixture();
        var root = p.Sequencer.Node;
        // The scale belonging to this framing is ignored, and the root is set to scale 1 instead.
        // With the position already matching, the call must leave that scale alone.
        var (at, _) = FootPositions.Of(FootPosition.Callus1);
        root.LocalPosition = new Vector3(at, 0);
        root.LocalScale = Vector3.One;
        p.Sequencer.TurnToFootPosition(FootPosition.Callus1);
        p.Game.Seconds(1.2f);
        Assert.Equal(1f, root.LocalScale.X);
        p.Sequencer.TurnToFootPosition(FootPosition.MoZhiJia3);
        // The move takes one second; the extra 0.1 s lets it finish before the exact comparison.
        p.Game.Seconds(1.1f);
        var (to, scale) = FootPositions.Of(FootPosition.MoZhiJia3);
        Assert.Equal(to, new Vector2(root.LocalPosition.X, root.LocalPosition.Y));
        Assert.Equal(scale, root.LocalScale.X, 3);
    }

    [Fact]
    public void The_tool_follows_the_finger_by_its_movement_never_on_the_press_frame_and_stays_20_pixels_inside_the_screen()
    {
        var p = new PedicureFixture();
        var tool = p.Tool;
        // The tool's slide-in must be stopped, or it would go on moving the node the test places
        // by hand.
        tool.Node.KillTweens();
        tool.Node.LocalPosition = new Vector3(0, 0, 0);
        tool.Canmove = true;
        var f = p.Game.Finger;
        f.Press(new Vector2(100, 100));
        Assert.Equal(Vector3.Zero, tool.Node.LocalPosition);
        f.MoveTo(new Vector2(160, 140), 0.2);
        // The tool moves by the finger's difference, (160 - 100, 140 - 100), and does not jump to
        // the finger.
        Assert.Equal(new Vector3(60, 40, 0), tool.Node.LocalPosition);
        f.MoveTo(new Vector2(740, 1330), 0.3);
        // The finger moves on by (580, 1190), which would take the tool to (640, 1230). Half the
        // 750 x 1334 screen less 20 px stops it at (355, 647).
        Assert.Equal(new Vector3(375 - 20, 667 - 20, 0), tool.Node.LocalPosition);
        f.Release();
        tool.Canmove = false;
        // With Canmove false a whole drag leaves the tool where it was.
        f.Drag(new Vector2(300, 300), new Vector2(100, 100), 0.2);
        Assert.Equal(new Vector3(355, 647, 0), tool.Node.LocalPosition);
    }

    [Theory]
    [InlineData(false, 1f)] // from the parking spot: one slide in
    [InlineData(true, 2f)]  // on screen: out to the right edge, swapped, then in
    public void Bringing_a_tool_in_takes_one_second_from_the_parking_spot_and_two_when_another_is_out(bool onScreen, float seconds)
    {
        var p = new PedicureFixture();
        var tool = p.Tool;
        tool.Node.KillTweens();
        tool.Node.LocalPosition = onScreen ? new Vector3(0, -200, 0) : tool.ParkingPosition;
        tool.ChangeNailClippersByName("剪子", new Vector3(123, -340, 0), Vector3.Zero, false, "", 1, true, true);
        // Looks 0.1 s before and 0.1 s after the expected end: 0.9 s and 1.1 s from the parking
        // spot, 1.9 s and 2.1 s with a tool on screen.
        p.Game.Seconds(seconds - 0.1f);
        Assert.False(tool.Canmove);
        p.Game.Seconds(0.2f);
        Assert.True(tool.Canmove);
        Assert.Equal(new Vector3(123, -340, 0), tool.Node.LocalPosition);
        Assert.Equal("剪子", tool.Pen!.Sprite!.Name);
        // the scissors' working end is 27 px left of the picture's centre, on the node
        Assert.Equal(27f, tool.Pen.Node.LocalPosition.X);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(11f, true)]
    public void A_swipe_must_go_further_than_10_pixels_to_tear_the_cream_off(float pixels, bool tears)
    {
        var p = new PedicureFixture();
        p.JumpTo(MessageStr.撕去毛膏);
        // Five pieces are left, and the counter is set before the call that makes the next one
        // ready to tear.
        p.Sequencer.TuQuMaoGao = 5;
        p.Sequencer.SiQuMaoGaoForeach();
        p.Game.Frames(1);
        var f = p.Game.Finger;
        f.Press(new Vector2(300, 600));
        // Exactly 10 px is still too short; 11 px tears one piece, taking the count from 5 to 4
        // and clearing the flag that waits for a swipe.
        f.MoveTo(new Vector2(300 + pixels, 600), 0.1);
        f.Release();
        Assert.Equal(tears ? 4 : 5, p.Sequencer.TuQuMaoGao);
        Assert.Equal(!tears, p.Sequencer.SiQuMaoGao);
    }

    [Fact]
    public void The_clipper_cuts_toes_two_to_five_one_tip_at_a_time_and_then_the_next_button_shows()
    {
        var p = new PedicureFixture();
        p.JumpTo(MessageStr.剪指甲);
        p.Game.Seconds(2.5f);
        var nail = p.Sequencer.Nail!;
        // Index 0, the big toe, is left out; indexes 1 to 4 are toes two to five.
        for (int toe = 1; toe <= 4; toe++)
        {
            // The clipping module is the last child of its nail; the name check catches a change
            // in that order.
            var module = nail.GetChild(toe).GetChild(nail.GetChild(toe).ChildCount - 1);
            Assert.Equal("剪指甲", module.Name);
            Assert.Same(module.GetChild(1), p.Sequencer.CurJianzhijiaObj);
            Assert.True(module.GetChild(2).ActiveSelf, $"toe {toe + 1} shows its clip line");
            p.TipOn(module.GetChild(1));
            Assert.False(p.Sequencer.NeedJianZhiJia);
            // One frame of contact is enough to cut. The tool then jumps to the place listed for
            // this toe, with toe index 1 using entry 0.
            Assert.Equal(Salon.Game.Pedicure.Pedicure.ClipperJumps[toe - 1], p.Tool.Node.LocalPosition);
            // Gives the cut tip time to fall and the next toe time to become the current one,
            // which the next round checks first.
            p.Game.Seconds(1.5f);
            Assert.False(module.GetChild(1).ActiveSelf, $"toe {toe + 1}'s tip fell away");
        }
        Assert.Equal(4, p.Sequencer.JianZhiJiaCount);
        Assert.True(p.Panel.NextButton!.Node.ActiveSelf);
        // Four cut nails bring up the next button but do not change the step by themselves.
        Assert.Equal(MessageStr.剪指甲, p.Sequencer.CurrentStep);
    }

    [Fact]
    public void The_chosen_colour_reaches_all_five_nails()
    {
        var p = new PedicureFixture();
        p.JumpTo(MessageStr.选择美甲);
        p.Game.Seconds(0.3f);
        var options = p.Panel.OptionImages();
        Assert.Equal(PedicureUIPanel.ChooserNames, options.Select(o => o.Sprite!.Name));
        p.Game.Tap(options[3].Node.Parent!.Parent!);
        // Colours count from 1, so the option at index 3 is colour 4, the number that also appears
        // in the five painted nail names.
        Assert.Equal(4, p.Sequencer.ChooseColor);
        p.Game.Tap(p.Panel.NextButton!.Node);
        p.Game.Frames(2);
        Assert.Equal(MessageStr.画美甲, p.Sequencer.CurrentStep);
        Assert.False(p.Panel.ChooseNailPolish!.ActiveSelf);
        var nail = p.Sequencer.Nail!;
        var painted = Enumerable.Range(0, 5).Select(i => nail.GetChild(i).GetChild(nail.GetChild(i).ChildCount - 1).Name);
        Assert.Equal(new[] { "one_nail_4", "two_nail_4$200", "three_nail_4", "four_nail_4", "five_nail_4" }, painted);
    }

    [Theory]
    [InlineData(true, 300)]
    [InlineData(false, 0)]
    public void The_reward_pays_300_after_a_watched_video_and_nothing_for_a_closed_one(bool watched, int paid)
    {
        var p = new PedicureFixture();
        p.JumpTo(MessageStr.修脚结束);
        // The closing step is the last in the list, so dropping it leaves the list empty, and that
        // brings up the reward screen.
        p.Sequencer.TurnToNextNeedMessage(false);
        p.Game.Host.RunUntil(() => p.Game.Find("PedicureRewardPanel") is { ActiveInHierarchy: true }, "the reward screen", maxFrames: 60);
        var reward = p.Game.Panel("PedicureRewardPanel").GetComponent<PedicureRewardPanel>()!;
        // Single also checks that the visit recorded its likes exactly once.
        int likes = Assert.Single(p.Game.Record.RemeberLikes);
        p.Game.Seconds(CoinCounter.LikesSeconds + 0.1f);
        Assert.Equal($"{likes} Likes", reward.LikesText!.Text);
        Assert.NotNull(reward.ShowFoot!.Sprite);
        // Taken before the tap, as the base for both ways of being paid.
        int coins = p.Game.Record.goldNum;
        p.Game.Tap(reward.GetRewardsButton!.Node);
        p.Game.Frames(2);
        var card = CelebrationVideo.Showing!;
        if (watched) p.Game.Seconds(CelebrationVideo.Seconds + 0.5f);
        else
        {
            p.Game.Seconds(1f);
            p.Game.Tap(card.CloseButton!.Node);
            // Waits out the video's whole length after it was closed, so a payment that still
            // arrived late would show in the coins.
            p.Game.Seconds(CelebrationVideo.Seconds);
        }
        Assert.Equal(coins + paid, p.Game.Record.goldNum);
        // After a watched video the other button is locked, so the reward cannot be taken twice.
        Assert.Equal(!watched, reward.NoThanksButton!.Interactable);
        if (!watched)
        {
            p.Game.Tap(reward.NoThanksButton.Node);
            // The closed video paid nothing, so the sum is still measured from the same base, now
            // with the panel's own smaller way out.
            Assert.Equal(coins + PedicureRewardPanel.Coins, p.Game.Record.goldNum);
        }
        p.Game.Seconds(3.5f);
        // The gold text counts up over time, so it is compared only after 3.5 s.
        Assert.Equal($"{p.Game.Record.goldNum}", reward.GoldsText!.Text);
        p.Game.Host.RunUntil(() => p.Game.Find("IntroPanel") is { ActiveInHierarchy: true } && p.Game.Find("Pedicure") is null,
            "the menu back and the foot torn down", maxFrames: 600);
    }
}
