using BenchmarkDotNet.Attributes;
using Salon.Content.Art;

namespace Salon.Benchmarks;

/// <summary>
/// The cost of the procedural art: every sprite of the kit, each family on its own (to find the slowest), and one
/// typical sprite as drawn on a first load during play.
/// </summary>
[MemoryDiagnoser]
public class ArtKitBenchmarks
{
    private ArtProvider _art = null!;
    private string[] _paths = Array.Empty<string>();

    /// <summary>Resource folders, customer folders counted as one family.</summary>
    [Params("Women/Role/", "Women/Game", "Women/Hair/", "Women/Cloth/", "Women/Necklace/", "Women/Tools/", "Pedicure/", "Bg/", "UI/")]
    public string Family { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _art = new ArtProvider();
        _paths = _art.Paths.ToArray();
    }

    [Benchmark]
    public int DrawFamily()
    {
        int n = 0;
        foreach (var p in _paths)
        {
            if (!p.StartsWith(Family, StringComparison.Ordinal)) continue;
            using var tex = _art.Draw(p)!.Texture;
            n++;
        }
        return n;
    }
}

/// <summary>The whole kit, and single sprites, without the per-family parameter.</summary>
[MemoryDiagnoser]
public class ArtKitTotalBenchmarks
{
    private ArtProvider _art = null!;
    private string[] _paths = Array.Empty<string>();

    [GlobalSetup]
    public void Setup()
    {
        _art = new ArtProvider();
        _paths = _art.Paths.ToArray();
    }

    [Benchmark]
    public int DrawEverything()
    {
        foreach (var p in _paths)
            _art.Draw(p)?.Texture.Dispose();
        return _paths.Length;
    }

    [Benchmark]
    public int TypicalTool()
    {
        using var tex = _art.Draw("Women/Tools/眼影刷")!.Texture;
        return tex.Width;
    }

    [Benchmark]
    public int FullScreenBackdrop()
    {
        using var tex = _art.Draw("Bg/bg-7")!.Texture;
        return tex.Width;
    }
}
