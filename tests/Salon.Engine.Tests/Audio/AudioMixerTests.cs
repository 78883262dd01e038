/*
 * Checks AudioSource playback and AudioMixer output by rendering into float buffers and comparing
 * samples. Buffers are interleaved stereo, so a buffer of n floats holds n / 2 frames, and the
 * even indexes are the left channel. Playback moves on in two ways: Render advances it by the
 * frames it writes, and without an attached output the host's own frames advance it too. The last
 * tests cover the WAV codec, with tolerances set by the 16-bit samples clips hold.
 */
using Salon.Engine.Audio;
using Salon.Engine.Core;

namespace Salon.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// A constant level makes the expected mix plain arithmetic, and any ramp, fade or gap shows as
    /// a departure from it.
    /// </summary>
    private static AudioClip Constant(string name, float value, int frames, int rate = 44100) =>
        new(name, Enumerable.Repeat(value, frames).ToArray(), rate);

    private static (GameHost Host, AudioSource Source) HostWithSource(string node = "speaker")
    {
        var host = new GameHost();
        var source = host.World.CreateNode(node).AddComponent<AudioSource>();
        host.RunFrame(1 / 60f);
        return (host, source);
    }

    [Fact]
    public void Quiet_sources_sum_exactly_and_loud_ones_are_limited_without_clipping()
    {
        var (host, a) = HostWithSource("a");
        var b = host.World.CreateNode("b").AddComponent<AudioSource>();
        a.Clip = Constant("a", 0.2f, 44100);
        b.Clip = Constant("b", 0.3f, 44100);
        b.Volume = 0.5f;
        a.Play();
        b.Play();
        var mixer = AudioMixer.Of(host);
        var buffer = new float[512];
        mixer.Render(buffer);
        // 0.2 at full volume plus 0.3 at volume 0.5: below the limiter's range the sum must come
        // out unchanged.
        Assert.All(buffer, s => Assert.Equal(0.2f + 0.15f, s, 1e-5f));

        // five full-scale clips would sum to 5: the limiter holds the peak under the ceiling
        for (int i = 0; i < 5; i++)
        {
            var loud = host.World.CreateNode("loud" + i).AddComponent<AudioSource>();
            loud.Clip = Constant("loud", 1f, 44100);
            loud.Play();
        }
        mixer.Render(buffer);
        // The first two sources still play, so the raw sum is 5.35. The upper bound must hold from
        // the very first sample, and the lower one shows that the limiter turns the mix down
        // without muting it.
        Assert.All(buffer, s => Assert.InRange(s, 0.5f, 0.95f));
    }

    [Fact]
    public void Clip_at_another_rate_is_resampled_to_the_output_rate()
    {
        var (host, source) = HostWithSource();
        // a ramp at 22050 Hz: each output frame moves half a clip frame
        source.Clip = new AudioClip("ramp", new[] { 0f, 0.1f, 0.2f, 0.3f }, 22050);
        source.Play();
        var buffer = new float[8];
        AudioMixer.Of(host).Render(buffer);
        // The step is 22050 / 44100 = 0.5 clip frames, so output falls at positions 0, 0.5, 1 and
        // 1.5, with the odd ones halfway between two samples.
        Assert.Equal(new[] { 0f, 0.05f, 0.1f, 0.15f }, buffer.Where((_, i) => i % 2 == 0), new FloatComparer());
    }

    [Theory]
    [InlineData(44100, 1)]
    [InlineData(22050, 1)] // read between samples
    [InlineData(32000, 2)]
    public void A_clip_mixes_as_its_float_samples_would_to_16_bit_precision(int rate, int channels)
    {
        var (host, source) = HostWithSource();
        // A fixed seed keeps the noise, and so the worst error, the same on every run.
        var random = new Random(5);
        var floats = new float[4000 * channels];
        // A sweep of rising pitch plus noise, peaking at 0.9 so that neither clipping nor the
        // limiter affects the comparison.
        for (int i = 0; i < floats.Length; i++)
            floats[i] = 0.8f * MathF.Sin(i * i * 1e-4f) + 0.1f * (random.NextSingle() * 2 - 1);
        source.Clip = new AudioClip("sweep", floats, rate, channels);
        source.Volume = 0.7f;
        source.Play();
        // 3000 output frames read at most clip frame 3000 at these rates, inside the 4000
        // available, so the clip's end and the neighbour read below never matter.
        var mixed = new float[2 * 3000];
        AudioMixer.Of(host).Render(mixed);

        // the same mix worked out from the float samples
        double step = rate / (double)AudioMixer.OutputRate, worst = 0;
        for (int f = 0; f < mixed.Length / 2; f++)
        {
            double pos = f * step;
            // Positions are never negative, so the cast rounds down to the sample before; the
            // fraction weighs it against the next one.
            int i0 = (int)pos;
            double frac = pos - i0;
            for (int c = 0; c < 2; c++)
            {
                // A mono clip feeds both output channels from its single channel.
                int ch = channels == 1 ? 0 : c;
                double a = floats[i0 * channels + ch], b = floats[(i0 + 1) * channels + ch];
                worst = Math.Max(worst, Math.Abs(mixed[f * 2 + c] - 0.7 * (a + (b - a) * frac)));
            }
        }
        // half a step of rounding, scaled by the volume, plus float arithmetic
        Assert.InRange(worst, 0, 0.7 * AudioClip.Step / 2 + 1e-6);
    }

    [Fact]
    public void Loop_wraps_and_a_one_shot_ends_through_render()
    {
        var (host, source) = HostWithSource();
        source.Clip = new AudioClip("loop", new[] { 0.1f, 0.2f, 0.3f });
        source.Loop = true;
        source.Play();
        var buffer = new float[14];
        AudioMixer.Of(host).Render(buffer);
        // 14 floats are 7 frames: the 3-sample clip plays twice and begins a third pass, with no
        // gap at the seam.
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f }, buffer.Where((_, i) => i % 2 == 0), new FloatComparer());
        Assert.True(source.IsPlaying);

        source.Stop();
        source.PlayOneShot(new AudioClip("blip", new[] { 0.5f, 0.5f }), 0.5f);
        // A one-shot alone counts as playing, although the source's own clip has been stopped.
        Assert.True(source.IsPlaying);
        AudioMixer.Of(host).Render(buffer);
        // 0.5 times the one-shot volume 0.5, for two frames and then silence; the voice ends
        // inside this render, without a host frame.
        Assert.Equal(new[] { 0.25f, 0.25f, 0f, 0f }, buffer.Where((_, i) => i % 2 == 0).Take(4), new FloatComparer());
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void With_a_device_a_stop_is_immediate_for_the_source_and_a_short_fade_for_the_ear()
    {
        var (host, source) = HostWithSource();
        var mixer = AudioMixer.Of(host);
        // Marks a device as listening; the gradual stop checked below belongs to this mode.
        mixer.OutputAttached = true;
        source.Clip = Constant("hum", 0.5f, 44100);
        source.Loop = true;
        source.Play();
        var buffer = new float[1024];
        // Lets the voice settle at volume 1, so the change that follows has a known starting
        // level.
        mixer.Render(buffer);
        source.Volume = 0.5f; // a volume change ramps across the next buffer
        mixer.Render(buffer);
        // The level runs from 0.5 * 1 to 0.5 * 0.5 across the buffer, which avoids the click of a
        // sudden jump.
        Assert.Equal(0.5f, buffer[0], 2);
        Assert.Equal(0.25f, buffer[^1], 2);

        source.Stop();
        Assert.False(source.IsPlaying);
        mixer.Render(buffer);
        var left = buffer.Where((_, i) => i % 2 == 0).ToArray();
        Assert.Equal(0.25f, left[0], 2);
        // The fade may only go down; a rise would mean the voice started again or jumped.
        for (int i = 1; i < left.Length; i++) Assert.True(left[i] <= left[i - 1]);
        Assert.Equal(0f, left[AudioMixer.StopFadeFrames]);
        // The voice outlives Stop just long enough to fade, and must be released once it is
        // silent.
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Headless_frames_advance_playback_so_clips_end_and_loops_continue()
    {
        var (host, source) = HostWithSource();
        var loop = host.World.CreateNode("music").AddComponent<AudioSource>();
        // The clip lengths are 0.5 s and 0.25 s; nothing here calls Render, so only host frames
        // can move the time.
        source.Clip = Constant("short", 0.1f, 44100 / 2);
        loop.Clip = Constant("bgm", 0.1f, 44100 / 4);
        loop.Loop = true;
        source.Play();
        loop.Play();
        host.RunSeconds(0.25f);
        Assert.InRange(source.Time, 0.24f, 0.26f);
        host.RunSeconds(0.3f);
        // 0.55 s have now passed: the short clip has ended and its time is back at 0, while the
        // loop has wrapped and reports a time within its own length.
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.True(loop.IsPlaying);
        Assert.InRange(loop.Time, 0f, 0.25f);
    }

    [Fact]
    public void Disabling_inactivating_or_destroying_a_source_silences_it()
    {
        var (host, source) = HostWithSource();
        var clip = Constant("hum", 0.1f, 44100 * 10);
        var cases = new (string What, Action<AudioSource> Silence)[]
        {
            ("disabled", s => s.Enabled = false),
            ("inactive", s => s.Node.SetActive(false)),
            ("destroyed", s => EngineObject.Destroy(s.Node)),
        };
        foreach (var (what, silence) in cases)
        {
            var s = host.World.CreateNode(what).AddComponent<AudioSource>();
            host.RunFrame(1 / 60f);
            s.Clip = clip;
            s.Loop = true;
            s.Play();
            // Each source carries its looping clip and a one-shot, so silencing must stop both;
            // the final voice count would reveal one left behind.
            s.PlayOneShot(clip);
            silence(s);
            // Gives the change a frame to take effect before it is checked, as destruction may be
            // carried out only then.
            host.RunFrame(1 / 60f);
            Assert.False(s.IsPlaying, what);
        }
        Assert.Equal(0, AudioMixer.Of(host).ActiveVoiceCount);
        source.Enabled = false;
        source.Clip = clip;
        // Starting a disabled source plays nothing, and the log names the reason so that missing
        // sound can be traced.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(host.Log.Lines, l => l.Contains("disabled or inactive"));
    }

    [Fact]
    public void Pause_mute_and_history()
    {
        var (host, source) = HostWithSource();
        source.Clip = Constant("music", 0.4f, 44100);
        source.Loop = true;
        source.Volume = 0.5f;
        // Moves the clock before playing, so the time stored in the history record is that of the
        // call.
        host.RunFrame(1 / 60f);
        source.Play();
        source.PlayOneShot(Constant("pop", 0.1f, 10), 0.6f);

        var history = AudioMixer.Of(host).History;
        Assert.Equal(2, history.Count);
        Assert.Equal(new AudioPlayRecord("music", true, 0.5f, host.Time.Time, "speaker", false), history[0]);
        // A one-shot is recorded with the volume heard, 0.6 * 0.5 = 0.3, compared with a tolerance
        // because it is a float product.
        Assert.Equal(("pop", false, 0.3f, true), (history[1].ClipName, history[1].Loop, history[1].Volume, history[1].OneShot), new TupleFloatComparer());

        source.Mute = true;
        var buffer = new float[64];
        AudioMixer.Of(host).Render(buffer);
        // Muting silences the output but not the playback, so the source still reports that it is
        // playing.
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);

        source.Mute = false;
        source.Pause();
        // Pausing keeps the position, unlike a clip's end, which puts it back to 0; UnPause goes
        // on from here.
        float at = source.Time;
        host.RunFrames(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(at, source.Time);
        source.UnPause();
        host.RunFrames(5);
        Assert.True(source.Time > at);
    }

    [Fact]
    public void Wav_round_trip_keeps_rate_channels_and_samples()
    {
        var clip = new AudioClip("tone", new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f }, 22050, 2);
        var back = WavCodec.Decode(WavCodec.Encode(clip), "tone");
        // Six interleaved samples in two channels make three frames.
        Assert.Equal((22050, 2, 3), (back.SampleRate, back.Channels, back.FrameCount));
        // The stored 16-bit samples are compared, so the round trip must be exact, the extremes 1
        // and -1 included.
        Assert.Equal(clip.Pcm, back.Pcm);
        Assert.Throws<InvalidDataException>(() => WavCodec.Decode("RIFF0000WAVEjunk"u8, "bad"));
    }

    /// <summary>
    /// 8-bit samples are unsigned around 0x80, so 0xC0 is 64 / 128 = 0.5. 24-bit ones are signed
    /// with the low byte first, so 00 00 40 is 0x400000 / 0x800000 = 0.5. Format 3 is 32-bit float,
    /// where 00 00 00 3F is 0.5 and 00 00 C0 7F is NaN.
    /// </summary>
    [Theory]
    [InlineData(1, 8, new byte[] { 0x80, 0xC0, 0x00 }, new[] { 0f, 0.5f, -1f })]
    [InlineData(1, 24, new byte[] { 0x00, 0x00, 0x40, 0x00, 0x00, 0xC0 }, new[] { 0.5f, -0.5f })]
    [InlineData(3, 32, new byte[] { 0x00, 0x00, 0x00, 0x3F, 0x00, 0x00, 0xC0, 0x7F }, new[] { 0.5f, 0f })] // NaN reads as silence
    public void Wav_decoder_reads_other_sample_formats(int format, int bits, byte[] data, float[] expected)
    {
        var wav = new List<byte>();
        void Text(string t) => wav.AddRange(System.Text.Encoding.ASCII.GetBytes(t));
        void I32(int v) => wav.AddRange(BitConverter.GetBytes(v));
        void I16(int v) => wav.AddRange(BitConverter.GetBytes((short)v));
        Text("RIFF"); I32(36 + data.Length); Text("WAVE");
        Text("LIST"); I32(3); wav.AddRange(new byte[] { 1, 2, 3, 0 }); // an odd-sized chunk is padded
        // Field order matters: format, channels (1), sample rate, bytes per second, bytes per
        // frame, bits per sample.
        Text("fmt "); I32(16); I16(format); I16(1); I32(8000); I32(8000 * bits / 8); I16(bits / 8); I16(bits);
        Text("data"); I32(data.Length); wav.AddRange(data);
        var clip = WavCodec.Decode(wav.ToArray(), "x");
        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(expected, clip.ToFloats(), new FloatComparer());
    }

    // clips hold 16-bit samples: equal within one step
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= AudioClip.Step;
        public int GetHashCode(float f) => 0;
    }

    /// <summary>
    /// Compares the volume within 1e-5 and the other three parts exactly.
    /// </summary>
    private sealed class TupleFloatComparer : IEqualityComparer<(string, bool, float, bool)>
    {
        public bool Equals((string, bool, float, bool) a, (string, bool, float, bool) b) =>
            a.Item1 == b.Item1 && a.Item2 == b.Item2 && MathF.Abs(a.Item3 - b.Item3) < 1e-5f && a.Item4 == b.Item4;
        public int GetHashCode((string, bool, float, bool) t) => 0;
    }
}
