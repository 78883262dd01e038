using FrameWork;
using Salon.Desktop.Autoplay;
using Salon.Game.Makeover;

namespace Salon.Desktop.Tests;

/// <summary>The eye, lip and teeth mini-games played by the finger alone, each from its first step to the photo.</summary>
public class AutoplayFaceStepTests
{
    // customers who wear glasses take them off first in their first stage, which these games skip
    public static TheoryData<int, MessageStr[]> Games => new()
    {
        { 2, new[] { MessageStr.刮掉左杂毛, MessageStr.刮掉右杂毛, MessageStr.左眉毛涂色, MessageStr.右眉毛涂色 } },
        { 2, new[] { MessageStr.选择眼妆, MessageStr.画左眼妆, MessageStr.画右眼妆, MessageStr.半眯眼, MessageStr.画左眼线, MessageStr.画右眼线, MessageStr.睁眼 } },
        { 3, new[] { MessageStr.换睫毛, MessageStr.换美瞳 } },
        { 6, new[] { MessageStr.显示双眼皮贴, MessageStr.半眯眼贴上, MessageStr.展示双眼皮状态 } },
        { 2, new[] { MessageStr.选择面妆, MessageStr.画面妆, MessageStr.选择唇妆, MessageStr.半张嘴巴, MessageStr.画唇妆, MessageStr.嘴巴合上 } },
        { 3, new[] { MessageStr.展示张嘴兔牙, MessageStr.修补兔牙, MessageStr.结束修牙 } },
        { 4, new[] { MessageStr.抹匀死皮膏, MessageStr.擦死皮 } },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_face_mini_game_is_played_through_the_pointer_to_the_next_stage_step(int customer, MessageStr[] steps)
    {
        var game = new SalonFixture(r => r.FinishRole = 8);
        var play = new PlayContext(game.Host, game.Finger, game.Host.Log, seed: 7, shotsDir: null, saveShot: null);
        MenuPlayer.StartMakeover(play, customer);
        play.Where = $"customer {customer}";
        var list = WomenMakeUps.Instance!.AllNeedDoesMessage;
        list.Clear();
        list.AddRange(steps);
        list.Add(MessageStr.拍照);
        cmessage_center.Instance!.Send(steps[0]);
        game.Frames(2);
        // steps that only start something move on by themselves, so the current step is played, not the listed one
        for (int i = 0; i < steps.Length + 2 && WomenMakeUps.Instance!.CurrentStep is { } step && step != MessageStr.拍照; i++)
            MakeoverPlayer.PlayStep(play, step);
        Assert.Equal(MessageStr.拍照, WomenMakeUps.Instance!.CurrentStep);
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
    }
}
