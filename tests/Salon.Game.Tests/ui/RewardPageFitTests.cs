using Salon.Engine.Core;
using Salon.Engine.Input;
using Salon.Game.UI;

namespace Salon.Game.Tests.ui;

public class RewardPageFitTests
{
    // screen, whether the page moves by the full (proportions − design) × 750
    [Theory]
    [InlineData(760, 1334, true)]   // a little wider than the design: the full move keeps the page on screen
    [InlineData(750, 1200, false)]
    [InlineData(768, 1024, false)]  // a tablet: the full move would lift the coin counter off the top
    [InlineData(1000, 750, false)]
    public void A_wider_screen_shrinks_the_page_and_lifts_it_no_further_than_the_top_edge(int width, int height, bool fullMove)
    {
        var page = new Node("page");
        RewardPageFit.Fit(page, new Screen(width, height));
        float aspect = (float)width / height;
        float scale = RewardPanel.DesignAspect / aspect * 0.93f;
        Assert.Equal(scale, page.LocalScale.X, 4);
        float top = page.LocalPosition.Y + scale * RewardPageFit.DesignHalfHeight;
        Assert.True(top <= 375f / aspect + 1e-3f, $"the page's top at {top} is above the screen's {375f / aspect}");
        Assert.True(page.LocalPosition.Y >= 0);
        Assert.Equal(fullMove, MathF.Abs(page.LocalPosition.Y - (aspect - RewardPanel.DesignAspect) * 750) < 1e-3f);
    }

    [Fact]
    public void The_design_shape_and_taller_ones_leave_the_page_alone()
    {
        foreach (var (w, h) in new[] { (750, 1334), (750, 1800) })
        {
            var page = new Node("page");
            RewardPageFit.Fit(page, new Screen(w, h));
            Assert.Equal(System.Numerics.Vector3.One, page.LocalScale);
            Assert.Equal(System.Numerics.Vector3.Zero, page.LocalPosition);
        }
    }
}
