using System.Numerics;
using Salon.Content.Art;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art;

/// <summary>Loaded textures that let their pixels go (the window, once uploaded) and get them back from the shelf.</summary>
public partial class ArtCacheTests
{
    [Fact]
    public void A_let_go_art_texture_comes_back_as_drawn_from_wherever_its_picture_is()
    {
        var (cache, folder, lines) = Spilling();
        Func<Sprite> noisy = () => Noise(1), smooth = () => Picture(7);
        var spilled = cache.Load("N", noisy);
        var inMemory = cache.Load("P", smooth);
        cache.WaitForWorkers(); // packed: the noise in the spill file, the smooth picture in memory
        Assert.True(spilled.Texture.LetGo() && inMemory.Texture.LetGo());

        Assert.Equal(Noise(1).Texture.Pixels, spilled.Texture.Pixels);
        Assert.Equal(Picture(7).Texture.Pixels, inMemory.Texture.Pixels);
        Assert.Equal(2, cache.Drawn);

        // the shelf no longer has it: drawn again
        var dropped = cache.Load("N", noisy);
        cache.CloseSpill();
        Assert.True(dropped.Texture.LetGo());
        Assert.Equal(Noise(1).Texture.Pixels, dropped.Texture.Pixels);
        Assert.Equal(3, cache.Drawn);

        // painted after loading: its pixels stay
        var painted = cache.Load("P", smooth);
        painted.Texture.SetPixel(1, 1, Color.Black);
        painted.Texture.Apply();
        Assert.False(painted.Texture.LetGo());
        Assert.Empty(lines);
        Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
    }

    [Fact]
    public void A_let_go_texture_drawn_again_at_another_size_reads_transparent_and_its_drawing_is_freed()
    {
        var cache = new ArtCache(PictureBytes, keepOnLoad: false); // too small to keep it: a refill draws again
        var lines = new List<string>();
        cache.SpillTo(Path.Combine(Path.GetTempPath(), "salon-never-made"), lines.Add);
        var drawings = new List<Texture2D>();
        int calls = 0;
        Func<Sprite> changing = () =>
        {
            var s = calls++ == 0 ? Picture(7) : new Sprite(new Texture2D(Side / 2, Side / 2, "half"), new RectInt(0, 0, Side / 2, Side / 2), Vector2.Zero, 100f, "half");
            drawings.Add(s.Texture);
            return s;
        };
        var loaded = cache.Load("C", changing);
        Assert.True(loaded.Texture.LetGo());

        Assert.All(loaded.Texture.Pixels, p => Assert.Equal(default, p));
        Assert.Contains(lines, l => l.Contains("did not come back"));
        Assert.True(drawings[^1].IsDisposed);
    }
}
