/*
 * Checks pairs of equally named PNG shots against per-state limits and reports each pair on one
 * line. Run parses the state list, loads both shots, lets FrameDiff measure them and, for a pair
 * over its limits, has SideBySide build a picture for the diff folder. A missing, undecodable or
 * differently sized shot fails its state without stopping the others. The result is 0 when all
 * states match, 1 when any failed and 2 when the list cannot be used.
 */
using System.Globalization;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Parity;

/// <summary>
/// Compares each listed state's window shot with its headless shot, prints the figures, and for a pair over
/// its limits writes window | headless | difference side by side, strongly differing blocks outlined in red.
/// </summary>
public static class ShotComparison
{
    public static int Run(string listPath, string windowDir, string headlessDir, string diffDir, TextWriter output)
    {
        List<StateLimit> states;
        // Parse rejects a list without states, so an empty file ends in 2 and cannot pass as "0 of
        // 0 match".
        try { states = StateList.Parse(File.ReadAllText(listPath), listPath); }
        catch (Exception e) when (e is FormatException or IOException)
        {
            output.WriteLine($"parity: {e.Message}");
            return 2;
        }

        int failed = 0;
        foreach (var state in states)
        {
            var window = Load(windowDir, state.Name, output);
            var headless = Load(headlessDir, state.Name, output);
            // Load has already printed the reason, and both shots are loaded before this test, so
            // two missing files are both reported.
            if (window is null || headless is null) { failed++; continue; }
            if (window.Width != headless.Width || window.Height != headless.Height)
            {
                output.WriteLine($"parity: {state.Name}: the window shot is {window.Width}x{window.Height}, the headless one {headless.Width}x{headless.Height}");
                failed++;
                continue;
            }
            var diff = FrameDiff.Compare(window, headless);
            // Both limits are inclusive and both must hold: with a limit of 4 strong blocks, 4
            // pass and 5 fail.
            bool ok = diff.MaxMean <= state.MaxMean && diff.StrongBlocks <= state.MaxStrongBlocks;
            output.WriteLine(Figures(state, diff, window.Height) + (ok ? "  ok" : "  FAILED"));
            if (ok) continue;
            failed++;
            Directory.CreateDirectory(diffDir);
            var file = Path.Combine(diffDir, state.Name + ".png");
            File.WriteAllBytes(file, ImageCodec.EncodePng(SideBySide(window, headless, diff)));
            output.WriteLine($"parity: {state.Name}: window | headless | difference written to {Path.GetFullPath(file)}");
        }
        output.WriteLine($"parity: {states.Count - failed} of {states.Count} states match");
        return failed == 0 ? 0 : 1;
    }

    private static string Figures(StateLimit state, FrameDiff d, int height)
    {
        // Blocks are counted from the frame's bottom row as stored; print the worst one as screenshot pixels.
        int bx = d.WorstBlockIndex % d.BlocksAcross, by = d.WorstBlockIndex / d.BlocksAcross;
        // Flips the block row to a top-down y. With blocks of 16 and a height of 100, row 0 gives
        // 84, while the partial row 6 gives 100 - 112 = -12, clamped to 0.
        int x = bx * d.BlockSize, yTop = Math.Max(0, height - (by + 1) * d.BlockSize);
        return string.Format(CultureInfo.InvariantCulture,
            "parity: {0,-12} mean R {1,5:0.00} G {2,5:0.00} B {3,5:0.00} A {4,5:0.00} (limit {5:0.##})  strong blocks {6,4}/{7} (limit {8})  worst block {9,5:0.0} at {10},{11}",
            state.Name, d.MeanR, d.MeanG, d.MeanB, d.MeanA, state.MaxMean, d.StrongBlocks, d.Blocks, state.MaxStrongBlocks, d.WorstBlockMean, x, yTop);
    }

    private static Texture2D? Load(string dir, string name, TextWriter output)
    {
        var path = Path.Combine(dir, name + ".png");
        if (!File.Exists(path))
        {
            output.WriteLine($"parity: {name}: no shot {Path.GetFullPath(path)}");
            return null;
        }
        var tex = ImageCodec.Decode(File.ReadAllBytes(path), name);
        if (tex is null) output.WriteLine($"parity: {name}: {path} is not an image");
        return tex;
    }

    /// <summary>The two shots and their difference (four times as bright), strong blocks outlined.</summary>
    private static Texture2D SideBySide(Texture2D a, Texture2D b, FrameDiff diff)
    {
        int w = a.Width, h = a.Height;
        var tex = new Texture2D(w * 3, h, "parity");
        var dst = tex.Pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = a.Pixels[y * w + x];
                var q = b.Pixels[y * w + x];
                // The output is three shots wide, so its row starts at three times the source
                // offset; the panels then begin at 0, w and 2w. Alpha is forced to 255, so an
                // alpha difference shows up in the printed mean but not in the picture.
                int row = y * w * 3;
                dst[row + x] = p with { A = 255 };
                dst[row + w + x] = q with { A = 255 };
                dst[row + 2 * w + x] = new Rgba32(Bright(p.R, q.R), Bright(p.G, q.G), Bright(p.B, q.B), 255);
            }
        var red = new Rgba32(255, 40, 40, 255);
        int s = diff.BlockSize;
        for (int by = 0; by * s < h; by++)
            for (int bx = 0; bx * s < w; bx++)
            {
                if (!diff.IsStrong(bx, by)) continue;
                // Blocks at the right and top edges may be cut off by the image; the clamped,
                // inclusive corners keep the outline inside the third panel and the array.
                int x0 = bx * s, y0 = by * s, x1 = Math.Min(w, x0 + s) - 1, y1 = Math.Min(h, y0 + s) - 1;
                for (int x = x0; x <= x1; x++) { dst[y0 * w * 3 + 2 * w + x] = red; dst[y1 * w * 3 + 2 * w + x] = red; }
                for (int y = y0; y <= y1; y++) { dst[y * w * 3 + 2 * w + x0] = red; dst[y * w * 3 + 2 * w + x1] = red; }
            }
        return tex;
    }

    /// <summary>
    /// The subtraction is done in int, so its sign is harmless; a difference of 10 becomes 40, and
    /// from 64 upwards the result saturates at 255.
    /// </summary>
    private static byte Bright(byte a, byte b) => (byte)Math.Min(255, Math.Abs(a - b) * 4);
}
