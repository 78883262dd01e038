/*
 * Supplies the fixed list of earrings that the rest of the earring code works from, one row per
 * sprite, pairing the key it is loaded by with the numbers and colours it is drawn from.
 * EarringFamily walks the list to register a sprite per row, and EarringPainter reads the same row
 * when that sprite is painted. The rows hold no drawing code, so a look can be retuned here, while
 * a new shape needs a new kind and a matching case in the painter.
 */
using SkiaSharp;

namespace Salon.Content.Art.Earring;

/// <summary>
/// Selects the case in EarringPainter.Paint and the share in HalfWidthShare. A kind with no case
/// there would show just the lobe stud, since that switch has no default, and would get the 0.3
/// share.
/// </summary>
internal enum EarringKind { Drop, Hoop, Pearl, Tassel, Chandelier, Star, Heart, Rainbow, Cherry, Feather, Bolt, Stud, Moon, Flower, Bar }

/// <summary>
/// Every earring with its folder, native height, the hook's x inside the canvas (texels from the centre; the
/// hook is on the top edge) and its look. Heights and hook offsets are fixed by where the earring hangs.
/// </summary>
internal static class EarringCatalogue
{
    /// <summary>
    /// Folder and Code join into the sprite path, and Code alone is what DressLayout looks up, so
    /// neither is a mere label. Main and Accent change role with Kind: hoops and bars take their
    /// metal from Main, other kinds from Accent, and equal colours on a hoop or bar mean it gets no
    /// gem.
    /// </summary>
    public sealed record Entry(string Folder, string Code, int Height, int HookX, EarringKind Kind, SKColor Main, SKColor Accent);

    /// <summary>
    /// EarringPainter keeps its own Silver and Gold with these same values, so a change to either
    /// has to be repeated there if the two are to match.
    /// </summary>
    private static readonly SKColor Gold = new(0xF2, 0xC2, 0x4E), Silver = new(0xCF, 0xD6, 0xE4), Ruby = new(0xE8, 0x3E, 0x6A),
        Sky = new(0x5C, 0xB8, 0xF0), Mint = new(0x5E, 0xD6, 0xA8), Lilac = new(0xB4, 0x82, 0xF0), Pearl = new(0xFB, 0xF2, 0xEA),
        Pink = new(0xFF, 0x8C, 0xC0), Coral = new(0xFF, 0x84, 0x6A), Sun = new(0xFF, 0xC8, 0x3A), Navy = new(0x3A, 0x5A, 0xA8),
        Red = new(0xE8, 0x40, 0x48), Teal = new(0x2E, 0xB8, 0xB0);

    /// <summary>
    /// A negative HookX puts the hook left of centre: the Game4 cherry row, 380 high with -23,
    /// hangs from a point 23 texels left of the middle.
    /// </summary>
    public static readonly IReadOnlyList<Entry> All = new Entry[]
    {
        new("Game3", "game3_earring1$-1", 172, 0, EarringKind.Hoop, Gold, Ruby),
        new("Game3", "game3_earring2$-1", 169, 0, EarringKind.Tassel, Coral, Gold),
        new("Game3", "game3_earring3$0", 155, 0, EarringKind.Star, Sun, Gold),
        new("Game3", "game3_earring5$300", 179, 0, EarringKind.Chandelier, Gold, Teal),
        new("Game3", "game3_earring6$-1", 188, 0, EarringKind.Drop, Mint, Gold),
        new("Game3", "game3_earring7$-1", 152, -3, EarringKind.Heart, Pink, Gold),
        new("Game3", "game3_earring8$0", 147, 0, EarringKind.Flower, Lilac, Sun),
        new("Game3", "game3_earring11$-1", 132, 0, EarringKind.Moon, Gold, Sky),
        new("Game4", "pearl__86_60$-1", 138, -7, EarringKind.Pearl, Pearl, Gold),
        new("Game4", "rainbow__137_38$-1", 328, 12, EarringKind.Rainbow, Red, Sky),
        new("Game4", "red__104_22$1270", 170, 0, EarringKind.Stud, Red, Gold),
        new("Game4", "red__113_41$-1", 380, -23, EarringKind.Cherry, Red, Mint),
        new("Game4", "wsj_left_120_48$550", 354, -4, EarringKind.Chandelier, Silver, Lilac),
        new("Game4", "x_right_48_26$-1", 696, -15, EarringKind.Tassel, Navy, Silver),
        new("Game5", "game5-earring1$300", 135, 0, EarringKind.Hoop, Silver, Sky),
        new("Game5", "game5-earring2$-1", 119, -3, EarringKind.Drop, Ruby, Silver),
        new("Game5", "game5-earring3$-1", 71, 0, EarringKind.Heart, Red, Gold),
        new("Game5", "game5-earring4$-1", 59, -9, EarringKind.Pearl, Pearl, Silver),
        new("Game5", "game5-earring5$300", 82, 0, EarringKind.Flower, Pink, Sun),
        new("Game5", "game5-earring6$-1", 89, 0, EarringKind.Star, Sky, Silver),
        new("Game5", "game5-earring7$500", 84, -3, EarringKind.Cherry, Coral, Mint),
        new("Game6", "game6-earring-1$-1", 153, -3, EarringKind.Drop, Teal, Gold),
        new("Game6", "game6-earring-2$350", 184, -18, EarringKind.Feather, Coral, Gold),
        new("Game6", "game6-earring-3$-1", 200, 0, EarringKind.Hoop, Gold, Pink),
        new("Game6", "game6-earring-4$200", 162, -6, EarringKind.Chandelier, Gold, Ruby),
        new("Game6", "game6-earring-5$-1", 143, -12, EarringKind.Moon, Silver, Lilac),
        new("Game8", "game8-earring-1$-1", 192, 8, EarringKind.Hoop, Silver, Silver),
        new("Game8", "game8-earring-2$350", 190, 8, EarringKind.Bolt, Sun, Gold),
        new("Game8", "game8-earring-3$-1", 171, 0, EarringKind.Stud, Navy, Silver),
        new("Game8", "game8-earring-4$150", 185, 6, EarringKind.Feather, Teal, Silver),
        new("Game8", "game8-earring-5$-1", 188, 8, EarringKind.Bar, Silver, Sky),
        new("Game8", "game8-earring-6$-1", 188, 7, EarringKind.Star, Gold, Gold),
        new("Game9", "game9-earring-1$-1", 194, 3, EarringKind.Hoop, Gold, Gold),
        new("Game9", "game9-earring-2$320", 178, 7, EarringKind.Bolt, Sky, Silver),
        new("Game9", "game9-earring-3$-1", 186, 6, EarringKind.Bar, Gold, Ruby),
        new("Game9", "game9-earring-4$200", 188, 4, EarringKind.Feather, Lilac, Gold),
        new("Game9", "game9-earring-5$-1", 176, 4, EarringKind.Stud, Mint, Silver),
        new("Game9", "game9-earring-6$-1", 174, 0, EarringKind.Moon, Silver, Navy),
    };
}
