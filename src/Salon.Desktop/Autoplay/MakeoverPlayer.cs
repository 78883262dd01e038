using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Plays one customer's makeover from the menu to the end: the step at the head of the sequencer's list is
/// looked up in <see cref="StepPlayers"/> and played until the list moves on; each stage's reward screen is
/// answered; the visit ends when the menu is back after the last stage.
/// </summary>
public static class MakeoverPlayer
{
    public static void Play(PlayContext c, int customer)
    {
        c.Where = $"customer {customer}";
        MenuPlayer.StartMakeover(c, customer);
        c.WaitUntil(() => MakeoverView.CurrentStep is not null, "the first step of the makeover", seconds: 10);
        int stage = 0;
        while (true)
        {
            c.Steps.Observe(c);
            if (MakeoverView.CurrentStep is { } step)
            {
                // read while the stage is played: the last stage's photo resets the saved stage to the first
                stage = MakeoverView.Stage;
                c.Where = $"customer {customer} stage {stage}";
                c.StandIfAt(step);
                PlayStep(c, step);
                continue;
            }
            // The list ran out: the stage ends with its photo and the reward screen.
            c.WaitUntil(() => MakeoverView.RewardShowing(c), "the reward screen at the end of the stage");
            c.Say($"customer {customer} stage {stage} done at {c.At()} ({c.Steps.DoneInStage} steps)");
            c.Shot($"customer{customer}-stage{stage}-reward");
            c.Photo($"customer{customer}-stage{stage}-photo", MakeoverView.Sequencer?.PickUpCurRole);
            c.Steps.NewStage();
            if (RewardPlayer.Answer(c)) return;
            c.WaitUntil(() => MakeoverView.CurrentStep is not null, "the first step of the next stage");
        }
    }

    /// <summary>Plays <paramref name="step"/> until the sequencer drops it; stops the run if it stalls.</summary>
    public static void PlayStep(PlayContext c, MessageStr step)
    {
        var player = StepPlayers.For(step) ?? throw AutoplayStop.NoPlayer(c.Where, step.ToString());
        int left = MakeoverView.StepsLeft;
        bool Done() => MakeoverView.StepsLeft < left || MakeoverView.CurrentStep != step;
        c.Steps.Observe(c);
        c.BeginStep();
        while (!Done())
        {
            player(c, step);
            if (c.Finger.Stopped) throw new AutoplayStop(ExitCode.Ok, "the window was closed");
            if (!Done() && c.SecondsWithoutProgress > PlayContext.StuckSeconds)
                throw AutoplayStop.Stuck(c.Where, $"step {step}", PlayContext.StuckSeconds);
        }
        c.Steps.Observe(c);
    }
}
