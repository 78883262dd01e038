/*
 * Drives a finger stroke through the demo scene, then reads the painted texture to see where
 * colour landed and how much of it was uploaded.
 */
using System.Numerics;
using Salon.Content.Scenes;
using Salon.Engine.Core;
using Salon.Engine.Painting;
using Salon.Engine.UI;

namespace Salon.Content.Tests.Scenes;

[Collection(GameCollection.Name)]
public class DemoPaintTests
{
    [Fact]
    public void The_finger_paints_the_surface_under_it_and_uploads_only_the_dabs()
    {
        var f = new GameFixture();
        DemoScene.Build(f.Host);
        f.Frame();
        var surface = f.World.FindNode("Surface")!;
        var painter = surface.GetComponent<DemoScene.FingerPaint>()!;
        var tex = painter.Target!;
        var rect = surface.GetComponent<UiRect>()!.Rect;
        var at = TexelMapper.LocalToScreen(f.Host.Screen, surface, rect.Min + new Vector2(100, 200));
        f.Finger.Press(at);
        f.Finger.MoveTo(at + new Vector2(60, 0), 0.1);
        f.Finger.Release();

        Assert.True(tex.GetPixel32(100, 200).A > 200);
        // With screen points and texels the same size, the stroke runs from 100 to 160, so 158
        // lies just inside its end.
        Assert.True(tex.GetPixel32(158, 200).A > 200);
        Assert.Equal(0, tex.GetPixel32(100, 300).A);
        // At 4 bytes a texel the ceiling is a twentieth of the whole texture; zero would mean
        // nothing was uploaded.
        Assert.InRange(painter.LastUploadBytes, 1, tex.Width * tex.Height * 4 / 20);
    }
}
