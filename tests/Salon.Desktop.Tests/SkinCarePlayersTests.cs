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

    [Fact]
    public void Foundation_and_setting_powder_are_dropped_rubbed_and_brushed_to_the_end()
    {
        var log = PlayAsFarAsPossible(1);
        AssertDone(log, 1, 2, MessageStr.滴上粉底液, MessageStr.揉脸, MessageStr.定妆散粉动画, MessageStr.定妆散粉刷全脸);
    }
}
