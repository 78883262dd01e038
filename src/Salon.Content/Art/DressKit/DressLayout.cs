/*
 * Holds the fixed placement of each dress picture in lookup tables keyed by name or code. The
 * static constructor fills the tables once through the private Hair, Cloth, Necklace and Earring
 * helpers, and the public methods only read them afterwards. Earrings have a second table for
 * customer 7, which is tried first and falls back to the shared one. A miss is reported
 * differently by kind: hair and necklaces give Hidden, while garments and earrings return false.
 */
using System.Numerics;

namespace Salon.Content.Art.DressKit;

/// <summary>Local position and scale of one dress image under its holder node.</summary>
public readonly record struct DressPlacement(Vector3 Position, Vector3 Scale)
{
    /// <summary>
    /// One factor scales all three axes; left out, it is 1 and the picture keeps its size.
    /// </summary>
    public static DressPlacement At(float x, float y, float s = 1f) => new(new Vector3(x, y, 0), new Vector3(s, s, s));
    /// <summary>
    /// For pictures stretched unevenly: hair1_left_right is scaled to about 0.98 of its width but
    /// 0.90 of its height.
    /// </summary>
    public static DressPlacement At(float x, float y, float sx, float sy, float sz) => new(new Vector3(x, y, 0), new Vector3(sx, sy, sz));

    /// <summary>Position (0, 0) and scale 0: the picture is not shown.</summary>
    public static readonly DressPlacement Hidden = new(Vector3.Zero, Vector3.Zero);
}

/// <summary>
/// Where every hair, garment, necklace and earring picture sits, looked up by its sprite name. The pictures are
/// drawn for exactly these placements, so previews and the dress-up code must both read them from here.
/// Positions are local to the holders under the face root's dress node: hair and clothes hang directly from
/// it, the necklace from a child at (0, 110), the earrings from a child at (0, 400).
/// </summary>
public static class DressLayout
{
    /// <summary>Face-root y of the dress node and the holder offsets below it.</summary>
    public const float DressNodeY = 450f, NecklaceHolderY = 110f, EarringHolderY = 400f;

