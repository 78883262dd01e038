/*
 * Holds the fixed table behind the worn hair sprites and their strip icons. HairFamily.Register
 * walks All and registers a deferred drawing for each row, plus an icon where the row has a code.
 * DrawWorn combines a row's size with the position and scale that DressLayout returns for its
 * name, and so works out the space HairPainter may fill. HairIcon.Draw uses the style in a fixed
 * window instead, and takes the badge colour from the row's place among its customer's icon rows.
 * Names, sizes and row order therefore all have effects outside this table.
 */
using SkiaSharp;

namespace Salon.Content.Art.Hair;

/// <summary>
/// Every worn hairstyle: its customer, canvas size (texels; sized so the canvas centre is the node position
/// and the hair top touches the top edge), its look and the code of its strip icon (null: no icon).
/// </summary>
internal static class HairCatalogue
{
    /// <summary>
    /// Name is the sprite key after the folder, the key passed to DressLayout.Hair and an argument
    /// of HairPainter, so a rename must reach the layout too. DrawWorn scales Width and Height: a
    /// row 1240 wide at scale 1, centred at x = 20, leaves 620 - 20 = 600 units on its narrower
    /// side, and half the height below the centre sets the bottom limit. HairIcon reads neither.
    /// Where IconCode is set it begins with Name, and it becomes the icon's key under the Role
    /// folder of Customer.
    /// </summary>
    public sealed record Entry(string Name, int Customer, int Width, int Height, HairStyle Style, string? IconCode, bool LyingDown = false);

    /// <summary>
    /// The rows pass these as AccessoryColour. Pink equals the fallback that PaintAccessory uses
    /// when a style gives no colour, but the two values are written separately, so changing one
    /// leaves the other as it was. Static fields are initialised from top to bottom, so both
    /// palettes must stay above All. Placed below it, they would still hold the default SKColor,
    /// transparent black, while the rows were being built, and no error would show it.
    /// </summary>
    private static readonly SKColor Pink = new(0xFF, 0x8C, 0xC0), Lilac = new(0xB4, 0x82, 0xF0), Sky = new(0x5C, 0xB8, 0xF0),
        Mint = new(0x5E, 0xD6, 0xA8), Sun = new(0xFF, 0xC8, 0x3A), Coral = new(0xFF, 0x84, 0x6A), Ruby = new(0xE8, 0x3E, 0x6A),
        White = new(0xFF, 0xFF, 0xFF), Teal = new(0x2E, 0xB8, 0xB0);

    /// <summary>
    /// The rows pass these as Dye, independently of the accessory colour, so a style can combine
    /// the two: "44_right" pairs DyeHoney with a Coral flower. A changed shade reaches every row
    /// that names it, across customers: DyeHoney is shared by customers 1, 5, 6 and 8, while
    /// DyeSilver appears only in "game93_left_right". Rows that leave Dye out keep the default of
    /// HairStyle.
    /// </summary>
    private static readonly SKColor DyePink = new(0xF4, 0x9A, 0xC8), DyeLilac = new(0xA8, 0x8C, 0xE8), DyeBlue = new(0x7C, 0xB6, 0xEE),
        DyeMint = new(0x7A, 0xD4, 0xC0), DyeHoney = new(0xE8, 0xB0, 0x5A), DyeSilver = new(0xCF, 0xD2, 0xE8);

