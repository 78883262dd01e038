/*
 * Tests a scrolling button list seen through a masked viewport: its layout, its drag limits and
 * its clipping. Make builds the scene and runs one frame, so the tests start with the cells
 * already laid out. Touches then go through UiScene's finger in canvas units with y up, and the
 * results are read from the content's position, the click list or rendered pixels.
 */
using System.Numerics;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 300 x 300 masked viewport at the centre over a one-column list of ten 300 x 100 buttons.</summary>
    private static (UiScene S, UiScrollView View, UiGridLayout Grid, List<string> Clicks) Make()
    {
        var s = new UiScene();
        var clicks = new List<string>();
        var viewport = UiFactory.CreateImage(s.Root, "Viewport", size: new Vector2(300, 300), color: Color.White);
        viewport.Node.AddComponent<UiRectMask>();
        // The height of 0 is only a start, since FitContent grows it to 10 x 100 = 1000. With the
        // pivot on the top edge and y = 150, the content hangs from the viewport's top and grows
        // downwards.
        var content = UiFactory.CreateRect(viewport.Node, "Content", new Vector2(300, 0), new Vector2(0, 150));
        content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.Node.AddComponent<UiGridLayout>();
        grid.CellSize = new Vector2(300, 100);
        grid.FitContent = true;
        for (int i = 0; i < 10; i++) s.Button($"Cell{i}", Vector2.Zero, Vector2.One, clicks, content.Node);
        var view = viewport.Node.AddComponent<UiScrollView>();
        view.Content = content;
        s.Host.RunFrame(1 / 60f);
        return (s, view, grid, clicks);
    }

    [Fact]
    public void List_lays_out_from_the_top_and_a_tap_still_clicks()
    {
        var (s, _, grid, clicks) = Make();
        Assert.Equal(new Vector2(300, 1000), grid.Node.GetComponent<UiRect>()!.Size);
        s.Tap(new Vector2(0, 100));     // first cell: 0..100 down from the viewport's top at y = 150
        Assert.Equal(new[] { "Cell0" }, clicks);
    }

    [Fact]
    public void Dragging_scrolls_without_clicking_and_stops_at_the_ends()
    {
        var (s, view, _, clicks) = Make();
        var cell0 = view.Content!.Node.GetChild(0).GetComponent<UiImage>()!;
        s.Down(new Vector2(0, 100));
        s.Move(new Vector2(0, 150));
        s.Move(new Vector2(0, 300));
        Assert.Equal(Color.White, cell0.StateTint);     // the button let go once the drag began
        s.Up(new Vector2(0, 300));
        Assert.Empty(clicks);
        // The finger rose by 200, from 100 to 300, so the content must go from y = 150 to at least
        // 350.
        Assert.True(view.Position.Y >= 350f, $"scrolled to {view.Position.Y}");

        s.Down(new Vector2(0, -100));
        s.Move(new Vector2(0, 2000));
        s.Up(new Vector2(0, 2000));
        // One second of frames lets the list settle after a drag far past its end, before the
        // exact comparison. The end lies 1000 - 300 = 700 above the start.
        s.Host.RunFrames(60, 1 / 60f);
        Assert.Equal(150f + 700f, view.Position.Y);     // the last cell's bottom meets the viewport's bottom

        s.Down(new Vector2(0, 0));
        s.Move(new Vector2(0, -3000));
        s.Up(new Vector2(0, -3000));
        s.Host.RunFrames(60, 1 / 60f);
        Assert.Equal(150f, view.Position.Y);
    }

    [Fact]
    public void Cells_outside_the_viewport_are_not_drawn_over_it_nor_hit()
    {
        var (s, _, _, clicks) = Make();
        var r = new CpuRenderer(750, 1334) { ClearColor = Color.Black };
        s.Host.Renderer = r;
        s.Host.RunFrame(1 / 60f);
        // Pixel rows count downwards, so canvas y = -300 is row 667 + 300.
        Assert.Equal(Color.Black, r.GetPixel(375, 667 + 300));      // cell 4 would sit here without the mask
        var clipped = r.LastCommands.Where(c => c.Source?.Name.StartsWith("Cell") == true).ToList();
        Assert.All(clipped, c => Assert.NotNull(c.Clip));

        s.Tap(new Vector2(0, -250));     // cell 4, below the viewport
        Assert.Empty(clicks);
    }
}
