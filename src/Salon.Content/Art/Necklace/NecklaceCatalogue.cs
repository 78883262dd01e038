/*
 * Supplies the table that drives necklace registration and painting, plus the palette both share.
 * NecklaceFamily walks All to register one sprite per entry, then asks IsMans which body
 * proportions NecklacePainter should use. The painter also reads the palette directly: it compares
 * a style's metal with Silver and borrows Silver and Sun for pendant details. The data is built
 * once by static initialisers and then only read.
 */
using SkiaSharp;

namespace Salon.Content.Art.Necklace;

/// <summary>Every necklace code with its canvas size (texels) and its look.</summary>
internal static class NecklaceCatalogue
{
    /// <summary>
    /// These fields must stay above All. Static initialisers run in textual order, so a colour
    /// declared below the table would still be the default, fully transparent SKColor when the
    /// entries copy it.
    /// </summary>
    public static readonly SKColor Gold = new(0xF2, 0xC2, 0x4E), Silver = new(0xCF, 0xD6, 0xE4), Rose = new(0xF0, 0xA8, 0x98),
        Ruby = new(0xE8, 0x3E, 0x6A), Sky = new(0x5C, 0xB8, 0xF0), Mint = new(0x5E, 0xD6, 0xA8), Lilac = new(0xB4, 0x82, 0xF0),
        Pearl = new(0xFB, 0xF2, 0xEA), Sun = new(0xFF, 0xC8, 0x3A), Coral = new(0xFF, 0x84, 0x6A), Leather = new(0x8A, 0x55, 0x35),
        Navy = new(0x3A, 0x5A, 0xA8), Pink = new(0xFF, 0x8C, 0xC0);

    /// <summary>
    /// Code is the sprite name under the family folder and also the key for the layout lookup, so
    /// changing it affects both. Width and Height are multiplied by the layout scale to find the
    /// area the painter may fill.
    /// </summary>
    public sealed record Entry(string Code, int Width, int Height, NecklaceStyle Style);

