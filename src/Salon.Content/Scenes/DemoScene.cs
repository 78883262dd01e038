/*
 * Builds a small playable scene in code: a painted background, a dancing flower, a tap-counting
 * button and a card that takes finger paint. Build creates the nodes and textures once; after that
 * the button's listener, the endless tween and FingerPaint.Update do the work. FingerPaint reads
 * the host's pointer, maps it to a texel, stamps dabs into a pixel buffer and uploads them. The
 * pictures are drawn by the static methods at the end through SkiaTextures.Draw, and the click is
 * computed sample by sample.
 */
using System.Numerics;
using Salon.Engine;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Painting;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using SkiaSharp;
using Color = Salon.Engine.Graphics.Color;

namespace Salon.Content.Scenes;

/// <summary>
/// The scene the program opens until the game's start scene exists. It uses the platform for real: a
/// Skia-drawn flower on a looping tween sequence, a button with a synthesized click, a label, and a texture
/// the pointer paints into.
/// </summary>
public static class DemoScene
{
    public static Canvas Build(GameHost host)
    {
        var canvas = UiFactory.CreateRootCanvas(host.World, "DemoScene");
        var root = canvas.Node;
        var size = canvas.GetComponent<UiRect>()!.Size;

        var bg = UiFactory.CreateImage(root, "Background", Sprite.Create(Background(750, 1334), "DemoBackground"), size);
        // Pictures that only decorate are taken out of raycasts so that they do not catch taps
        // meant for the button.
        bg.RaycastTarget = false;

        UiFactory.CreateText(root, "Title", "Salon", 72, new Vector2(600, 110), new Vector2(0, 520), Color.FromHex("#D2487E"));

        var card = UiFactory.CreateImage(root, "PaintArea", Sprite.Create(Card(560, 520), "PaintCard"), position: new Vector2(0, -60));
        card.RaycastTarget = false;
        // A hint of where to paint: a heart drawn as a soft guide shadow under the paint surface.
        var guide = UiFactory.CreateImage(card.Node, "Guide", Sprite.Create(Heart(300), "DemoHeart"), position: new Vector2(0, 10));
        guide.Material = "ToughShadow";
        guide.RaycastTarget = false;
        var surface = new Texture2D(520, 480, "PaintSurface");
        var paint = UiFactory.CreateRect(card.Node, "Surface", new Vector2(520, 480), new Vector2(0, 3));
        paint.Node.AddComponent<RawImage>().Texture = surface;
        paint.Node.AddComponent<FingerPaint>().Target = surface;

        var flower = UiFactory.CreateImage(root, "Flower", Sprite.Create(Flower(150), "DemoFlower"), position: new Vector2(-200, 330));
        flower.RaycastTarget = false;
        Dance(flower.Node);

        var click = Click();
        var button = UiFactory.CreateButton(root, "PlayButton", Sprite.Create(Pill(300, 110), "DemoButton"), position: new Vector2(0, -470));
        var label = UiFactory.CreateText(button.Node, "Label", "Tap me", 44, new Vector2(260, 80), color: Color.White);
        var source = button.Node.AddComponent<AudioSource>();
        int taps = 0;
        button.OnClick.AddListener(() =>
        {
            source.PlayOneShot(click);
            label.Text = ++taps == 1 ? "Again!" : $"{taps} taps";
            // Finishing the running punch first brings the button back to its own scale, so quick
            // taps do not build on a half-done bounce.
            button.Node.KillTweens(complete: true);
            button.Node.TweenPunchScale(new Vector3(0.15f, 0.15f, 0), 0.35f);
        });
        return canvas;
    }

    /// <summary>A looping path across the top of the screen: hop right, sway back, with a little spin.</summary>
    private static void Dance(Node flower)
    {
        // Append waits for what came before; Join runs beside it. One round takes 1.4 + 0.35 +
        // 0.35 + 1.4 + 0.3 = 3.8 seconds and ends at scale 1, rotation 0 and (-200, 330), the
        // position Build gives the flower, so the loop restarts without a jump.
        Tweens.Sequence(flower)
            .Append(flower.TweenLocalMove(new Vector2(200, 380), 1.4f).SetEase(Ease.InOutSine))
            .Join(flower.TweenLocalRotate(new Vector3(0, 0, -180), 1.4f).SetEase(Ease.InOutSine))
            .Append(flower.TweenScale(1.25f, 0.35f).SetEase(Ease.OutQuad))
            .Append(flower.TweenScale(1f, 0.35f).SetEase(Ease.InQuad))
            .Append(flower.TweenLocalMove(new Vector2(-200, 330), 1.4f).SetEase(Ease.InOutSine))
            .Join(flower.TweenLocalRotate(new Vector3(0, 0, 0), 1.4f).SetEase(Ease.InOutSine))
            .AppendInterval(0.3f)
            .SetLoops(-1);
    }

