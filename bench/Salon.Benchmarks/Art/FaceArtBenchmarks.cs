/*
 * Times drawing face sprites directly through the art provider, as one sweep over the face folders
 * and as five single sprites. Setup picks the sweep's paths beforehand, so filtering is not timed.
 * Textures are disposed inside the timed code, so their release is part of each figure.
 */
using BenchmarkDotNet.Attributes;
using Salon.Content.Art;

namespace Salon.Benchmarks.Art;

/// <summary>Cost of drawing the face art: every face folder at once, and single typical sprites.</summary>
[MemoryDiagnoser]
public class FaceArtBenchmarks
{
    /// <summary>
    /// Matched as prefixes: "Women/Game" has no closing slash, so it takes in Women/Game1/,
    /// Women/Game6/ and the other numbered folders.
    /// </summary>
    private static readonly string[] Folders =
        { "Women/Role/", "Women/Game", "Women/EyeBall/", "Women/EyebrowJealousClean/", "Women/OtherTexture/" };

    private ArtProvider _art = null!;
    private string[] _paths = null!;

    [GlobalSetup]
    public void Setup()
    {
        _art = new ArtProvider();
        _paths = _art.Paths.Where(p => Folders.Any(f => p.StartsWith(f, StringComparison.Ordinal))).ToArray();
    }

    [Benchmark]
    public int AllFaceFolders()
    {
        int n = 0;
        // The using ends with each pass, so the sweep holds one drawn texture at a time.
        foreach (var p in _paths) { using var t = _art.Draw(p)!.Texture; n++; }
        return n;
    }

    [Benchmark] public void FaceImage() => _art.Draw("Women/Role/Role1")!.Texture.Dispose();
    [Benchmark] public void OpenEye() => _art.Draw("Women/Game1/game1_睁眼")!.Texture.Dispose();
    [Benchmark] public void LipColour() => _art.Draw("Women/Game1/game1_唇妆1$0")!.Texture.Dispose();
    [Benchmark] public void WholeFaceFlaw() => _art.Draw("Women/Game6/game6-脏脸")!.Texture.Dispose();
    [Benchmark] public void ToothWithHalo() => _art.Draw("Women/Game3/龇牙牙齿")!.Texture.Dispose();
}
