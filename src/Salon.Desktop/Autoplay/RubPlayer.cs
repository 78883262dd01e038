using System.Numerics;
using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Steps finished by rubbing (powder, concealer, contour): the finger presses where the press is the tool's and
/// scrubs back and forth, far enough each frame for the rub checks to count it, until the step ends; then the
/// next button when it shows.
/// </summary>
public static class RubPlayer
{
    /// <summary>Half the width of a scrub stroke, in screen points.</summary>
    private const float Reach = 60f;

    /// <summary>Seconds one scrub stroke takes (the checks want more than 20 points of movement a frame).</summary>
    private const double StrokeSeconds = 0.08;

    public static void Rub(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next)
        {
            c.Tap(next);
            c.MadeProgress();
            c.Wait(0.3);
            return;
        }
        if (!ToolHand.InHand)
        {
            c.Wait(0.2);
            return;
        }
        Scrub(c, seconds: 1.0);
        c.MadeProgress();
    }

    /// <summary>Presses on a free spot near the middle of the screen and scrubs there for <paramref name="seconds"/>.</summary>
    public static void Scrub(PlayContext c, double seconds)
    {
        var centre = new Vector2(c.Host.Screen.Width / 2f, c.Host.Screen.Height * 0.45f);
        if (!ToolHand.Grab(c, centre, onReceiver: false))
        {
            c.Wait(0.2);
            return;
        }
        var at = c.Finger.Position;
        double until = c.Now + seconds;
        for (int i = 0; c.Now < until && !c.Finger.Stopped; i++)
            c.Finger.MoveTo(at + new Vector2(i % 2 == 0 ? Reach : -Reach, i % 4 < 2 ? 8 : -8), StrokeSeconds);
        c.Finger.Release();
    }
}