    /// <summary>Paints soft dabs into its texture where the held pointer is over it; each new stroke changes colour.</summary>
    public sealed class FingerPaint : Behaviour
    {
        private static readonly Color[] Palette =
        {
            Color.FromHex("#FF6FA5"), Color.FromHex("#8E7CFF"), Color.FromHex("#4FC3F7"), Color.FromHex("#FFB74D"),
        };

        public Texture2D? Target;
        /// <summary>
        /// In texels. The brush is made from it once, at the first dab, so set it before painting
        /// starts; the spacing of dabs reads it every time.
        /// </summary>
        public float Radius = 18;
        private PixelBuffer? _buffer;
        private Brush? _brush;
        /// <summary>
        /// Where the previous dab ended, or null while no stroke is running.
        /// </summary>
        private Vector2? _last;
        private int _stroke;

        /// <summary>Bytes the last frame's dabs wrote into the texture (only the rectangle they touched).</summary>
        public int LastUploadBytes { get; private set; }

        protected override void Update()
        {
            var p = Host.Pointer;
            if (Target is null || Target.IsDisposed) return;
            if (!p.Held)
            {
                // Only a release that ends a stroke moves on to the next colour; frames with the
                // pointer up leave the count alone.
                if (_last is not null) _stroke++;
                _last = null;
                return;
            }
            // When the point cannot be mapped the stroke is kept, so the next mapped point is
            // joined to the last one by a line.
            if (!ToTexel(p.Position, out var at)) return;
            if (_last is null && !Inside(at)) return; // strokes begin on the surface
            // The buffer belongs to one texture, so a new Target needs a new buffer.
            if (_buffer is null || !ReferenceEquals(_buffer.Texture, Target)) _buffer = new PixelBuffer(Target);
            _brush ??= Brush.Disc((int)(Radius * 2), core: 0.6f);
            var from = _last ?? at;
            // Dabs are set about a third of the radius apart to make a line out of circles. At
            // radius 18 the spacing is 6, so a move of 40 texels gives 6 dabs; a still pointer
            // gives one.
            int steps = Math.Max(1, (int)(Vector2.Distance(from, at) / (Radius / 3)));
            var rule = new Blend(Palette[_stroke % Palette.Length]);
            var all = new RectInt(0, 0, Target.Width, Target.Height);
            for (int i = 1; i <= steps; i++)
            {
                // Counting from 1 skips the start, which an earlier frame stamped, and ends
                // exactly on the new point.
                var c = Vector2.Lerp(from, at, i / (float)steps);
                BrushStamp.Stamp(_buffer, _brush, (int)MathF.Round(c.X), (int)MathF.Round(c.Y), all, ref rule);
            }
            LastUploadBytes = _buffer.Upload();
            _last = at;
        }

        private bool Inside(Vector2 t) => t.X >= 0 && t.Y >= 0 && t.X < Target!.Width && t.Y < Target.Height;

        /// <summary>Screen point to the texel of the surface drawn under it.</summary>
        private bool ToTexel(Vector2 screenPoint, out Vector2 texel)
        {
            var rect = GetComponent<UiRect>()!.Rect;
            return TexelMapper.TryScreenToTexel(Host.Screen, Node, rect, new RectInt(0, 0, Target!.Width, Target.Height), screenPoint, out texel);
        }

        /// <summary>Paint laid over what is there (straight alpha "over").</summary>
        private readonly struct Blend(Color colour) : IStampRule
        {
            public void Paint(ref Color old, int index, float a)
            {
                // Colours are not premultiplied, so the weighted sum is divided by the new alpha.
                // Half-strength paint on a clear texel keeps its full colour with alpha 0.5; on an
                // opaque one it mixes half and half with alpha 1.
                float outA = a + old.A * (1 - a);
                old = new Color(
                    (colour.R * a + old.R * old.A * (1 - a)) / outA,
                    (colour.G * a + old.G * old.A * (1 - a)) / outA,
                    (colour.B * a + old.B * old.A * (1 - a)) / outA, outA);
            }
        }
    }

