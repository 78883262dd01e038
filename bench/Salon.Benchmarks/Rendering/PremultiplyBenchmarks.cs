using BenchmarkDotNet.Attributes;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Benchmarks.Rendering;

/// <summary>The texels of a 1024 x 1024 upload premultiplied: one at a time, and a run at a time (what uploads use).</summary>
public class PremultiplyBenchmarks
{
    private readonly Rgba32[] _source = new Rgba32[1024 * 1024];
    private readonly Rgba32[] _target = new Rgba32[1024 * 1024];

    [GlobalSetup]
    public void Setup()
    {
        var rnd = new Random(3);
        for (int i = 0; i < _source.Length; i++) _source[i] = new Rgba32((byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256));
    }

    [Benchmark(Baseline = true)]
    public void TexelByTexel()
    {
        for (int i = 0; i < _source.Length; i++) _target[i] = Premultiplied.Of(_source[i]);
    }

    [Benchmark]
    public void Run() => Premultiplied.Copy(_source, _target);
}
