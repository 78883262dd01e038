using Salon.Engine.Rendering;

namespace Salon.Content.Tests.Shell;

/// <summary>
/// The real screens drawn with and without the covered layers: the frames must match pixel for pixel, and a
/// panel over the whole menu must spare the menu's draws.
/// </summary>
[Collection(GameCollection.Name)]
public class CoveredLayersPictureTests
{
    [Fact]
    public void Leaving_out_covered_layers_changes_no_pixel_of_the_menu_its_panels_or_the_play_scene()
    {
        var game = new SalonFixture();
        using var culled = new CpuRenderer(750, 1334);
        using var full = new CpuRenderer(750, 1334) { SkipCoveredLayers = false };

        int Compare(string screen)
        {
            var commands = RenderList.Compile(game.Host);
            culled.Draw(commands);
            full.Draw(commands);
            using var a = culled.ReadFrame()!;
            using var b = full.ReadFrame()!;
            for (int i = 0; i < a.Pixels.Length; i++)
                Assert.True(a.Pixels[i] == b.Pixels[i], $"{screen}: pixel {i % 750}, {i / 750} (bottom row first) differs");
            return culled.LastSkipped;
        }

        Compare("menu");
        game.OpenChooser();
        game.Seconds(1.2f);
        Assert.True(Compare("chooser") > 0, "the chooser covers the whole menu; its draws should be left out");
        game.Tap(game.Panel("ChooseRolePanel").Find("Card/Close")!);
        game.Seconds(0.8f);
        game.EnterVisit();
        game.Seconds(1);
        Compare("play");
    }
}
