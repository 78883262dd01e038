/*
 * Exercises ArtCache with small generated sprites: what it hands out, what it keeps and when it
 * has to draw again. The tests load a path with a recipe, may recycle or prefetch it, and judge
 * the outcome by KeptBytes, IsKept and Drawn. Packing and unpacking go on in workers, so the tests
 * call WaitForWorkers before checking what such a step left behind. Picture packs well and Noise
 * hardly at all, which decides how fast a budget fills. The collection attribute keeps these tests
 * from running alongside others of the same collection.
 */
using System.Numerics;
using Salon.Content.Art;
using Salon.Engine;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art;

[Collection(GameCollection.Name)]
public partial class ArtCacheTests
{
    // Large enough (over the pool's smallest size) that freed copies come back through the pixel pool.
    private const int Side = 200;
    /// <summary>
    /// Size of one unpacked picture at four bytes a pixel: 200 * 200 * 4 = 160,000. Budgets and
    /// expected sizes below are multiples of it.
    /// </summary>
    private const long PictureBytes = Side * Side * 4;

    /// <summary>
    /// The shade goes into the red channel and the names, so pictures of different shades differ in
    /// both pixels and name. Equal shades give equal pictures, which lets a test build the expected
    /// drawing afresh.
    /// </summary>
    private static Sprite Picture(byte shade)
    {
        var t = new Texture2D(Side, Side, $"pic{shade}");
        // a clear half and a soft fill, as drawn art has
        for (int i = Side * Side / 2; i < t.Pixels.Length; i++) t.Pixels[i] = new Rgba32(shade, (byte)(i / Side), (byte)(i / Side / 2), 200);
        // One odd pixel in the clear half, with four different channel values, shows up swapped
        // channels or a lost faint pixel after unpacking.
        t.Pixels[0] = new Rgba32(1, 2, 3, 4);
        return new Sprite(t, new RectInt(0, 0, Side, Side), new Vector2(0.5f, 0.25f), 50f, $"pic{shade}");
    }