    /// <summary>
    /// These initialisers run before the static constructor's body, so the tables exist when it
    /// fills them. Ordinal comparison makes keys exact and case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, DressPlacement> HairTable = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, DressPlacement> ClothTable = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, DressPlacement> NecklaceTable = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, (DressPlacement Left, DressPlacement Right)> EarringTable = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds only the earrings that sit differently on customer 7. Each key here is also in
    /// EarringTable, which serves the other customers.
    /// </summary>
    private static readonly Dictionary<string, (DressPlacement Left, DressPlacement Right)> EarringTable7 = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs once, before the first lookup. To place a new picture, add its name here; a name can
    /// share a line with others only if position and scale are the same.
    /// </summary>
    static DressLayout()
    {
        // Starting hairstyles (set up with the face).
        Hair(DressPlacement.At(20, 440), "game1Normal");
        // Each name that NormalHair builds for customers 1 to 9 has an entry in this group.
        // Without one, that customer's starting hair would come back as Hidden.
        Hair(DressPlacement.At(-9, 566, 0.9657523f), "game2Normal");
        Hair(DressPlacement.At(2, 417, 1.002383f), "game3Normal");
        Hair(DressPlacement.At(2, 540, 0.9913228f), "game4Normal");
        Hair(DressPlacement.At(2, 302, 0.9882507f), "game5Normal");
        Hair(DressPlacement.At(5, 360), "game6Normal");
        Hair(DressPlacement.At(0, 265), "game7Normal");
        Hair(DressPlacement.At(0, 148), "game8Normal");
        Hair(DressPlacement.At(0, 280), "game9Normal");

        Hair(DressPlacement.At(0, 420), "25_left_right", "35", "41", "44_right");
        Hair(DressPlacement.At(-5, 410), "40_right");
        // The "left" and "right" parts of these names are read by FreeEars, so renaming a picture
        // can change which ears count as free as well as break its lookup.
        Hair(DressPlacement.At(10, 330, 0.9838884f, 0.903427f, 0.903427f), "hair1_left_right", "hair2_left", "hair3_left", "hair4_left_right", "hair5_left_right");
        Hair(DressPlacement.At(0, 412, 1.002878f), "1_left_right", "8_left_right", "12", "20_left_right", "28_left_right");
        Hair(DressPlacement.At(-2, 435, 1.1336f), "game41_left_right");
        // Includes game4LeyDown, which shares this placement, so the entry for customer 4's mask
        // hair is here and not with the others further down.
        Hair(DressPlacement.At(-2, 540, 0.9913228f), "game42_left_right", "game43_left_right", "game44_left", "game45_left_right", "game4LeyDown");
        Hair(DressPlacement.At(4, 302, 0.98f), "game51_left", "game52_left_right", "game53_left_right", "game54_left_right", "game55_left");
        Hair(DressPlacement.At(3, 171), "game61_left_right");
        // This name has neither a "left" nor a "right" part, so FreeEars reports both ears as
        // covered.
        Hair(DressPlacement.At(-14, 492, 1.1f, 1, 1), "game62");
        Hair(DressPlacement.At(7, 447, 1, 1.02f, 1), "game63_left_right");
        Hair(DressPlacement.At(-6, 403), "game64_left_right");
        Hair(DressPlacement.At(8, 183), "game65_right");
        Hair(DressPlacement.At(-13, 395, 0.99f, 1, 0.99f), "game71_left");
        Hair(DressPlacement.At(0, 378, 0.989f, 1, 1), "game72");
        Hair(DressPlacement.At(6, 483), "game73_left_right");
        Hair(DressPlacement.At(-1, 397, 0.96f, 0.96f, 1), "game74_left_right");
        Hair(DressPlacement.At(6, 377), "game75_right");
        Hair(DressPlacement.At(-10, 39, 1, 1.1f, 1), "game81_left_right");
        Hair(DressPlacement.At(-4, 96, 0.95f, 1.03f, 1), "game82_left_right");
        Hair(DressPlacement.At(-1, 136), "game83_left_right");
        Hair(DressPlacement.At(8, 166), "game84_left_right");
        Hair(DressPlacement.At(3, 123, 1, 1.02f, 1), "game85_left_right");
        Hair(DressPlacement.At(7, 343, 1.05f, 1, 1), "game91_left_right");
        Hair(DressPlacement.At(0, 292, 0.99f, 1, 1), "game92_left_right");
        Hair(DressPlacement.At(-4, 310), "game93_left_right");
        Hair(DressPlacement.At(-4, 336), "game94_left_right");
        Hair(DressPlacement.At(0, 328), "game95_left_right");
        // With game4LeyDown above and game5LeyDown below, these cover each name LyingDownHair can
        // return for customers 1 to 6.
        Hair(DressPlacement.At(-9, 180, 0.9838884f, 0.903427f, 0.903427f), "game1LeyDown");
        Hair(DressPlacement.At(11, 379, 0.9838884f, 0.903427f, 0.903427f), "game2LeyDown");
        Hair(DressPlacement.At(2, 417, 1.002383f), "game3LeyDown");
        Hair(DressPlacement.At(5, 453), "game6LeyDown");
        // Customer 5's mask hairstyle keeps her normal placement, so the hair does not vanish during the mask.
        Hair(DressPlacement.At(2, 302, 0.9882507f), "game5LeyDown");

        // Garments are stored at scale 1. They hang directly from the dress node, so a y of -652
        // here means 450 - 652 = -202 in the face root.
        Cloth(-17, -652, "101$0"); Cloth(-30, -670, "200$0"); Cloth(-30, -660, "201$-1"); Cloth(-10, -654, "202$0");
        Cloth(-11, -680, "203$-1"); Cloth(-15, -660, "204$0"); Cloth(-15, -645, "205$-1"); Cloth(-15, -645, "300$0");
        Cloth(-15, -650, "301$-1", "302$-1", "304$-1"); Cloth(-10, -650, "303$-1", "305$-1");
        // 402$1280 hangs at -990, which is 340 lower than the usual default of -650.
        Cloth(-10, -670, "400$0"); Cloth(10, -670, "401$-1"); Cloth(-10, -990, "402$1280"); Cloth(-10, -660, "403$-1");
        Cloth(-10, -655, "404$560"); Cloth(-15, -655, "405$-1");

        // Necklaces hang from their own holder, so -255 here lies at 450 + 110 - 255 = 305 in the
        // face root.
        Necklace(DressPlacement.At(-10, -255), "1$-1");
        Necklace(DressPlacement.At(-10, -260), "12$-1", "13$1080", "14$-1", "17$1230", "18$-1", "19$880", "21$-1", "22$-1", "23$-1");
        // The whole code is the key, including the part after "$" and any leading zeros: 11$-1 and
        // 11$0 are two entries, and so are 008$-1 and 8$-1.
        Necklace(DressPlacement.At(-10, -268), "008$-1", "7$880", "8$-1", "9$980", "10$-1", "11$-1", "11$0");
        Necklace(DressPlacement.At(-10, -270), "2$-1", "3$-1", "4$1200", "5$-1");
        Necklace(DressPlacement.At(-15, -256), "6$-1");
        Necklace(DressPlacement.At(0, -310), "20$-1");
        Necklace(DressPlacement.At(-5, -260), "24$-1");
        Necklace(DressPlacement.At(-2, -507), "44$-1");
        Necklace(DressPlacement.At(6, -149), "46$-1");
        Necklace(DressPlacement.At(-3, -260, 0.98f), "15$-1");
        Necklace(DressPlacement.At(-3, -250, 0.98f), "16$1280");
        Necklace(DressPlacement.At(-5, -240, 0.98f), "25$0", "26$-1");
        Necklace(DressPlacement.At(-5, -250, 0.98f), "30$-1", "31$0", "32$-1", "33$0", "34$-1", "35$300");
        Necklace(DressPlacement.At(-10, -250, 0.98f), "27$350", "28$0", "29$-1");
        // Scaled unevenly, to 2.5 times the width but twice the height, so the picture must be
        // drawn narrower than it appears.
        Necklace(DressPlacement.At(-15, -360, 2.5f, 2, 2), "36$-1");
        Necklace(DressPlacement.At(-19, -268, 1.8f, 1.5f, 1), "37$200");
        Necklace(DressPlacement.At(-17, -275, 3, 2, 2), "38$-1");
        Necklace(DressPlacement.At(-16, -237, 2.5f, 2, 2), "39$350");
        Necklace(DressPlacement.At(5, -274, 2.5f, 2, 2), "40$-1");
        Necklace(DressPlacement.At(-22, -311, 2, 1.6f, 2), "41$-1");
        Necklace(DressPlacement.At(-3, -338, 0.9f), "42$-1");
        Necklace(DressPlacement.At(-16, -420, 1.2f), "43$350");
        Necklace(DressPlacement.At(24, -305, 0.8f), "45$220");
        Necklace(DressPlacement.At(33, -425, 1.1f), "47$-1");

        // The numbers are left x and y, right x and y, then one scale for both. The left ear has
        // the positive x. A y of -212 lies at 450 + 400 - 212 = 638 in the face root.
        Earring("game3_earring1$-1", 448, -212, -448, -212, 2);
        Earring("game3_earring2$-1", 447, -209, -447, -209, 2);
        Earring("game3_earring3$0", 458, -156, -458, -156, 1.5f);
        Earring("game3_earring5$300", 451, -201, -451, -201, 1.8f);
        Earring("game3_earring6$-1", 447, -181, -447, -181, 1.5f);
        // The two sides need not mirror each other: here the left is 459 from the centre and the
        // right 449, so one side cannot be worked out from the other.
        Earring("game3_earring7$-1", 459, -154, -449, -154, 1.5f);
        Earring("game3_earring8$0", 455, -187, -455, -187, 2);
        Earring("game3_earring11$-1", 458, -158, -458, -158, 1.8f);
        // The bracketed values are for customer 7, who gets the left pearl at (486, -98) with
        // scale 0.6; the others get (488, -88) with 0.7.
        Earring("pearl__86_60$-1", 488, -88, -478, -88, 0.7f, (486, -98, -460, -98, 0.6f));
        Earring("rainbow__137_38$-1", 454, -122, -466, -122, 0.5f, (451, -101, -459, -101, 0.4f));
        Earring("red__104_22$1270", 471, -74, -471, -74, 0.4f, (463, -51, -463, -51, 0.4f));
        Earring("wsj_left_120_48$550", 468, -146, -463, -146, 0.6f, (460, -103, -452, -103, 0.4f));
        Earring("x_right_48_26$-1", 471, -214, -456, -214, 0.5f, (462, -169, -452, -169, 0.4f));
        // The right drop of this pair is the mirror image, at the same spot for every customer.
        var mirrored = new DressPlacement(new Vector3(-468, -97, 0), new Vector3(-0.3f, 0.3f, 0.3f));
        // Written straight into the tables because the Earring helper gives both ears the same
        // scale and could not express the right drop's negative x scale.
        EarringTable["red__113_41$-1"] = (DressPlacement.At(474, -97, 0.3f), mirrored);
        // Only the left drop moves for customer 7; the right one reuses the same mirrored value.
        EarringTable7["red__113_41$-1"] = (DressPlacement.At(462, -91, 0.3f), mirrored);
        // The entries from here on give no values for customer 7, so TryEarring falls back to the
        // shared table for that customer.
        Earring("game5-earring1$300", 433, -121, -433, -113, 1.2f);
        Earring("game5-earring2$-1", 448, -129, -438, -123, 1.5f);
        Earring("game5-earring3$-1", 439, -111, -439, -104, 2);
        Earring("game5-earring4$-1", 478, -87, -448, -87, 1.6f);
        Earring("game5-earring5$300", 442, -105, -442, -105, 1.6f);
        Earring("game5-earring6$-1", 440, -129, -440, -118, 2);
        Earring("game5-earring7$500", 449, -124, -438, -124, 2);
        Earring("game6-earring-1$-1", 449, -101, -444, -101, 0.8f);
        Earring("game6-earring-2$350", 461, -132, -424, -132, 1);
        Earring("game6-earring-3$-1", 452, -110, -452, -110, 0.7f);
        Earring("game6-earring-4$200", 461, -121, -448, -121, 1);
        Earring("game6-earring-5$-1", 463, -97, -444, -97, 0.8f);
        // The game8 and game9 pairs hang lower, with y from -288 to -390, against -87 to -132 for
        // game5 and game6.
        Earring("game8-earring-1$-1", 366, -344, -390, -344, 1.5f);
        Earring("game8-earring-2$350", 365, -390, -395, -390, 2);
        Earring("game8-earring-3$-1", 385, -311, -385, -311, 1.3f);
        Earring("game8-earring-4$150", 375, -329, -391, -329, 1.4f);
        Earring("game8-earring-5$-1", 369, -322, -391, -322, 1.3f);
        Earring("game8-earring-6$-1", 374, -331, -394, -331, 1.4f);
        Earring("game9-earring-1$-1", 370, -345, -380, -345, 1.5f);
        Earring("game9-earring-2$320", 372, -333, -392, -333, 1.5f);
        Earring("game9-earring-3$-1", 372, -386, -397, -386, 2);
        Earring("game9-earring-4$200", 378, -341, -390, -341, 1.5f);
        Earring("game9-earring-5$-1", 381, -288, -388, -288, 1);
        Earring("game9-earring-6$-1", 380, -330, -380, -330, 1.5f);
    }

