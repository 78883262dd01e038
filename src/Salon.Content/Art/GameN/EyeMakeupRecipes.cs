using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>Eye shadows (five per customer) and eyeliners of the three lid states.</summary>
public static class EyeMakeupRecipes
{
    public const int ShadowWidth = 400, ShadowHeight = 360, LinerWidth = 400, LinerHeight = 260;

    private static readonly SKColor[] ShadowPalette =
    {
        new(0xF4, 0x9A, 0xB8), new(0xB5, 0x8C, 0xE0), new(0x6C, 0xC4, 0xC8), new(0xE8, 0xB0, 0x5A), new(0x8C, 0xB8, 0x6A),
        new(0xF2, 0x8C, 0x7A), new(0x7E, 0x9C, 0xE8), new(0xC8, 0x7A, 0xB8), new(0xD4, 0xA0, 0x78),
    };

    /// <summary>The colour of shadow k (1..5) for a customer: each customer gets her own run through the palette.</summary>
    public static SKColor ShadowColour(int customer, int k) => ShadowPalette[(customer * 2 + k - 1) % ShadowPalette.Length];

    /// <summary>A soft crescent over the lid, deepest at the lash line, with a little shimmer.</summary>
    public static Sprite Shadow(string name, int customer, bool man, int k)
    {
        var (band, scale, _) = FaceLayout.Shadow[customer - 1];
        var colour = ShadowColour(customer, k);
        return FaceCanvas.Local(name, ShadowWidth, ShadowHeight, c =>
        {
            c.Translate(band.X, band.Y);
            c.Scale(1f / scale);
            float hw = man ? 100 : 130, hh = man ? 30 : 40;
            var shape = new SKPath();
            // Upper edge a soft arch under the brow; lower edge hugging the lash line (about 35 below the band centre).
            shape.MoveTo(-hw, -hh * 1.2f);
            shape.CubicTo(-hw * 0.6f, hh * 1.3f, hw * 0.6f, hh * 1.4f, hw * 1.1f, -hh * 0.3f);
            shape.CubicTo(hw * 0.6f, -hh * 1.1f, -hw * 0.5f, -hh * 1.5f, -hw, -hh * 1.2f);
            shape.Close();
            using (var p = Paint.Linear(new SKPoint(0, -hh), new SKPoint(0, hh * 1.2f), Paint.Darker(colour, 0.15f), Paint.Lighter(colour, 0.35f)))
            {
                p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
                c.DrawPath(shape, p);
            }
            var rnd = Paint.Seeded(name);
            using var sparkle = Paint.Fill(Paint.Alpha(SKColors.White, 0.75f));
            for (int i = 0; i < 14; i++)
                c.DrawCircle((float)(rnd.NextDouble() * hw * 1.4 - hw * 0.7), (float)(rnd.NextDouble() * hh - hh * 0.3), 1.5f + (float)rnd.NextDouble() * 2, sparkle);
        });
    }

    /// <summary>An eyeliner along the lid line of a state, tapering from the inner corner to a small wing past the outer corner.</summary>
    public static Sprite Liner(string name, CustomerLook look, SKPoint lidPoint, float scale, EyeState state)
    {
        bool m = look.IsMan;
        return FaceCanvas.Local(name, LinerWidth, LinerHeight, c =>
        {
            c.Translate(lidPoint.X, lidPoint.Y);
            c.Scale(1f / scale);
            var off = LashRecipes.LidOffset(state, m);
            var eye = new EyeShape(new SKPoint(-off.X, -off.Y), m);
            var colour = m ? new SKColor(0x4A, 0x38, 0x30) : new SKColor(0x2A, 0x1A, 0x30);
            const int steps = 24;
            var top = new List<SKPoint>();
            var bottom = new List<SKPoint>();
            for (int i = 0; i <= steps; i++)
            {
                float t = (float)i / steps;
                var pt = eye.LidPoint(state, t);
                var n = eye.LidNormal(state, t);
                float th = (m ? 2 : 3) + t * t * (m ? 7 : 11);
                top.Add(new SKPoint(pt.X + n.X * th, pt.Y + n.Y * th));
                bottom.Add(new SKPoint(pt.X - n.X * 2, pt.Y - n.Y * 2));
            }
            // The wing: 20 beyond the outer corner, lifted.
            var wingTip = Paint.Add(eye.Outer, 20, state == EyeState.Closed ? -4 : 14);
            var path = new SKPath();
            path.MoveTo(bottom[0]);
            foreach (var p in top) path.LineTo(p);
            path.LineTo(wingTip);
            for (int i = bottom.Count - 1; i >= 0; i--) path.LineTo(bottom[i]);
            path.Close();
            using (var p = Paint.Fill(colour)) c.DrawPath(path, p);
            using (var p = Paint.Stroke(Paint.Alpha(Paint.Lighter(colour, 0.5f), 0.5f), 1.5f)) c.DrawPath(eye.UpperLid(state), p);
        });
    }
}
