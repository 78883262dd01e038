/*
 * Starts a makeover for each listed customer, sends one step message, picks an item where a strip
 * is up, and saves the screen as a PNG; it asserts nothing.
 */
using FrameWork;
using Salon.Engine.Capture;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Makeover;

/// <summary>Screens of the game panel with each kind of strip up, written when GAME_PANEL_SHOT_DIR is set, for looking at them.</summary>
[Collection("statics")]
public class GamePanelShots
{
    [Fact]
    public void WritesShotsWhenAsked()
    {
        var dir = Environment.GetEnvironmentVariable("GAME_PANEL_SHOT_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        // The first value is a role counted from 0, so 8 is customer 9.
        foreach (var (customer, step, name) in new[]
        {
            (0, MessageStr.选择唇妆, "lips"), (3, MessageStr.换发型, "hair"), (3, MessageStr.换耳饰, "earrings"),
            (0, MessageStr.换美瞳, "lenses"), (8, MessageStr.换服饰, "men-clothes"), (0, MessageStr.拍照, "photo"),
        })
        {
            var m = new MakeoverFixture(customer);
            cmessage_center.Instance!.Send(step);
            m.Seconds(1.5f);
            // The photo step is captured without a tap.
            if (step != MessageStr.拍照)
            {
                // The strip is the first active child of the panel's child 1, and index 1 is its
                // second cell; the short wait lets the choice show before the capture.
                m.Game.Tap(Salon.Game.Makeover.GamePanel.Cells(m.Game.Panel("GamingPanel").Child(1).Children.First(c => c.ActiveSelf))[1]);
                m.Seconds(0.1f);
            }
            using var shot = ScreenCapture.CaptureNow(m.Game.Host)!;
            File.WriteAllBytes(Path.Combine(dir, name + ".png"), ImageCodec.EncodePng(shot));
        }
    }
}
