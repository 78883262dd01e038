using static Salon.Desktop.Autoplay.LiveObjects;
using Salon.Engine.UI;
using Salon.Game.Services;
using Salon.Game.UI;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The reward screen at the end of a stage: now and then (seeded) the finger picks the button that plays the
/// celebration clip first and watches it to the end; otherwise it takes the plain button. It waits for the
/// coins to fly and the screen to give way: to the next stage, or after the last stage back to the menu.
/// </summary>
public static class RewardPlayer
{
    /// <summary>One reward screen in this many is answered with the celebration clip.</summary>
    private const int ClipOneIn = 3;

    /// <summary>Answers the reward screen; true when it was the customer's last stage (the menu is back).</summary>
    public static bool Answer(PlayContext c)
    {
        c.WaitUntil(() => Live<RewardPanel>() is { } p && p.Node.ActiveInHierarchy
            && (p.ShowNow?.ActiveInHierarchy == true || p.FinishPanel?.ActiveInHierarchy == true), "the reward screen's page");
        var panel = Live<RewardPanel>()!;
        bool last = panel.FinishPanel?.ActiveInHierarchy == true;
        bool clip = c.Random.Next(ClipOneIn) == 0;
        var button = last ? (clip ? panel.GetRewardsButton : panel.NoThanksButton) : (clip ? panel.ADGoNextButton : panel.GoNextButton);
        if (button is null) throw new AutoplayStop(ExitCode.Failure, $"{c.Where}: the reward screen has no button to go on with");
        c.Wait(0.5); // the page settles and its buttons take taps
        c.WaitUntil(() => button.Interactable && SimplePlayers.Tappable(c, button.Node), "a tappable button on the reward screen");
        c.Tap(button.Node);
        if (clip)
        {
            c.WaitUntil(() => CelebrationVideo.Showing is not null, "the celebration clip", seconds: 5);
            c.WaitUntil(() => CelebrationVideo.Showing is null, "the celebration clip playing to its end");
            c.Say($"{c.Where} watched the celebration clip");
        }
        if (last)
        {
            c.WaitUntil(() => MenuPlayer.MenuReady(c), "the menu after the last reward screen");
            return true;
        }
        c.WaitUntil(() => !panel.Node.ActiveInHierarchy, "the reward screen giving way to the next stage");
        return false;
    }
}
