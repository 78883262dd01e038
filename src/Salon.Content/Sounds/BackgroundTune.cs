using static Salon.Content.Sounds.Envelopes;

namespace Salon.Content.Sounds;

/// <summary>
/// "bgm1": a gentle sixteen-bar tune in C major at 100 beats a minute (38.4 s). Soft pads hold the chords, a
/// marimba carries the melody over a quiet arpeggio and a round sine bass. It is written into a circular
/// buffer, so the tails of the last bar ring on into the first and the loop has no seam.
/// </summary>
internal static class BackgroundTune
{
    private const double Beat = 0.6;
    private const int BeatsPerBar = 4;

    private static readonly int[][] Chords =
    {
        C, Am, F, G, C, Am, F, G, F, G, Em, Am, F, G, C, G,
    };

    private static int[] C => new[] { 60, 64, 67 };
    private static int[] Am => new[] { 57, 60, 64 };
    private static int[] F => new[] { 57, 60, 65 };
    private static int[] G => new[] { 55, 59, 62 };
    private static int[] Em => new[] { 55, 59, 64 };

    /// <summary>(bar, beat in bar, MIDI note, beats held).</summary>
    private static readonly (int Bar, double Beat, int Note, double Hold)[] Melody =
    {
        (0, 0, 76, 1.5), (0, 1.5, 74, 0.5), (0, 2, 72, 1), (0, 3, 76, 1),
        (1, 0, 72, 1), (1, 1, 69, 1), (1, 2, 72, 0.5), (1, 2.5, 76, 1.5),
        (2, 0, 77, 1.5), (2, 1.5, 76, 0.5), (2, 2, 72, 1), (2, 3, 69, 1),
        (3, 0, 67, 1), (3, 1, 71, 1), (3, 2, 74, 2),
        (4, 0, 79, 1), (4, 1, 76, 1), (4, 2, 72, 0.5), (4, 2.5, 74, 0.5), (4, 3, 76, 1),
        (5, 0, 81, 1.5), (5, 1.5, 79, 0.5), (5, 2, 76, 2),
        (6, 0, 77, 1), (6, 1, 81, 1), (6, 2, 79, 1), (6, 3, 77, 1),
        (7, 0, 76, 1), (7, 1, 74, 1), (7, 2, 71, 1), (7, 3, 74, 1),
        (8, 0, 72, 1), (8, 1, 77, 1), (8, 2, 81, 1.5), (8, 3.5, 79, 0.5),
        (9, 0, 79, 1), (9, 1, 77, 0.5), (9, 1.5, 76, 0.5), (9, 2, 74, 2),
        (10, 0, 76, 1), (10, 1, 79, 1), (10, 2, 83, 1), (10, 3, 79, 1),
        (11, 0, 81, 2), (11, 2, 76, 1), (11, 3, 72, 1),
        (12, 0, 69, 1), (12, 1, 72, 1), (12, 2, 77, 1), (12, 3, 76, 1),
        (13, 0, 74, 1), (13, 1, 79, 1), (13, 2, 71, 1), (13, 3, 74, 1),
        (14, 0, 72, 1), (14, 1, 76, 1), (14, 2, 79, 2),
        (15, 1, 74, 1), (15, 2, 71, 1), (15, 3, 67, 1),
    };

    public static double Seconds => Chords.Length * BeatsPerBar * Beat;

    public static SoundRecipe Recipe => new("bgm1", SoundKind.Music, Seconds, Write);

    private static void Write(SynthBuffer b)
    {
        double bar = BeatsPerBar * Beat;
        // A bar's accompaniment depends only on its chord: each is rendered once and laid down where it falls.
        var accompaniment = new Dictionary<string, float[]>();
        var shaker = b.Phrase(bar, x => Shaker(x, 0));
        for (int i = 0; i < Chords.Length; i++)
        {
            double at = i * bar;
            int[] chord = Chords[i];
            string key = string.Join(",", chord);
            if (!accompaniment.TryGetValue(key, out var phrase))
                accompaniment[key] = phrase = b.Phrase(bar + 0.8, x =>
                {
                    Pad(x, 0, bar, chord);
                    Bass(x, 0, chord[0] - 24 + (chord[0] < 57 ? 12 : 0));
                    Arpeggio(x, 0, chord);
                });
            b.Mix(phrase, at);
            b.Mix(shaker, at);
            if (i % 4 == 0) b.Bell(at, 2.5, Note.Hz(chord[2] + 36), 0.025, ratio: 3.5, index: 1.5, decay: 2);
        }
        foreach (var (barIndex, beat, note, hold) in Melody)
        {
            double at = barIndex * bar + beat * Beat;
            // Lengths stop where the decay has fallen under -40 dB.
            b.Bell(at, Math.Min(hold * Beat + 0.8, 1.1), Note.Hz(note), 0.22, ratio: 4, index: 1.1, decay: 4.5, indexDecay: 28);
            b.Tone(at, Math.Min(hold * Beat + 0.4, 0.9), Note.Hz(note), 0.05, Perc(0.01, 4));
        }
    }

    /// <summary>Slow-rising, slightly detuned sine pairs with a soft triangle an octave down: warm and out of the way.</summary>
    private static void Pad(SynthBuffer b, double at, double bar, int[] chord)
    {
        Envelope env = Ar(0.45, 0.6).Times(Flutter(0.04, 0.5));
        foreach (int n in chord)
        {
            double f = Note.Hz(n);
            b.Tone(at, bar + 0.5, f * 1.0017, 0.045, env);
            b.Tone(at, bar + 0.5, f / 1.0017, 0.045, env);
            if (n == chord[0]) b.Tone(at, bar + 0.5, f / 2, 0.05, env, Wave.Triangle);
        }
    }

    private static void Bass(SynthBuffer b, double at, int note)
    {
        b.Tone(at, Beat * 2, Note.Hz(note), 0.2, Perc(0.01, 2.5));
        b.Tone(at + 2 * Beat, Beat * 2, Note.Hz(note + 7), 0.15, Perc(0.01, 2.5));
    }

    /// <summary>Chord tones on the off-beat eighths, quiet, a soft mallet an octave under the tune.</summary>
    private static void Arpeggio(SynthBuffer b, double at, int[] chord)
    {
        int[] order = { 0, 1, 2, 1 };
        for (int k = 0; k < BeatsPerBar; k++)
            b.Bell(at + (k + 0.5) * Beat, 0.7, Note.Hz(chord[order[k]]), 0.06, ratio: 4, index: 0.8, decay: 6, indexDecay: 30);
    }

    private static void Shaker(SynthBuffer b, double at)
    {
        for (int k = 0; k < BeatsPerBar * 2; k++)
            b.Noise(at + k * Beat / 2, 0.08, k % 2 == 1 ? 0.035 : 0.018, Perc(0.004, 45), FilterKind.High, 7000);
    }
}
