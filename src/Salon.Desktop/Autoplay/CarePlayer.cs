using System.Numerics;
using FrameWork;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The nose and lip care and the eye corners: bring what the tool carries to the nose, the mouth or each gunk
/// spot when the step waits for it, knead or rub while the step plays under the finger, and press the next
/// button when it shows.
/// </summary>
public static class CarePlayer
{
    /// <summary>Frames the finger stays on a target after arriving (the tool's actions look at held frames).</summary>
    private const int SettleFrames = 3;

    private static PenMove? Tool => ToolHand.Tool;
    private static NoseCareSteps? Nose => Tool?.StepActions.OfType<NoseCareSteps>().FirstOrDefault();
    private static LipCareSteps? Lips => Tool?.StepActions.OfType<LipCareSteps>().FirstOrDefault();
    private static EyeGunkStep? Gunk => Tool?.StepActions.OfType<EyeGunkStep>().FirstOrDefault();
    private static OpenEye? OpenFace => GameHost.Current?.World.FindFirst<OpenEye>(includeInactive: true);

    /// <summary>Spray, droppers and strip brought to the nose; the kneading after the droppers and the fading blackheads held.</summary>
    public static void NoseCare(PlayContext c, MessageStr step)
    {
        if (TapNext(c)) return;
        if (Nose is { NoseTrans: { } nose } n && (n.Penhu || n.daochu || n.shousuo || n.ChangeBlackHeat) && ToolHand.InHand)
        {
            BringTo(c, nose);
            return;
        }
        if (OpenFace is { } face && (face.KneadDaoChu || face.KneadShouSuo1 || face.KneadShouSuo2))
        {
            RubPlayer.Scrub(c, seconds: 1.0);
            c.MadeProgress();
            return;
        }
        c.Wait(0.2);
    }

    /// <summary>Spray, swab and balm brought to the mouth; the mouth rubbed while its clip plays under the finger (the cream too).</summary>
    public static void LipCare(PlayContext c, MessageStr step)
    {
        if (TapNext(c)) return;
        var mouth = MakeoverView.Sequencer?.Mouse?.TryChild(2);
        if (Lips is { } l && (l.ChunPenhu || l.Mianqian1 || l.Runchungao1) && ToolHand.InHand && (l.MousePos ?? mouth) is { } target)
        {
            BringTo(c, target);
            return;
        }
        if (WomenMakeUps.Mianqian2 || WomenMakeUps.Runchungao2 || WomenMakeUps.Sipigao)
        {
            RubPlayer.Scrub(c, seconds: 1.0);
            c.MadeProgress();
            return;
        }
        c.Wait(0.2);
    }

    /// <summary>The swab brought to each gunk spot in the eye's corner in turn.</summary>
    public static void EyeGunk(PlayContext c, MessageStr step)
    {
        if (TapNext(c)) return;
        var eye = OpenFace?.Eye?.TryChild(0);
        if (Gunk is { Cayanshi: true } gunk && ToolHand.InHand && eye is not null)
        {
            int k = Array.IndexOf(gunk.CleanGum, false, 0, 2);
            if (k >= 0 && eye.TryChild(k + 1) is { } spot)
            {
                BringTo(c, spot);
                return;
            }
        }
        c.Wait(0.2);
    }

    /// <summary>The face-slimming strap carried onto the face (it goes on by itself once near enough).</summary>
    public static void Strap(PlayContext c, MessageStr step)
    {
        if (TapNext(c)) return;
        if (OpenFace is { Tieshouliantie: true, ShineWith: { } face } && ToolHand.InHand)
        {
            BringTo(c, face.Node);
            return;
        }
        c.Wait(0.2);
    }

    /// <summary>A step that ends with the next button: <paramref name="play"/> until the button shows, then the button.</summary>
    public static StepPlayer ThenNext(StepPlayer play) => (c, step) =>
    {
        if (!TapNext(c)) play(c, step);
    };

    private static bool TapNext(PlayContext c)
    {
        if (PanelView.NextButton is not { } next) return false;
        c.Tap(next);
        c.MadeProgress();
        c.Wait(0.3);
        return true;
    }

    /// <summary>Takes the tool, brings its working end onto <paramref name="target"/> in one move and lets it settle there.</summary>
    private static void BringTo(PlayContext c, Node target)
    {
        if (!ToolHand.Take(c, onReceiver: false))
        {
            c.Wait(0.2);
            return;
        }
        var at = c.Host.Screen.WorldToScreen(target.Position);
        if (ToolHand.Reach(c, at, onReceiver: false))
        {
            c.Finger.Frames(SettleFrames);
            c.MadeProgress();
        }
        if (c.Finger.Held) c.Finger.Release();
        c.Wait(0.2);
    }
}
