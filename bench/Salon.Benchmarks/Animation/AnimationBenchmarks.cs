/*
 * Times one frame of 30 looping skeletons with 8 child nodes each, plus 6 repeating particle
 * bursts, together with compiling the draw list. Setup builds the scene once, and the benchmark
 * then keeps advancing that same host, so each call measures the next frame of a running
 * animation. The draw list is a field that is handed to the compile step again each time.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine;
using Salon.Engine.Animation;
using Salon.Engine.Effects;
using Salon.Engine.Rendering;

namespace Salon.Benchmarks.Animation;

/// <summary>A busy scene's worth of skeletons and particle bursts, one frame at a time.</summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private GameHost _host = null!;
    private readonly List<DrawCommand> _draws = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        var clip = new AnimationClipData("move", 1f);
        // Track names match the child nodes created under each rig below. Part 3, for example,
        // moves from zero to (1, 3) at half a second and back by one second, while its rotation
        // goes from 0 to 360.
        for (int p = 0; p < 8; p++)
            clip.Move("p" + p, (0, Vector2.Zero), (0.5f, new Vector2(1, p)), (1, Vector2.Zero)).Rotate("p" + p, (0, 0f), (1, 360f));
        var data = new SkeletonData("rig", clip);
        for (int s = 0; s < 30; s++)
        {
            var root = _host.World.CreateNode("rig" + s);
            for (int p = 0; p < 8; p++) _host.World.CreateNode("p" + p, root);
            var skeleton = root.AddComponent<SkeletonAnimation>();
            skeleton.Data = data;
            skeleton.SetAnimation(0, "move", true);
        }
        for (int b = 0; b < 6; b++)
        {
            var burst = _host.World.CreateNode("fx" + b).AddComponent<ParticleBurst>();
            burst.Count = 40;
            burst.RepeatInterval = 0.5f;
        }
        // Runs two frames untimed, so work done only in the first frames stays out of the
        // measurement.
        _host.RunFrames(2);
    }

    [Benchmark]
    public void FrameWithCollect()
    {
        _host.RunFrame(1 / 60f);
        RenderList.Compile(_host.World, _host.Screen, _draws);
    }
}
