/*
 * Plays the makeover through the test fixture and captures the panel once for each entry in a
 * table of customer, step message and file name. Every entry builds its own fixture, so a pick
 * made for one picture can't carry into the next. Customers are counted from 0 here, so 8 is the
 * ninth.
 */
using FrameWork;
using Salon.Engine.Capture;
using Salon.Engine.Graphics;
using Salon.Game.Makeover;
using Salon.Testing;

namespace Salon.Shots;

/// <summary>The game panel over a makeover with each kind of strip up and one item picked, and the photo button.</summary>
internal static class PanelShots
{
    public static void WriteAll(string dir)
    {
        foreach (var (customer, step, name) in new[]
        {
            (0, MessageStr.选择唇妆, "lips"), (3, MessageStr.换发型, "hair"), (3, MessageStr.换耳饰, "earrings"),
            (0, MessageStr.换美瞳, "lenses"), (2, MessageStr.换服饰, "clothes"), (8, MessageStr.换服饰, "men-clothes"), (0, MessageStr.拍照, "photo"),
            (0, MessageStr.换配饰, "necklaces"), (8, MessageStr.换配饰, "men-necklaces"), (4, MessageStr.选择眼妆, "eye-shadow"),
        })
        {
            var game = new SalonFixture(r => { r.chooseRoleId = customer; r.FinishRole = 8; });
            game.TapPlay();
            // The step message is sent only once the panel is active and PenAnimation exists, with
            // at most 400 frames allowed for that.
            game.Host.RunUntil(() => game.Find("GamingPanel") is { ActiveInHierarchy: true } && game.Find("PenAnimation") is not null,
                "the game panel is up", maxFrames: 400);
            cmessage_center.Instance!.Send(step);
            game.Seconds(1.5f);
            var strips = game.Panel("GamingPanel").Child(1).Children;
            // Takes the first active strip with at least two cells and taps its second. Without
            // such a strip the picture is taken untapped.
            if (strips.FirstOrDefault(c => c.ActiveSelf && GamePanel.Cells(c).Count > 1) is { } strip)
            {
                game.Tap(GamePanel.Cells(strip)[1]);
                game.Seconds(0.1f);
            }
            using var shot = ScreenCapture.CaptureNow(game.Host)!;
            File.WriteAllBytes(Path.Combine(dir, $"panel-{name}.png"), ImageCodec.EncodePng(shot));
        }
    }
}
