using Salon.Engine.Graphics;
using Salon.Engine.Painting;

namespace Salon.Game.Makeover;

/// <summary>
/// The pixels of one paint slot and the rules a brush stamp follows on them, without any scene: a revealing
/// layer grows towards the target's colours, an erasing layer is cleared down to the target's alpha. The
/// paint slot stamps through it, and so does anything that wants to know what a slot's brush will do.
/// </summary>
public sealed class SlotLayer
{
    /// <summary>Pixels of this alpha or less need not change.</summary>
    public const float NeededAlpha = 0.05f;

    public SlotLayer(PixelBuffer current, Color[] target, Brush brush, bool erasing)
    {
        if (target.Length != current.Pixels.Length)
            throw new ArgumentException($"target has {target.Length} pixels, the layer {current.Pixels.Length}");
        Current = current;
        Target = target;
        Brush = brush;
        Erasing = erasing;
        // the left column, the bottom row and the top row are never painted
        Paintable = new RectInt(1, 1, current.Width - 1, current.Height - 2);
        NeedChangeCount = CountNeeded(erasing ? current.Pixels : target);
    }

    public PixelBuffer Current { get; }
    public Color[] Target { get; }
    public Brush Brush { get; }
    public bool Erasing { get; }
    public RectInt Paintable { get; }

    /// <summary>Pixels above <see cref="NeededAlpha"/> in the starting picture (erasing) or in the target (revealing).</summary>
    public int NeedChangeCount { get; }

    /// <summary>A revealing layer over a target picture: it starts transparent white.</summary>
    public static SlotLayer Reveal(Texture2D layerTexture, Color[] target, Brush brush)
    {
        var buffer = new PixelBuffer(layerTexture);
        Array.Fill(buffer.Pixels, new Color(1, 1, 1, 0));
        return new SlotLayer(buffer, target, brush, erasing: false);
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

    private static int CountNeeded(Color[] pixels)
    {
        int n = 0;
        foreach (var p in pixels)
            if (p.A > NeededAlpha) n++;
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
        private readonly Color[] _target;
        private readonly bool _erasing;
        private readonly bool _scrapeVibrates;
        public int Changes;
        public bool Scraped;

        public Rule(Color[] target, bool erasing, bool scrapeVibrates)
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
            ref readonly var tgt = ref _target[index];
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
