using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.UI;

/// <summary>
/// Clips the graphics below this node to its rect (axis-aligned on screen), and keeps the pointer from
/// hitting what is clipped away. Nested masks intersect.
/// </summary>
public sealed class UiRectMask : Behaviour
{
    /// <summary>
    /// The clip for graphics on <paramref name="node"/> in screen points (lower-left origin), or null when no
    /// enabled mask sits above it. An empty rectangle means everything is clipped.
    /// </summary>
    public static RectF? ClipFor(Node node)
    {
        RectF? clip = null;
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            var mask = p.GetComponent<UiRectMask>();
            if (mask is null || !mask.IsActiveAndEnabled) continue;
            var r = p.GetOrAddComponent<UiRect>().ScreenRect();
            clip = clip is { } c ? Intersect(c, r) : r;
        }
        return clip;
    }

    /// <summary>Screen-point clip to draw-command pixels (top-left origin).</summary>
    internal static RectF ToTopLeft(RectF clip, int screenHeight) => new(clip.X, screenHeight - clip.YMax, clip.Width, clip.Height);

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
