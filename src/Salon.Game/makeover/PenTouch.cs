using Salon.Engine;
using Salon.Engine.UI;
using Salon.Game.Services;

namespace Salon.Game.Makeover;

/// <summary>
/// Whether the finger on the screen is steering the tool (dragging it, painting with it) or belongs to
/// something else: a card over the game (the celebration clip, the grown-up check) takes every touch, and a
/// press that a control took (a button, a toggle, a strip being scrolled) is that control's. The stroke
/// receiver over the play area counts as the tool's.
/// </summary>
public static class PenTouch
{
    /// <summary>True while a card over the game is up.</summary>
    public static bool OverlayUp => CelebrationVideo.Showing || ParentalGate.Showing;

    /// <summary>True when the press in progress (or starting this frame) may work the tool.</summary>
    public static bool ForTool(GameHost host)
    {
        if (OverlayUp) return false;
        var press = EventSystem.Of(host).CurrentPress;
        return press is null || (PlayArea(press.PressedNode) && PlayArea(press.DragNode));
    }

    /// <summary>No control, or the stroke receiver over the play area (it paints with the tool, so the tool moves).</summary>
    private static bool PlayArea(Salon.Engine.Core.Node? node) => node is null || node.GetComponent<ControlAllDrag>() is not null;
}
