using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Salon.Content.Art;

namespace Salon.Benchmarks.Art;

/// <summary>Every hair, clothes, necklace and earring sprite drawn once, on one core (a few seconds per run).</summary>
[MemoryDiagnoser, SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class DressArtShareBenchmark
{
    private readonly ArtProvider _art = new();
    private string[] _all = Array.Empty<string>();

    [GlobalSetup]
    public void Setup() => _all = _art.Paths.Where(p => p.StartsWith("Women/Hair/") || p.StartsWith("Women/Cloth/")
        || p.StartsWith("Women/Necklace/") || p.StartsWith("Women/Earring/")).ToArray();

    [Benchmark]
    public int WholeDressShare()
    {
        int n = 0;
        foreach (var p in _all) if (_art.Draw(p) is not null) n++;
        return n;
    }
}
