/*
 * Plays the same visit twice with an art cache the test holds on to, and compares what was shown,
 * how many pictures were drawn, and what stayed in memory.
 */
using Salon.Content.Art;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Content.Tests.Shell;

/// <summary>The program's way of keeping art (pixels taken back when a visit frees them), played through real visits.</summary>
[Collection(GameCollection.Name)]
public class RepeatVisitArtTests
{
    [Fact]
    public void A_repeat_visit_draws_no_picture_and_shows_the_same_pixels()
    {
        // The cache is handed over before the content is set up, so the visits use it and its
        // counters can be read here.
        var cache = new ArtCache(ArtCache.ProgramBudgetBytes, keepOnLoad: false);
        var game = new SalonFixture(beforeContent: h => h.Resources.Register(new ArtProvider(cache)));

        Dictionary<string, int> Visit()
        {
            game.EnterVisit();
            game.Seconds(0.5f);
            // Nodes without an image or sprite drop out, and sprites sharing a name count once, by
            // the first one's pixels.
            var shown = game.Panel("Women").SelfAndDescendants()
                .Select(n => n.GetComponent<UiImage>()?.Sprite).OfType<Sprite>()
                .GroupBy(s => s.Name).ToDictionary(g => g.Key, g => Hash(g.First().Texture));
            game.GoHome();
            game.Seconds(2.5f);
            return shown;
        }

        var first = Visit();
        long drawn = cache.Drawn;
        int live = Texture2D.LiveCount;
        var second = Visit();

        Assert.True(first.Count > 10, $"only {first.Count} pictures on the face");
        Assert.Equal(first, second);
        Assert.Equal(drawn, cache.Drawn);
        // Kept bytes are read only once the background work is done; the limits are 1 and 16 MB.
        cache.WaitForWorkers();
        // a customer's pictures take about 60 MB as pixels; packed they are a few
        Assert.True(cache.KeptBytes is > 1L << 20 and < 16L << 20, $"kept {cache.KeptBytes >> 20} MB after the visit");
        Assert.True(Texture2D.LiveCount <= live, "the second visit left textures behind");
    }

    /// <summary>
    /// HashCode is seeded per process, so these values can be compared within one run but not
    /// stored.
    /// </summary>
    private static int Hash(Texture2D t)
    {
        var h = new HashCode();
        foreach (var p in t.Pixels) h.Add(p);
        return h.ToHashCode();
    }
}
