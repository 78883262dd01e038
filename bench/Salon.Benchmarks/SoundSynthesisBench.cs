using BenchmarkDotNet.Attributes;
using Salon.Content.Sounds;
using Salon.Engine.Audio;

namespace Salon.Benchmarks;

/// <summary>What it costs to build the sound clips on first load: one short effect, one held loop, the tune, all of them.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBench
{
    private readonly SoundProvider _provider = new();

    [Params("button_click", "刷子", "bgm1")]
    public string Clip { get; set; } = "button_click";

    [Benchmark]
    public object? One()
    {
        _provider.TryLoad("Sounds/" + Clip, typeof(AudioClip), out var clip);
        return clip;
    }

    [Benchmark]
    public int Every()
    {
        int frames = 0;
        foreach (var path in _provider.Paths)
            if (_provider.TryLoad(path, typeof(AudioClip), out var clip)) frames += ((AudioClip)clip!).FrameCount;
        return frames;
    }
}
