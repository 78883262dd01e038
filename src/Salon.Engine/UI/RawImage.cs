using System.Numerics;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>A whole texture (or a part given by <see cref="UvRect"/>) stretched over the rect.</summary>
public sealed class RawImage : UiGraphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>The texture part to show, in 0..1 with (0,0) at the texture's bottom-left.</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    public override void CollectDraws(RenderContext context)
    {
        if (!ShouldDraw) return;
        var r = Rect.Rect;
        var tex = Texture is { IsDisposed: false } t ? t : null;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = ToPixel(context, new Vector2(r.Min.X, r.Max.Y));
        corners[1] = ToPixel(context, r.Max);
        corners[2] = ToPixel(context, new Vector2(r.Max.X, r.Min.Y));
        corners[3] = ToPixel(context, r.Min);
        var u = UvRect;
        Span<Vector2> uvs = stackalloc Vector2[4];
        uvs[0] = new(u.X, 1 - u.YMax); uvs[1] = new(u.XMax, 1 - u.YMax);
        uvs[2] = new(u.XMax, 1 - u.Y); uvs[3] = new(u.X, 1 - u.Y);
        var clip = MaskClip(context, out bool hidden);
        if (hidden) return;
        context.Add(DrawCommand.Quad(tex, corners, uvs, DrawColor, Material, Node, clip));
    }
}
