using System.Numerics;

namespace Salon.Desktop.Window;

/// <summary>Fits the logical screen into the window, centred with bars, and maps window points back.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float Width, float Height)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, int logicalWidth, int logicalHeight)
    {
        float s = MathF.Max(1e-4f, MathF.Min(windowWidth / logicalWidth, windowHeight / logicalHeight));
        float w = logicalWidth * s, h = logicalHeight * s;
        return new Letterbox(s, (windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }

    /// <summary>A window point (top-left origin) as logical pixels (top-left origin); outside the picture it is clamped to its edge.</summary>
    public Vector2 ToLogical(Vector2 window, int logicalWidth, int logicalHeight) => new(
        Math.Clamp((window.X - OffsetX) / Scale, 0, logicalWidth),
        Math.Clamp((window.Y - OffsetY) / Scale, 0, logicalHeight));

    /// <summary>The window scale a new window starts at: the given one, else what fits 80 % of the display height (about 0.6 on common displays).</summary>
    public static float StartScale(double? given, int displayWidth, int displayHeight, int logicalWidth, int logicalHeight)
    {
        if (given is double g) return (float)g;
        if (displayWidth <= 0 || displayHeight <= 0) return 0.6f;
        float fit = MathF.Min(displayHeight * 0.8f / logicalHeight, displayWidth * 0.9f / logicalWidth);
        return Math.Clamp(fit, 0.25f, 1f);
    }
}