    /// <summary>Placement of a worn hairstyle (name without the "$" part); unknown names are hidden.</summary>
    public static DressPlacement Hair(string name) => HairTable.TryGetValue(name, out var p) ? p : DressPlacement.Hidden;

    /// <summary>
    /// Separates a listed hairstyle from an unknown one, which Hair alone reports as Hidden.
    /// </summary>
    public static bool HasHair(string name) => HairTable.ContainsKey(name);

    /// <summary>Placement of a garment listed by code; garments not listed keep the placement they had.</summary>
    public static bool TryCloth(string code, out DressPlacement placement) => ClothTable.TryGetValue(code, out placement);

    /// <summary>Where each customer's garments sit until a listed one is chosen (customers 1..9).</summary>
    public static DressPlacement DefaultCloth(int customer) => customer switch
    {
        8 => DressPlacement.At(0, -375),
        9 => DressPlacement.At(0, -410),
        _ => DressPlacement.At(-15, -650),
    };

    /// <summary>Placement of a necklace by code; unknown codes are hidden.</summary>
    public static DressPlacement Necklace(string code) => NecklaceTable.TryGetValue(code, out var p) ? p : DressPlacement.Hidden;

    /// <summary>Left and right earring placement; customer 7 wears customer 4's earrings a little differently.</summary>
    public static bool TryEarring(string code, int customer, out DressPlacement left, out DressPlacement right)
    {
        // Customer 7 with pearl__86_60$-1 stops at the first table. With game3_earring1$-1 the
        // first lookup misses and the second fills pair. Other customers skip the first table
        // altogether.
        if ((customer == 7 && EarringTable7.TryGetValue(code, out var pair)) || EarringTable.TryGetValue(code, out pair))
        {
            (left, right) = pair;
            return true;
        }
        // A miss yields (0, 0) at scale 1, not Hidden, so callers must check the result before
        // showing anything.
        left = right = DressPlacement.At(0, 0);
        return false;
    }

