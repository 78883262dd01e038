/*
 * Describes two-second looping sounds as recipes, built by Loop from a name and a callback.
 * Continuous layers go through SynthBuffer.Bed and take their duration from the buffer it hands
 * over, while separate hits are placed at fixed times or scattered by Grains. Scrub, Crackle and
 * Squelches supply the shared textures, and layers of one sound often use the same stroke rate so
 * that they move together.
 */
using static Salon.Content.Sounds.Envelopes;

namespace Salon.Content.Sounds;

/// <summary>
/// Sounds held while the finger works (brushing, spraying, drilling). Each is two seconds and written into a
/// circular buffer; every rhythm in it divides two seconds, so it repeats without a seam for as long as the
/// step lasts.
/// </summary>
internal static class LoopSounds
{
    /// <summary>
    /// A rate r in Strokes gives 2r strokes in this time, so rates go in steps of 0.5: 1.5 gives
    /// three strokes and 2.5 gives five. A rate such as 1.2 would break off mid-stroke at the wrap.
    /// </summary>
    private const double Length = 2.0;

    public static IEnumerable<SoundRecipe> All()
    {
        yield return Loop("刷子", b => Scrub(b, 1.0, 1400, 1100, 1.2));
        for (int i = 1; i <= 4; i++)
        {
            // Declared inside the loop so that each callback captures its own value: 2000, 2400,
            // 2800 and 3200 Hz. Using i in the callback would share one variable, already moved on
            // if the callback runs after the enumeration.
            double centre = 1600 + 400 * i;
            yield return Loop("化妆刷声音" + i, b => Scrub(b, 1.0, centre, 1200, 1.3));
        }
        // The filter cycles once per stroke, from 1800 up to 3000, down to 600 and back, so each
        // stroke starts bright and ends dull.
        yield return Loop("涂眼影", b => b.Bed(x => x.Noise(0, x.Seconds, 0.5, Strokes(1, 0.3), FilterKind.Band,
            t => 1800 + 1200 * Math.Sin(2 * Math.PI * t), 1.2)));
        yield return Loop("刮毛", b =>
        {
            Scrub(b, 1.5, 3500, 800, 0.8);
            // The same 1.5 rate as the scrub makes the clicks crowd in at each stroke's crest and
            // thin out where it turns.
            Crackle(b, 250, Strokes(1.5, 0.05), 2500, 5000, 0.35);
        });
        yield return Loop("剃眉毛", b =>
        {
            Scrub(b, 2.0, 6000, 1000, 0.9, amp: 0.35);
            Crackle(b, 150, Strokes(2.0, 0.05), 4000, 7000, 0.2);
        });
        yield return Loop("画眉毛", b =>
        {
            Scrub(b, 2.5, 3200, 400, 0.4, amp: 0.3);
            Crackle(b, 400, Strokes(2.5, 0.1), 2500, 4500, 0.2);
        });
        yield return Loop("涂抹面膜", b =>
        {
            b.Bed(x => x.Noise(0, x.Seconds, 0.7, Strokes(1, 0.25), FilterKind.Low, 700));
            // About twelve blips per loop, placed without regard to the strokes.
            Squelches(b, 6, 0.18);
        });
        yield return Loop("喷洒", b => b.Bed(x =>
        {
            // The two layers waver at different rates, 2 and 1 a second, so hiss and body do not
            // rise and fall as one.
            x.Noise(0, x.Seconds, 0.6, Flutter(0.08, 2), FilterKind.High, 5000);
            x.Noise(0, x.Seconds, 0.3, Flutter(0.1, 1), FilterKind.Band, 9000, 1.0);
        }));
        yield return Loop("拍粉扑的音效", b =>
        {
            // Pats start at 0, 0.5, 1 and 1.5 s; the next falls at 2 s, which is the loop's start,
            // so the beat stays even across the wrap.
            for (int i = 0; i < 4; i++)
            {
                b.Noise(i * 0.5, 0.3, 0.6, Perc(0.003, 30), FilterKind.Low, 900);
                b.Tone(i * 0.5, 0.15, t => 120 - 200 * t, 0.3, Perc(0.002, 35));
            }
        });
        yield return Loop("口红", b =>
        {
            Scrub(b, 1.0, 1200, 300, 1.0, floor: 0.2);
            // A floor of 0 silences this faint tone between strokes, while the scrub keeps a fifth
            // of its level.
            b.Bed(x => x.Tone(0, x.Seconds, 1800, 0.02, Strokes(1, 0)));
        });
        yield return Loop("涂唇膏", b => Scrub(b, 1.0, 1000, 250, 1.4, floor: 0.3));
        yield return Loop("遮瑕笔", b => Scrub(b, 1.5, 900, 200, 1.3, floor: 0.25));
        // Six strokes per loop, and the 0.05 floor leaves them nearly detached.
        yield return Loop("擦唇膏", b => Scrub(b, 3.0, 1500, 500, 1.0, floor: 0.05));
        yield return Loop("棉签", b => Scrub(b, 2.0, 1600, 300, 1.4, floor: 0.1));
        yield return Loop("手指揉搓", b =>
        {
            Scrub(b, 2.0, 700, 200, 1.2, floor: 0.1);
            b.Bed(x => x.Noise(0, x.Seconds, 0.3, Strokes(2, 0.1), FilterKind.Low, 300));
        });
        yield return Loop("涂脱毛膏", b =>
        {
            Scrub(b, 1.0, 500, 150, 1.0, floor: 0.2);
            Squelches(b, 3, 0.15);
        });
        yield return Loop("擦泡沫", b =>
        {
            Scrub(b, 1.5, 1200, 300, 1.1);
            b.Grains(0, Length, 300, (at, r) =>
            {
                // Bubbles start between 2000 and 5000 Hz and rise by almost half in their 0.008 s.
                double f0 = 2000 + r.NextDouble() * 3000;
                b.Tone(at, 0.008, t => f0 * (1 + 60 * t), 0.04 + r.NextDouble() * 0.06, Perc(0.0005, 400));
            });
        });
        yield return Loop("撕面膜", b =>
        {
            b.Bed(x => x.Noise(0, x.Seconds, 0.25, Strokes(1, 0.3), FilterKind.Band, 600));
            Crackle(b, 900, Strokes(1, 0.3), 1800, 3000, 0.3);
        });
        // The 40 Hz factor swings the level between 0.2 and 1, a rapid chatter inside each slow
        // stroke; it makes 80 whole cycles per loop.
        yield return Loop("铲死皮", b => b.Bed(x => x.Noise(0, x.Seconds, 0.6,
            Strokes(1, 0.2).Times((t, _) => 0.6 + 0.4 * Math.Sin(2 * Math.PI * 40 * t)), FilterKind.Band, 2200, 0.5)));
        yield return Loop("剪死皮", b =>
        {
            for (int i = 0; i < 4; i++)
            {
                double at = i * 0.5;
                b.Noise(at, 0.02, 0.8, Perc(0.0003, 400), FilterKind.High, 5000);
                b.Bell(at, 0.12, 3500, 0.25, ratio: 1.41, index: 2, decay: 40);
                b.Click(at + 0.03, 0.4, 2500, 500);
            }
        });
        yield return Loop("修牙", b => b.Bed(x =>
        {
            // One envelope drives all three layers, and both tones share a vibrato, so they stay
            // an octave apart as they waver.
            Envelope pulse = Strokes(1, 0.6);
            x.Tone(0, x.Seconds, _ => 1320, 0.45, pulse, Wave.Sine, vibratoHz: 6, vibratoSemis: 0.15);
            x.Tone(0, x.Seconds, _ => 2640, 0.12, pulse, Wave.Triangle, vibratoHz: 6, vibratoSemis: 0.15);
            x.Noise(0, x.Seconds, 0.1, pulse, FilterKind.Band, 4000);
        }));
        yield return Loop("电钻", b => b.Bed(x =>
        {
            Envelope wobble = Flutter(0.1, 1);
            x.Tone(0, x.Seconds, _ => 150, 0.35, wobble, Wave.Saw, vibratoHz: 4, vibratoSemis: 0.3);
            x.Tone(0, x.Seconds, _ => 300, 0.12, wobble, Wave.Square, vibratoHz: 4, vibratoSemis: 0.3);
            x.Noise(0, x.Seconds, 0.12, wobble, FilterKind.Band, 2500);
        }));
        yield return Loop("电机打磨", b => b.Bed(x =>
        {
            // The slowest rate that still closes the loop: 0.5 a second is exactly one cycle in
            // two seconds.
            Envelope wobble = Flutter(0.08, 0.5);
            x.Tone(0, x.Seconds, _ => 220, 0.3, wobble, Wave.Saw, vibratoHz: 3, vibratoSemis: 0.2);
            x.Tone(0, x.Seconds, _ => 880, 0.1, wobble, Wave.Sine, vibratoHz: 3, vibratoSemis: 0.2);
            x.Noise(0, x.Seconds, 0.3, Strokes(1, 0.4), FilterKind.Band, 3000, 0.8);
        }));
        yield return Loop("矫正器", b =>
        {
            // Twelve clicks a second; the last is at 23/12 s, one even step before the wrap.
            for (int i = 0; i < 24; i++) b.Click(i / 12.0, 0.5, 2500, 300);
            b.Bed(x => x.Tone(0, x.Seconds, 90, 0.2, Flat(), Wave.Triangle));
        });
    }

