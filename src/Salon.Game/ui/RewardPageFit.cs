using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Input;

namespace Salon.Game.UI;

/// <summary>
/// A reward page on a screen wider than the 750 × 1334 design: shrunk by design ÷ screen proportions × 0.93
/// and moved up by (screen proportions − design) × 750, but never so far that its top leaves the screen. The
/// panels' canvas keeps the design's width, so on a tablet it is only 750 ÷ proportions high and the full
/// move would push the coin counter off the top while the bottom stood empty.
/// </summary>
public static class RewardPageFit
{
    public const float DesignHalfHeight = 667f;

    public static void Fit(Node? page, Screen screen)
    {
        if (page is null) return;
        float aspect = (float)screen.Width / screen.Height;
        if (aspect <= RewardPanel.DesignAspect) return;
        float scale = RewardPanel.DesignAspect / aspect * 0.93f;
        float canvasHalf = 375f / aspect;
        float up = MathF.Min((aspect - RewardPanel.DesignAspect) * 750, MathF.Max(0, canvasHalf - scale * DesignHalfHeight));
        page.LocalScale = new Vector3(scale, scale, scale);
        page.LocalPosition = new Vector3(0, up, 0);
    }
}
