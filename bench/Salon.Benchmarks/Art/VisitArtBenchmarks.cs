using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Salon.Content;
using Salon.Content.Art;
using Salon.Engine;
using Salon.Engine.Graphics;
using Salon.Game.Makeover;

namespace Salon.Benchmarks.Art;

/// <summary>
/// A visit's own pictures (customer 1's folders) loaded and freed again, as a visit start and end do: drawn by
/// their recipes (what every visit paid when nothing was kept), and loaded again from the pictures kept packed,
/// unpacked by the load itself or ahead of it by the workers; the packed pictures kept in memory, or in the
/// program's spill file (each case runs in a process of its own, so the shelf starts empty).
/// </summary>
[MemoryDiagnoser, SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8)]
public class VisitArtBenchmarks
{
    private GameHost _host = null!;
    private ArtProvider _art = null!;
    private string[] _paths = null!;
    private string? _spillParent;

    [Params(false, true)]
    public bool Spilled { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Spilled)
        {
            _spillParent = Directory.CreateTempSubdirectory("salon-bench-").FullName;
            ArtShelf.SpillUnder(_spillParent, Console.WriteLine);
        }
        _host = new GameHost().MakeCurrent();
        ContentPack.Register(_host);
        _art = new ArtProvider();
        var folders = FaceAssembly.ArtFolders(1);
        _paths = _art.Paths.Where(p => folders.Any(f => p.StartsWith(f, StringComparison.Ordinal))).ToArray();
        RepeatVisit();
        ArtCache.Shared.WaitForWorkers();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ArtShelf.CloseSpill();
        if (_spillParent is not null) Directory.Delete(_spillParent, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int DrawnEachVisit()
    {
        foreach (var p in _paths) _art.Draw(p)!.Texture.Dispose();
        return _paths.Length;
    }

    /// <summary>Loaded from the packed pictures on the game thread, with nothing got ready ahead.</summary>
    [Benchmark]
    public int RepeatVisit()
    {
        foreach (var p in _paths) _host.Resources.Load<Sprite>(p);
        return _host.Resources.UnloadUnused(new HashSet<Texture2D>());
    }

    /// <summary>As a visit behind its loading screen: the workers unpack first (not timed), the loads take their pixels.</summary>
    [Benchmark]
    public int RepeatVisitUnpackedAhead()
    {
        foreach (var p in _paths) _host.Resources.Load<Sprite>(p);
        return _host.Resources.UnloadUnused(new HashSet<Texture2D>());
    }

    [IterationSetup(Target = nameof(RepeatVisitUnpackedAhead))]
    public void UnpackAhead()
    {
        _host.Resources.Prefetch(FaceAssembly.ArtFolders(1));
        ArtCache.Shared.WaitForWorkers();
    }
}
