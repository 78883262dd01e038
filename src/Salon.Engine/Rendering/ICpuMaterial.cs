using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>What the CPU renderer does for a named material: draws the command, usually around its plain drawing.</summary>
public interface ICpuMaterial
{
    /// <param name="drawPlain">Draws the command onto <paramref name="canvas"/> as a material-less command would be drawn.</param>
    void Draw(SKCanvas canvas, DrawCommand command, Action drawPlain);
}
