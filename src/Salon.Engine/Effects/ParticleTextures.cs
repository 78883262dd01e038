/*
 * Draws small white pictures with Skia and caches them as sprites, one set per host, with their
 * lifetime tied to a count of users. A user gets the set through Of, calls Acquire, fetches
 * sprites with Get, and calls Release once when finished. Get paints a shape only when the cache
 * has no live texture for it. The Release that brings the count to zero disposes the textures and
 * empties the cache, so sprites fetched before then must not be drawn afterwards; a later Get
 * paints anew.
 */
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Effects;

/// <summary>
/// The built-in particle sprites of one host, drawn on first use and shared by every burst. Bursts hold a
/// reference while they live; the textures are freed when the last one goes, so a visit leaves none behind.
/// </summary>
internal sealed class ParticleTextures
{
    private const int Size = 64;
    private readonly Dictionary<ParticleShape, Sprite> _sprites = new();
    private int _users;

    public static ParticleTextures Of(GameHost host) => host.Service(_ => new ParticleTextures());

    public void Acquire() => _users++;

    /// <summary>
    /// The count is put back to zero after a surplus call: from 0 it would drop to -1, and the next
    /// Acquire would then give 0 instead of 1.
    /// </summary>
    public void Release()
    {
        if (--_users > 0) return;
        _users = 0;
        foreach (var s in _sprites.Values) s.Texture.Dispose();
        _sprites.Clear();
    }

    public Sprite Get(ParticleShape shape)
    {
        // A cached sprite whose texture was disposed elsewhere counts as missing and is replaced.
        if (_sprites.TryGetValue(shape, out var s) && !s.Texture.IsDisposed) return s;
        var tex = SkiaTextures.Draw(Size, Size, c => Paint(c, shape), "particle-" + shape.ToString().ToLowerInvariant());
        // Size as pixels per unit makes the sprite 64 / 64 = 1 world unit wide, so its scale
        // equals its size in the world.
        s = Sprite.Create(tex, tex.Name, Size);
        _sprites[shape] = s;
        return s;
    }

    /// <summary>
    /// Coordinates run down from the top-left corner; SkiaTextures flips the rows when it copies
    /// them out. A value with no case leaves the picture transparent.
    /// </summary>
    private static void Paint(SKCanvas c, ParticleShape shape)
    {
        const float mid = Size / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        switch (shape)
        {
            case ParticleShape.Sparkle:
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid * 0.55f,
                    new[] { new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0) }, SKShaderTileMode.Clamp);
                c.DrawCircle(mid, mid, mid * 0.55f, paint);
                // A shader overrides the paint's colour, so it must go before the solid star is
                // drawn.
                paint.Shader = null;
                paint.Color = SKColors.White;
                using (var star = new SKPath())
                {
                    // four long thin points, slightly curved inwards, like a twinkle in a storybook
                    float r = mid * 0.95f, w = mid * 0.16f;
                    // The tips lie 30.4 pixels from the centre, inside the 32-pixel half width;
                    // control points only 5.12 pixels off each axis pull the sides inwards.
                    star.MoveTo(mid, mid - r);
                    star.QuadTo(mid + w, mid - w, mid + r, mid);
                    star.QuadTo(mid + w, mid + w, mid, mid + r);
                    star.QuadTo(mid - w, mid + w, mid - r, mid);
                    star.QuadTo(mid - w, mid - w, mid, mid - r);
                    star.Close();
                    c.DrawPath(star, paint);
                }
                c.DrawCircle(mid, mid, mid * 0.14f, paint);
                break;
            case ParticleShape.Bubble:
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid * 0.92f,
                    new[] { new SKColor(255, 255, 255, 25), new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 200) },
                    new[] { 0f, 0.75f, 1f }, SKShaderTileMode.Clamp);
                c.DrawCircle(mid, mid, mid * 0.92f, paint);
                paint.Shader = null;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 2.5f;
                paint.Color = new SKColor(255, 255, 255, 230);
                // The rim reaches 28.8 + 1.25 = 30.05 pixels from the centre, so the edge does not
                // cut it.
                c.DrawCircle(mid, mid, mid * 0.9f, paint);
                // Back to fill, or the two shines would be drawn as outlines.
                paint.Style = SKPaintStyle.Fill;
                paint.Color = new SKColor(255, 255, 255, 235);
                c.DrawOval(new SKRect(mid * 0.45f, mid * 0.4f, mid * 0.85f, mid * 0.7f), paint);
                c.DrawCircle(mid * 1.35f, mid * 1.4f, mid * 0.07f, paint);
                break;
            case ParticleShape.Dot:
                // Alpha reaches 0 exactly at the picture's edge, so no hard border shows.
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid,
                    new[] { SKColors.White, new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0) },
                    new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
                c.DrawCircle(mid, mid, mid, paint);
                break;
            case ParticleShape.Flake:
                using (var flake = new SKPath())
                {
                    var pts = new[] { (0.50f, 0.12f), (0.80f, 0.25f), (0.88f, 0.58f), (0.62f, 0.86f), (0.30f, 0.80f), (0.14f, 0.48f), (0.28f, 0.22f) };
                    flake.MoveTo(pts[0].Item1 * Size, pts[0].Item2 * Size);
                    // Corners serve as control points and curves end midway between neighbours,
                    // which rounds them. The last pass, i = 7, wraps to point 0, and Close runs
                    // straight back to it, so that corner alone stays sharp.
                    for (int i = 1; i <= pts.Length; i++)
                    {
                        var (x0, y0) = pts[i - 1];
                        var (x1, y1) = pts[i % pts.Length];
                        flake.QuadTo(x0 * Size, y0 * Size, (x0 + x1) / 2 * Size, (y0 + y1) / 2 * Size);
                    }
                    flake.Close();
                    paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Size, Size),
                        new[] { SKColors.White, new SKColor(225, 225, 225) }, SKShaderTileMode.Clamp);
                    c.DrawPath(flake, paint);
                }
                break;
            case ParticleShape.Heart:
                // two round lobes over a soft point
                paint.Color = SKColors.White;
                c.DrawCircle(Size * 0.31f, Size * 0.37f, Size * 0.2f, paint);
                c.DrawCircle(Size * 0.69f, Size * 0.37f, Size * 0.2f, paint);
                using (var heart = new SKPath())
                {
                    heart.MoveTo(Size * 0.12f, Size * 0.45f);
                    heart.QuadTo(Size * 0.3f, Size * 0.72f, Size * 0.5f, Size * 0.9f);
                    heart.QuadTo(Size * 0.7f, Size * 0.72f, Size * 0.88f, Size * 0.45f);
                    // Rising to 0.3 between the lobes fills the gap below where they meet;
                    // overlaps do not show because all parts are opaque white.
                    heart.LineTo(Size * 0.5f, Size * 0.3f);
                    heart.Close();
                    c.DrawPath(heart, paint);
                }
                break;
        }
    }
}
