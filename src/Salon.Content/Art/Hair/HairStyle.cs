using SkiaSharp;

namespace Salon.Content.Art.Hair;

/// <summary>How the hair meets the forehead.</summary>
internal enum Fringe { Back, Bangs, SideSweep, MiddlePart, Quiff, Spiky }

/// <summary>Volumes added to the main mass.</summary>
internal enum HairExtra { None, HighPony, SidePony, Pigtails, TwoBraids, SideBraid, TopBun, DoubleBuns, Puffs, Afro, HighPuff, ManBun, HighTop, Pillow }

internal enum HairAccessory { None, Bow, Headband, Flower, Clip, Towel }

/// <summary>
/// One hairstyle: where the hair ends (face-root y), how far it stands out beyond the face, the fringe, the
/// extra volumes, an accessory, an optional fun dye and a sideways bias (+1 sweeps to the customer's left).
/// </summary>
internal sealed record HairStyle(
    float End,
    float Volume,
    Fringe Fringe,
    HairExtra Extra = HairExtra.None,
    HairAccessory Accessory = HairAccessory.None,
    SKColor? Dye = null,
    float Side = 0f,
    SKColor? AccessoryColour = null);
