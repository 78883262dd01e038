using FrameWork;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The lip dead-skin steps: no tool in hand, the finger presses on the play area and scrubs (the kneading
/// hands and the mouth play while it is down), then the next button once the animation has ended.
/// </summary>
public static class MouthPlayers
{
    public static void DeadSkin(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next)
        {
            c.Tap(next);
            c.MadeProgress();
            c.Wait(0.2);
            return;
        }
        // the hands take presses only once they have risen; the wipe from its start
        if (MakeoverView.Sequencer is not { } s || !(s.PushSipigao || s.DrawSipigao))
        {
            c.Wait(0.2);
            return;
        }
        RubPlayer.Scrub(c, seconds: 1.0);
        c.MadeProgress();
    }
}
