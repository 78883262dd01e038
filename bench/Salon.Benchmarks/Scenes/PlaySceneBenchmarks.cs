using BenchmarkDotNet.Attributes;
using Salon.Content;
using Salon.Content.Scenes;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Benchmarks;

/// <summary>
/// The makeover play scene built from its templates inside the start scene: making the face root for a visit
/// (clone and dressing, template cached), and one frame of the assembled scene (update plus render list).
/// </summary>
[MemoryDiagnoser]
public class PlaySceneBenchmarks
{
    private GameHost _host = null!;
    private Node _womenRoot = null!;
    private Node _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        _host = new GameHost().MakeCurrent();
        ContentPack.Register(_host);
        StartScene.Build(_host);
        _womenRoot = _host.World.FindNode("WomenRoot")!;
        _template = _host.Resources.Load<Node>("UIPanel/Women")!;
        _host.Instantiate(_template, _womenRoot);
        _host.Instantiate(_host.Resources.Load<Node>("UIPanel/Pen")!, _womenRoot);
        _host.Instantiate(_host.Resources.Load<Node>("UIPanel/PenAnimation")!, _womenRoot);
        _host.RunFrames(30);
    }

    [Benchmark]
    public void MakeFaceRoot()
    {
        var made = _host.Instantiate(_template, _womenRoot);
        made.SetParent(null);
    }

    [Benchmark]
    public int Frame()
    {
        _host.RunFrame(1 / 60f);
        return RenderList.Compile(_host).Count;
    }
}
