/*
 * Exercises the part of ArtCache that moves packed pictures out of memory into a spill file, and
 * its fallbacks when that file is damaged or cannot be created. The tests load a recipe and
 * dispose its texture, wait for the workers to finish packing, then load again and compare pixels.
 * The Drawn counter tells the two outcomes apart: it stands still when a picture came off the
 * shelf and rises when the recipe ran again. Counters and file contents are settled only after
 * WaitForWorkers, so that call comes before they are checked.
 */
using Salon.Content.Art;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art;

/// <summary>The shelf's packed pictures kept in a file of the run, and what happens when that file fails.</summary>
public partial class ArtCacheTests
{
    private static (ArtCache Cache, string Folder, List<string> Lines) Spilling(string? folder = null)
    {
        // The default folder sits one level below a fresh temp directory, so it does not exist
        // yet, and the tests clean up by deleting its parent.
        folder ??= Path.Combine(Directory.CreateTempSubdirectory("salon-spill-").FullName, "spill");
        var lines = new List<string>();
        var cache = new ArtCache(16 * PictureBytes, keepOnLoad: false);
        cache.SpillTo(folder, lines.Add);
        return (cache, folder, lines);
    }

    [Fact]
    public void A_spilled_picture_comes_back_as_drawn_and_the_file_goes_with_the_run()
    {
        var (cache, folder, lines) = Spilling();
        Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // a dead run's leftover is swept; files of other names are not ours
        string leftover = Path.Combine(folder, $"art-{int.MaxValue - 7}-0123456789ABCDEF.spill");
        string other = Path.Combine(folder, "notes.txt");
        File.WriteAllText(leftover, "old");
        File.WriteAllText(other, "keep");
        Func<Sprite> noisy = () => Noise(1), smooth = () => Picture(7);

        cache.Load("N", noisy).Texture.Dispose();
        cache.Load("P", smooth).Texture.Dispose();
        cache.WaitForWorkers();
        // Only the smooth picture's packed bytes count here, because the noise has gone to the
        // file.
        long inMemory = cache.KeptBytes;
        Assert.InRange(inMemory, 1, ArtCache.SpillFrom - 1); // the small picture stays in memory
        // Noise hardly compresses, so its packed form stays above half the raw size.
        Assert.True(cache.SpilledBytes > PictureBytes / 2, $"{cache.SpilledBytes} bytes spilled");
        Assert.Equal(cache.SpilledBytes, cache.SpillFileBytes);
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(other));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            Assert.Equal(new[] { other }, Directory.GetFiles(folder)); // the run's file has no name left to find
        }

        // loaded directly and unpacked ahead, both give the drawing
        SameDrawing(Noise(1), cache.Load("N", noisy));
        cache.Prefetch([("N", noisy), ("P", smooth)]);
        cache.WaitForWorkers();
        // Prefetching adds both pictures unpacked, at PictureBytes each, on top of the packed
        // smooth one that is still held.
        Assert.Equal(inMemory + 2 * PictureBytes, cache.KeptBytes);
        SameDrawing(Noise(1), cache.Load("N", noisy));
        SameDrawing(Picture(7), cache.Load("P", smooth));
        // Five loads so far, yet each recipe ran once.
        Assert.Equal(2, cache.Drawn);

        cache.CloseSpill();
        Assert.Equal(new[] { other }, Directory.GetFiles(folder));
        // Closing the spill loses what only the file held, so the noise needs a third drawing
        // while the smooth picture survives in memory.
        Assert.False(cache.IsKept("N", noisy));
        Assert.True(cache.IsKept("P", smooth));
        SameDrawing(Noise(1), cache.Load("N", noisy));
        Assert.Equal(3, cache.Drawn);
        Assert.Empty(lines);
        Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
    }

    [Theory]
    [InlineData("a byte flipped")]
    [InlineData("cut short")]
    public void A_damaged_spill_file_has_the_picture_drawn_again_with_a_line(string damage)
    {
        var (cache, folder, lines) = Spilling();
        var recipes = new[] { ("Ahead", (Func<Sprite>)(() => Noise(2))), ("Loaded", () => Noise(3)) };
        foreach (var (path, recipe) in recipes) cache.Load(path, recipe).Texture.Dispose();
        cache.WaitForWorkers();
        var handle = cache.OpenSpill!.Handle;
        // A quarter of one raw picture is less than a single packed noise, so neither picture is
        // left whole.
        if (damage == "cut short") RandomAccess.SetLength(handle, PictureBytes / 4);
        else
            foreach (long at in new[] { 100L, cache.SpillFileBytes - 100 })
            {
                var b = new byte[1];
                RandomAccess.Read(handle, b, at);
                // XOR with a non-zero mask changes the byte whatever its value was.
                b[0] ^= 0x10;
                RandomAccess.Write(handle, b, at);
            }

        cache.Prefetch(recipes.Take(1)); // a worker finds it damaged and draws it instead
        cache.WaitForWorkers();
        SameDrawing(Noise(2), cache.Load("Ahead", recipes[0].Item2));
        SameDrawing(Noise(3), cache.Load("Loaded", recipes[1].Item2));
        cache.DropUnclaimed(); // passes the worker's line on, as a visit's end does

        // Two first drawings plus one redraw for each damaged picture.
        Assert.Equal(4, cache.Drawn);
        Assert.Equal(2, lines.Count);
        Assert.Contains(lines, l => l.Contains("'Ahead' did not read back from the spill file"));
        Assert.Contains(lines, l => l.Contains("'Loaded' did not read back from the spill file"));
        cache.CloseSpill();
        Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
    }

    [Fact]
    public void A_spill_folder_that_cannot_be_made_keeps_the_pictures_in_memory_with_one_line()
    {
        string blocked = Path.Combine(Directory.CreateTempSubdirectory("salon-spill-").FullName, "taken");
        // A file already holding this path makes creating the directory fail.
        File.WriteAllText(blocked, "a file where the folder should be");
        var (cache, _, lines) = Spilling(blocked);
        var recipes = new[] { 4, 5 }.Select(i => (Path: $"N{i}", Recipe: (Func<Sprite>)(() => Noise(i)))).ToList();
        foreach (var (path, recipe) in recipes) cache.Load(path, recipe).Texture.Dispose();
        cache.WaitForWorkers();
        SameDrawing(Noise(4), cache.Load("N4", recipes[0].Recipe));
        Assert.Equal(0, cache.SpilledBytes);
        // Two packed noises at over half a raw picture each add up to more than one.
        Assert.True(cache.KeptBytes > PictureBytes, "both kept packed in memory");
        Assert.Equal(2, cache.Drawn);
        // Two pictures wanted to spill, but the failure is reported once.
        Assert.Single(lines, l => l.Contains("cannot make a spill file") && l.Contains("stay in memory"));
        Directory.Delete(Path.GetDirectoryName(blocked)!, recursive: true);
    }
}