    /// <summary>A short soft "pop": a sine gliding down an octave under a quick decay.</summary>
    private static AudioClip Click()
    {
        const int rate = 44100;
        // 44100 * 9 / 100 is 3969 samples, or 0.09 seconds, the same span over which the pitch
        // halves from 1300 to 650 Hz.
        var samples = new float[rate * 9 / 100];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)rate;
            double freq = 1300 * Math.Pow(0.5, t / 0.09);
            // The phase is summed step by step because the pitch changes; multiplying the current
            // frequency by t would bend the glide.
            phase += 2 * Math.PI * freq / rate;
            double attack = Math.Min(1, t / 0.003);
            // The 3 ms rise avoids a jump at the start, and by the end the decay has cut the level
            // to about 3 percent, so stopping there is hardly heard.
            samples[i] = (float)(0.45 * attack * Math.Exp(-t / 0.025) * Math.Sin(phase));
        }
        return new AudioClip("DemoClick", samples, rate);
    }

    private static Texture2D Background(int w, int h) => SkiaTextures.Draw(w, h, c =>
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            new[] { new SKColor(255, 214, 231), new SKColor(232, 214, 255), new SKColor(205, 236, 255) }, null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(0, 0, w, h, p);
        using var dot = new SKPaint { Color = new SKColor(255, 255, 255, 90), IsAntialias = true };
        // A fixed seed puts the 40 dots in the same places on every run.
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

    private static Texture2D Heart(int size) => SkiaTextures.Draw(size, size, c =>
    {
        float s = size;
        using var path = Salon.Content.Art.Kit.Shapes.HeartPath(s * 0.5f, s * 0.45f, s * 0.94f);
        // Round caps add half the stroke width, 5, to both ends of a dash, so 22 on and 14 off
        // look like 32 on and 4 off.
        using var dash = SKPathEffect.CreateDash(new[] { 22f, 14f }, 0);
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, PathEffect = dash, Color = SKColors.White };
        c.DrawPath(path, p);
    }, "DemoHeart");

    private static Texture2D Pill(int w, int h) => SkiaTextures.Draw(w, h, c =>
    {
        var body = new SKRect(6, 4, w - 6, h - 12);
        using var shadow = new SKPaint { Color = new SKColor(150, 40, 90, 70), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawRoundRect(new SKRect(8, 12, w - 8, h - 4), h / 2f, h / 2f, shadow);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
            new[] { new SKColor(255, 140, 190), new SKColor(236, 72, 140) }, null, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRoundRect(body, body.Height / 2, body.Height / 2, fill);
        using var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 70), IsAntialias = true };
        c.DrawRoundRect(new SKRect(body.Left + 20, body.Top + 8, body.Right - 20, body.Top + body.Height * 0.42f), 20, 20, gloss);
    }, "DemoButton");

    private static Texture2D Flower(int size) => SkiaTextures.Draw(size, size, c =>
    {
        float r = size / 2f;
        // Moving the origin to the centre lets each petal be drawn upright and turned about the
        // middle, and keeps the shared gradient centred there.
        c.Translate(r, r);
        using var petal = new SKPaint { IsAntialias = true };
        using (petal.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), r,
                   new[] { new SKColor(255, 240, 250), new SKColor(255, 120, 175) }, null, SKShaderTileMode.Clamp))
            for (int i = 0; i < 6; i++)
            {
                // Restoring undoes the turn, so the angles stay 0, 60 and on to 300 instead of
                // adding up.
                c.Save();
                c.RotateDegrees(i * 60);
                c.DrawOval(new SKPoint(0, -r * 0.5f), new SKSize(r * 0.3f, r * 0.46f), petal);
                c.Restore();
            }
        // Drawn last to cover the inner ends of the petals, which start 0.04 r from the centre.
        using var heart = new SKPaint { IsAntialias = true };
        using (heart.Shader = SKShader.CreateRadialGradient(new SKPoint(-r * 0.06f, -r * 0.06f), r * 0.3f,
                   new[] { new SKColor(255, 250, 200), new SKColor(255, 190, 60) }, null, SKShaderTileMode.Clamp))
            c.DrawCircle(0, 0, r * 0.26f, heart);
    }, "DemoFlower");
}
