using Salon.Content.Art.DressKit;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Hair;
using Salon.Content.Art.Kit;

namespace Salon.Content.Tests.Art.Dress;

public class HairTuckTests
{
    public static TheoryData<string> FreedEars => new(HairCatalogue.All
        .Where(e => DressLayout.FreeEars(e.Name) is (true, _) or (_, true)).Select(e => e.Name));

    /// <summary>
    /// Where the hair tucks behind a freed ear its dark edge runs over the hair only: on the face, just above
    /// the ear's top, the worn sprite stays clear (the edge used to leave a dash at each temple).
    /// </summary>
    [Theory]
    [MemberData(nameof(FreedEars))]
    public void A_freed_ear_leaves_no_tuck_edge_on_the_face(string name)
    {
        var e = HairCatalogue.All.Single(h => h.Name == name);
        var look = CustomerLook.Of(e.Customer);
        var frame = HeadFrame.For(look.IsMan);
        var place = DressLayout.Hair(name);
        float cx = place.Position.X, cy = place.Position.Y + DressLayout.DressNodeY;
        var tex = HairFamily.DrawWorn(e).Texture;
        var (left, right) = DressLayout.FreeEars(name);
        var marked = new List<string>();
        foreach (float side in new[] { left ? 1f : 0f, right ? -1f : 0f }.Where(s => s != 0))
            foreach (float y in new[] { frame.EarTop + 7f, frame.EarTop + 10f })
                for (float x = frame.EarInner - 18f; x <= HeadShape.HalfWidth(look, y) - 4f; x += 2f)
                {
                    int tx = (int)(tex.Width / 2f + (side * x - cx) / place.Scale.X);
                    int ty = (int)(tex.Height / 2f + (y - cy) / place.Scale.Y);
                    if (tx >= 0 && ty >= 0 && tx < tex.Width && ty < tex.Height && tex.GetPixel32(tx, ty).A > 0)
                        marked.Add($"({side * x}, {y})");
                }
        Assert.True(marked.Count == 0, $"{name} draws over the face at {string.Join(" ", marked.Take(6))}");
    }

    /// <summary>
    /// The hair frames a freed ear: wherever it lies a little above the ear's top, it reaches down to the ear's
    /// outline, so no crescent of background shows between the two (a window cut square round the ear left one).
    /// </summary>
    [Theory]
    [MemberData(nameof(FreedEars))]
    public void A_freed_ear_meets_the_hair_with_no_gap_above_it(string name)
    {
        var e = HairCatalogue.All.Single(h => h.Name == name);
        var look = CustomerLook.Of(e.Customer);
        var AlphaAt = WornAlpha(e);
        using var ear = EarPainter.LeftEar(look);
        var bounds = ear.Bounds;
        var (left, right) = DressLayout.FreeEars(name);
        var gaps = new List<string>();
        foreach (float side in new[] { left ? 1f : 0f, right ? -1f : 0f }.Where(s => s != 0))
            for (float x = bounds.Left + bounds.Width * 0.45f; x <= bounds.Right - 12f; x += 6f)
            {
                float top = bounds.Bottom;
                while (top > bounds.Top && !ear.Contains(x, top)) top -= 1f;
                if (AlphaAt(side * x, top + 30f) > 200 && AlphaAt(side * x, top + 8f) < 128)
                    gaps.Add($"({side * x}, {top + 8f})");
            }
        Assert.True(gaps.Count == 0, $"{name} leaves a gap above the ear at {string.Join(" ", gaps.Take(6))}");
    }

    /// <summary>
    /// Long hair falls on behind a freed ear: under the lobe it runs unbroken down to where the style ends (the
    /// earrings draw above the hair, so no strip of background needs to be left open for them).
    /// </summary>
    [Theory]
    [MemberData(nameof(FreedEars))]
    public void Long_hair_runs_on_below_a_freed_ear(string name)
    {
        var e = HairCatalogue.All.Single(h => h.Name == name);
        var look = CustomerLook.Of(e.Customer);
        var hook = FaceLayout.Of(e.Customer).LobeHook;
        var AlphaAt = WornAlpha(e);
        var (left, right) = DressLayout.FreeEars(name);
        var holes = new List<string>();
        foreach (float side in new[] { left ? 1f : 0f, right ? -1f : 0f }.Where(s => s != 0))
        {
            // only where the hair hangs beside the ear well below the lobe: short cuts and updos end above it
            float outside = side * (HeadFrame.For(look.IsMan).EarOuter + 40f);
            for (float y = hook.Y - 100f; y > e.Style.End + 40f && AlphaAt(outside, y) > 200; y -= 40f)
                if (AlphaAt(side * hook.X, y) < 200) holes.Add($"({side * hook.X}, {y})");
        }
        Assert.True(holes.Count == 0, $"{name} leaves background showing below the ear at {string.Join(" ", holes.Take(6))}");
    }

    /// <summary>The worn hair's alpha at a face-root point, as its placement puts the picture.</summary>
    private static Func<float, float, int> WornAlpha(HairCatalogue.Entry e)
    {
        var place = DressLayout.Hair(e.Name);
        float cx = place.Position.X, cy = place.Position.Y + DressLayout.DressNodeY;
        var tex = HairFamily.DrawWorn(e).Texture;
        return (x, y) =>
        {
            int tx = (int)(tex.Width / 2f + (x - cx) / place.Scale.X), ty = (int)(tex.Height / 2f + (y - cy) / place.Scale.Y);
            return tx >= 0 && ty >= 0 && tx < tex.Width && ty < tex.Height ? tex.GetPixel32(tx, ty).A : 0;
        };
    }
}
