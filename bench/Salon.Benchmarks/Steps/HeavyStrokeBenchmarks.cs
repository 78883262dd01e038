using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Desktop.Autoplay;
using Salon.Engine.Graphics;
using Salon.Engine.Painting;
using Salon.Game.Makeover;

namespace Salon.Benchmarks.Steps;

/// <summary>
/// A paint stroke on the slot that the heaviest painting steps paint, as the game set it up under the held
/// tool: the stamps that the self-playing finger's sweep over the slot would make (every stamp spacing along
/// its path, mapped to texels by the slot), per stamp, through the slot's own pixel rules, against a plain loop
/// over the same pixels (read the brush, the target and the layer, write the layer). Goal: within 2x.
/// The stamps land on a fresh copy of the slot's layer before each iteration, so the game never sees them: with
/// its rows already in memory as floats (a stroke after the first), and as the layer's first stroke, which
/// also brings the rows it edits into memory.
/// </summary>
[MemoryDiagnoser]
public class HeavyStrokeBenchmarks
{
    private SlotLayer _live = null!, _layer = null!;
    private Color[] _start = null!, _plain = null!;
    private (int X, int Y)[] _stamps = null!;

    [Params(HeavyStep.BuckTeeth, HeavyStep.HairCream)]
    public HeavyStep Step { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scene = HeavyStepScene.Reach(Step);
        var slot = scene.Slot!;
        var live = _live = slot.Layer!;
        var copy = live.Current;
        _start = new Color[copy.Width * copy.Height];
        for (int y = 0; y < copy.Height; y++)
            for (int x = 0; x < copy.Width; x++) _start[x + y * copy.Width] = copy[x, y];
        _plain = new Color[_start.Length];
        _stamps = StrokeStamps(slot, PaintSlotPlayer.SweepPath(slot), ControlAllDrag.Current!.StepPixels(slot));
        Console.WriteLine($"// {scene}: slot {slot.Node.Name} {copy.Width}x{copy.Height} ({(live.Erasing ? "erasing" : "revealing")}), " +
                          $"brush {live.Brush.Size} px, {_stamps.Length} stamps in the sweep");
    }

    /// <summary>Texel centres of the stamps along a screen path, one every <paramref name="spacing"/> points.</summary>
    private static (int, int)[] StrokeStamps(DrawSlot slot, List<Vector2> path, float spacing)
    {
        var stamps = new List<(int, int)>();
        for (int i = 1; i < path.Count; i++)
        {
            var from = path[i - 1];
            var leg = path[i] - from;
            int n = Math.Max(1, (int)(leg.Length() / spacing));
            for (int k = 0; k < n; k++)
                if (slot.TryScreenToStamp(from + leg * (k / (float)n), out int x, out int y)) stamps.Add((x, y));
        }
        if (stamps.Count == 0) throw new InvalidOperationException("the sweep over the slot makes no stamps");
        return stamps.ToArray();
    }

    [IterationSetup(Targets = new[] { nameof(PlainLoop), nameof(SlotStamps) })]
    public void PutBackInMemory()
    {
        PutBack();
        for (int y = 0; y < _layer.Current.Height; y++) _layer.Current.Row(y);
    }

    [IterationSetup(Target = nameof(FirstStroke))]
    public void PutBack()
    {
        _layer?.Current.Texture.Dispose();
        _layer = new SlotLayer(_live.Current.Copy(), _live.Target, _live.Brush, _live.Erasing);
        _start.CopyTo(_plain, 0);
    }

    [Benchmark(Baseline = true, Description = "plain loop over the stamps' pixels")]
    public float PlainLoop()
    {
        var brush = _layer.Brush;
        var target = _layer.Target;
        var r = _layer.Paintable;
        int h = brush.Half, c = brush.Size, w = _layer.Current.Width;
        bool erasing = _layer.Erasing;
        foreach (var (sx, sy) in _stamps)
            for (int y = Math.Max(sy - h, r.Y); y < Math.Min(sy + h, r.YMax); y++)
                for (int x = Math.Max(sx - h, r.X); x < Math.Min(sx + h, r.XMax); x++)
                {
                    float o = brush.Alpha[x - sx + h + (y - sy + h) * c];
                    if (o <= 0) continue;
                    int i = x + y * w;
                    var t = target[i].ToColor();
                    float a = _plain[i].A;
                    _plain[i] = new Color(t.R, t.G, t.B, erasing ? MathF.Min(a, t.A) : MathF.Min(a + o, t.A));
                }
        return _plain[0].A;
    }

    [Benchmark(Description = "slot stamps (the stroke)")]
    public int SlotStamps() => Stroke();

    [Benchmark(Description = "slot stamps, the layer's first stroke")]
    public int FirstStroke() => Stroke();

    private int Stroke()
    {
        int changes = 0;
        foreach (var (x, y) in _stamps) changes += _layer.Stamp(x, y, false, out _);
        return changes;
    }
}
