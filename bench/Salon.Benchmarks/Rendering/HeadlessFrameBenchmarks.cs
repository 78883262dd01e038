using BenchmarkDotNet.Attributes;
using Salon.Engine.Rendering;

namespace Salon.Benchmarks;

/// <summary>
/// Full frames of the real screens on the CPU renderer (750 x 1334), against the floor of copying the frame
/// once: a headless frame should stay within 10x of that copy. Drawn three ways: every draw made (the
/// renderer's raw cost, large images copied from where they were resampled last frame), every draw made and
/// resampled (a frame in which every layer moved), and as a running game draws it (a game frame, then the
/// frame from the kept picture of the draws that stayed the same). Also the game's own part of a frame
/// (update plus render list), which should stay under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmarks
{
    private readonly Dictionary<SalonScenes.Screen, SalonScenes> _scenes = new();
    private readonly List<DrawCommand> _commands = new();
    private CpuRenderer _renderer = null!, _everyDraw = null!, _everyDrawResampled = null!;
    private byte[] _from = null!, _to = null!;

    [ParamsAllValues]
    public SalonScenes.Screen Screen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scenes[Screen] = SalonScenes.At(Screen);
        _renderer = new CpuRenderer(750, 1334);
        _everyDraw = new CpuRenderer(750, 1334) { ReuseStableDraws = false };
        _everyDrawResampled = new CpuRenderer(750, 1334) { ReuseStableDraws = false, KeepResampledImages = false };
        _from = new byte[750 * 1334 * 4];
        _to = new byte[_from.Length];
        new Random(1).NextBytes(_from);
    }

    [Benchmark(Baseline = true, Description = "memcpy of a 750x1334 frame")]
    public void CopyFrame() => _from.AsSpan().CopyTo(_to);

    [Benchmark(Description = "CPU render, every draw made")]
    public void CpuRenderEveryDraw()
    {
        var host = _scenes[Screen].Host;
        RenderList.Compile(host.World, host.Screen, _commands);
        _everyDraw.Draw(_commands);
    }

    [Benchmark(Description = "CPU render, every draw made and resampled")]
    public void CpuRenderEveryDrawResampled()
    {
        var host = _scenes[Screen].Host;
        RenderList.Compile(host.World, host.Screen, _commands);
        _everyDrawResampled.Draw(_commands);
    }

    [Benchmark(Description = "game frame + CPU render")]
    public void FrameAndCpuRender()
    {
        var host = _scenes[Screen].Host;
        host.RunFrame(SalonScenes.Dt);
        _renderer.Render(host);
    }

    [Benchmark(Description = "frame: update + render list")]
    public int UpdateAndCompile()
    {
        var host = _scenes[Screen].Host;
        host.RunFrame(SalonScenes.Dt);
        RenderList.Compile(host.World, host.Screen, _commands);
        return _commands.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        _everyDraw.Dispose();
        _everyDrawResampled.Dispose();
        _scenes.Clear();
    }
}
