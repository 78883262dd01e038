/*
 * Scrubs each makeover paint target with its slot's brush and compares the share of changed pixels
 * with the slot's finish fraction. Slots builds the rows, with Items and PerCustomer expanding
 * them into picture paths; PaintScrub then does the stamping for the theory. The targets and pens
 * come from one static art provider.
 */
using Salon.Content.Art;
using Salon.Content.Art.Brushes;

namespace Salon.Content.Tests.Art.Things;

/// <summary>
/// The makeover brushes finish every face slot they paint: each row is one kind of slot, its brush index and
/// stamp step, its finish fraction, and the pictures it paints for every customer who has it.
/// </summary>
public class MakeoverBrushTests
{
    private static readonly ArtProvider Art = new();

    /// <summary>
    /// Finds item pictures by searching the provider's paths, so newly added items are covered
    /// without touching the table.
    /// </summary>
    private static IEnumerable<string> Items(string marker) =>
        Enumerable.Range(1, 9).SelectMany(n => Art.Paths.Where(p => p.StartsWith($"Women/Game{n}/", StringComparison.Ordinal)
            && p.Contains('$') && p.Contains(marker, StringComparison.Ordinal)));

    /// <summary>
    /// With no customers given it yields a path for all nine; these paths are built, not looked up,
    /// so a missing picture fails the test.
    /// </summary>
    private static IEnumerable<string> PerCustomer(string suffix, params int[] customers) =>
        (customers.Length == 0 ? Enumerable.Range(1, 9) : customers).Select(n => $"Women/Game{n}/game{n}{suffix}");

    /// <summary>
    /// A finish above 1 can be met because the result is changed pixels over needed pixels, and
    /// erasing may change more than are needed. At 3.7, a picture needing 100 pixels must have 370
    /// changed.
    /// </summary>
    public static IEnumerable<object[]> Slots() => new (string Slot, int Brush, int Step, double Finish, bool Erasing, IEnumerable<string> Targets)[]
    {
        ("stray hairs", 2, 30, 0.85, true, PerCustomer("-杂毛")),
        ("brow colour", 2, 20, 0.8, false, PerCustomer("-眉毛-上色")),
        ("eye shadow", 2, 20, 0.8, false, Items("眼影")),
        ("liner", 2, 20, 0.9, false, PerCustomer("-眼线-闭").Concat(PerCustomer("-眼线-半睁眼")).Concat(PerCustomer("-眼线-睁"))),
        ("blush", 1, 20, 0.8, false, Enumerable.Range(1, 7).SelectMany(n => Enumerable.Range(1, 4).Select(k => $"Women/Game{n}/腮红{k}"))),
        ("lips", 1, 30, 0.8, false, Items("唇妆")),
        ("left buck tooth", 1, 20, 2.5, true, new[] { "Women/Game3/龇牙牙齿" }),
        ("right buck tooth", 1, 20, 3.7, true, new[] { "Women/Game3/龇牙牙齿" }),
        ("nose hair", 1, 30, 1.2, true, new[] { "Women/Game5/鼻毛", "Women/Game9/鼻毛" }),
        ("mud mask", 0, 60, 0.9, false, new[] { "Women/Game1/泥膜(脸上)" }),
        ("concealer", 2, 30, 0.8, false, PerCustomer("-遮瑕", 3, 4, 6, 7, 9)),
        ("shaving foam", 0, 30, 0.9, false, PerCustomer("-剃须泡沫", 8, 9)),
        ("foam beard", 5, 30, 0.9, true, PerCustomer("-泡沫胡子", 8, 9)),
    }.Select(s => new object[] { s.Slot, s.Brush, s.Step, s.Finish, s.Erasing, s.Targets.ToArray() });

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_thorough_scrub_with_the_slot_brush_finishes_it(string slot, int brush, int step, double finish, bool erasing, string[] targets)
    {
        // A marker that matches no path would leave the loop empty and let the slot pass untested.
        Assert.NotEmpty(targets);
        // The brush number is a position in WomenPaths, so reordering that list changes which
        // brush each row tests.
        var pen = Art.Draw(BrushArt.WomenPaths.ElementAt(brush))!.Texture;
        // Shortfalls are gathered so that one run reports each failing picture of the slot with
        // the share it reached.
        var short_ = new List<string>();
        foreach (var target in targets)
        {
            var tex = Art.Draw(target)?.Texture;
            Assert.True(tex is not null, $"{slot}: no picture {target}");
            double done = erasing ? PaintScrub.Erase(tex!, pen, step) : PaintScrub.Reveal(tex!, pen, step);
            if (done < finish) short_.Add($"{target} reaches {done:0.000}");
            tex!.Dispose();
        }
        Assert.True(short_.Count == 0, $"{slot} (finish {finish}): " + string.Join("; ", short_));
    }
}
