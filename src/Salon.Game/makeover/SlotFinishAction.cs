namespace Salon.Game.Makeover;

/// <summary>What a paint slot does when it is finished, chosen by its ancestors' names (<see cref="DrawSlotFinish.Choose"/>).</summary>
public enum SlotFinishAction
{
    /// <summary>Only the guide overlay goes.</summary>
    None,
    MudMask,
    StrayHairsLeft,
    StrayHairsRight,
    BuckToothLeft,
    BuckToothRight,
    ShavingFoam,
    BrowColourLeft,
    BrowColourRight,
    EyeShadowLeft,
    EyeShadowRight,
    EyelinerLeft,
    EyelinerRight,
    Lips,
    NoseHair,
    Beard,
    Blush,
    Concealer,
    FootFoam,
    Callus,
    ToeHair,
    NailFiling,
    NailPolish,
}