    /// <summary>
    /// Each customer has one Normal row and five rows with icons; customers 1 to 6 also have a
    /// lying-down row, which combines Fringe.Back, a pillow and a towel. The order of icon rows
    /// matters, because HairIcon picks the badge by index modulo five: "35", second for customer 1,
    /// gets badge 1, and a new icon row before it would push it to badge 2. A sixth would wrap
    /// round to badge 0. Names must differ within a customer, as that lookup takes the first match.
    /// A negative Side puts side-dependent accessories at negative x; zero counts as positive.
    /// </summary>
    public static readonly IReadOnlyList<Entry> All = new Entry[]
    {
        // Customer 1: brown waves
        new("game1Normal", 1, 1280, 1820, new(60, 120, Fringe.SideSweep, Side: 1), null),
        new("game1LeyDown", 1, 1280, 2722, new(700, 200, Fringe.Back, HairExtra.Pillow, HairAccessory.Towel, AccessoryColour: Pink), null, true),
        new("25_left_right", 1, 1240, 1860, new(700, 70, Fringe.Bangs, HairExtra.HighPony, HairAccessory.Bow, AccessoryColour: Pink), "25_left_right$-1"),
        new("35", 1, 1240, 1860, new(0, 110, Fringe.Bangs, HairExtra.TopBun, Dye: DyeLilac), "35$100"),
        new("40_right", 1, 1260, 1880, new(900, 70, Fringe.MiddlePart, HairExtra.SideBraid, Side: 1, AccessoryColour: Sun), "40_right$-1"),
        new("41", 1, 1240, 1860, new(760, 110, Fringe.Bangs, Accessory: HairAccessory.Headband, AccessoryColour: Mint), "41$0"),
        new("44_right", 1, 1240, 1860, new(100, 120, Fringe.SideSweep, Accessory: HairAccessory.Flower, Dye: DyeHoney, Side: 1, AccessoryColour: Coral), "44_right$-1"),
        // Customer 2: blonde, straight
        new("game2Normal", 2, 1320, 1624, new(300, 80, Fringe.MiddlePart), null),
        new("game2LeyDown", 2, 1300, 2282, new(700, 200, Fringe.Back, HairExtra.Pillow, HairAccessory.Towel, AccessoryColour: Sky), null, true),
        new("hair1_left_right", 2, 1300, 2256, new(1100, 50, Fringe.Bangs, HairExtra.DoubleBuns, AccessoryColour: Pink), "hair1_left_right$0"),
        new("hair2_left", 2, 1300, 2256, new(900, 60, Fringe.SideSweep, HairExtra.SidePony, HairAccessory.Bow, Side: -1, AccessoryColour: Sky), "hair2_left$0"),
        new("hair3_left", 2, 1300, 2256, new(780, 90, Fringe.SideSweep, Accessory: HairAccessory.Clip, Dye: DyePink, Side: -1, AccessoryColour: Sun), "hair3_left$-1"),
        new("hair4_left_right", 2, 1300, 2256, new(900, 60, Fringe.MiddlePart, HairExtra.TwoBraids, AccessoryColour: Pink), "hair4_left_right$200"),
        new("hair5_left_right", 2, 1300, 2256, new(1150, 50, Fringe.Back, HairExtra.TopBun, HairAccessory.Headband, AccessoryColour: Lilac), "hair5_left_right$-1"),
        // Customer 3: black coils
        new("game3Normal", 3, 1260, 1862, new(1250, 220, Fringe.Back, HairExtra.Afro), null),
        new("game3LeyDown", 3, 1260, 1982, new(700, 220, Fringe.Back, HairExtra.Pillow, HairAccessory.Towel, AccessoryColour: Mint), null, true),
        new("1_left_right", 3, 1240, 1872, new(1150, 60, Fringe.Back, HairExtra.Puffs, AccessoryColour: Sun), "1_left_right$-1"),
        new("8_left_right", 3, 1240, 1872, new(1150, 60, Fringe.Back, HairExtra.HighPuff, HairAccessory.Headband, AccessoryColour: Coral), "8_left_right$0"),
        new("12", 3, 1240, 1872, new(1250, 260, Fringe.Back, HairExtra.Afro, HairAccessory.Headband, Dye: DyeLilac, AccessoryColour: Pink), "12$-1"),
        new("20_left_right", 3, 1240, 1872, new(900, 60, Fringe.Back, HairExtra.TwoBraids, AccessoryColour: Sun), "20_left_right$-1"),
        new("28_left_right", 3, 1240, 1872, new(1250, 70, Fringe.Back, Accessory: HairAccessory.Flower, AccessoryColour: Pink), "28_left_right$151"),
        // Customer 4: black, straight
        new("game4Normal", 4, 1260, 1636, new(250, 90, Fringe.Bangs), null),
        new("game4LeyDown", 4, 1260, 1756, new(700, 200, Fringe.Back, HairExtra.Pillow, HairAccessory.Towel, AccessoryColour: Lilac), null, true),
        new("game41_left_right", 4, 1100, 1618, new(1100, 50, Fringe.Bangs, HairExtra.HighPony, HairAccessory.Bow, AccessoryColour: Ruby), "game41_left_right$-1"),
        new("game42_left_right", 4, 1260, 1636, new(1100, 50, Fringe.Bangs, HairExtra.DoubleBuns, AccessoryColour: Sky), "game42_left_right$300"),
        new("game43_left_right", 4, 1260, 1636, new(1000, 60, Fringe.MiddlePart, HairExtra.Pigtails, Dye: DyeBlue, AccessoryColour: Pink), "game43_left_right$-1"),
        new("game44_left", 4, 1260, 1636, new(900, 60, Fringe.SideSweep, HairExtra.SidePony, Side: -1, AccessoryColour: Mint), "game44_left$-1"),
        new("game45_left_right", 4, 1260, 1636, new(900, 70, Fringe.SideSweep, Accessory: HairAccessory.Clip, Side: 1, AccessoryColour: Pink), "game45_left_right$350"),
        // Customer 5: red curls
        new("game5Normal", 5, 1260, 2122, new(0, 150, Fringe.SideSweep, Side: -1), null),
        new("game5LeyDown", 5, 1260, 2244, new(700, 220, Fringe.Back, HairExtra.Pillow, HairAccessory.Towel, AccessoryColour: Sun), null, true),
        new("game51_left", 5, 1280, 2140, new(100, 140, Fringe.SideSweep, Accessory: HairAccessory.Flower, Side: -1, AccessoryColour: Sun), "game51_left$-1"),
        new("game52_left_right", 5, 1280, 2140, new(1100, 60, Fringe.Back, HairExtra.TopBun, HairAccessory.Bow, AccessoryColour: Mint), "game52_left_right$-1"),
        new("game53_left_right", 5, 1280, 2140, new(1000, 60, Fringe.Bangs, HairExtra.Pigtails, AccessoryColour: Sky), "game53_left_right$350"),
        new("game54_left_right", 5, 1280, 2140, new(300, 90, Fringe.MiddlePart, Accessory: HairAccessory.Bow, Dye: DyeHoney, AccessoryColour: Pink), "game54_left_right$350"),
        new("game55_left", 5, 1280, 2140, new(900, 70, Fringe.SideSweep, HairExtra.SideBraid, Side: -1, AccessoryColour: Lilac), "game55_left$-1"),
        // Customer 6: dark brown waves, long face
        new("game6Normal", 6, 1260, 1980, new(-100, 110, Fringe.MiddlePart), null),
        new("game6LeyDown", 6, 1260, 1914, new(700, 200, Fringe.Back, HairExtra.Pillow, HairAccessory.Towel, AccessoryColour: Coral), null, true),
        new("game61_left_right", 6, 1260, 2358, new(1000, 60, Fringe.Bangs, HairExtra.SideBraid, Side: 1, AccessoryColour: Teal), "game61_left_right$300"),
        new("game62", 6, 1160, 1716, new(750, 110, Fringe.Bangs, Dye: DyeMint), "game62$-1"),
        new("game63_left_right", 6, 1260, 1772, new(1100, 50, Fringe.SideSweep, HairExtra.TopBun, HairAccessory.Flower, Side: 1, AccessoryColour: Pink), "game63_left_right$-1"),
        new("game64_left_right", 6, 1260, 1894, new(300, 90, Fringe.MiddlePart, Accessory: HairAccessory.Headband, AccessoryColour: Sun), "game64_left_right$-1"),
        new("game65_right", 6, 1260, 2334, new(-400, 130, Fringe.SideSweep, Accessory: HairAccessory.Flower, Dye: DyeHoney, Side: 1, AccessoryColour: Pink), "game65_right$350"),
        // Customer 7: dark curls with a violet sheen
        new("game7Normal", 7, 1240, 2170, new(-250, 170, Fringe.MiddlePart), null),
        new("game71_left", 7, 1280, 1910, new(900, 80, Fringe.SideSweep, HairExtra.SidePony, Side: -1, AccessoryColour: Sun), "game71_left$-1"),
        new("game72", 7, 1260, 1944, new(760, 170, Fringe.Bangs, Accessory: HairAccessory.Clip, AccessoryColour: Pink), "game72$300"),
        new("game73_left_right", 7, 1260, 1734, new(1150, 60, Fringe.Back, HairExtra.Puffs, Dye: DyePink, AccessoryColour: Mint), "game73_left_right$-1"),
        new("game74_left_right", 7, 1300, 1986, new(1100, 60, Fringe.Back, HairExtra.HighPony, HairAccessory.Headband, AccessoryColour: Sky), "game74_left_right$200"),
        new("game75_right", 7, 1260, 1946, new(-100, 150, Fringe.SideSweep, Accessory: HairAccessory.Flower, Side: 1, AccessoryColour: Coral), "game75_right$260"),
        // Customer 8: brown, straight (man)
        new("game8Normal", 8, 1040, 1904, new(1180, 40, Fringe.SideSweep, Side: 1), null),
        new("game81_left_right", 8, 1060, 1932, new(1180, 40, Fringe.Quiff), "game81_left_right$-1"),
        new("game82_left_right", 8, 1120, 1952, new(1180, 40, Fringe.Spiky), "game82_left_right$350"),
        new("game83_left_right", 8, 1060, 1928, new(1230, 10, Fringe.Back, Dye: DyeHoney), "game83_left_right$-1"),
        new("game84_left_right", 8, 1060, 1868, new(1050, 50, Fringe.MiddlePart), "game84_left_right$-1"),
        new("game85_left_right", 8, 1060, 1918, new(1150, 30, Fringe.Back, HairExtra.ManBun), "game85_left_right$350"),
        // Customer 9: black coils (man)
        new("game9Normal", 9, 1040, 1640, new(1180, 60, Fringe.Back), null),
        new("game91_left_right", 9, 1020, 1514, new(1200, 30, Fringe.Back, HairExtra.HighTop), "game91_left_right$-1"),
        new("game92_left_right", 9, 1060, 1616, new(1240, 10, Fringe.Back), "game92_left_right$-1"),
        new("game93_left_right", 9, 1060, 1580, new(1150, 80, Fringe.Spiky, Dye: DyeSilver), "game93_left_right$150"),
        new("game94_left_right", 9, 1060, 1528, new(1180, 60, Fringe.SideSweep, Side: -1), "game94_left_right$-1"),
        new("game95_left_right", 9, 1040, 1544, new(1100, 60, Fringe.Back, HairExtra.Afro, Dye: DyeBlue), "game95_left_right$200"),
    };
}
