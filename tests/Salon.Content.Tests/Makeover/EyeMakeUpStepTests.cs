using FrameWork;
using Salon.Engine.Core;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>The eye make-up played through the pointer: brows, the eyelid stickers' framing, shadow, liner, opening the eyes.</summary>
[Collection("statics")]
public class EyeMakeUpStepTests
{
    private static MessageStr? Step(MakeoverFixture m) => m.Sequencer.CurrentStep;

    private static void Until(MakeoverFixture m, MessageStr step, float maxSeconds = 8f)
    {
        for (float t = 0; t < maxSeconds && Step(m) != step; t += 1f / 60f) m.Frames(1);
        Assert.Equal(step, Step(m));
    }

    /// <summary>Paints the current slot with the finger until the step moves on or the next button shows.</summary>
    private static void PaintStep(MakeoverFixture m, MessageStr step)
    {
        Until(m, step);
        var panel = m.Game.Panel("GamingPanel").GetComponent<GamePanel>()!;
        ToolFinger.WaitForTool(m, 6f);
        for (int i = 0; i < 8 && Step(m) == step && panel.NextButton?.Node.ActiveInHierarchy != true; i++)
        {
            ToolFinger.PaintCurrentSlot(m, passes: 1);
            m.Seconds(0.2f);
        }
        m.Seconds(1.2f);
        if (Step(m) == step && panel.NextButton?.Node.ActiveInHierarchy == true) m.Game.Tap(panel.NextButton.Node);
        m.Seconds(0.3f);
        Assert.NotEqual(step, Step(m));
    }

    private static DrawSlot? SlotAt(Node? node) => node?.GetComponent<DrawSlot>();

    [Fact]
    public void Brows_shadow_and_liner_chain_left_to_right_and_the_chosen_shadow_is_painted()
    {
        var m = new MakeoverFixture(1, stageNum: 1); // customer 2: stage 2 opens with the brows
        var closed = m.Sequencer.CloseEye!;
        var half = m.Sequencer.HalfOpenEye!;

        // each left slot hands the strokes to its right twin as its step ends (table: step, right twin)
        var chain = new (MessageStr Left, MessageStr Right, Func<Node?> RightTwin)[]
        {
            (MessageStr.刮掉左杂毛, MessageStr.刮掉右杂毛, () => closed.TryChild(2, 0, 1, 0, 0)),
            (MessageStr.左眉毛涂色, MessageStr.右眉毛涂色, () => closed.TryChild(2, 0, 2, 0, 0)),
        };
        foreach (var (left, right, twin) in chain)
        {
            PaintStep(m, left);
            Until(m, right);
            m.Seconds(0.1f);
            Assert.Same(SlotAt(twin()), ControlAllDrag.CurDrawSlot);
            PaintStep(m, right);
        }
        // the brow colour is on every face, revealed, and the guides are gone
        foreach (var face in new[] { closed, half, m.Sequencer.OpenEye! })
            Assert.Equal("game2-眉毛-上色", face.Child(1, 0, 2).Name);

        // foundation and the sticker placing are other steps' business: handed over here
        foreach (var other in new[] { MessageStr.滴上粉底液, MessageStr.揉脸, MessageStr.半眯眼贴上 })
        {
            Until(m, other, 10f);
            m.Sequencer.TurnToNextNeedMessage(false);
        }

        Until(m, MessageStr.选择眼妆, 10f);
        m.Seconds(0.5f);
        var panel = m.Game.Panel("GamingPanel").GetComponent<GamePanel>()!;
        Assert.True(panel.ChooseEyeDrawSuit!.ActiveInHierarchy);
        var cell = GamePanel.Cells(panel.ChooseEyeDrawSuit)[2];
        string? chosen = GamePanel.CellImage(cell)?.Sprite?.Name;
        m.Game.Tap(cell);
        m.Seconds(0.3f);
        m.Game.Tap(panel.NextButton!.Node);
        Until(m, MessageStr.画左眼妆);
        m.Seconds(0.3f);
        Assert.False(panel.ChooseEyeDrawSuit.ActiveInHierarchy);
        // the chosen shadow on both sides of the closed face; only the closed face's left slot takes strokes
        var shadowLeft = closed.Child(1, 0).Children.Last();
        Assert.Equal(chosen, shadowLeft.Name);
        Assert.Equal(chosen, closed.Child(2, 0).Children.Last().Name);
        Assert.Same(SlotAt(shadowLeft.Child(0, 0)), ControlAllDrag.CurDrawSlot);
        foreach (var face in new[] { half, m.Sequencer.OpenEye! })
            foreach (int side in new[] { 1, 2 })
                Assert.False(SlotAt(face.Child(side, 0).Children.Last().Child(0, 0))!.Enabled);

        PaintStep(m, MessageStr.画左眼妆);
        Until(m, MessageStr.画右眼妆);
        Assert.Same(SlotAt(closed.Child(2, 0).Children.Last().Child(0, 0)), ControlAllDrag.CurDrawSlot);
        PaintStep(m, MessageStr.画右眼妆);

        // half-closing makes the liners on all three faces (child 1 of each layer) and moves on by itself
        Until(m, MessageStr.画左眼线, 4f);
        foreach (var (face, suffix) in new[] { (closed, "闭"), (half, "半睁眼"), (m.Sequencer.OpenEye!, "睁") })
            foreach (int side in new[] { 1, 2 })
                Assert.Equal("game2-眼线-" + suffix, face.Child(side, 1).Name);
        Assert.Same(SlotAt(half.Child(1, 1, 0, 0)), ControlAllDrag.CurDrawSlot);
        PaintStep(m, MessageStr.画左眼线);
        Until(m, MessageStr.画右眼线);
        Assert.Same(SlotAt(half.Child(2, 1, 0, 0)), ControlAllDrag.CurDrawSlot);
        PaintStep(m, MessageStr.画右眼线);

        // opening the eyes waits for the next button
        Until(m, MessageStr.睁眼);
        m.Seconds(1.5f);
        Assert.Equal(EyeStyle.OpenEye, EyeStates.Showing(m.Women));
        Assert.True(m.Sequencer.NeedShakeEye);
        Assert.True(panel.NextButton.Node.ActiveInHierarchy);
        m.Game.Tap(panel.NextButton.Node);
        m.Seconds(0.5f);
        Assert.NotEqual(MessageStr.睁眼, Step(m));
    }
}
