/*
 * Builds one host with a crowded canvas and a bare node, which the hit-test and tween benchmarks
 * share; the label benchmark uses neither. The tween benchmark has to clear up after itself,
 * because its next call runs on the same host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;

namespace Salon.Benchmarks;

/// <summary>Per-frame costs of the UI layer: hit tests over a busy canvas, a frame of tweens, a label build.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private GameHost _host = null!;
    private EventSystem _events = null!;
    private Node _tweened = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        var canvas = UiFactory.CreateRootCanvas(_host.World, "Canvas");
        // 40 panels of 50 cells: about the size of the busiest play screen.
        for (int p = 0; p < 40; p++)
        {
            var panel = UiFactory.CreateImage(canvas.Node, $"Panel{p}", size: new Vector2(700, 200), position: new Vector2(0, p * 10 - 200));
            // Cells are 60 wide but only 12 apart, from -300 to 288, so neighbours overlap by 48
            // and one point can fall on several.
            for (int c = 0; c < 50; c++)
                UiFactory.CreateButton(panel.Node, $"Cell{c}", size: new Vector2(60, 60), position: new Vector2(c * 12 - 300, 0));
        }
        _events = EventSystem.Of(_host);
        _tweened = _host.World.CreateNode("Tweened");
        _host.RunFrame(1 / 60f);
    }

    [Benchmark]
    public bool HitTestOverTwoThousandGraphics() => _events.IsPointerOverUi(new Vector2(375, 667));

    [Benchmark]
    public void FrameWithFiveHundredTweens()
    {
        for (int i = 0; i < 500; i++) _tweened.TweenLocalMoveX(i, 10f);
        _host.RunFrame(1 / 60f);
        // Keeps tweens from piling up across calls; starting and killing all 500 is timed along
        // with the frame.
        TweenRunner.Of(_host).KillAll();
    }

    [Benchmark]
    public void BuildLabelTexture()
    {
        // Disposed within the call, so the timing covers the texture's release too.
        using var tex = Salon.Engine.Text.StrokeFont.Default.Render("Coins: 1,250",
            new Salon.Engine.Text.TextStyle(40, Salon.Engine.Graphics.Color.White, Salon.Engine.Graphics.Color.Black, 3f));
    }
}
