using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using SkiaSharp;
using Color = Salon.Engine.Graphics.Color;

namespace Salon.Content.Scenes;

/// <summary>
/// A small scene that exercises the platform for real: a Skia-drawn sprite on a looping path, a button,
/// a label and a texture the pointer paints into.
/// </summary>
public static class DemoScene
{
    public static Node Build(GameHost host)
    {
        var world = host.World;
        var screen = host.Screen;
        var root = world.CreateNode("DemoScene");
        float w = screen.Width, h = screen.Height, ppu = screen.PixelsPerUnit;

        var bg = world.CreateNode("Background", root);
        bg.AddComponent<Picture>().Sprite = Sprite.Create(Background((int)w, (int)h), "DemoBackground", ppu);

        var paint = world.CreateNode("PaintArea", root);
        paint.LocalPosition = new Vector3(0, -0.6f, 0);
        paint.AddComponent<Picture>().Sprite = Sprite.Create(Card(560, 520), "PaintCard", ppu);
        var surface = world.CreateNode("Surface", paint);
        var canvas = new Texture2D(520, 480, "PaintSurface");
        surface.AddComponent<Picture>().Sprite = Sprite.Create(canvas, "PaintSurface", ppu);
        surface.AddComponent<FingerPaint>().Target = canvas;

        var star = world.CreateNode("Star", root);
        star.LocalPosition = new Vector3(0, 3.4f, 0);
        star.AddComponent<Picture>().Sprite = Sprite.Create(Flower(150), "DemoFlower", ppu);
        star.AddComponent<Wander>();

        return root;
    }

    /// <summary>Shows a sprite at its pixel size through the node's transform.</summary>
    public sealed class Picture : Component, IDrawable, ISpriteHolder, IColored
    {
        public Sprite? Sprite { get; set; }
        public Color Color { get; set; } = Color.White;