    /// <summary>
    /// Gives every recipe here the same length, on which the stroke rates and hit times depend.
    /// </summary>
    private static SoundRecipe Loop(string name, Action<SynthBuffer> write) => new(name, SoundKind.Loop, Length, write);

    /// <summary>Filtered noise that brightens with each stroke: bristles, sticks, swabs and sponges.</summary>
    private static void Scrub(SynthBuffer b, double strokes, double centre, double lift, double q,
        double amp = 0.6, double floor = 0.1)
    {
        Envelope stroke = Strokes(strokes, floor);
        // The filter follows the same envelope as the level: with centre 1400, lift 1100 and floor
        // 0.1 it moves between 1510 and 2500 Hz. The length passed is 0 because Strokes ignores
        // it; an envelope such as Swell would divide by it.
        b.Bed(x => x.Noise(0, x.Seconds, amp, stroke, FilterKind.Band, t => centre + lift * stroke(t, 0), q));
    }

    /// <summary>Scattered clicks whose density follows an envelope: stubble, grit, a peeling edge.</summary>
    private static void Crackle(SynthBuffer b, double perSecond, Envelope density, double lowHz, double highHz, double amp)
        => b.Grains(0, Length, perSecond, (at, r) =>
        {
            // The density is the chance of keeping a grain, so perSecond is a ceiling. At 250 a
            // second with a floor of 0.05, nearly all survive at a crest and about 12 a second at
            // a turn.
            if (r.NextDouble() > density(at, Length)) return;
            b.Click(at, amp * (0.4 + 0.6 * r.NextDouble()), lowHz + r.NextDouble() * (highHz - lowHz), 900);
        });

    /// <summary>Wet little falling blips: paste and cream moving.</summary>
    private static void Squelches(SynthBuffer b, double perSecond, double amp)
        => b.Grains(0, Length, perSecond, (at, r) =>
        {
            double f0 = 300 + r.NextDouble() * 200;
            // The pitch drops by 32 percent over 0.08 s, for example from 300 to 204 Hz; beyond
            // 0.25 s the formula would go negative.
            b.Tone(at, 0.08, t => f0 * (1 - 4 * t), amp * (0.5 + 0.5 * r.NextDouble()), Perc(0.002, 40));
        });
}
