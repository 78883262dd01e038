using System.Numerics;
using FrameWork;
using Salon.Game.Data;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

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
        seq.IsFristFreshList = stage == 0;
        seq.FreshAllNeedDoesList();
        var list = seq.AllNeedDoesMessage.Select(s => s.ToString()).ToList();
        Assert.Equal(head.Split(' '), list.Take(head.Split(' ').Length));
        if (tail is not null) Assert.Equal(tail.Split(' '), list.TakeLast(tail.Split(' ').Length));
        Assert.True(ConfigSteps.TryBuildMakeoverList(GameDate.Instance.roleLevelExcelArray, GameDate.Instance.tinyWequenceExcelArray, role, stage,
            firstBuild: stage == 0, out var expected, out _));
        Assert.Equal(expected, seq.AllNeedDoesMessage);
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
        var second = seq.AllNeedDoesMessage[1];

        m.Steps.Delivered.Clear();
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
        m.Frames(2);
        Assert.False(acted);
        m.Women.SetActive(true);
        cmessage_center.Instance!.Send(MessageStr.换发型);
        m.Frames(2);
        Assert.True(acted);
    }
}
