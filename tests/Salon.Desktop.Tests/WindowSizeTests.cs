/*
 * Checks how WindowSize is saved to a folder, read back and fitted to a display. Load answers null
 * both for a missing file and for an unusable one, but only the unusable one is logged.
 */
using Salon.Desktop.Window;
using Salon.Engine.Diagnostics;

namespace Salon.Desktop.Tests;

public class WindowSizeTests
{
    [Fact]
    public void The_size_left_is_the_size_the_next_start_reads()
    {
        var dir = Directory.CreateTempSubdirectory("salon-window-").FullName;
        try
        {
            var log = new Log();
            // A first start has no file yet, which is normal: the empty log asserted below covers
            // this call too.
            Assert.Null(WindowSize.Load(dir, log));
            new WindowSize(512, 910).Save(dir, log);
            Assert.Equal(new WindowSize(512, 910), WindowSize.Load(dir, log));
            Assert.Empty(log.Lines);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The cases cover a width too small, a missing height, text for a number, a number beyond int
    /// range, broken JSON, and an array in place of an object.
    /// </summary>
    [Theory]
    [InlineData("""{"width": 20, "height": 900}""")]
    [InlineData("""{"width": 500}""")]
    [InlineData("""{"width": "wide", "height": 900}""")]
    [InlineData("""{"width": 99999999999, "height": 900}""")]
    [InlineData("not json")]
    [InlineData("[500, 900]")]
    public void A_bad_size_file_is_named_and_the_window_opens_fitted(string text)
    {
        var dir = Directory.CreateTempSubdirectory("salon-window-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, WindowSize.FileName), text);
            var log = new Log();
            Assert.Null(WindowSize.Load(dir, log));
            Assert.Contains(log.Lines, l => l.Contains(WindowSize.FileName));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// 900 x 1600 on a 1080 high display scales by 1080/1600 = 0.675, and 607.5 is cut to 607. A
    /// display reported as 0 x 0 leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(450, 800, 1920, 1080, 450, 800)]
    [InlineData(900, 1600, 1920, 1080, 607, 1080)]
    [InlineData(900, 1600, 0, 0, 900, 1600)]
    public void A_size_kept_on_a_bigger_display_shrinks_to_fit_keeping_its_shape(int w, int h, int dw, int dh, int ew, int eh) =>
        Assert.Equal(new WindowSize(ew, eh), new WindowSize(w, h).FitInto(dw, dh));
}
