/*
 * Plays the game headlessly for nine customers and saves pictures of each one dressed with the
 * same cell position from every strip. WriteAll starts a fresh fixture per customer, waits for the
 * game panel, then for each step sends its message, finds the strip that opened and taps a cell.
 * It writes one PNG per customer, then uses Sheet to combine the final shots and the mid-way full
 * views into two contact sheets.
 */
using FrameWork;
using Salon.Engine.Capture;
using Salon.Engine.Graphics;
using Salon.Game.Makeover;
using Salon.Testing;

namespace Salon.Shots;

/// <summary>Each customer dressed from the strips: hair, clothes, necklace and earrings, one pick each (cell <c>pick</c>).</summary>
internal static class DressShots
{
    private static readonly MessageStr[] Steps = { MessageStr.换发型, MessageStr.换服饰, MessageStr.换配饰, MessageStr.换耳饰 };

    public static void WriteAll(string dir, int pick)
    {
        var shots = new List<Texture2D>();
        var full = new List<Texture2D>();
        for (int customer = 0; customer < 9; customer++)
        {
            var game = new SalonFixture(r => { r.chooseRoleId = customer; r.FinishRole = 8; });
            game.TapPlay();
            // Messages sent before the panel is up would find no strips to open, so the loop waits
            // for both objects, for at most 400 frames.
            game.Host.RunUntil(() => game.Find("GamingPanel") is { ActiveInHierarchy: true } && game.Find("PenAnimation") is not null,
                "the game panel is up", maxFrames: 400);
            foreach (var step in Steps)
            {
                // between steps the next button puts the last strip away
                foreach (var open in game.Panel("GamingPanel").Child(1).Children) open.SetActive(false);
                cmessage_center.Instance!.Send(step);
                game.Seconds(1.5f);
                var strips = game.Panel("GamingPanel").Child(1).Children;
                // Takes the first active child that has cells, which is why the earlier strips are
                // hidden above: one left open could be chosen instead. If none qualifies, the step
                // is passed over without a tap.
                if (strips.FirstOrDefault(c => c.ActiveSelf && GamePanel.Cells(c).Count > 0) is { } strip)
                {
                    var cells = GamePanel.Cells(strip).Where(c => c.ActiveInHierarchy).ToList();
                    // A pick beyond the end falls back to the last visible cell: pick 7 among 5
                    // cells taps index 4.
                    if (cells.Count > 0) game.Tap(cells[Math.Min(pick, cells.Count - 1)]);
                    game.Seconds(0.2f);
                }
                // clothes and necklace are chosen with the whole customer in view
                if (step == MessageStr.换配饰) full.Add(ScreenCapture.CaptureNow(game.Host)!);
            }
            var shot = ScreenCapture.CaptureNow(game.Host)!;
            File.WriteAllBytes(Path.Combine(dir, $"dressed-{customer + 1}-pick{pick}.png"), ImageCodec.EncodePng(shot));
            shots.Add(shot);
        }
        using var sheet = Sheet(shots, columns: 5);
        File.WriteAllBytes(Path.Combine(dir, $"dressed-sheet-pick{pick}.png"), ImageCodec.EncodePng(sheet));
        using var fullSheet = Sheet(full, columns: 5);
        File.WriteAllBytes(Path.Combine(dir, $"dressed-full-sheet-pick{pick}.png"), ImageCodec.EncodePng(fullSheet));
        // The sheets copy pixels from these textures, so they are released only after both sheets
        // are built.
        foreach (var shot in shots.Concat(full)) shot.Dispose();
    }

    /// <summary>The shots at half size, side by side in rows.</summary>
    private static Texture2D Sheet(List<Texture2D> shots, int columns)
    {
        // The row count rounds up: 9 shots in 5 columns give 13 / 5 = 2 rows. The first shot sets
        // the cell size, so the list must not be empty.
        int w = shots[0].Width / 2, h = shots[0].Height / 2, rows = (shots.Count + columns - 1) / columns;
        var sheet = new Texture2D(w * columns, h * rows, "dress sheet");
        for (int k = 0; k < shots.Count; k++)
        {
            // texture rows run bottom-up, so the first row of shots goes last
            int ox = k % columns * w, oy = (rows - 1 - k / columns) * h;
            // Halving keeps every second pixel of every second row, without averaging.
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    sheet.Pixels[(oy + y) * sheet.Width + ox + x] = shots[k].Pixels[2 * y * shots[k].Width + 2 * x];
        }
        return sheet;
    }
}
