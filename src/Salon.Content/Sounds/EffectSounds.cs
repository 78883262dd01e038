/*
 * Describes short one-shot sounds as recipes, each a name, a length in seconds and a callback that
 * layers tones, noise, bells and clicks into a SynthBuffer. All yields the recipes through One,
 * and nothing is rendered until a callback is run. Start times count from the beginning of the
 * sound, while the t in a pitch or filter function counts from the start of its own voice. Voices
 * with a stated duration are timed to end within the recipe's length, so lengthening or delaying
 * one means checking that number too.
 */
using static Salon.Content.Sounds.Envelopes;

namespace Salon.Content.Sounds;

/// <summary>One-shot tool and face sounds: pops, clicks, drips, lids, whooshes.</summary>
internal static class EffectSounds
{
    /// <summary>
    /// An iterator, so each enumeration makes new recipes; the callbacks are only handed on here,
    /// not run.
    /// </summary>
    public static IEnumerable<SoundRecipe> All()
    {
        yield return One("夹子", 0.2, b =>
        {
            b.Click(0, 0.8, 3500, 500);
            b.Bell(0, 0.18, 3200, 0.3, ratio: 1.41, index: 2, decay: 30);
        });
        yield return One("戳痘", 0.14, b =>
        {
            // The pitch falls from 900 Hz and meets the 250 Hz floor after 0.05 s; without
            // Math.Max it would pass through zero before the voice ends.
            b.Tone(0, 0.13, t => Math.Max(250, 900 - 13000 * t), 0.6, Perc(0.001, 40));
            b.Click(0, 0.3, 2000);
        });
        yield return One("拔毛", 0.16, b =>
        {
            // The band climbs from 1500 Hz towards 10500 Hz, but the fast decay means mostly the
            // first part is heard: at 0.05 s it is at 4500 Hz and under a tenth of full level.
            b.Noise(0, 0.15, 0.7, Perc(0.001, 50), FilterKind.Band, t => 1500 + 60000 * t, 0.7);
            b.Tone(0, 0.06, t => 600 + 14000 * t, 0.25, Perc(0.001, 70));
        });
        yield return One("挤压痘痘", 0.45, b =>
        {
            b.Noise(0, 0.32, 0.5, Swell(), FilterKind.Low, 900);
            b.Tone(0, 0.32, t => 200 + 450 * t, 0.25, Swell(), Wave.Sine, vibratoHz: 18, vibratoSemis: 1);
            // The release pop starts 0.02 s before the squeeze above ends, so no gap opens between
            // them. It drops from 700 Hz to its 300 Hz floor in 0.08 s.
            b.Tone(0.3, 0.14, t => Math.Max(300, 700 - 5000 * t), 0.45, Perc(0.001, 35));
        });
        yield return One("旋转美瞳盖子", 0.5, b =>
        {
            // Six ratchet clicks 0.07 s apart, the last at 0.35 s; a random 2200 to 2800 Hz for
            // each keeps them from sounding identical.
            for (int i = 0; i < 6; i++) b.Click(i * 0.07, 0.6, 2200 + b.Rng.NextDouble() * 600, 350);
            b.Noise(0, 0.45, 0.12, Swell(), FilterKind.Band, 1500);
        });
        yield return One("泡沫", 1.2, b =>
        {
            b.Grains(0, 1.1, 120, (at, r) =>
            {
                // Drawn once per bubble, outside the pitch function, so the start pitch (1500 to
                // 4500 Hz) stays fixed while the bubble sounds. The pitch then rises by a factor
                // of 1.6 over its 0.02 s.
                double f0 = 1500 + r.NextDouble() * 3000, amp = 0.1 + r.NextDouble() * 0.15;
                b.Tone(at, 0.02, t => f0 * (1 + 30 * t), amp, Perc(0.001, 200));
            });
            b.Noise(0, 1.2, 0.05, Swell(), FilterKind.Band, 6000);
        });
        yield return One("涂抹", 0.5, b =>
        {
            // The power of 1.5 narrows the swell, while the band rises from 800 to about 1470 Hz,
            // so the stroke brightens as it moves.
            b.Noise(0, 0.48, 0.6, Swell(1.5), FilterKind.Band, t => 800 + 1400 * t, 1.1);
            b.Noise(0, 0.48, 0.3, Swell(), FilterKind.Low, 400);
        });
        yield return One("眼影敲", 0.32, b =>
        {
            // Two equal taps; the first has ended by 0.12 s, before the second begins at 0.14 s.
            foreach (double at in new[] { 0.0, 0.14 })
            {
                b.Noise(at, 0.12, 0.6, Perc(0.001, 60), FilterKind.Low, 1200);
                b.Tone(at, 0.1, 320, 0.3, Perc(0.001, 50));
            }
        });
        yield return One("睫毛放上眼睛", 0.6, b =>
        {
            b.Noise(0, 0.15, 0.6, Perc(0.002, 40), FilterKind.Low, 800);
            b.Tone(0, 0.12, t => 180 - 400 * t, 0.3, Perc(0.002, 40));
            // Two chime notes, five semitones apart and overlapping, follow the soft low thud.
            b.Bell(0.08, 0.45, Note.Hz(93), 0.15, ratio: 3.5, index: 1.5, decay: 9);
            b.Bell(0.16, 0.42, Note.Hz(98), 0.13, ratio: 3.5, index: 1.5, decay: 9);
        });
        yield return One("粉底液声音", 0.22, b =>
        {
            Drip(b, 0, 450, 0.6);
            b.Noise(0, 0.08, 0.2, Perc(0.001, 40), FilterKind.Band, 2500);
        });
        yield return One("胶水声", 0.5, b =>
        {
            // The filter opens from 300 Hz to 2100 Hz at the midpoint and closes again. The 0.46
            // in the sine must equal the voice's duration, or the arch ends early or late.
            b.Noise(0, 0.46, 0.6, Swell(), FilterKind.Low, t => 300 + 1800 * Math.Sin(Math.PI * t / 0.46), 0.6);
            b.Tone(0, 0.46, t => 150 + 240 * t, 0.2, Swell(), Wave.Sine, vibratoHz: 25, vibratoSemis: 1.5);
        });
        yield return One("散粉", 0.4, b =>
        {
            // The cutoff falls from 1500 to 550 Hz over 0.38 s; a voice longer than 0.6 s would
            // take it below zero.
            b.Noise(0, 0.38, 0.7, Perc(0.005, 10), FilterKind.Low, t => 1500 - 2500 * t);
            b.Noise(0, 0.1, 0.15, Perc(0.003, 25), FilterKind.Band, 4000);
        });
        yield return One("拿掉眼镜", 0.55, b =>
        {
            b.Bell(0, 0.3, 2600, 0.18, ratio: 2.76, index: 1.5, decay: 18);
            b.Noise(0.04, 0.48, 0.5, Swell(2), FilterKind.Band, t => 600 + 4000 * t, 0.9);
        });
        yield return One("搅拌面膜", 1.6, b =>
        {
            // The strokes and the filter below share the same sine argument: 2.5 strokes a second
            // against a 1.25 Hz filter cycle. Successive strokes therefore alternate in colour,
            // the first cresting at 900 Hz and the next at 100 Hz. Change both rates together to
            // keep that.
            b.Noise(0, 1.55, 0.5, Ar(0.05, 0.2).Times(Strokes(2.5, 0.3)), FilterKind.Band,
                t => 500 + 400 * Math.Sin(2 * Math.PI * 1.25 * t), 0.8);
            b.Noise(0, 1.55, 0.2, Ar(0.05, 0.2), FilterKind.Low, 300);
            b.Bell(0.3, 0.3, 3000, 0.08, ratio: 2.76, index: 1.5, decay: 16);
            b.Bell(1.1, 0.3, 3100, 0.08, ratio: 2.76, index: 1.5, decay: 16);
        });
        yield return One("滴液体的声音", 1.0, b =>
        {
            // Each drip lasts 0.18 s, so the last ends at 0.88 s; its base pitch is drawn afresh
            // between 550 and 700 Hz.
            foreach (double at in new[] { 0.0, 0.35, 0.7 }) Drip(b, at, 550 + b.Rng.NextDouble() * 150, 0.5);
        });
        yield return One("散粉开盖", 0.3, b =>
        {
            b.Click(0, 0.6, 2000);
            // Starts just after the click and sinks from 250 Hz to its 120 Hz floor in about 0.11
            // s.
            b.Tone(0.005, 0.2, t => Math.Max(120, 250 - 1200 * t), 0.5, Perc(0.001, 30));
            b.Noise(0.005, 0.12, 0.3, Perc(0.001, 40), FilterKind.Band, 1200);
        });
        yield return One("收缩液开盖", 0.55, b =>
        {
            foreach (double at in new[] { 0.0, 0.06, 0.12 }) b.Click(at, 0.4, 3000, 450);
            // After three quick twist clicks the cork pops: the pitch shoots up from 300 Hz and is
            // capped at 900 Hz after 0.03 s. Uncapped, it would reach 4300 Hz.
            b.Tone(0.25, 0.2, t => Math.Min(900, 300 + 20000 * t), 0.6, Perc(0.001, 35));
            b.Noise(0.25, 0.1, 0.3, Perc(0.0005, 60), FilterKind.Band, 1500);
        });
        yield return One("涂去死皮膏", 0.55, b =>
        {
            foreach (double at in new[] { 0.0, 0.25 })
            {
                b.Noise(at, 0.25, 0.6, Perc(0.004, 20), FilterKind.Low, 700);
                b.Tone(at, 0.15, t => 140 - 200 * t, 0.2, Perc(0.003, 30));
            }
        });
        yield return One("摘眼镜", 0.55, b =>
        {
            // The band rises from 500 to 3000 Hz at 0.26 s and returns; the divisor 0.52 is the
            // voice's duration and must follow it.
            b.Noise(0, 0.52, 0.6, Swell(), FilterKind.Band, t => 500 + 2500 * Math.Sin(Math.PI * t / 0.52), 0.9);
            b.Bell(0, 0.25, 2800, 0.15, ratio: 2.76, index: 1.5, decay: 20);
        });
        yield return One("张嘴", 0.22, b =>
        {
            b.Tone(0, 0.2, t => 200 + 1600 * t, 0.6, Perc(0.003, 18), Wave.Sine, vibratoHz: 30, vibratoSemis: 0.8);
            b.Noise(0, 0.1, 0.2, Perc(0.002, 30), FilterKind.Low, 600);
        });
        yield return One("美瞳放进眼睛里", 0.7, b =>
        {
            Drip(b, 0, 380, 0.55);
            // MIDI notes of a C major chord, played upwards 0.08 s apart; the last starts at 0.26
            // s and ends at 0.66 s, inside the 0.7 s recipe.
            int[] notes = { 96, 100, 103 };
            for (int i = 0; i < notes.Length; i++) b.Bell(0.1 + 0.08 * i, 0.4, Note.Hz(notes[i]), 0.12, ratio: 3.5, index: 1.5, decay: 9);
        });
        yield return One("戳水泡", 0.22, b =>
        {
            b.Noise(0, 0.08, 0.7, Perc(0.0005, 60), FilterKind.Band, 1500, 0.8);
            b.Tone(0, 0.2, t => Math.Max(200, 700 - 4000 * t), 0.5, Perc(0.001, 35));
        });
        yield return One("撕脱毛膏", 0.38, b =>
        {
            b.Noise(0, 0.34, 0.5, Ar(0.01, 0.12), FilterKind.Band, t => 1200 + 12000 * t, 0.8);
            // About 270 tiny clicks at 900 a second, dense enough to merge into a tearing texture
            // over the rising noise.
            b.Grains(0, 0.3, 900, (at, r) => b.Click(at, 0.15 + r.NextDouble() * 0.2, 2000 + r.NextDouble() * 3000, 900));
        });
        yield return One("指甲剪子", 0.16, b =>
        {
            b.Noise(0, 0.02, 0.9, Perc(0.0003, 400), FilterKind.High, 5000);
            b.Bell(0, 0.15, 4200, 0.3, ratio: 1.41, index: 2, decay: 45);
            b.Tone(0, 0.06, 900, 0.2, Perc(0.0005, 120));
        });
        yield return One("角质", 0.45, b =>
        {
            // Roughly 21 separate flakes, each with its own level and band centre, over the low
            // rub that joins them.
            b.Grains(0, 0.35, 60, (at, r) => b.Noise(at, 0.03, 0.3 + r.NextDouble() * 0.4, Perc(0.001, 150),
                FilterKind.Band, 800 + r.NextDouble() * 1700, 0.7));
            b.Noise(0, 0.4, 0.25, Swell(), FilterKind.Low, 400);
        });
        yield return One("关盖", 0.16, b =>
        {
            b.Click(0, 0.6, 2500);
            b.Click(0.025, 0.5, 1500);
            b.Tone(0.02, 0.1, t => 400 - 2000 * t, 0.3, Perc(0.001, 60));
        });
        yield return One("粉盒中擦粉", 1.1, b =>
        {
            // Here the filter runs a full cycle in each half-second stroke, so every stroke
            // brightens to 2300 Hz and then dulls to 700 Hz, rather than alternating from stroke
            // to stroke.
            b.Noise(0, 1.05, 0.5, Ar(0.1, 0.3).Times(Strokes(2, 0.3)), FilterKind.Band,
                t => 1500 + 800 * Math.Sin(2 * Math.PI * 2 * t), 1.0);
            b.Noise(0, 1.05, 0.08, Ar(0.1, 0.3), FilterKind.High, 6000);
        });
        yield return One("棉签沾唇膏", 0.35, b =>
        {
            b.Noise(0, 0.32, 0.5, Perc(0.005, 14), FilterKind.Low, 900);
            b.Tone(0, 0.15, t => 160 - 250 * t, 0.2, Perc(0.004, 30));
            b.Click(0.01, 0.15, 1200);
        });
        yield return One("擦拭的声音", 0.8, b =>
        {
            // A wipe out and a wipe back: the band rises from 1800 Hz in the first and falls from
            // 2600 Hz in the second, with 0.02 s between them.
            b.Noise(0, 0.38, 0.6, Swell(1.2), FilterKind.Band, t => 1800 + 2000 * t, 1.2);
            b.Noise(0.4, 0.38, 0.55, Swell(1.2), FilterKind.Band, t => 2600 - 2000 * t, 1.2);
        });
    }

    /// <summary>
    /// Fixes the kind to Effect, so these recipes differ only in name, length and callback.
    /// </summary>
    private static SoundRecipe One(string name, double seconds, Action<SynthBuffer> write) => new(name, SoundKind.Effect, seconds, write);

    /// <summary>A water drop: a sine whose pitch jumps up as the drop closes over.</summary>
    private static void Drip(SynthBuffer b, double at, double f0, double amp)
        => b.Tone(at, 0.18, t => f0 * (1 + 2.2 * (1 - Math.Exp(-t / 0.012))), amp, Perc(0.001, 28));
}
