using FrameWork;
using Salon.Desktop.Autoplay;

namespace Salon.Desktop.Tests;

/// <summary>The skin-care players finish their steps through the pointer alone, in the order a customer's stages have them.</summary>
public class SkinCarePlayersTests
{
    /// <summary>Plays <paramref name="customer"/> from the menu as far as the players go; returns the log.</summary>
    internal static IReadOnlyList<string> PlayAsFarAsPossible(int customer)
    {
        var game = new SalonFixture(r => r.FinishRole = 8);
        var play = new PlayContext(game.Host, game.Finger, game.Host.Log, seed: 7, shotsDir: null, saveShot: null);
        try
        {
            MakeoverPlayer.Play(play, customer);
        }
        catch (AutoplayStop stop) when (stop.ExitCode == ExitCode.NotPlayable)
        {
            // a later step has no player yet: what came before is what is checked
        }
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.StartsWith("error", StringComparison.OrdinalIgnoreCase));
        return game.Host.Log.Lines.ToList();
    }

    internal static void AssertDone(IReadOnlyList<string> log, int customer, int stage, params MessageStr[] steps)
    {
        foreach (var step in steps)
            Assert.Contains(log, l => l.StartsWith($"autoplay: customer {customer} stage {stage} step {step} done"));
    }

    public static TheoryData<int, int, MessageStr[]> Stages => new()
    {
        { 1, 2, [MessageStr.滴上粉底液, MessageStr.揉脸, MessageStr.定妆散粉动画, MessageStr.定妆散粉刷全脸] },
        { 2, 1, [MessageStr.喷水, MessageStr.滴导出液, MessageStr.贴上黑头贴, MessageStr.撕掉黑头贴, MessageStr.喷收缩液体, MessageStr.黑头渐渐消失] },
        { 4, 1, [MessageStr.唇部喷水, MessageStr.棉签擦脏, MessageStr.涂去死皮膏] },
        { 5, 1, [MessageStr.去掉眼镜, MessageStr.去眼屎, MessageStr.去鼻毛] },
        { 9, 1, [MessageStr.去鼻毛] },
        { 5, 2, [MessageStr.面部阴影刷全脸, MessageStr.涂鼻子阴影] },
        { 3, 2, [MessageStr.点遮瑕膏, MessageStr.抹匀遮瑕] },
        { 6, 1, [MessageStr.贴瘦脸带] },
        { 8, 2, [MessageStr.涂刮胡膏, MessageStr.刮胡子] },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_skin_care_steps_of_a_stage_are_played_to_their_end_through_the_pointer(int customer, int stage, MessageStr[] steps)
    {
        var log = PlayAsFarAsPossible(customer);
        AssertDone(log, customer, stage, steps);
    }
}
