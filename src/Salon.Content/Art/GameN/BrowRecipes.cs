using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>Eyebrows: the natural base, the coloured brow, its guide and the stray hairs around it.</summary>
public static class BrowRecipes
{
    public const int Width = 400, Height = 480, StrayHeight = 560;

    /// <summary>The brow's outline around its centre: fuller at the inner end, a soft arch, a tapered tail.</summary>
    public static SKPath Shape(SKPoint ctr, bool man, float fullness = 1f, float arch = 1f)
    {
        float hl = man ? 100 : 120, th = (man ? 22 : 17) * fullness;
        var head = new SKPoint(ctr.X - hl, ctr.Y - th * 0.3f);
        var path = new SKPath();
        // A rounded head at the inner end, a soft arch two thirds along, and a tapered tail.
        path.MoveTo(head.X, head.Y - th);
        path.CubicTo(head.X - th * 0.9f, head.Y - th, head.X - th * 0.9f, head.Y + th, head.X, head.Y + th);
        path.CubicTo(ctr.X - hl * 0.2f, ctr.Y + th * (1 + 0.5f * arch), ctr.X + hl * 0.45f, ctr.Y + th * (1 + 0.8f * arch), ctr.X + hl, ctr.Y - th * 0.6f);
        path.CubicTo(ctr.X + hl * 0.45f, ctr.Y + th * (0.8f * arch - 0.4f), ctr.X - hl * 0.2f, ctr.Y - th * 0.5f, head.X, head.Y - th);
        path.Close();
        return path;
    }

    /// <summary>How a customer's brows sit: customer 8's are straight and heavy, customer 9's high and arched.</summary>
    public static (float Fullness, float Arch) Character(CustomerLook look) => look.Number switch
    {
        8 => (1.2f, 0.35f),
        9 => (0.88f, 1.6f),
        _ => (1f, 1f),
    };

    private static SKPath Shape(SKPoint ctr, CustomerLook look, float fullness)
    {
        var (full, arch) = Character(look);
        return Shape(ctr, look.IsMan, fullness * full, arch);
    }

    private static void Hairs(SKCanvas c, SKPoint ctr, CustomerLook look, SKColor colour, int count, Random rnd, float alpha)
    {
        bool man = look.IsMan;
        float hl = man ? 100 : 120, archK = Character(look).Arch;
        using var p = Paint.Stroke(Paint.Alpha(colour, alpha), 3f);
        for (int i = 0; i < count; i++)
        {
            float t = (float)rnd.NextDouble();
            float x = ctr.X - hl + t * hl * 2;
            float arch = (MathF.Sin(t * MathF.PI * 0.9f) * (man ? 14 : 16) - 8) * archK;
            float y = ctr.Y + arch + (float)(rnd.NextDouble() * 18 - 9);
            float ang = 0.4f + t * 0.8f;
            c.DrawLine(x, y, x + MathF.Cos(ang) * 16, y + MathF.Sin(ang) * 10 * (1 - t) + 4, p);
        }
    }

    /// <summary>The brow before treatment: natural but a little faint and untidy.</summary>
    public static Sprite Base(string name, CustomerLook look, SKPoint ctr) =>
        FaceCanvas.Local(name, Width, Height, c =>
        {
            var colour = Paint.Mix(look.Brow, look.Skin, 0.35f);
            using (var p = Paint.Fill(Paint.Alpha(colour, 0.55f))) c.DrawPath(Shape(ctr, look, 0.85f), p);
            Hairs(c, ctr, look, look.Brow, 60, Paint.Seeded(name), 0.7f);
        });

    /// <summary>The coloured, well-groomed brow the brow brush reveals.</summary>
    public static Sprite Coloured(string name, CustomerLook look, SKPoint ctr) =>
        FaceCanvas.Local(name, Width, Height, c =>
        {
            var shape = Shape(ctr, look, 1.1f);
            using (var p = Paint.Linear(new SKPoint(ctr.X - 120, ctr.Y), new SKPoint(ctr.X + 120, ctr.Y), Paint.Lighter(look.Brow, 0.15f), Paint.Darker(look.Brow, 0.1f)))
                c.DrawPath(shape, p);
            Hairs(c, ctr, look, Paint.Darker(look.Brow, 0.25f), 50, Paint.Seeded(name), 0.6f);
        });

    /// <summary>The guide over the area still to colour: a soft fill with a dashed rim.</summary>
    public static Sprite Guide(string name, CustomerLook look, SKPoint ctr) =>
        FaceCanvas.Local(name, Width, Height, c =>
        {
            var shape = Shape(ctr, look, 1.25f);
            using (var p = Paint.Fill(Paint.Alpha(SKColors.White, 0.35f))) c.DrawPath(shape, p);
            using var s = Paint.Stroke(Paint.Alpha(new SKColor(0xFF, 0x7E, 0xB0), 0.9f), 4);
            s.PathEffect = SKPathEffect.CreateDash(new[] { 12f, 8f }, 0);
            c.DrawPath(shape, s);
        });

    /// <summary>Loose stray hairs scattered along and just outside the brow (erased by the razor).</summary>
    public static Sprite Stray(string name, CustomerLook look, SKPoint ctr) =>
        FaceCanvas.Local(name, Width, StrayHeight, c =>
        {
            var rnd = Paint.Seeded(name);
            using var p = Paint.Stroke(Paint.Mix(look.Brow, look.Hair, 0.3f), 3.2f);
            for (int i = 0; i < 46; i++)
            {
                float x = ctr.X + (float)(rnd.NextDouble() * 300 - 150);
                float band = (float)(rnd.NextDouble() * 26 + 22) * (rnd.Next(2) == 0 ? -1 : 1);
                float y = ctr.Y + band + (rnd.Next(3) == 0 ? (float)(rnd.NextDouble() * 30 - 15) : 0);
                float ang = (float)(rnd.NextDouble() * Math.PI);
                float len = 12 + (float)rnd.NextDouble() * 12;
                var hair = new SKPath();
                hair.MoveTo(x, y);
                hair.QuadTo(x + MathF.Cos(ang) * len * 0.5f + 3, y + MathF.Sin(ang) * len * 0.5f, x + MathF.Cos(ang) * len, y + MathF.Sin(ang) * len);
                c.DrawPath(hair, p);
            }
        });
}
