using Salon.Engine.Core;

namespace Salon.Game.Makeover;

/// <summary>
/// The completion actions of paint slots. One paint mechanism serves every painting and wiping step of the
/// makeover and the pedicure; which step a slot finishes is told by the names of its ancestors.
/// </summary>
public static partial class DrawSlotFinish
{
    private static readonly string[] FilingNames = { "One_polish", "Two_polish", "Three_polish", "Four_polish", "five_polish" };

    /// <summary>The actions a finished slot runs, in order (the makeover's tests are not exclusive; the pedicure's are).</summary>
    public static List<SlotFinishAction> Choose(DrawSlotNames n, bool isWomen)
    {
        var actions = new List<SlotFinishAction>();
        if (!isWomen)
        {
            if (n.G is "泡沫" or "泡沫清理") actions.Add(SlotFinishAction.FootFoam);
            else if (n.GG == "Callus") actions.Add(SlotFinishAction.Callus);
            else if (n.GGG == "ToeFeathering") actions.Add(SlotFinishAction.ToeHair);
            else if (Array.IndexOf(FilingNames, n.G) >= 0) actions.Add(SlotFinishAction.NailFiling);
            else if (n.G.Length >= 9 && n.PartOfG('_', 1) == "nail") actions.Add(SlotFinishAction.NailPolish);
            return actions;
        }

        if (n.G == "泥膜(脸上)") actions.Add(SlotFinishAction.MudMask);
        if (n.G == "EyebrowJealous") actions.Add(n.GG == "眉毛左" ? SlotFinishAction.StrayHairsLeft : SlotFinishAction.StrayHairsRight);
        if (n.G == "剔龅牙") actions.Add(n.P == "LeftBuckTeeth" ? SlotFinishAction.BuckToothLeft : SlotFinishAction.BuckToothRight);
        if (n.G.Length > 9 || n.G == "OpenMouse")
        {
            if (LongName(n) is { } a) actions.Add(a);
        }
        if (n.G.Length > 8) return actions;
        if (n.G == "鼻毛") actions.Add(SlotFinishAction.NoseHair);
        if (n.G == "胡子") actions.Add(SlotFinishAction.Beard);
        if (n.G.Length < 3) return actions;
        if (n.G.StartsWith("腮红", StringComparison.Ordinal)) actions.Add(SlotFinishAction.Blush);
        if (n.G.Length >= 6 && n.G[6..] == "遮瑕") actions.Add(SlotFinishAction.Concealer);
        return actions;
    }

    /// <summary>Slots of the make-up steps, named "gameN-what-..." (and the lips, "OpenMouse").</summary>
    private static SlotFinishAction? LongName(DrawSlotNames n)
    {
        if (n.GHasPart('-', "剃须泡沫") || n.GHasPart('-', "泡沫胡子")) return SlotFinishAction.ShavingFoam;
        if (n.G == "OpenMouse") return SlotFinishAction.Lips;
        if (n.K5 == "眉毛") return n.GG == "眉毛左" ? SlotFinishAction.BrowColourLeft : SlotFinishAction.BrowColourRight;
        if (n.K2 == "眼影") return n.GG == "眉毛左" ? SlotFinishAction.EyeShadowLeft : SlotFinishAction.EyeShadowRight;
        if (n.K2 == "眼线") return n.GG == "Left" ? SlotFinishAction.EyelinerLeft : SlotFinishAction.EyelinerRight;
        return null;
    }

    /// <summary>Runs the completion of a slot that has just passed its finish fraction.</summary>
    public static void Run(DrawSlot slot)
    {
        var drag = ControlAllDrag.Current;
        bool isWomen = drag?.IsWomen ?? true;
        if (isWomen) slot.Node.TryChild(0)?.SetActive(false); // the guide overlay
        var names = DrawSlotNames.Of(slot.Node);
        foreach (var action in Choose(names, isWomen))
        {
            slot.Host.Log.Info($"DrawSlot '{slot.Node.Name}' under '{names.G}' finished: {action}");
            try { Perform(slot, names, action); }
            catch (Exception e) { slot.Host.Log.Error($"DrawSlot: the {action} completion of '{slot.Node.Name}' failed: {e}"); }
        }
    }
}
