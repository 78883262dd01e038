using static Salon.Content.Sounds.Envelopes;

namespace Salon.Content.Sounds;

/// <summary>Buttons, chimes and rewards: bright, short and friendly.</summary>
internal static class UiSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        // A soft wooden tick: a short falling sine with a touch of noise at the front.
        yield return new("button_click", SoundKind.Ui, 0.09, b =>
        {
            b.Tone(0, 0.08, t => 1500 - 5000 * t, 0.6, Perc(0.001, 70));
            b.Click(0, 0.25, 4000, 600);
        });

        // A bubble pop: a sine that leaps upward and dies away.
        yield return new("Sounds1", SoundKind.Ui, 0.16, b =>
        {
            b.Tone(0, 0.15, t => 380 + 900 * Math.Min(1, t / 0.05), 0.7, Perc(0.002, 32));
            b.Tone(0, 0.15, t => 2 * (380 + 900 * Math.Min(1, t / 0.05)), 0.12, Perc(0.002, 45));
        });

        // Two rising marimba-like notes: G5, then C6.
        yield return new("下一步", SoundKind.Ui, 0.7, b =>
        {
            b.Bell(0, 0.4, Note.Hz(79), 0.5, ratio: 4, index: 1.2, decay: 9, indexDecay: 30);
            b.Bell(0.12, 0.58, Note.Hz(84), 0.55, ratio: 4, index: 1.2, decay: 7, indexDecay: 30);
            b.Bell(0.12, 0.58, Note.Hz(96), 0.1, ratio: 1, index: 0.3, decay: 9);
        });

        // A little fanfare: an arpeggio C-E-G up to a held C major chord with a shimmer on top.
        yield return new("完成", SoundKind.Ui, 1.5, b =>
        {
            int[] run = { 72, 76, 79 };
            for (int i = 0; i < run.Length; i++)
            {
                b.Tone(i * 0.11, 0.3, Note.Hz(run[i]), 0.28, Perc(0.004, 9), Wave.Triangle);
                b.Bell(i * 0.11, 0.3, Note.Hz(run[i]), 0.2, ratio: 2, index: 1, decay: 10);
            }
            foreach (int m in new[] { 72, 76, 79, 84 })
                b.Tone(0.33, 1.15, Note.Hz(m), 0.17, Ar(0.01, 0.6).Times(Flutter(0.05, 5)), Wave.Triangle);
            for (int i = 0; i < 5; i++) b.Bell(0.4 + i * 0.09, 0.5, Note.Hz(96 + (i % 3) * 4), 0.07, ratio: 3.5, index: 2);
        });

        // Coins into a purse: bright inharmonic pings scattered over a soft rattle.
        yield return new("获得钱币", SoundKind.Ui, 0.9, b =>
        {
            double[] hits = { 0, 0.07, 0.15, 0.21, 0.3, 0.4, 0.52 };
            foreach (double at in hits)
            {
                double f = 2200 + b.Rng.NextDouble() * 1600;
                b.Bell(at, 0.35, f, 0.3, ratio: 1.41, index: 2.2, decay: 11, indexDecay: 25);
                b.Bell(at + 0.004, 0.3, f * 1.5, 0.12, ratio: 2.76, index: 1.5, decay: 14);
            }
            b.Noise(0, 0.65, 0.08, Perc(0.01, 5), FilterKind.High, 6000);
        });

        // A magic twinkle: quick high pentatonic bells climbing, with a faint airy shimmer.
        yield return new("闪光", SoundKind.Ui, 1.0, b =>
        {
            int[] steps = { 88, 91, 93, 96, 98, 100, 103 };
            for (int i = 0; i < steps.Length; i++)
                b.Bell(i * 0.06, 0.55, Note.Hz(steps[i]), 0.25, ratio: 3.5, index: 1.8, decay: 8);
            b.Noise(0, 0.9, 0.05, Swell(2), FilterKind.High, 8000);
        });

        // A camera shutter: the blade opening and closing, two dry clicks with a small body thump.
        yield return new("快门声", SoundKind.Ui, 0.26, b =>
        {
            foreach (double at in new[] { 0.0, 0.085 })
            {
                b.Noise(at, 0.04, 0.9, Perc(0.0005, 140), FilterKind.Band, 2800, 0.5);
                b.Noise(at, 0.02, 0.6, Perc(0.0003, 300), FilterKind.High, 6000);
                b.Tone(at, 0.05, t => 180 - 1000 * t, 0.35, Perc(0.001, 90));
            }
            b.Noise(0.01, 0.08, 0.12, Swell(), FilterKind.Band, 5000, 1.2);
        });

        // A finished step: a soft glassy chime, two high bells a fifth apart with a breath of shimmer.
        yield return new("步骤完成", SoundKind.Ui, 0.75, b =>
        {
            b.Bell(0, 0.6, Note.Hz(88), 0.32, ratio: 3.5, index: 1.2, decay: 7, indexDecay: 20);
            b.Bell(0.07, 0.65, Note.Hz(95), 0.26, ratio: 3.5, index: 1.0, decay: 7, indexDecay: 20);
            b.Bell(0.07, 0.6, Note.Hz(100), 0.06, ratio: 1, index: 0.3, decay: 9);
            b.Noise(0, 0.5, 0.025, Swell(2), FilterKind.High, 9000);
        });

        // One coin landing in the purse: a single bright ping.
        yield return new("金币落下", SoundKind.Ui, 0.22, b =>
        {
            b.Bell(0, 0.2, 2637, 0.35, ratio: 1.41, index: 1.8, decay: 18, indexDecay: 30);
            b.Bell(0.003, 0.18, 3951, 0.12, ratio: 2.76, index: 1.2, decay: 22);
        });

        // A number counting up: a tiny wooden tick, quiet enough to run many times a second.
        yield return new("计数滴答", SoundKind.Ui, 0.07, b =>
        {
            b.Tone(0, 0.06, t => 2200 - 6000 * t, 0.4, Perc(0.001, 90));
            b.Click(0, 0.15, 5000, 900);
        });

        // The tool taken up under the finger: a soft low blip.
        yield return new("工具按下", SoundKind.Ui, 0.1, b =>
        {
            b.Tone(0, 0.09, t => 520 + 500 * Math.Min(1, t / 0.03), 0.5, Perc(0.003, 45));
        });
    }
}
