using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.Pedicure;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Which player plays which pedicure step, and the players themselves. Every player first taps the next
/// button when it shows; otherwise it paints the current slot, brings the tool's tip onto the step's target,
/// swipes the cream off, picks a colour or takes the photo, all through the finger.
/// </summary>
public static class PedicureSteps
{
    /// <summary>How fast the finger carries the tool to a target, in screen points a second.</summary>
    private const float CarrySpeed = 700f;

    public static IReadOnlyDictionary<MessageStr, StepPlayer> Table { get; } = new Dictionary<MessageStr, StepPlayer>
    {
        [MessageStr.喷泡泡] = Paint,
        [MessageStr.海绵擦] = Paint,
        [MessageStr.铲死皮] = Paint,
        [MessageStr.涂去毛膏] = Paint,
        [MessageStr.磨指甲] = Paint,
        [MessageStr.画美甲] = Paint,
        [MessageStr.扎水泡] = (c, s) => Touch(c, Foot is { CiShuiPao: true } f ? f.Dou?.TryChild(0) : null),
        [MessageStr.擦水泡] = (c, s) => Touch(c, Foot is { CaShuiPao: true } f ? f.Dou?.TryChild(0) : null),
        [MessageStr.剪死皮] = (c, s) => Touch(c, Foot is { JianSiPi: true } f ? f.Nail?.TryChild(f.JiansipiCount) : null),
        [MessageStr.拔指甲] = (c, s) => Touch(c, Foot is { BaZhiJia: true } f ? f.Nail?.TryChild(0) : null),
        [MessageStr.剪指甲] = (c, s) => Touch(c, Foot is { NeedJianZhiJia: true } f ? f.CurJianzhijiaObj : null),
        [MessageStr.撕去毛膏] = TearOff,
        [MessageStr.修正指甲] = (c, s) => NextOr(c, () => false),
        [MessageStr.选择美甲] = ChooseColour,
        [MessageStr.修脚结束] = TakePhoto,
    };

    public static Pedicure? Foot => Live.Of<Pedicure>() is { IsOnFoot: true } p ? p : null;

    private static PedicureUIPanel? Panel => Live.Of<PedicureUIPanel>() is { Node.ActiveInHierarchy: true } p ? p : null;

    private static NailClippersControl? Tool => Live.Of<NailClippersControl>();

    public static Node? NextButton => Panel?.NextButton is { Node.ActiveInHierarchy: true } b ? b.Node : null;

    /// <summary>Taps the next button when it shows; otherwise runs <paramref name="act"/>, waiting a little when it had nothing to do.</summary>
    private static void NextOr(PlayContext c, Func<bool> act)
    {
        if (NextButton is { } next)
        {
            c.Wait(0.2);
            c.Tap(next);
            c.MadeProgress();
            c.Wait(0.3);
            return;
        }
        if (!act()) c.Wait(0.2);
    }

    private static void Paint(PlayContext c, MessageStr step) => NextOr(c, () =>
    {
        if (Tool is not { Canmove: true } || !PaintSlotPlayer.Ready(c, out _, out _)) return false;
        PaintSlotPlayer.Sweep(c, step);
        return true;
    });

    /// <summary>Takes the tool where it is and carries its tip onto <paramref name="target"/>.</summary>
    private static void Touch(PlayContext c, Node? target) => NextOr(c, () =>
    {
        if (target is not { ActiveInHierarchy: true } || Tool is not { Canmove: true }) return false;
        if (!ToolHand.Take(c, onReceiver: true)) return false;
        ToolHand.Reach(c, c.Host.Screen.WorldToScreen(target.Position), onReceiver: true, speed: CarrySpeed);
        c.Wait(0.1);
        if (c.Finger.Held) c.Finger.Release();
        c.MadeProgress();
        c.Wait(0.3);
        return true;
    });

    /// <summary>A swipe anywhere on the foot tears the cream strip off.</summary>
    private static void TearOff(PlayContext c, MessageStr step) => NextOr(c, () =>
    {
        if (Foot is not { SiQuMaoGao: true }) return false;
        var centre = new Vector2(c.Host.Screen.Width * 0.5f, c.Host.Screen.Height * 0.45f);
        c.Finger.Drag(centre, centre + new Vector2(-80, 30), 0.3);
        c.MadeProgress();
        c.Wait(0.3);
        return true;
    });

    /// <summary>A colour from the chooser (seeded), then its next button.</summary>
    private static void ChooseColour(PlayContext c, MessageStr step) => NextOr(c, () =>
    {
        if (Panel is not { } panel || c.Picked) return false;
        c.Wait(0.3); // the cells take taps a moment after the chooser appears
        var events = EventSystem.Of(c.Host);
        var cells = panel.OptionImages().Select(i => i.Node.Parent?.Parent).OfType<Node>()
            .Where(cell => cell.ActiveInHierarchy && events.RaycastAll(c.ScreenPoint(cell)) is { Count: > 0 } hits
                           && PanelView.IsWithin(hits[0].Node, cell))
            .ToList();
        if (cells.Count == 0) return false;
        c.Tap(cells[c.Random.Next(cells.Count)]);
        c.Picked = true;
        c.MadeProgress();
        c.Wait(0.3);
        return true;
    });

    private static void TakePhoto(PlayContext c, MessageStr step)
    {
        if (Panel?.PickUps is { Node.ActiveInHierarchy: true } photo)
        {
            c.Wait(0.3);
            c.Tap(photo.Node);
            c.MadeProgress();
        }
        c.Wait(0.5);
    }
}
