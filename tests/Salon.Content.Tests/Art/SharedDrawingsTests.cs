/*
 * Checks that hosts loading the same drawing get equal pixels in separate textures, so one host
 * can paint on or dispose its copy without changing what the next one loads.
 */
using Salon.Content.Art;
using Salon.Engine;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art;

public class SharedDrawingsTests
{
    [Fact]
    public void Each_game_gets_its_own_copy_of_a_drawing_made_once()
    {
        Assert.True(SharedDrawings.Enabled, "the test project turns the shared drawings on");
        const string path = "UI/White";
        var fresh = new ArtProvider().Draw(path)!;
        Sprite Load()
        {
            var host = new GameHost();
            ContentPack.Register(host);
            return host.Resources.Load<Sprite>(path)!;
        }
        var a = Load();
        var b = Load();
        Assert.NotSame(a.Texture, b.Texture);
        Assert.Equal(fresh.Texture.Pixels, b.Texture.Pixels);
        Assert.Equal((fresh.Rect, fresh.Pivot, fresh.PixelsPerUnit, fresh.Name), (b.Rect, b.Pivot, b.PixelsPerUnit, b.Name));

        a.Texture.SetPixel(0, 0, Color.Black);
        a.Texture.Dispose();
        // The third load comes after the first copy was painted and disposed, so damage to shared
        // pixels would show here.
        Assert.Equal(fresh.Texture.Pixels, Load().Texture.Pixels);
    }
}
