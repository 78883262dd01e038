using SkiaSharp;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.FaceKit;

/// <summary>
/// Draws a sprite in face-root coordinates (+y up): the canvas is centred on a face-root point and shows it at the
/// node's accumulated scale, so recipes place features at their landmarks and the content offsets follow.
/// </summary>
public static class FaceCanvas
{
    /// <summary>Draws with the canvas centre at <paramref name="centre"/> and content divided by <paramref name="scale"/>.</summary>
    public static Sprite Make(string name, int width, int height, SKPoint centre, float scale, Action<SKCanvas> draw,
        Action<SKBitmap>? post = null)
    {
        using var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            // Keep a transparent border: the painting code never touches the outer rows and columns.
            canvas.ClipRect(new SKRect(2, 2, width - 2, height - 2));
            canvas.Translate(width / 2f, height / 2f);
            canvas.Scale(1f / scale, -1f / scale);
            canvas.Translate(-centre.X, -centre.Y);
            draw(canvas);
            canvas.Flush();
        }
        post?.Invoke(bmp);
        var tex = SkiaTextures.FromBitmap(bmp, name);
        return Sprite.Create(tex, name, 100f);
    }

    /// <summary>Draws in texel offsets from the canvas centre (+y up).</summary>
    public static Sprite Local(string name, int width, int height, Action<SKCanvas> draw, Action<SKBitmap>? post = null) =>
        Make(name, width, height, new SKPoint(0, 0), 1f, draw, post);

    /// <summary>A fully transparent sprite, for layers whose role is to start blank.</summary>
    public static Sprite Blank(string name, int width, int height) => Local(name, width, height, _ => { });
}
