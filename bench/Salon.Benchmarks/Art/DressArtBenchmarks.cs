/*
 * Draws one fixed sprite path per benchmark through a provider shared by the methods of the
 * instance. Each method returns what it drew, which hands the result to BenchmarkDotNet and keeps
 * the call from being optimised away.
 */
using BenchmarkDotNet.Attributes;
using Salon.Content.Art;

namespace Salon.Benchmarks.Art;

/// <summary>Drawing cost of one typical dress sprite of each kind.</summary>
[MemoryDiagnoser]
public class DressArtBenchmarks
{
    private readonly ArtProvider _art = new();

    [Benchmark] public object WornHair() => _art.Draw("Women/Hair/game1Normal")!;
    [Benchmark] public object CurlyHair() => _art.Draw("Women/Hair/game5Normal")!;
    [Benchmark] public object HairIcon() => _art.Draw("Women/Hair/Role2/hair4_left_right$200")!;
    [Benchmark] public object Outfit() => _art.Draw("Women/Cloth/101$0")!;
    [Benchmark] public object Necklace() => _art.Draw("Women/Necklace/4$1200")!;
    [Benchmark] public object Earring() => _art.Draw("Women/Earring/Game3/game3_earring5$300")!;
}
