/*
 * Plays two chains of care steps from end to end with a simulated finger: the blackheads on the
 * nose, then the lips. Most links follow one cycle: wait until the step's flag and Canmove show
 * the tool is armed, hold the tool on its target until the flag drops, let the effect run, and tap
 * Next. A few steps send their successor themselves. The order matters, because each step starts
 * from what the one before left on the face and in the sequencer.
 */
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>The nose and lip care the tool works itself, played through the pointer.</summary>
[Collection("statics")]
public class NoseAndLipCareTests
{
    private static MessageStr? Step(MakeoverFixture m) => m.Sequencer.CurrentStep;

    /// <summary>
    /// Checks the condition before each frame, so one that already holds costs no time, and once
    /// more at the end, so a timeout fails with the given description. Ten seconds come to about
    /// 600 frames.
    /// </summary>
    private static void Until(MakeoverFixture m, Func<bool> done, string what, float maxSeconds = 10f)
    {
        for (float t = 0; t < maxSeconds && !done(); t += 1f / 60f) m.Frames(1);
        Assert.True(done(), what);
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a button that is on under a hidden parent counts as not
    /// showing.
    /// </summary>
    private static bool NextShowing(MakeoverFixture m) => m.Game.Panel("GamingPanel").GetComponent<GamePanel>()!.NextButton!.Node.ActiveInHierarchy;

    private static void TapNext(MakeoverFixture m)
    {
        m.Game.Tap(m.Game.Panel("GamingPanel").GetComponent<GamePanel>()!.NextButton!.Node);
        m.Seconds(0.3f);
    }

    /// <summary>
    /// The point is fixed for the default 750 by 1334 screen, with 375 as its middle, so this
    /// helper suits only fixtures of that size.
    /// </summary>
    private static void HoldOnPlayArea(MakeoverFixture m, double seconds)
    {
        m.Game.Finger.Press(new System.Numerics.Vector2(375, 560));
        m.Game.Finger.Hold(seconds);
        m.Game.Finger.Release();
    }

    [Fact]
    public void The_nose_chain_waits_for_the_tool_at_the_nose_and_the_strip_tears_only_while_held()
    {
        var m = new MakeoverFixture(1); // customer 2: the blackheads come first
        Until(m, () => Step(m) == MessageStr.喷水, "the spray step");
        var nose = ToolSteps.Open(m.Game.Host)!.Foundation!.Child(0);
        var film = nose.Child(1, 0).GetComponent<UiImage>()!;
        // The step flags sit on a component of the tool's own node. A raised flag means the step
        // is waiting for the tool, and it drops once the tool is held at the nose.
        var action = ToolFinger.Pen(m).Node.GetComponent<NoseCareSteps>()!;
        // Both conditions are needed: the flag says the step is waiting, Canmove that the tool has
        // arrived and follows the finger.
        Until(m, () => action.Penhu && ToolFinger.Pen(m).Canmove, "the spray armed");
        // held away from the nose nothing happens
        ToolFinger.HoldOn(m, m.Women.Child(2, 3), 0.3);
        Assert.True(action.Penhu);
        ToolFinger.HoldOn(m, nose, 0.1);
        Assert.False(action.Penhu);
        m.Seconds(1.2f);
        Assert.True(film.Color.A > 0.9f, $"water film alpha {film.Color.A}");
        Until(m, () => NextShowing(m), "the next button after the spray");
        Assert.True(film.Color.A < 0.01f);
        TapNext(m);

        Assert.Equal(MessageStr.滴导出液, Step(m));
        Until(m, () => action.daochu && ToolFinger.Pen(m).Canmove, "the dropper armed");
        ToolFinger.HoldOn(m, nose, 0.1);
        // One image serves both droppers, and its sprite name tells which liquid is on: di here,
        // di2 after the strip.
        var liquid = nose.Child(2).GetComponent<UiImage>()!;
        Assert.Equal("di", liquid.Sprite!.Name);
        var open = ToolSteps.Open(m.Game.Host)!;
        Until(m, () => open.KneadDaoChu, "the kneading hands on the nose", 8f);
        Assert.True(liquid.Color.A > 0.9f);
        // Kneading goes in holds of one second, eight at most, and ends when Next appears, so the
        // test does not hang on the exact draining time.
        for (int i = 0; i < 8 && !NextShowing(m); i++) HoldOnPlayArea(m, 1.0);
        Assert.True(NextShowing(m), "kneading drains the liquid and shows the next button");
        TapNext(m);

        Assert.Equal(MessageStr.贴上黑头贴, Step(m));
        Until(m, () => action.ChangeBlackHeat && ToolFinger.Pen(m).Canmove, "the strip armed");
        var hint = ToolSteps.Hint(m.Game.Host, 0)!;
        Assert.True(hint.ActiveSelf, "the first strip shows its hint");
        ToolFinger.HoldOn(m, nose, 0.1);
        Assert.False(action.ChangeBlackHeat);
        m.Seconds(3.1f);
        // laid before the hint's time was up, the strip still lets the hint go, once and for all
        Assert.False(hint.ActiveSelf);
        Assert.False(m.Record.Fristheitou);
        // the strip step sends the next one by itself
        Assert.Equal(MessageStr.撕掉黑头贴, Step(m));
        var strip = ToolFinger.Pen(m).Other!.Child(3).GetComponent<SkeletonAnimation>()!;
        // Three seconds without a finger must not move the tear: a TimeScale of 0 keeps the
        // animation frozen.
        m.Seconds(3f);
        Assert.Equal(0f, strip.TimeScale);
        Assert.False(NextShowing(m));
        // Holds add up. Half a second is too little, and the 0.9 s below brings the total to 1.4
        // s, which finishes the tear.
        HoldOnPlayArea(m, 0.5);
        Assert.False(NextShowing(m)); // half torn: still waiting
        Assert.Equal(0f, strip.TimeScale);
        HoldOnPlayArea(m, 0.9);
        m.Frames(2);
        Assert.True(NextShowing(m));
        TapNext(m);

        Assert.Equal(MessageStr.喷收缩液体, Step(m));
        Until(m, () => action.shousuo && ToolFinger.Pen(m).Canmove, "the second dropper armed");
        Assert.Equal("di2", liquid.Sprite!.Name);
        ToolFinger.HoldOn(m, nose, 0.1);
        Until(m, () => open.KneadShouSuo1, "the kneading after the shrinking liquid", 8f);
        // This loop watches the step instead of Next, because draining the shrinking liquid sends
        // the following step without a tap.
        for (int i = 0; i < 8 && Step(m) == MessageStr.喷收缩液体; i++) HoldOnPlayArea(m, 1.0);
        Assert.Equal(MessageStr.黑头渐渐消失, Step(m));
        for (int i = 0; i < 8 && !NextShowing(m); i++) HoldOnPlayArea(m, 1.0);
        Assert.True(NextShowing(m));
        Assert.True(nose.Child(0).GetComponent<UiImage>()!.Color.A < 1f, "the blackheads fade with the kneading");
    }

    [Fact]
    public void The_lip_chain_sprays_then_the_swab_and_the_balm_play_the_mouth_only_while_the_finger_moves()
    {
        var m = new MakeoverFixture(3); // customer 4: lip care in the first stage
        Until(m, () => Step(m) == MessageStr.扎痘痘, "the first player step");
        m.Seconds(1.5f);
        // The sequencer's own list is emptied and refilled in place, so that Next walks through
        // just these steps. The photo step at the end gives the balm a successor to advance to.
        var list = m.Sequencer.AllNeedDoesMessage;
        list.Clear();
        list.AddRange(new[] { MessageStr.唇部喷水, MessageStr.棉签擦脏, MessageStr.涂润唇膏, MessageStr.拍照 });
        // The first step of the new list is sent by hand, since no tap on Next leads to it.
        cmessage_center.Instance!.Send(MessageStr.唇部喷水);
        var pen = ToolFinger.Pen(m);
        var action = pen.Node.GetComponent<LipCareSteps>()!;
        var mouth = m.Sequencer.Mouse!.Child(2);
        Until(m, () => action.ChunPenhu && pen.Canmove, "the lip spray armed");
        Assert.Same(mouth, action.MousePos);
        ToolFinger.HoldOn(m, mouth, 0.1);
        Assert.False(action.ChunPenhu);
        Until(m, () => NextShowing(m), "the next button after the lip spray");
        TapNext(m);

        foreach (var (step, clip) in new[] { (MessageStr.棉签擦脏, "1m"), (MessageStr.涂润唇膏, "6chungao") })
        {
            Assert.Equal(step, Step(m));
            // Either flag is accepted so that one loop body serves both the swab and the balm.
            Until(m, () => (action.Mianqian1 || action.Runchungao1) && pen.Canmove, $"{step} armed");
            ToolFinger.HoldOn(m, mouth, 0.1);
            m.Seconds(0.5f);
            var skeleton = mouth.GetComponent<SkeletonAnimation>()!;
            Assert.Equal(clip, skeleton.CurrentAnimationName());
            // TrackTime tells how far the mouth's clip has played; if it is unchanged to three
            // decimals after a still hold, the clip stood still.
            float before = skeleton.GetCurrent(0)!.TrackTime;
            // a finger held still does not play the mouth
            HoldOnPlayArea(m, 0.5);
            Assert.Equal(before, skeleton.GetCurrent(0)!.TrackTime, 3);
            var finger = m.Game.Finger;
            for (int i = 0; i < 12 && !NextShowing(m); i++)
            {
                finger.Press(new System.Numerics.Vector2(300, 560));
                // The finger swings between x 420 and 300 in 20 moves of 0.05 s, about one second
                // of rubbing for each press, and twelve presses at most.
                for (int k = 0; k < 20; k++) finger.MoveTo(new System.Numerics.Vector2(k % 2 == 0 ? 420 : 300, 560), 0.05);
                finger.Release();
            }
            Assert.True(NextShowing(m), $"{step}: rubbing plays the mouth to the end and shows the next button");
            // These flags are static and would outlive the step, so they must be down before the
            // next one starts.
            Assert.False(WomenMakeUps.Mianqian2 || WomenMakeUps.Runchungao2);
            TapNext(m);
        }
        Assert.Equal(MessageStr.拍照, Step(m));
    }
}