    /// <summary>
    /// The whole code identifies an entry, not the number before the dollar sign: "11$-1" and
    /// "11$0" are two different necklaces. In a style the first colour tints the chain, cord, beads
    /// or band, and the second is the stone. The stone matters even with PendantKind.None, since
    /// bead chains alternate with a lightened stone and chokers are studded with it. The trailing
    /// number is the strand count, 1 when omitted; chokers ignore it.
    /// </summary>
    public static readonly IReadOnlyList<Entry> All = new Entry[]
    {
        new("1$-1", 300, 210, new(ChainKind.Fine, Gold, PendantKind.Heart, Ruby)),
        new("2$-1", 300, 240, new(ChainKind.Pearls, Pearl, PendantKind.None, Pearl, 2)),
        new("3$-1", 300, 240, new(ChainKind.Fine, Silver, PendantKind.Drop, Sky)),
        new("4$1200", 300, 240, new(ChainKind.Fine, Gold, PendantKind.Cluster, Ruby, 2)),
        new("5$-1", 300, 240, new(ChainKind.Beads, Pink, PendantKind.Flower, Sun)),
        new("6$-1", 300, 212, new(ChainKind.Fine, Rose, PendantKind.Star, Sun)),
        new("7$880", 300, 236, new(ChainKind.Fine, Gold, PendantKind.Butterfly, Lilac)),
        new("8$-1", 300, 236, new(ChainKind.Beads, Mint, PendantKind.None, Mint)),
        new("008$-1", 300, 236, new(ChainKind.Fine, Silver, PendantKind.Moon, Sun)),
        new("9$980", 300, 236, new(ChainKind.Pearls, Pearl, PendantKind.Drop, Pink)),
        new("10$-1", 300, 236, new(ChainKind.Fine, Gold, PendantKind.Locket, Ruby)),
        new("11$-1", 300, 236, new(ChainKind.Cord, Navy, PendantKind.Heart, Sky)),
        new("11$0", 300, 236, new(ChainKind.Cord, Coral, PendantKind.Flower, Pink)),
        new("12$-1", 300, 220, new(ChainKind.Fine, Silver, PendantKind.Bow, Pink)),
        new("13$1080", 300, 220, new(ChainKind.Fine, Gold, PendantKind.Drop, Mint, 2)),
        new("14$-1", 300, 220, new(ChainKind.Beads, Lilac, PendantKind.Star, Gold)),
        new("15$-1", 308, 226, new(ChainKind.Fine, Rose, PendantKind.Heart, Pink)),
        new("16$1280", 308, 206, new(ChainKind.Pearls, Pearl, PendantKind.Cluster, Sky)),
        new("17$1230", 300, 220, new(ChainKind.Fine, Gold, PendantKind.Flower, Ruby)),
        new("18$-1", 300, 220, new(ChainKind.Beads, Sun, PendantKind.None, Coral, 2)),
        new("19$880", 300, 220, new(ChainKind.Fine, Silver, PendantKind.Butterfly, Sky)),
        new("20$-1", 300, 320, new(ChainKind.Fine, Gold, PendantKind.Drop, Lilac, 3)),
        new("21$-1", 300, 220, new(ChainKind.Fine, Gold, PendantKind.Coin, Gold)),
        new("22$-1", 300, 220, new(ChainKind.Pearls, Pearl, PendantKind.Heart, Ruby)),
        new("23$-1", 300, 220, new(ChainKind.Fine, Rose, PendantKind.Moon, Lilac)),
        new("24$-1", 300, 220, new(ChainKind.Beads, Sky, PendantKind.Star, Silver)),
        new("25$0", 308, 184, new(ChainKind.Choker, Pink, PendantKind.Heart, Gold)),
        new("26$-1", 308, 184, new(ChainKind.Choker, Lilac, PendantKind.Drop, Pearl)),
        new("27$350", 308, 206, new(ChainKind.Fine, Gold, PendantKind.Star, Sky, 2)),
        new("28$0", 308, 206, new(ChainKind.Beads, Coral, PendantKind.Flower, Sun)),
        new("29$-1", 308, 206, new(ChainKind.Fine, Silver, PendantKind.Locket, Mint)),
        new("30$-1", 308, 206, new(ChainKind.Fine, Gold, PendantKind.Bow, Ruby)),
        new("31$0", 308, 206, new(ChainKind.Pearls, Pearl, PendantKind.Star, Sun)),
        new("32$-1", 308, 206, new(ChainKind.Fine, Rose, PendantKind.Cluster, Mint)),
        new("33$0", 308, 206, new(ChainKind.Beads, Mint, PendantKind.Heart, Pink)),
        new("34$-1", 308, 206, new(ChainKind.Fine, Silver, PendantKind.Flower, Lilac)),
        new("35$300", 308, 206, new(ChainKind.Fine, Gold, PendantKind.Butterfly, Pink)),
        // Customer 8
        new("36$-1", 128, 156, new(ChainKind.Chunky, Gold, PendantKind.Tag, Gold)),
        new("37$200", 180, 84, new(ChainKind.Cord, Leather, PendantKind.Tooth, Pearl)),
        new("38$-1", 108, 70, new(ChainKind.Beads, Navy, PendantKind.None, Navy)),
        new("39$350", 128, 32, new(ChainKind.Chunky, Silver, PendantKind.None, Silver)),
        new("40$-1", 128, 70, new(ChainKind.Fine, Silver, PendantKind.Coin, Sky)),
        new("41$-1", 160, 134, new(ChainKind.Cord, Leather, PendantKind.Star, Sun)),
        // Customer 9
        new("42$-1", 356, 296, new(ChainKind.Chunky, Gold, PendantKind.Coin, Gold)),
        new("43$350", 268, 360, new(ChainKind.Cord, Leather, PendantKind.Tooth, Pearl)),
        new("44$-1", 320, 604, new(ChainKind.Beads, Coral, PendantKind.Tag, Silver, 2)),
        new("45$220", 400, 250, new(ChainKind.Fine, Silver, PendantKind.Tag, Silver)),
        new("46$-1", 320, 80, new(ChainKind.Choker, Navy, PendantKind.None, Sky)),
        new("47$-1", 292, 400, new(ChainKind.Chunky, Silver, PendantKind.Star, Sky)),
    };

    /// <summary>
    /// Parses the part before the first dollar sign as a number, so "36$-1" gives 36 and true,
    /// while "008$-1" gives 8 and false. A prefix that is not a number gives false. New women's
    /// necklaces therefore need a number below 36, or they are painted with the men's neck width
    /// and chain height.
    /// </summary>
    public static bool IsMans(string code) => int.TryParse(code.Split('$')[0], out var n) && n >= 36;
}
