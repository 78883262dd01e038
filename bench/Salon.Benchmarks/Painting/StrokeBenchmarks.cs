using BenchmarkDotNet.Attributes;
using Salon.Content.Art;
using Salon.Engine.Graphics;
using Salon.Engine.Painting;
using Salon.Game.Makeover;

namespace Salon.Benchmarks;

/// <summary>
/// Painting the largest makeover slot ("game7-遮瑕", the concealer) with the widest makeover brush: a scrub of
/// strokes across it, per stamp, through the slot's own pixel rules, against a plain loop over the same pixels
/// (read the brush, the target and the layer, write the layer, all as float colours held in memory). Each scrub
/// starts on a fresh layer, as a new slot does, so it pays for bringing the rows it edits into memory. And one
/// drag event: its stamps plus the upload of the rectangle they touched, with the bytes that upload writes
/// printed against the texture's size.
/// </summary>
[MemoryDiagnoser]
public class StrokeBenchmarks
{
    public const string SlotPath = "Women/Game7/game7-遮瑕";
    public const string BrushPath = "Brushes/WomenPen0";
    private const int Columns = 38, Bands = 5, Stamps = Columns * Bands;

    private Texture2D _target = null!;
    private Texture2D _layerTexture = null!;
    private Color[] _targetPixels = null!;
    private Brush _brush = null!;
    private SlotLayer _layer = null!;
    private Color[] _plain = null!;
    private readonly (int X, int Y)[] _stamps = new (int, int)[Stamps];
    private int _event;

    [GlobalSetup]
    public void Setup()
    {
        var art = new ArtProvider();
        _target = art.Draw(SlotPath)!.Texture;
        _brush = Brush.FromTexture(art.Draw(BrushPath)!.Texture);
        _targetPixels = _target.GetPixels();
        _layerTexture = new Texture2D(_target.Width, _target.Height);
        _layer = SlotLayer.Reveal(_layerTexture, _target.Pixels, _brush);
        _plain = new Color[_targetPixels.Length];
        int k = 0;
        for (int b = 0; b < Bands; b++)
            for (int c = 0; c < Columns; c++)
                _stamps[k++] = (c * (_target.Width - 1) / (Columns - 1), (2 * b + 1) * _target.Height / (2 * Bands));
        Console.WriteLine($"// slot {SlotPath} {_target.Width}x{_target.Height}, brush {BrushPath} {_brush.Size} px");
    }

    [IterationSetup(Targets = new[] { nameof(PlainLoop), nameof(SlotStamps) })]
    public void Clear()
    {
        _layer = SlotLayer.Reveal(_layerTexture, _target.Pixels, _brush);
        Array.Fill(_plain, new Color(1, 1, 1, 0));
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Stamps)]
    public float PlainLoop()
    {
        int h = _brush.Half, c = _brush.Size, w = _target.Width, ht = _target.Height;
        var alpha = _brush.Alpha;
        foreach (var (sx, sy) in _stamps)
            for (int by = 0; by < 2 * h; by++)
            {
                int y = sy - h + by;
                if (y < 1 || y >= ht - 1) continue;
                for (int bx = 0; bx < 2 * h; bx++)
                {
                    int x = sx - h + bx;
                    if (x < 1 || x >= w) continue;
                    float o = alpha[bx + by * c];
                    if (o <= 0) continue;
                    int i = x + y * w;
                    var t = _targetPixels[i];
                    _plain[i] = new Color(t.R, t.G, t.B, MathF.Max(_plain[i].A, MathF.Min(o, t.A)));
                }
            }
        return _plain[_stamps[0].X + _stamps[0].Y * w].A;
    }

    [Benchmark(OperationsPerInvoke = Stamps)]
    public int SlotStamps()
    {
        int changes = 0;
        foreach (var (x, y) in _stamps) changes += _layer.Stamp(x, y, false, out _);
        _layer.Current.MarkDirty(default);
        return changes;
    }

    /// <summary>One drag event of a steady stroke: one stamp (20 px at 60 frames a second) and its upload.</summary>
    [Benchmark]
    public int DragEvent()
    {
        var (x, y) = _stamps[_event++ % Stamps];
        _layer.Stamp(x, y, false, out _);
        return _layer.Current.Upload();
    }

    [GlobalCleanup(Target = nameof(DragEvent))]
    public void Report()
    {
        var (x, y) = _stamps[Columns / 2]; // a stamp clear of the edges
        _layer.Stamp(x, y, false, out _);
        int bytes = _layer.Current.Upload();
        int whole = _target.Width * _target.Height * 4;
        Console.WriteLine($"// bytes uploaded per drag event (one stamp): {bytes} of {whole} ({100.0 * bytes / whole:0.0} % of the texture)");
        Console.WriteLine($"// rows held as floats after the scrub's strokes: {_layer.Current.RowsInMemory} of {_target.Height}");
    }
}
