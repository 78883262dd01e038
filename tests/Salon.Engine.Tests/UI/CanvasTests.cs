/*
 * Checks canvas scaling, the mapping from canvas pixels to the screen and stretched child rects,
 * with the expected numbers worked out for a 750 x 1334 reference size and positions measured from
 * the canvas centre.
 */
using System.Numerics;
using Salon.Engine.Input;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The scale is 2 to the power of the blend of log2(w / 750) and log2(h / 1334). For 375 x 2668
    /// these are -1 and 1, which cancel at 0.5 to a scale of 1.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 0f, 1f)]
    [InlineData(750, 1334, 1f, 1f)]
    [InlineData(1500, 1334, 0f, 2f)]
    [InlineData(1500, 1334, 1f, 1f)]
    [InlineData(1500, 1334, 0.5f, 1.41421356f)] // log blend, not the linear 1.5
    [InlineData(375, 2668, 0.5f, 1f)]
    [InlineData(1080, 1920, 0f, 1.44f)]
    public void Scaler_blends_width_and_height_in_log_space(int w, int h, float match, float expected) =>
        Assert.Equal(expected, CanvasScaler.ComputeScale(new Vector2(w, h), new Vector2(750, 1334), match), 4);

    [Fact]
    public void Root_canvas_maps_its_pixels_to_the_screen_and_follows_a_resize()
    {
        var s = new UiScene();
        var top = UiFactory.CreateImage(s.Root, "Top", size: new Vector2(10, 10), position: new Vector2(0, 667));
        Assert.Equal(10f / 1334, s.Root.LocalScale.X, 6);
        Assert.Equal(new Vector2(750, 1334), s.Root.GetComponent<UiRect>()!.Size);
        Assert.Equal(new Vector2(375, 1334), Round(s.Host.Screen.WorldToScreen(top.Node.Position)));

        // A wider screen, matching height half way: the canvas grows wider, not taller.
        s.Root.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        // With the match at 1 the height alone sets the scale, 1334 / 1334 = 1, so the canvas
        // becomes 1000 wide and its middle moves to 500.
        s.Host.Screen.Resize(1000, 1334);
        Assert.Equal(new Vector2(1000, 1334), s.Root.GetComponent<UiRect>()!.Size);
        Assert.Equal(new Vector2(500, 1334), Round(s.Host.Screen.WorldToScreen(top.Node.Position)));
    }

    [Fact]
    public void Stretched_rect_fills_its_parent_less_insets()
    {
        var s = new UiScene();
        var panel = UiFactory.CreateRect(s.Root, "Panel", new Vector2(400, 300), new Vector2(100, 50));
        var fill = UiFactory.CreateRect(panel.Node, "Fill", Vector2.Zero);
        fill.StretchToParent = true;
        fill.Insets = new UiInsets(10, 20, 30, 40);
        // Insets go left, bottom, right, top: 400 - 10 - 30 = 360 and 300 - 20 - 40 = 240. The
        // zero size given at creation no longer counts.
        Assert.Equal(new Vector2(360, 240), fill.Size);
        var sr = fill.ScreenRect();
        Assert.Equal(new Vector2(375 + 100 - 200 + 10, 667 + 50 - 150 + 20), Round(new Vector2(sr.X, sr.Y)));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
