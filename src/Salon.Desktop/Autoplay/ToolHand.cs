using static Salon.Desktop.Autoplay.LiveObjects;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Working the makeover tool with the finger. The tool follows the finger by relative movement, so the
/// finger presses where the press is the tool's (the play area, not a control) and moves by the way the
/// tool must go. Every move is aimed from where the tool really is, so a tool held at a screen edge or held
/// back by a step action does not throw the aim off; when the finger would have to leave the screen it lifts
/// and takes the tool again from where there is room.
/// </summary>
public static class ToolHand
{
    /// <summary>How fast the finger moves the tool, in screen points a second.</summary>
    public const float Speed = 1100f;

    /// <summary>The finger stays this far inside the screen's edges.</summary>
    private const float Margin = 4f;

    public static PenMove? Tool => Live<PenMove>();

    /// <summary>The tool follows the finger now.</summary>
    public static bool InHand => Tool is { Canmove: true } t && t.Node.ActiveInHierarchy;

    /// <summary>The screen point of the tool's working end.</summary>
    public static bool TryTip(PlayContext c, out Vector2 tip)
    {
        if (ControlAllDrag.Current is { IsDestroyed: false } receiver && receiver.TryToolTipScreenPoint(out tip)) return true;
        tip = Tool?.CurPos is { } node ? c.Host.Screen.WorldToScreen(node.Position) : default;
        return Tool?.CurPos is not null;
    }

    /// <summary>
    /// Presses at the free point nearest <paramref name="prefer"/>. Free means the press is the tool's: on the
    /// stroke receiver (required when <paramref name="onReceiver"/>, as painting needs), or on no control at all.
    /// </summary>
    public static bool Grab(PlayContext c, Vector2 prefer, bool onReceiver)
    {
        var events = EventSystem.Of(c.Host);
        var receiver = ControlAllDrag.Current?.Node;
        bool Free(Vector2 p)
        {
            if (!OnScreen(c, p)) return false;
            var hits = events.RaycastAll(p);
            if (hits.Count == 0) return !onReceiver;
            return receiver is not null && PanelView.IsWithin(hits[0].Node, receiver);
        }
        Vector2? best = Free(prefer) ? prefer : null;
        float w = c.Host.Screen.Width, h = c.Host.Screen.Height;
        if (best is null)
            for (int gy = 1; gy < 24; gy++)
                for (int gx = 1; gx < 14; gx++)
                {
                    var p = new Vector2(w * gx / 14f, h * gy / 24f);
                    if (Free(p) && (best is null || Vector2.Distance(p, prefer) < Vector2.Distance(best.Value, prefer))) best = p;
                }
        if (best is not { } at) return false;
        c.Finger.Press(at);
        return true;
    }

    /// <summary>Takes the tool where it is (on its working end when that point is free).</summary>
    public static bool Take(PlayContext c, bool onReceiver) => TryTip(c, out var tip) && Grab(c, tip, onReceiver);

    /// <summary>With the finger down, brings the tool's working end to <paramref name="target"/>.</summary>
    public static bool Reach(PlayContext c, Vector2 target, bool onReceiver, float speed = Speed)
    {
        var finger = c.Finger;
        for (int regrabs = 0; regrabs < 4; regrabs++)
        {
            if (!TryTip(c, out var tip)) return false;
            var aim = finger.Position + (target - tip);
            var reachable = Clamp(c, aim);
            finger.MoveTo(reachable, Vector2.Distance(finger.Position, reachable) / speed);
            if (reachable == aim) return true;
            finger.Release();
            // take the tool again on the side the rest of the move leaves room on
            var centre = new Vector2(c.Host.Screen.Width, c.Host.Screen.Height) / 2;
            var rest = aim - reachable;
            if (!Grab(c, centre - Vector2.Normalize(rest) * MathF.Min(centre.X, centre.Y) * 0.8f, onReceiver)) return false;
        }
        return false;
    }

    public static bool OnScreen(PlayContext c, Vector2 p) =>
        p.X >= Margin && p.Y >= Margin && p.X <= c.Host.Screen.Width - Margin && p.Y <= c.Host.Screen.Height - Margin;

    private static Vector2 Clamp(PlayContext c, Vector2 p) => new(
        Math.Clamp(p.X, Margin, c.Host.Screen.Width - Margin), Math.Clamp(p.Y, Margin, c.Host.Screen.Height - Margin));
}
