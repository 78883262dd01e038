using Salon.Content.Sounds;
using Salon.Engine;
using Salon.Engine.Audio;
using Salon.Game.Sound;

namespace Salon.Content.Tests.Sounds;

public sealed class SoundClipTests : IClassFixture<RenderedClips>
{
    private readonly RenderedClips _r;

    public SoundClipTests(RenderedClips rendered) => _r = rendered;

    [Fact]
    public void Every_clip_the_game_names_loads_through_the_content_pack()
    {
        var host = new GameHost();
        ContentPack.Register(host);
        var names = Enum.GetNames<SoundName>().Where(n => n != nameof(SoundName.None)).Append("bgm1").Append("button_click");
        foreach (string name in names)
        {
            var clip = host.Resources.Load<AudioClip>("Sounds/" + name);
            Assert.True(clip is { SampleRate: 44100, Channels: 1 } && clip.Pcm.Length > 0, name);
        }
        Assert.Null(host.Resources.Load<AudioClip>("Sounds/None"));
        Assert.Null(host.Resources.Load<AudioClip>("Sounds/no such clip"));
    }

    [Fact]
    public void Clips_never_clip_and_each_family_sits_at_one_loudness()
    {
        foreach (var (name, clip) in _r.Clips)
        {
            var kind = SoundProvider.KindOf(name)!.Value;
            var samples = clip.ToFloats();
            float peak = samples.Max(MathF.Abs);
            double loud = Mastering.Loudness(samples);
            Assert.True(peak <= Mastering.PeakCeiling + 1e-4f, $"{name} peaks at {peak}");
            // Either at the family's loudness, or held down by the peak ceiling (very short clicks), never far off.
            double db = 20 * Math.Log10(loud / Mastering.TargetLoudness(kind));
            Assert.True(db is > -9 and < 0.1, $"{name} sits {db:F1} dB from its family");
        }
    }

    [Fact]
    public void One_shots_are_short_and_start_and_end_in_silence()
    {
        foreach (var (name, clip) in _r.Clips.Where(c => !SoundProvider.IsLoop(c.Key)))
        {
            Assert.True(clip.Length is > 0.05f and <= 1.6f, $"{name} lasts {clip.Length}s");
            Assert.True(Math.Abs(clip.Pcm[0] * AudioClip.Step) < 1e-3 && Math.Abs(clip.Pcm[^1] * AudioClip.Step) < 1e-3, $"{name} clicks at an edge");
        }
    }

    [Fact]
    public void Loops_wrap_without_a_seam()
    {
        foreach (var (name, clip) in _r.Clips.Where(c => SoundProvider.IsLoop(c.Key)))
        {
            var s = clip.ToFloats();
            // The step across the wrap must look like an ordinary step inside the clip.
            var steps = new double[s.Length - 1];
            for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
            Array.Sort(steps);
            double usual = steps[(int)(steps.Length * 0.99)];
            double seam = Math.Abs(s[0] - s[^1]);
            Assert.True(seam <= usual + 1e-4, $"{name}: seam {seam:F4} against a 99th-percentile step of {usual:F4}");
        }
        Assert.InRange(_r["bgm1"].Length, 20f, 40f);
    }

    [Theory]
    [InlineData("喷洒", 7000, double.MaxValue)]  // spray: hiss, most crossings
    [InlineData("刷子", 4000, 12000)]            // brush: mid-band swish
    [InlineData("涂抹面膜", 0, 2500)]             // thick paste: dull and low
    [InlineData("电钻", 0, 2500)]                // trimmer: a low buzz
    public void Textures_have_the_brightness_their_names_promise(string name, double low, double high)
        => Assert.InRange(RenderedClips.CrossingsPerSecond(_r[name].ToFloats()), low, high);

    [Fact]
    public void The_drill_buzzes_at_its_motor_pitch()
    {
        var s = _r["电钻"].ToFloats();
        // 150 Hz at 44.1 kHz: one period is 294 samples; half a period is out of phase.
        Assert.True(RenderedClips.Periodicity(s, 294) > 0.5);
        Assert.True(RenderedClips.Periodicity(s, 147) < 0);
    }

    [Theory]
    [InlineData("快门声", 2)]       // the shutter opens and closes
    [InlineData("眼影敲", 2)]       // two taps on the palette
    [InlineData("滴液体的声音", 3)]  // three drops
    public void Percussive_clips_have_their_count_of_hits(string name, int hits)
        => Assert.Equal(hits, RenderedClips.Bursts(_r[name].ToFloats()));

    [Fact]
    public void Coins_and_sparkles_ring_high_and_the_tune_is_made_of_tones()
    {
        Assert.True(RenderedClips.CrossingsPerSecond(_r["获得钱币"].ToFloats()) > 3000);
        Assert.True(RenderedClips.CrossingsPerSecond(_r["闪光"].ToFloats()) > 3000);
        // The tune is tones, not noise: few crossings for its length.
        Assert.True(RenderedClips.CrossingsPerSecond(_r["bgm1"].ToFloats()) < 3000);
    }

    [Fact]
    public void Rendering_is_deterministic_and_finite()
    {
        // a sample that is not a number would be stored as silence: it must not be made at all
        foreach (var (name, clip) in _r.Clips)
        {
            var again = SoundCatalogue.Recipes[name].Render();
            Assert.True(again.All(float.IsFinite), name);
            Assert.Equal(AudioClip.Quantize(again), clip.Pcm);
        }
    }

    [Fact]
    public void Clips_survive_a_round_trip_through_wav_files_for_listening()
    {
        string dir = Path.Combine(Path.GetTempPath(), "salon-sounds");
        Directory.CreateDirectory(dir);
        foreach (var (name, clip) in _r.Clips) WavCodec.Write(Path.Combine(dir, name + ".wav"), clip);
        var back = WavCodec.Decode(File.ReadAllBytes(Path.Combine(dir, "快门声.wav")), "快门声");
        Assert.Equal(_r["快门声"].FrameCount, back.FrameCount);
        Assert.Equal(2, RenderedClips.Bursts(back.ToFloats()));
    }
}
