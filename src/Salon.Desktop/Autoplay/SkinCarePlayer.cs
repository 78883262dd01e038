using System.Numerics;
using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>Tearing the mud mask off: the finger held down on the play area (the mask peels only then), then the next button.</summary>
public static class SkinCarePlayer
{
    /// <summary>Where the finger presses: an empty part of the play area, below the panels.</summary>
    private static readonly Vector2 PressAt = new(375, 560);

    public static void Tear(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next)
        {
            c.Tap(next);
            c.MadeProgress();
            c.Wait(0.3);
            return;
        }
        var finger = c.Finger;
        finger.Press(PressAt);
        finger.Hold(1.0);
        finger.Release();
        c.MadeProgress();
        c.Wait(0.2);
    }
}
