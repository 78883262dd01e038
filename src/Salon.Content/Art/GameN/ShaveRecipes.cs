/*
 * Draws the sprites for the shaving scene: thick foam, a beard under thin foam, customer 9's
 * beard, and glasses. FoamCanvas gives both foam sprites one centre, scale and size, so they line
 * up when shown at the same spot. The sprite methods pass a drawing callback to FaceCanvas, and
 * the random detail comes from a source seeded with the sprite name, so the order in which numbers
 * are taken is part of the picture. In face units y grows upwards.
 */
using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>The men's shaving foam, the foam-covered beard and the glasses.</summary>
public static class ShaveRecipes
{
    /// <summary>
    /// Size and scale belong together: 402 × 1.38 is about 555 and 312 × 1.8 about 562, so both
    /// canvases span nearly the same width at different densities.
    /// </summary>
    public static (SKPoint Centre, float Scale, int W, int H) FoamCanvas(int customer) =>
        customer == 8 ? (new SKPoint(-10, 530), 1.38f, 402, 234) : (new SKPoint(-5, 600), 1.8f, 312, 262);

    private static void Foam(SKCanvas c, Random rnd, FaceLayout.Landmarks f, CustomerLook look)
    {
        var lips = f.LipsCentre;
        // Keep the foam on the face (a little over the jaw line is fine, as real foam is).
        using var face = new SKPath();
        // The outline grows about (0, 900), so a jaw point at y = 400 moves down to 380.
        HeadShape.Outline(look).Transform(SKMatrix.CreateScale(1.06f, 1.04f, 0, 900), face);
        c.ClipPath(face, antialias: true);
        var bubbles = new List<(SKPoint P, float R)>();
        for (int i = 0; i < 70; i++)
        {
            var p = new SKPoint((float)(rnd.NextDouble() * 460 - 230), (float)(rnd.NextDouble() * 230 + 395));
            float dx = p.X / 240f, dy = (p.Y - 520) / 140f;
            // Keeps centres inside an ellipse: (200, 620) gives 0.69 + 0.51 = 1.20 and is dropped,
            // while (230, 520) gives 0.92 and stays.
            if (dx * dx + dy * dy > 1) continue;
            // Tests the centre only, so a bubble can still overlap the lips. A rejected try uses
            // two random numbers and a kept one three, so changing either test moves the later
            // bubbles.
            if (MathF.Abs(p.X - lips.X) < 62 && MathF.Abs(p.Y - lips.Y) < 24) continue;
            bubbles.Add((p, 24 + (float)rnd.NextDouble() * 22));
        }
        foreach (var (p, r) in bubbles)
            using (var paint = Paint.Radial(new SKPoint(p.X - r * 0.3f, p.Y + r * 0.3f), r * 1.2f, SKColors.White, new SKColor(0xDD, 0xE8, 0xF2)))
                c.DrawCircle(p, r, paint);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.95f));
        // A second pass, so that no later bubble covers an earlier one's highlight.
        foreach (var (p, r) in bubbles) c.DrawCircle(p.X - r * 0.35f, p.Y + r * 0.35f, r * 0.18f, shine);
    }

    /// <summary>Shaving foam sprayed over the beard zone.</summary>
    public static Sprite ShavingFoam(string name, CustomerLook look)
    {
        var (centre, scale, w, h) = FoamCanvas(look.Number);
        return FaceCanvas.Make(name, w, h, centre, scale, c => Foam(c, Paint.Seeded(name), FaceLayout.Of(look.Number), look));
    }

    /// <summary>The beard under a thin foam, shaved off stroke by stroke.</summary>
    public static Sprite FoamBeard(string name, CustomerLook look)
    {
        var (centre, scale, w, h) = FoamCanvas(look.Number);
        return FaceCanvas.Make(name, w, h, centre, scale, c =>
        {
            var f = FaceLayout.Of(look.Number);
            FlawRecipes.Beard(c, look, f, Paint.Seeded(name), 1.2f);
            c.Save();
            c.ClipPath(HeadShape.Outline(look), antialias: true);
            // A different seed from the beard's, so the foam does not repeat the beard's random
            // sequence.
            var rnd = new Random(Paint.Seed(name) ^ 0x5A5A);
            // Overlaps build up: one circle hides 55% of the beard, two about 80%.
            using (var p = Paint.Fill(Paint.Alpha(SKColors.White, 0.55f)))
                for (int i = 0; i < 40; i++)
                    c.DrawCircle((float)(rnd.NextDouble() * 460 - 230), (float)(rnd.NextDouble() * 230 + 400), 14 + (float)rnd.NextDouble() * 14, p);
            c.Restore();
        });
    }

    /// <summary>Customer 9's beard on its own node (scale 1.9).</summary>
    public static Sprite Beard9(string name, CustomerLook look) =>
        FaceCanvas.Make(name, 296, 248, new SKPoint(-5, 600), 1.9f, c => FlawRecipes.Beard(c, look, FaceLayout.Of(look.Number), Paint.Seeded(name), 1f));

    /// <summary>Round glasses: two lens rings (Ø 270 at ±232) and a bridge.</summary>
    public static Sprite Glasses(string name, int customer) =>
        FaceCanvas.Local(name, 780, 300, c =>
        {
            var frame = customer == 5 ? new SKColor(0x6A, 0x8E, 0xE0) : new SKColor(0xE0, 0x6A, 0x9A);
            foreach (var side in new[] { -1f, 1f })
            {
                var ctr = new SKPoint(side * 232, 0);
                using (var p = Paint.Radial(Paint.Add(ctr, -40, 40), 150, Paint.Alpha(new SKColor(0xE8, 0xF4, 0xFF), 0.35f), Paint.Alpha(new SKColor(0xB8, 0xD8, 0xF0), 0.25f)))
                    c.DrawCircle(ctr, 128, p);
                using (var p = Paint.Stroke(Paint.Alpha(SKColors.White, 0.7f), 10))
                {
                    var glint = new SKPath();
                    glint.AddArc(new SKRect(ctr.X - 95, ctr.Y - 95, ctr.X + 95, ctr.Y + 95), 200, 50);
                    c.DrawPath(glint, p);
                }
                // The darker ring is 20 wide and the coloured one 13, which leaves a 3.5 edge on
                // both sides.
                using (var p = Paint.Stroke(Paint.Darker(frame, 0.2f), 20)) c.DrawCircle(ctr, 130, p);
                using (var p = Paint.Stroke(frame, 13)) c.DrawCircle(ctr, 130, p);
                using (var p = Paint.Stroke(frame, 12)) c.DrawLine(side * 360, 40, side * 386, 52, p);
            }
            var bridge = new SKPath();
            // The ends at ±104 lie within the ring strokes, so the bridge joins without a gap.
            bridge.MoveTo(-104, 10);
            bridge.QuadTo(0, 50, 104, 10);
            using (var p = Paint.Stroke(Paint.Darker(frame, 0.2f), 18)) c.DrawPath(bridge, p);
            using (var p = Paint.Stroke(frame, 12)) c.DrawPath(bridge, p);
        });
}
