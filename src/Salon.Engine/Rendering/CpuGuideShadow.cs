using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// The guide shadow on the CPU: the shape is drawn into a layer that is recoloured to the shadow tone and
/// blurred as it is laid back onto the frame.
/// </summary>
internal sealed class CpuGuideShadow : ICpuMaterial, IDisposable
{
    private readonly SKPaint _layer = CreateLayerPaint();

    public void Draw(SKCanvas canvas, DrawCommand command, Action drawPlain)
    {
        // The layer covers only the shape and its soft rim, not the whole frame.
        canvas.SaveLayer(Bounds(command.Vertices), _layer);
        drawPlain();
        canvas.Restore();
    }

    private static SKRect Bounds(DrawVertex[] v)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v)
        {
            x0 = MathF.Min(x0, p.Position.X); y0 = MathF.Min(y0, p.Position.Y);
            x1 = MathF.Max(x1, p.Position.X); y1 = MathF.Max(y1, p.Position.Y);
        }
        float rim = Materials.ShadowRim;
        return new SKRect(x0 - rim, y0 - rim, x1 + rim, y1 + rim);
    }

    private static SKPaint CreateLayerPaint()
    {
        var (r, g, b, a) = Materials.ShadowTone;
        var matrix = new float[]
        {
            0, 0, 0, 0, r,
            0, 0, 0, 0, g,
            0, 0, 0, 0, b,
            0, 0, 0, a, 0,
        };
        return new SKPaint
        {
            ColorFilter = SKColorFilter.CreateColorMatrix(matrix),
            ImageFilter = SKImageFilter.CreateBlur(Materials.ShadowBlurSigma, Materials.ShadowBlurSigma),
        };
    }

    public void Dispose() => _layer.Dispose();
}
