using Salon.Engine.Graphics;
using Salon.Engine.Painting;

namespace Salon.Game.Makeover;

/// <summary>
/// The pixels of one paint slot and the rules a brush stamp follows on them, without any scene: a revealing
/// layer grows towards the target's colours, an erasing layer is cleared down to the target's alpha. The
/// paint slot stamps through it, and so does anything that wants to know what a slot's brush will do.
/// The target is kept as the texture's own bytes and read as floats by the rule, exactly as the texture gives
/// them: a copy of 4 bytes a texel, where float colours would take 16.
/// </summary>
public sealed class SlotLayer
{
    /// <summary>Pixels of this alpha or less need not change.</summary>
    public const float NeededAlpha = 0.05f;

    public SlotLayer(PixelBuffer current, Rgba32[] target, Brush brush, bool erasing)
    {
        if (target.Length != current.Width * current.Height)
            throw new ArgumentException($"target has {target.Length} pixels, the layer {current.Width * current.Height}");
        Current = current;
        Target = target;
        Brush = brush;
        Erasing = erasing;
        // the left column, the bottom row and the top row are never painted
        Paintable = new RectInt(1, 1, current.Width - 1, current.Height - 2);
        NeedChangeCount = erasing ? CountNeeded(current) : CountNeeded(target);
    }

    public PixelBuffer Current { get; }
    /// <summary>The target's pixels, row-major, row 0 at the bottom (read with <see cref="Rgba32.ToColor"/>).</summary>
    public Rgba32[] Target { get; }
    public Brush Brush { get; }
    public bool Erasing { get; }
    public RectInt Paintable { get; }

    /// <summary>Pixels above <see cref="NeededAlpha"/> in the starting picture (erasing) or in the target (revealing).</summary>
    public int NeedChangeCount { get; }

    /// <summary>A revealing layer over a target picture: its texture starts transparent white.</summary>
    public static SlotLayer Reveal(Texture2D layerTexture, Rgba32[] target, Brush brush)
    {
        Array.Fill(layerTexture.Pixels, new Rgba32(255, 255, 255, 0));
        layerTexture.Apply();
        return new SlotLayer(new PixelBuffer(layerTexture), target, brush, erasing: false);
    }

    /// <summary>
    /// Stamps the brush centred on texel (<paramref name="x"/>, <paramref name="y"/>). Returns the pixel changes
    /// counted; <paramref name="scraped"/> tells whether a stamp of a scraping slot took off a layer pixel that
    /// has nothing under it (the cue for a short vibration).
    /// </summary>
    public int Stamp(int x, int y, bool scrapeVibrates, out bool scraped)
    {
        var rule = new Rule(Target, Erasing, scrapeVibrates);
        BrushStamp.Stamp(Current, Brush, x, y, Paintable, ref rule);
        scraped = rule.Scraped;
        return rule.Changes;
    }

    private static int CountNeeded(Rgba32[] pixels)
    {
        int n = 0;
        foreach (var p in pixels)
            if (p.UnitAlpha > NeededAlpha) n++;
        return n;
    }

    private static int CountNeeded(PixelBuffer pixels)
    {
        int n = 0;
        for (int y = 0; y < pixels.Height; y++)
            for (int x = 0; x < pixels.Width; x++)
                if (pixels[x, y].A > NeededAlpha) n++;
        return n;
    }

    /// <summary>Colours are the same when the squares of their four differences sum below 1e-10.</summary>
    public static bool Same(in Color a, in Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al < 1e-10f;
    }

    private struct Rule : IStampRule
    {
        private readonly Rgba32[] _target;
        private readonly bool _erasing;
        private readonly bool _scrapeVibrates;
        public int Changes;
        public bool Scraped;

        public Rule(Rgba32[] target, bool erasing, bool scrapeVibrates)
        {
            _target = target;
            _erasing = erasing;
            _scrapeVibrates = scrapeVibrates;
            Changes = 0;
            Scraped = false;
        }

        public void Paint(ref Color cur, int index, float o)
        {
            // a pixel only changes under brush alpha at least its own, and never once it matches the target
            if (o < cur.A) return;
            var tgt = _target[index].ToColor();
            if (Same(cur, tgt)) return;
            float v = cur.A;
            if (v > 0 && tgt.A == 0 && _scrapeVibrates) Scraped = true;
            if (!_erasing && tgt.A < NeededAlpha) return;
            if (_erasing)
            {
                if (cur.A != 0)
                {
                    Changes++;
                    cur = new Color(tgt.R, tgt.G, tgt.B, cur.A > tgt.A ? tgt.A : cur.A);
                }
                else cur = new Color(tgt.R, tgt.G, tgt.B, cur.A);
                return;
            }
            float a = cur.A;
            // grows only while the brush here is stronger than what the pixel has; counted once, on arrival
            if (v < tgt.A && v < o && tgt.A > 0.001f)
            {
                a = v + o;
                if (a >= tgt.A)
                {
                    a = tgt.A;
                    Changes++;
                }
            }
            cur = new Color(tgt.R, tgt.G, tgt.B, a);
        }
    }
}
