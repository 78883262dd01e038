using Salon.Game.Makeover;
using Salon.Game.Pedicure;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Plays the feet spa from the menu: each step at the head of the pedicure's list is played by its row of
/// <see cref="PedicureSteps"/> until the list moves on; the reward screen is collected and the menu comes back.
/// </summary>
public static class PedicurePlayer
{
    public const string RewardPanel = "PedicureRewardPanel";

    public static void Play(PlayContext c)
    {
        c.Where = "pedicure";
        MenuPlayer.StartPedicure(c);
        c.WaitUntil(() => PedicureSteps.Foot?.CurrentStep is not null, "the first step of the pedicure", seconds: 10);
        int steps = 0;
        while (PedicureSteps.Foot?.CurrentStep is { } step)
        {
            c.StandIfAt(step);
            var player = PedicureSteps.Table.TryGetValue(step, out var p) ? p : throw AutoplayStop.NoPlayer(c.Where, step.ToString());
            int left = PedicureSteps.Foot.AllNeedDoesMessage.Count;
            bool Done() => PedicureSteps.Foot is not { } f || f.AllNeedDoesMessage.Count < left;
            c.BeginStep();
            while (!Done())
            {
                player(c, step);
                if (!Done() && c.SecondsWithoutProgress > PlayContext.StuckSeconds)
                    throw AutoplayStop.Stuck(c.Where, $"step {step}", PlayContext.StuckSeconds);
                if (c.Finger.Stopped) throw new AutoplayStop(ExitCode.Ok, "the window was closed");
            }
            steps++;
            c.Say($"pedicure step {step} done at {c.At()}");
            c.Shot($"pedicure-{(int)step:00}");
        }
        c.WaitUntil(() => Live.Of<PedicureRewardPanel>() is { Node.ActiveInHierarchy: true }, "the pedicure reward screen");
        c.Say($"pedicure done at {c.At()} ({steps} steps)");
        c.Shot("pedicure-reward");
        var reward = Live.Of<PedicureRewardPanel>()!;
        c.Wait(0.5);
        if (reward.NoThanksButton is { } ok) c.Tap(ok.Node);
        c.WaitUntil(() => c.Showing(MenuPlayer.Loading) || MenuPlayer.MenuReady(c), "leaving the pedicure reward screen", seconds: 10);
    }
}