    /// <summary>Which ears a hairstyle leaves free, read from the "_"-separated parts of its name.</summary>
    public static (bool Left, bool Right) FreeEars(string hairName)
    {
        // Parts must match whole: 25_left_right frees both ears, 44_right only the right one and
        // game1Normal none. Pass the name without its "$" part, since "right$0" would not count as
        // "right".
        var parts = hairName.Split('_');
        return (parts.Contains("left"), parts.Contains("right"));
    }

    /// <summary>
    /// Only builds the name and does not check the number; outside 1 to 9 the table has no such
    /// entry and Hair returns Hidden.
    /// </summary>
    public static string NormalHair(int customer) => $"game{customer}Normal";

    /// <summary>The hairstyle worn lying down for the mask; customers 7 to 9 have none.</summary>
    public static string? LyingDownHair(int customer) => customer is >= 1 and <= 6 ? $"game{customer}LeyDown" : null;

    internal static IEnumerable<string> HairNames => HairTable.Keys;
    internal static IEnumerable<string> ClothCodes => ClothTable.Keys;
    internal static IEnumerable<string> NecklaceCodes => NecklaceTable.Keys;
    /// <summary>
    /// Listing the shared table is enough, because customer 7's table holds no code that is missing
    /// here.
    /// </summary>
    internal static IEnumerable<string> EarringCodes => EarringTable.Keys;

    /// <summary>
    /// Records one placement under several names, unlike the public Hair, which looks one up.
    /// Assigning by key means a repeated name silently replaces the earlier entry.
    /// </summary>
    private static void Hair(DressPlacement p, params string[] names) { foreach (var n in names) HairTable[n] = p; }
    private static void Cloth(float x, float y, params string[] codes) { foreach (var c in codes) ClothTable[c] = DressPlacement.At(x, y); }
    private static void Necklace(DressPlacement p, params string[] codes) { foreach (var c in codes) NecklaceTable[c] = p; }

    private static void Earring(string code, float lx, float ly, float rx, float ry, float s, (float lx, float ly, float rx, float ry, float s)? forSeven = null)
    {
        // Always fills the shared table, so even a pair with its own values for customer 7 has a
        // placement for everyone else.
        EarringTable[code] = (DressPlacement.At(lx, ly, s), DressPlacement.At(rx, ry, s));
        if (forSeven is { } v) EarringTable7[code] = (DressPlacement.At(v.lx, v.ly, v.s), DressPlacement.At(v.rx, v.ry, v.s));
    }
}
