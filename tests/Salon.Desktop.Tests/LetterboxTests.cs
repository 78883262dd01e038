using System.Numerics;
using Salon.Desktop.Window;

namespace Salon.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window size, window point -> logical point (750 x 1334 logical screen)
    [InlineData(450, 800.4f, 0, 0, 0, 0)]               // exact fit at 0.6: corners map to corners
    [InlineData(450, 800.4f, 225, 400.2f, 375, 667)]
    [InlineData(1000, 800.4f, 500, 400.2f, 375, 667)]   // wider window: bars left and right
    [InlineData(1000, 800.4f, 275, 0, 0, 0)]            // left edge of the picture
    [InlineData(1000, 800.4f, 10, 10, 0, 16.67f)]       // on the bar: clamped to the picture's edge
    [InlineData(450, 2000, 225, 1000, 375, 667)]        // taller window: bars above and below
    public void Window_points_map_back_to_logical_pixels(float ww, float wh, float x, float y, float lx, float ly)
    {
        var box = Letterbox.Fit(ww, wh, 750, 1334);
        var p = box.ToLogical(new Vector2(x, y), 750, 1334);
        Assert.Equal(lx, p.X, 0.05f);
        Assert.Equal(ly, p.Y, 0.05f);
    }

    [Theory]
    [InlineData(null, 1920, 1080, 0.65f)]   // a common display: about 0.6
    [InlineData(null, 1280, 1440, 0.86f)]
    [InlineData(null, 3840, 2160, 1f)]      // never larger than the logical screen
    [InlineData(null, 0, 0, 0.6f)]          // display size unknown
    [InlineData(0.5, 1920, 1080, 0.5f)]     // --scale wins
    public void Start_scale_fits_the_display(double? given, int dw, int dh, float expected)
    {
        Assert.Equal(expected, Letterbox.StartScale(given, dw, dh, 750, 1334), 0.01f);
    }
}
