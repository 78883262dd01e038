using BenchmarkDotNet.Attributes;
using Salon.Engine.Rendering;

namespace Salon.Benchmarks.Steps;

/// <summary>
/// Frames of the heaviest makeover and feet-spa steps, the game standing on them as the self-playing finger
/// left it (see <see cref="HeavyStepScene"/>): the game's own part of a frame (update plus render list, which
/// should stay under 1 ms), and the headless CPU frame as a running game draws it (the kept picture of the
/// draws that stayed the same) and with every draw made, both against a memcpy of the frame (goal: within 10x).
/// </summary>
[MemoryDiagnoser]
public class HeavyStepBenchmarks
{
    private readonly List<DrawCommand> _commands = new();
    private HeavyStepScene _scene = null!;
    private CpuRenderer _renderer = null!, _everyDraw = null!;
    private byte[] _from = null!, _to = null!;

    [ParamsAllValues]
    public HeavyStep Step { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = HeavyStepScene.Reach(Step);
        var host = _scene.Game.Host;
        _renderer = new CpuRenderer(host.Screen.Width, host.Screen.Height);
        _everyDraw = new CpuRenderer(host.Screen.Width, host.Screen.Height) { ReuseStableDraws = false };
        _from = new byte[host.Screen.Width * host.Screen.Height * 4];
        _to = new byte[_from.Length];
        new Random(1).NextBytes(_from);
        RenderList.Compile(host.World, host.Screen, _commands);
        Console.WriteLine($"// {_scene}: {_commands.Count} draws");
    }

    [Benchmark(Baseline = true, Description = "memcpy of the frame")]
    public void CopyFrame() => _from.AsSpan().CopyTo(_to);

    [Benchmark(Description = "CPU render, every draw made")]
    public void CpuRenderEveryDraw()
    {
        var host = _scene.Game.Host;
        RenderList.Compile(host.World, host.Screen, _commands);
        _everyDraw.Draw(_commands);
    }

    [Benchmark(Description = "game frame + CPU render")]
    public void FrameAndCpuRender()
    {
        var host = _scene.Game.Host;
        host.RunFrame(AutoplayedGame.Dt);
        _renderer.Render(host);
    }

    [Benchmark(Description = "frame: update + render list")]
    public int UpdateAndCompile()
    {
        var host = _scene.Game.Host;
        host.RunFrame(AutoplayedGame.Dt);
        RenderList.Compile(host.World, host.Screen, _commands);
        return _commands.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var host = _scene.Game.Host;
        RenderList.Compile(host.World, host.Screen, _commands);
        Console.WriteLine($"// {_scene}: {_commands.Count} draws after the run, still on the step: {_scene.IsOnStep}");
        _renderer.Dispose();
        _everyDraw.Dispose();
    }
}
