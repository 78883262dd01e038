using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// A step that asks for a choice from an item strip: tap a cell at random (seeded), then the next button
/// once it shows. Tapping the next button is also how steps that only wait for a confirmation are played.
/// </summary>
public static class ChoicePlayer
{
    /// <summary>Cells take taps a moment after their strip appears.</summary>
    private const double SettleSeconds = 0.3;

    public static void PickAndConfirm(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next && c.Picked)
        {
            c.Tap(next);
            c.Wait(0.2);
            return;
        }
        if (PanelView.ShowingStrip is not { } strip)
        {
            c.Wait(0.2);
            return;
        }
        c.Wait(SettleSeconds);
        var cells = PanelView.TappableCells(c, strip);
        if (cells.Count == 0)
        {
            c.Wait(0.2);
            return;
        }
        c.Tap(cells[c.Random.Next(cells.Count)]);
        c.Picked = true;
        c.MadeProgress();
        c.Wait(0.3);
    }

    /// <summary>A step done when the player confirms: tap the next button whenever it shows.</summary>
    public static void Confirm(PlayContext c, MessageStr step)
    {
        if (PanelView.NextButton is { } next) c.Tap(next);
        c.Wait(0.2);
    }

    /// <summary>The last step: the photo button, then the shutter, the flashes and the sparkle take their time.</summary>
    public static void TakePhoto(PlayContext c, MessageStr step)
    {
        if (PanelView.PhotoButton is { } button)
        {
            c.Wait(0.3);
            c.Tap(button);
            c.MadeProgress();
        }
        c.Wait(0.5);
    }
}
