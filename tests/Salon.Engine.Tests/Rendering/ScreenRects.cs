using System.Numerics;

namespace Salon.Engine.Tests.Rendering;

/// <summary>Corners of screen rectangles for hand-made draw commands (top-left, top-right, bottom-right, bottom-left).</summary>
internal static class ScreenRects
{
    public static readonly Vector2[] FullUv = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    public static Vector2[] Rect(float x0, float y0, float x1, float y1) => new Vector2[] { new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1) };
}