        public void CollectDraws(RenderContext context)
        {
            if (Sprite is not { } s || s.Texture.IsDisposed) return;
            var m = Node.WorldMatrix;
            float sw = s.Rect.Width / s.PixelsPerUnit, sh = s.Rect.Height / s.PixelsPerUnit;
            float x0 = -s.Pivot.X * sw, y0 = -s.Pivot.Y * sh;
            Span<Vector2> c = stackalloc Vector2[4];
            c[0] = context.WorldToPixel(Vector3.Transform(new Vector3(x0, y0 + sh, 0), m));
            c[1] = context.WorldToPixel(Vector3.Transform(new Vector3(x0 + sw, y0 + sh, 0), m));
            c[2] = context.WorldToPixel(Vector3.Transform(new Vector3(x0 + sw, y0, 0), m));
            c[3] = context.WorldToPixel(Vector3.Transform(new Vector3(x0, y0, 0), m));
            float tw = s.Texture.Width, th = s.Texture.Height;
            float u0 = s.Rect.X / tw, u1 = s.Rect.XMax / tw, v0 = 1 - s.Rect.YMax / th, v1 = 1 - s.Rect.Y / th;
            Span<Vector2> uv = stackalloc Vector2[] { new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1) };
            context.Add(DrawCommand.Quad(s.Texture, c, uv, Color, source: Node));
        }
    }

    /// <summary>Drifts its node along a soft figure of eight and breathes its scale.</summary>
    public sealed class Wander : Behaviour
    {
        private Vector3 _home;
        protected override void Start() => _home = Node.LocalPosition;

        protected override void Update()
        {
            float t = (float)Host.Time.Time;
            Node.LocalPosition = _home + new Vector3(MathF.Sin(t * 0.9f) * 1.6f, MathF.Sin(t * 1.8f) * 0.35f, 0);
            float s = 1 + 0.08f * MathF.Sin(t * 3f);
            Node.LocalScale = new Vector3(s, s, 1);
            Node.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(t * 0.9f) * 12f);
        }
    }

    /// <summary>Paints soft dabs into its texture where the held pointer is over it.</summary>
    public sealed class FingerPaint : Behaviour
    {
        public Texture2D? Target;
        private Vector2? _last;
        private int _hue;

        protected override void Update()
        {
            var p = Host.Pointer;
            if (Target is null || !p.Held) { _last = null; if (p.Up) _hue++; return; }
            var local = ToTexel(p.Position);
            var from = _last ?? local;
            float dist = Vector2.Distance(from, local);
            int steps = Math.Max(1, (int)(dist / 6));
            var colour = Palette[_hue % Palette.Length];
            for (int i = 1; i <= steps; i++) Dab(Vector2.Lerp(from, local, i / (float)steps), 18, colour);
            _last = local;
        }

        private static readonly Color[] Palette =
        {
            Color.FromHex("#FF6FA5"), Color.FromHex("#8E7CFF"), Color.FromHex("#4FC3F7"), Color.FromHex("#FFB74D"),
        };

        /// <summary>Screen point (lower-left origin) to texel (row 0 at the bottom) of the centred texture.</summary>
        private Vector2 ToTexel(Vector2 screenPoint)
        {
            var world = Host.Screen.ScreenToWorld(screenPoint);
            var local = Node.WorldToLocal(world) * Host.Screen.PixelsPerUnit;
            return new Vector2(local.X + Target!.Width / 2f, local.Y + Target.Height / 2f);
        }

        private void Dab(Vector2 c, float radius, Color colour)
        {
            var t = Target!;
            int x0 = Math.Max(0, (int)(c.X - radius)), x1 = Math.Min(t.Width - 1, (int)(c.X + radius));
            int y0 = Math.Max(0, (int)(c.Y - radius)), y1 = Math.Min(t.Height - 1, (int)(c.Y + radius));
            if (x0 > x1 || y0 > y1) return;
            for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), c) / radius;
                if (d >= 1) continue;
                float a = MathF.Min(1, (1 - d) * 2.5f);
                var old = t.Pixels[y * t.Width + x].ToColor();
                float outA = a + old.A * (1 - a);
                var mixed = outA <= 0 ? Color.Clear : new Color(
                    (colour.R * a + old.R * old.A * (1 - a)) / outA,
                    (colour.G * a + old.G * old.A * (1 - a)) / outA,
                    (colour.B * a + old.B * old.A * (1 - a)) / outA, outA);
                t.Pixels[y * t.Width + x] = mixed.ToRgba32();
            }
            t.Apply(new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1));
        }
    }

    private static Texture2D Background(int w, int h) => SkiaTextures.Draw(w, h, c =>
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            new[] { new SKColor(255, 214, 231), new SKColor(232, 214, 255), new SKColor(205, 236, 255) }, null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(0, 0, w, h, p);
        using var dot = new SKPaint { Color = new SKColor(255, 255, 255, 90), IsAntialias = true };
        var rnd = new Random(7);
        for (int i = 0; i < 40; i++)
            c.DrawCircle(rnd.Next(w), rnd.Next(h), 6 + rnd.Next(26), dot);
    }, "DemoBackground");

    private static Texture2D Card(int w, int h) => SkiaTextures.Draw(w, h, c =>
    {
        using var shadow = new SKPaint { Color = new SKColor(120, 60, 110, 60), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
        c.DrawRoundRect(new SKRect(12, 16, w - 12, h - 6), 40, 40, shadow);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        c.DrawRoundRect(new SKRect(10, 8, w - 10, h - 14), 40, 40, fill);
        using var rim = new SKPaint { Color = new SKColor(255, 160, 200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        c.DrawRoundRect(new SKRect(13, 11, w - 13, h - 17), 37, 37, rim);
    }, "PaintCard");

    private static Texture2D Flower(int size) => SkiaTextures.Draw(size, size, c =>
    {
        float r = size / 2f;
        c.Translate(r, r);
        using var petal = new SKPaint { IsAntialias = true };
        using (petal.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), r,
                   new[] { new SKColor(255, 240, 250), new SKColor(255, 120, 175) }, null, SKShaderTileMode.Clamp))
            for (int i = 0; i < 6; i++)
            {
                c.Save();
                c.RotateDegrees(i * 60);
                c.DrawOval(new SKPoint(0, -r * 0.5f), new SKSize(r * 0.3f, r * 0.46f), petal);
                c.Restore();
            }
        using var heart = new SKPaint { IsAntialias = true };
        using (heart.Shader = SKShader.CreateRadialGradient(new SKPoint(-r * 0.06f, -r * 0.06f), r * 0.3f,
                   new[] { new SKColor(255, 250, 200), new SKColor(255, 190, 60) }, null, SKShaderTileMode.Clamp))
            c.DrawCircle(0, 0, r * 0.26f, heart);
    }, "DemoFlower");
}
