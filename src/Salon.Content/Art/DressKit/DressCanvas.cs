using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Content.Art.DressKit;

/// <summary>
/// Draws a dress sprite in face-root units: the canvas is centred on a face-root point and scaled by the
/// inverse of the node scale, so shapes drawn at their face-root landmarks land there once the node is placed.
/// y points up, as in the face root.
/// </summary>
internal static class DressCanvas
{
    public static Sprite Draw(string name, int width, int height, float centreX, float centreY, float scaleX, float scaleY, Action<SKCanvas> draw)
    {
        var tex = SkiaTextures.Draw(width, height, canvas =>
        {
            canvas.Translate(width / 2f, height / 2f);
            canvas.Scale(1f / scaleX, -1f / scaleY);
            canvas.Translate(-centreX, -centreY);
            draw(canvas);
        }, name);
        return Sprite.Create(tex, name, 100f);
    }

    /// <summary>Draws in plain texel units with y up and the origin at the canvas centre.</summary>
    public static Sprite DrawLocal(string name, int width, int height, Action<SKCanvas> draw) =>
        Draw(name, width, height, 0, 0, 1, 1, draw);
}
