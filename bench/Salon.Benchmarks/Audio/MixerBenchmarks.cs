/*
 * Measures mixing one 60 fps frame of audio while 4 or 16 looping sources play. Setup attaches the
 * sources to nodes of a host and starts them, and the benchmark then calls the mixer directly
 * without running host frames.
 */
using BenchmarkDotNet.Attributes;
using Salon.Engine;
using Salon.Engine.Audio;

namespace Salon.Benchmarks.Audio;

/// <summary>One frame's worth of mix (735 stereo frames at 60 fps) with many clips sounding at once.</summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private GameHost _host = null!;
    private AudioMixer _mixer = null!;
    /// <summary>
    /// 44100 / 60 = 735 frames, with two floats per stereo frame.
    /// </summary>
    private readonly float[] _buffer = new float[735 * 2];

    [Params(4, 16)]
    public int Voices { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _mixer = AudioMixer.Of(_host);
        _mixer.OutputAttached = true;
        var rnd = new Random(1);
        for (int i = 0; i < Voices; i++)
        {
            // Mixes formats: voice 0 is 44100 stereo, 1 is 22050 mono, 2 is 44100 mono and 3 is
            // 22050 stereo.
            int rate = i % 2 == 0 ? 44100 : 22050;
            int channels = i % 3 == 0 ? 2 : 1;
            // Two seconds of sound at the clip's own rate and channel count.
            var samples = new float[rate * channels * 2];
            for (int s = 0; s < samples.Length; s++) samples[s] = (float)(rnd.NextDouble() * 0.6 - 0.3);
            var source = _host.World.CreateNode("s" + i).AddComponent<AudioSource>();
            source.Clip = new AudioClip("c" + i, samples, rate, channels);
            source.Loop = true;
            source.Play();
        }
    }

    [Benchmark]
    public void RenderOneFrame() => _mixer.Render(_buffer);
}
