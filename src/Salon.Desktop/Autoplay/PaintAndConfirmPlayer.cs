using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>A paint step whose slot, once finished, waits for the next button (the right brow, the blush, the lips).</summary>
public static class PaintAndConfirmPlayer
{
    public static void Play(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next)
        {
            c.Tap(next);
            c.MadeProgress();
            c.Wait(0.2);
            return;
        }
        PaintSlotPlayer.Sweep(c, step);
    }
}