    /// <summary>
    /// Random bytes in every channel leave a packer nothing to shorten, so a kept copy costs about
    /// a full PictureBytes. The fixed seed makes the noise repeatable, so a redrawn copy can be
    /// compared with it.
    /// </summary>
    private static Sprite Noise(int seed)
    {
        var t = new Texture2D(Side, Side, $"noise{seed}");
        new Random(seed).NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(t.Pixels.AsSpan()));
        return new Sprite(t, new RectInt(0, 0, Side, Side), new Vector2(0.5f, 0.5f), 100f, $"noise{seed}");
    }

    private static void SameDrawing(Sprite expected, Sprite actual)
    {
        // The textures must be separate objects, or painting one copy would change the other and
        // the pixel comparison would prove nothing.
        Assert.NotSame(expected.Texture, actual.Texture);
        Assert.Equal(expected.Texture.Pixels, actual.Texture.Pixels);
        Assert.Equal((expected.Rect, expected.Pivot, expected.PixelsPerUnit, expected.Name, expected.Texture.Name),
            (actual.Rect, actual.Pivot, actual.PixelsPerUnit, actual.Name, actual.Texture.Name));
    }

    [Fact]
    public void A_drawn_picture_is_kept_packed_and_loads_again_as_drawn()
    {
        var cache = new ArtCache(16 * PictureBytes, keepOnLoad: false);
        var fresh = Picture(7);
        // Held in a variable so that the loads pass the same delegate: a drawing is known by its
        // path together with its recipe, as the last check of this test shows.
        Func<Sprite> recipe = () => Picture(7);

        var first = cache.Load("A", recipe);
        // With keepOnLoad off the packing is left to the workers, so the kept size is settled only
        // after they finish.
        cache.WaitForWorkers();
        long packed = cache.KeptBytes; // packed while the picture is in use
        // The lower bound proves that something was kept, the upper that it was packed: at most
        // 40,000 of the 160,000 bytes.
        Assert.InRange(packed, 1, PictureBytes / 4);
        // False means the cache did not take the texture over, so the caller still owns it and
        // disposes it on the next line.
        Assert.False(cache.Recycle("A", first.Texture)); // kept already: its texture is freed the ordinary way
        first.Texture.Dispose();

        var second = cache.Load("A", recipe);
        SameDrawing(fresh, second);
        Assert.Equal(1, cache.Drawn);
        // Serving a load from the packed copy must neither use that copy up nor add a second one.
        Assert.Equal(packed, cache.KeptBytes);
        // painted: its pixels are not the drawing any more, so they go to the pool; the packed picture still serves
        second.Texture.SetPixel(5, 5, Color.Black);
        second.Texture.Apply();
        Assert.False(cache.Recycle("A", second.Texture));
        second.Texture.Dispose();
        SameDrawing(fresh, cache.Load("A", recipe));
        Assert.Equal(1, cache.Drawn);

        // another path, or the same path drawn by another recipe, is its own drawing
        var other = cache.Load("A", recipe);
        // The texture was loaded for path A, so offering it under B must be refused, or B would
        // later show A's picture.
        Assert.False(cache.Recycle("B", other.Texture));
        SameDrawing(Picture(9), cache.Load("A", () => Picture(9)));
    }

    [Fact]
    public void Shared_drawings_give_every_load_its_own_copy()
    {
        var cache = new ArtCache(16 * PictureBytes, keepOnLoad: true);
        var fresh = Picture(7);
        Func<Sprite> recipe = () => Picture(7);
        var a = cache.Load("A", recipe);
        var b = cache.Load("A", recipe);
        Assert.NotSame(a.Texture, b.Texture);
        // Painting and then freeing the first copy must reach neither the second copy nor the kept
        // pixels that serve the third load.
        a.Texture.SetPixel(0, 0, Color.Black);
        a.Texture.Apply();
        a.Texture.Dispose();
        SameDrawing(fresh, b);
        SameDrawing(fresh, cache.Load("A", recipe));
        Assert.Equal(1, cache.Drawn);
    }

    [Fact]
    public void The_cache_keeps_within_its_budget_dropping_the_least_recently_used()
    {
        // Room for three unpacked pictures. The fourth distinct path forces one out, and loading
        // P0 again first makes that P1 rather than P0.
        var cache = new ArtCache(3 * PictureBytes, keepOnLoad: true);
        var recipes = Enumerable.Range(0, 5).Select(i => (Path: $"P{i}", Recipe: (Func<Sprite>)(() => Picture((byte)i)))).ToList();
        foreach (var (path, recipe) in recipes.Take(3)) cache.Load(path, recipe);
        cache.Load("P0", recipes[0].Recipe); // P0 used again: P1 is now the oldest
        cache.Load("P3", recipes[3].Recipe);

        Assert.True(cache.KeptBytes <= cache.BudgetBytes);
        Assert.Equal(new[] { true, false, true, true }, recipes.Take(4).Select(r => cache.IsKept(r.Path, r.Recipe)));
        Assert.Equal(4, cache.Drawn);
        // P1 was dropped, so this load has to run its recipe again and the count goes from 4 to 5.
        cache.Load("P1", recipes[1].Recipe);
        Assert.Equal(5, cache.Drawn);

        // Pictures that hardly pack: the oldest goes, and comes back when the loader frees its untouched texture.
        var noisy = new ArtCache(2 * PictureBytes + PictureBytes / 2, keepOnLoad: false);
        var noise = Enumerable.Range(0, 3).Select(i => (Path: $"N{i}", Recipe: (Func<Sprite>)(() => Noise(i)))).ToList();
        // Waiting after each load fixes the order in which the pictures are kept, and so which one
        // is the oldest.
        var loaded = noise.Select(n => { var s = noisy.Load(n.Path, n.Recipe); noisy.WaitForWorkers(); return s; }).ToList();
        Assert.Equal(new[] { false, true, true }, noise.Select(n => noisy.IsKept(n.Path, n.Recipe)));
        // N0 is no longer kept and its texture is unpainted, so the cache accepts it and the
        // texture counts as disposed at once. Keeping it again then pushes out N1, now the oldest.
        Assert.True(noisy.Recycle("N0", loaded[0].Texture));
        Assert.True(loaded[0].Texture.IsDisposed);
        noisy.WaitForWorkers();
        Assert.Equal(new[] { true, false, true }, noise.Select(n => noisy.IsKept(n.Path, n.Recipe)));
        SameDrawing(Noise(0), noisy.Load("N0", noise[0].Recipe));
        Assert.Equal(3, noisy.Drawn);

        // Unpacked ahead beyond the budget: the waiting pixels go first, the packed pictures stay.
        var packing = new ArtCache(2 * PictureBytes + PictureBytes / 2, keepOnLoad: false);
        foreach (var (path, recipe) in recipes.Take(2)) packing.Load(path, recipe).Texture.Dispose();
        packing.WaitForWorkers();
        packing.Prefetch(recipes.Take(2));
        packing.WaitForWorkers();
        Assert.True(packing.KeptBytes <= packing.BudgetBytes);
        // Pictures of this kind pack to a quarter or less, so two packed ones stay under 80,000
        // bytes. A total above 160,000 therefore has to include unpacked pixels.
        Assert.True(packing.KeptBytes > PictureBytes, "the last picture unpacked waits for its load");
        Assert.All(recipes.Take(2), r => Assert.True(packing.IsKept(r.Path, r.Recipe)));
        foreach (var (path, recipe) in recipes.Take(2)) SameDrawing(Picture(byte.Parse(path[1..])), packing.Load(path, recipe));
        Assert.Equal(2, packing.Drawn);

        // a picture larger than half the budget is never kept
        var small = new ArtCache(PictureBytes, keepOnLoad: true);
        Func<Sprite> big = () => Picture(1);
        small.Load("Big", big);
        Assert.False(small.IsKept("Big", big));
        Assert.Equal(0, small.KeptBytes);
    }

    [Fact]
    public void Prefetched_drawings_are_drawn_once_off_the_game_and_load_as_copies()
    {
        var host = new GameHost();
        host.MakeCurrent();
        // Read after MakeCurrent, so the baseline belongs to this host. It is compared before the
        // loads below, which create textures of their own.
        int live = Texture2D.LiveCount;
        var cache = new ArtCache(16 * PictureBytes, keepOnLoad: false);
        int runs = 0;
        // The recipes run on worker threads, possibly several at once, so the counter needs an
        // interlocked increment to stay exact.
        var recipes = Enumerable.Range(0, 6)
            .Select(i => ($"P{i}", (Func<Sprite>)(() => { Interlocked.Increment(ref runs); return Picture((byte)i); }))).ToList();

        cache.Prefetch(recipes);
        cache.Prefetch(recipes); // asking twice queues nothing more
        cache.WaitForWorkers();
        Assert.Equal(live, Texture2D.LiveCount); // drawn on workers, counted on no game's ledger

        foreach (var (path, recipe) in recipes) SameDrawing(Picture(byte.Parse(path[1..])), cache.Load(path, recipe));
        Assert.Equal(6, runs);
        Assert.Equal(6, cache.Drawn);
    }

    [Fact]
    public void A_packed_picture_is_unpacked_ahead_and_unclaimed_pixels_go_again()
    {
        // The short wait lets the last part of the test see unclaimed pixels expire without a call
        // to DropUnclaimed.
        var cache = new ArtCache(16 * PictureBytes, keepOnLoad: false, unclaimedFor: TimeSpan.FromSeconds(1));
        Func<Sprite> recipe = () => Picture(3);
        var work = new[] { ("A", recipe) };
        cache.Load("A", recipe).Texture.Dispose();
        cache.WaitForWorkers();
        long packed = cache.KeptBytes;

        cache.Prefetch(work);
        cache.WaitForWorkers();
        // The packed copy stays beside the unpacked pixels, so the total grows by exactly one full
        // picture until a load claims them.
        Assert.Equal(packed + PictureBytes, cache.KeptBytes);
        var taken = cache.Load("A", recipe); // the unpacked pixels become the texture's own
        Assert.Equal(packed, cache.KeptBytes);
        SameDrawing(Picture(3), taken);

        // a visit's end lets them go at once, otherwise they go when their wait is over
        cache.Prefetch(work);
        cache.WaitForWorkers();
        cache.DropUnclaimed();
        Assert.Equal(packed, cache.KeptBytes);
        cache.Prefetch(work);
        cache.WaitForWorkers();
        Assert.Equal(packed + PictureBytes, cache.KeptBytes);
        // The pixels expire by themselves after about a second, so the test polls. The ten-second
        // limit turns a release that does not happen into a failed check instead of an endless
        // loop.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (cache.KeptBytes != packed && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(10);
        Assert.Equal(packed, cache.KeptBytes);
        Assert.Equal(1, cache.Drawn);
    }

    [Fact]
    public void A_picture_the_loader_frees_is_drawn_again_from_kept_pixels()
    {
        // 256L << 20 is 268,435,456 bytes, ample for the one real picture this test loads.
        var cache = new ArtCache(256L << 20, keepOnLoad: false);
        var host = new GameHost();
        host.MakeCurrent();
        host.Resources.Register(new ArtProvider(cache));
        const string path = "Women/Role/Role2妆后";
        int live = Texture2D.LiveCount;

        var first = host.Resources.Load<Sprite>(path)!;
        // Copied because the texture is freed on the next step, and freed pixel arrays can be used
        // again for other pictures.
        var firstPixels = (Rgba32[])first.Texture.Pixels.Clone();
        // The empty set names no texture as in use, so the loader frees this one. Its pixels must
        // reach the cache on the way, since the second load is expected without a new drawing.
        host.Resources.UnloadUnused(new HashSet<Texture2D>());
        Assert.True(first.Texture.IsDisposed);
        Assert.Equal(live, Texture2D.LiveCount);
        Assert.True(cache.KeptBytes > 0);

        var again = host.Resources.Load<Sprite>(path)!;
        Assert.Equal(firstPixels, again.Texture.Pixels);
        Assert.Equal(1, cache.Drawn);
    }
}
