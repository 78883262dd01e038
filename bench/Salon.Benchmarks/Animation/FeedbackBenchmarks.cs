using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine;
using Salon.Engine.Rendering;
using Salon.Game.Feedback;

namespace Salon.Benchmarks.Animation;

/// <summary>
/// The touch feedback at its busiest, one frame at a time: a brush stroke dropping a trail dot every frame
/// (the trail full), a step's sparkle burst every half second and the stage's stars and hearts every two,
/// with the frame's draws compiled. Set against an empty frame of the same host, it is what the feedback
/// adds to a painting frame.
/// </summary>
[MemoryDiagnoser]
public class FeedbackBenchmarks
{
    private GameHost _host = null!;
    private FeedbackLayer _layer = null!;
    private readonly List<DrawCommand> _draws = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _layer = FeedbackLayer.Of(_host);
        _host.RunFrames(2);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame()
    {
        _host.RunFrame(1 / 60f);
        RenderList.Compile(_host.World, _host.Screen, _draws);
    }

    [Benchmark]
    public void PaintingFrameWithBursts()
    {
        _frame++;
        float a = _frame * 0.15f;
        _layer.Painted(new Vector2(375 + 160 * MathF.Cos(a), 667 + 160 * MathF.Sin(a)), new Salon.Engine.Graphics.Color(1f, 0.6f, 0.7f));
        if (_frame % 30 == 0) _layer.StepDone(new Vector2(375, 800));
        if (_frame % 120 == 0) _layer.StageDone(Vector3.Zero);
        _host.RunFrame(1 / 60f);
        RenderList.Compile(_host.World, _host.Screen, _draws);
    }
}
