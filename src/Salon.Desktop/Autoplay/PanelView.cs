using static Salon.Desktop.Autoplay.LiveObjects;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>What the finger reads of the game panel: the next and photo buttons, the strip that is showing, its cells.</summary>
public static class PanelView
{
    public static GamePanel? Panel => Live<GamePanel>() is { } p && p.Node.ActiveInHierarchy ? p : null;

    public static Node? NextButton => Panel?.NextButton is { Node.ActiveInHierarchy: true } b ? b.Node : null;

    public static Node? PhotoButton => Panel?.PickUps is { Node.ActiveInHierarchy: true } b ? b.Node : null;

    /// <summary>The item strip on screen, if one is.</summary>
    public static Node? ShowingStrip
    {
        get
        {
            var p = Panel;
            if (p?.ChooseSlider is not { } slider) return null;
            // the slider's last child is the photo flash, not a strip
            for (int i = 0; i < slider.ChildCount - 1; i++)
                if (slider.GetChild(i) is { ActiveInHierarchy: true } strip && GamePanel.Cells(strip).Count > 0) return strip;
            return null;
        }
    }

    /// <summary>The strip's cells a finger can tap now: shown, and on top at their centre (not scrolled away or covered).</summary>
    public static List<Node> TappableCells(PlayContext c, Node strip)
    {
        var events = EventSystem.Of(c.Host);
        var list = new List<Node>();
        foreach (var cell in GamePanel.Cells(strip))
        {
            if (!cell.ActiveInHierarchy) continue;
            var at = c.ScreenPoint(cell);
            if (!OnScreen(c, at)) continue;
            var hits = events.RaycastAll(at);
            if (hits.Count > 0 && IsWithin(hits[0].Node, cell)) list.Add(cell);
        }
        return list;
    }

    public static bool OnScreen(PlayContext c, Vector2 p) =>
        p.X >= 1 && p.Y >= 1 && p.X <= c.Host.Screen.Width - 1 && p.Y <= c.Host.Screen.Height - 1;

    public static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
