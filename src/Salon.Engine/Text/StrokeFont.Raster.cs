using System.Numerics;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Text;

public sealed partial class StrokeFont
{
    private Texture2D RenderCore(string text, TextStyle style)
    {
        var block = Measure(text, style.Size);
        float pad = PaddingFor(style);
        int w = Math.Max(1, (int)MathF.Ceiling(block.X + pad * 2));
        int h = Math.Max(1, (int)MathF.Ceiling(block.Y + pad * 2));
        return SkiaTextures.Draw(w, h, canvas => { }, "label");
    }
}
