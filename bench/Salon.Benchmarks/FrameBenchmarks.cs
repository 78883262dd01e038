/*
 * Measures whole frames on two hosts kept side by side: a synthetic canvas of 2,000 rotated images
 * and the demo scene. Setup builds both and runs one frame on each before timing starts. The busy
 * scene is timed twice, once for update plus render list and once for render list plus drawing,
 * while the demo scene is timed for a full frame with drawing. One renderer serves both drawing
 * benchmarks and is disposed at cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Content.Scenes;
using Salon.Engine;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using SkiaSharp;

namespace Salon.Benchmarks;

/// <summary>
/// One frame of a busy scene: 2,000 images under a canvas, a frame's update plus the render list; and a CPU
/// render of a full 750 x 1334 frame of that scene and of the demo scene.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHost _busy = null!;
    private GameHost _demo = null!;
    private CpuRenderer _renderer = null!;
    private readonly List<DrawCommand> _commands = new();

    [GlobalSetup]
    public void Setup()
    {
        _busy = new GameHost();
        var canvas = UiFactory.CreateRootCanvas(_busy.World, "Bench");
        // One 48 x 48 sprite is shared by the 2,000 images, so their number drives the cost rather
        // than the amount of art.
        var dot = Sprite.Create(SkiaTextures.Draw(48, 48, c =>
        {
            using var p = new SKPaint { Color = new SKColor(255, 120, 170), IsAntialias = true };
            c.DrawCircle(24, 24, 22, p);
        }, "Dot"));
        // The fixed seed gives the same layout in each run, which keeps results comparable.
        var rnd = new Random(1);
        for (int i = 0; i < 2000; i++)
        {
            var img = UiFactory.CreateImage(canvas.Node, $"Dot{i}", dot,
                position: new Vector2(rnd.Next(-360, 360), rnd.Next(-650, 650)));
            img.Node.LocalEulerAngles = new Vector3(0, 0, rnd.Next(360));
        }
        _busy.RunFrame(1 / 60f);

        _demo = new GameHost().MakeCurrent();
        DemoScene.Build(_demo);
        _demo.RunFrame(1 / 60f);

        _renderer = new CpuRenderer(750, 1334);
    }

    [Benchmark(Description = "2,000 images: update + render list")]
    public int UpdateAndCompile()
    {
        _busy.RunFrame(1 / 60f);
        RenderList.Compile(_busy.World, _busy.Screen, _commands);
        return _commands.Count;
    }

    [Benchmark(Description = "2,000 images: CPU render 750x1334")]
    public void CpuRenderBusy()
    {
        // No host frame runs here, so the scene stands still and the figure covers compiling and
        // drawing without the update.
        RenderList.Compile(_busy.World, _busy.Screen, _commands);
        _renderer.Draw(_commands);
    }

    [Benchmark(Description = "demo scene: frame + CPU render 750x1334")]
    public void CpuRenderDemo()
    {
        // The demo scene is advanced first, so its update is included in this figure.
        _demo.RunFrame(1 / 60f);
        _renderer.Render(_demo);
    }

    [GlobalCleanup]
    public void Cleanup() => _renderer.Dispose();
}
