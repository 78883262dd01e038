using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Plays one customer's makeover from the game panel to the end: the step at the head of the sequencer's
/// list is looked up in <see cref="StepPlayers"/> and played until it is done; each stage's reward screen
/// is answered; the visit ends when the menu is back.
/// </summary>
public static class MakeoverPlayer
{
    public static void Play(PlayContext c, int customer)
    {
        c.Where = $"customer {customer}";
        MenuPlayer.StartMakeover(c, customer);
        if (MakeoverView.CurrentStep(c) is not { } step)
            throw new AutoplayStop(ExitCode.NotPlayable,
                $"{c.Where}: the play scene has no makeover steps yet (no sequencer); stopping at the game panel");
        throw AutoplayStop.NoPlayer(c.Where, step.ToString());
    }
}
