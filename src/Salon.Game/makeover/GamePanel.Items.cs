/*
 * Holds the item codes of the make-up and dress-up strips as static tables, and cuts a code down
 * to its bare name. A code is a name, a "$" and a number. Fill and FillEarrings load a cell's
 * picture by the whole code, while ItemName gives the part that names the worn hair. The step
 * handler reads row n - 1 for customer n, so rows must stay in customer order, and an entry's
 * place in its row decides its cell. HairNames and Earrings gather the single lists by reference
 * and must be initialised after them.
 */
namespace Salon.Game.Makeover;

/// <summary>The items of the strips that the panel fills itself, per customer (index = customer - 1), in cell order.</summary>
public partial class GamePanel
{
    /// <summary>The worn outfits, and their strip icons: the same names, pictures scaled down to a cell.</summary>
    public const string ClothFolder = "Women/Cloth/", ClothIconFolder = "Women/ClothIcon/";

    /// <summary>
    /// One row for each value Customer can take, 1 to 9, because the step reads EyeSuitName[n - 1]
    /// with no length check. An entry is loaded whole from Women/Game{n}/, so customer 4's second
    /// cell asks for "game4-眼影-2$-1" in "Women/Game4/".
    /// </summary>
    public static readonly string[][] EyeSuitName =
    {
        new[] { "game1-眼影1$0", "game1-眼影2$-1", "game1-眼影3$300", "game1-眼影4$-1", "game1-眼影5$-1" },
        new[] { "game2-眼影1$0", "game2-眼影2$300", "game2-眼影3$-1", "game2-眼影4$-1", "game2-眼影5$-1" },
        new[] { "game3-眼影1$-1", "game3-眼影2$-1", "game3-眼影3$300", "game3-眼影4$0", "game3-眼影5$-1" },
        new[] { "game4-眼影-1$200", "game4-眼影-2$-1", "game4-眼影-3$-1", "game4-眼影-4$480", "game4-眼影-5$-1" },
        new[] { "game5-眼影-1$350", "game5-眼影-2$-1", "game5-眼影-3$-1", "game5-眼影-4$650", "game5-眼影-5$-1" },
        new[] { "game6-眼影-1$300", "game6-眼影-2$-1", "game6-眼影-3$-1", "game6-眼影-4$350", "game6-眼影-5$-1" },
        new[] { "game7-眼影-1$-1", "game7-眼影-2$260", "game7-眼影-3$-1", "game7-眼影-4$350", "game7-眼影-5$-1" },
        new[] { "game8-眼影-1$-1", "game8-眼影-2$-1", "game8-眼影-3$-1", "game8-眼影-4$350", "game8-眼影-5$200" },
        new[] { "game9-眼影-1$-1", "game9-眼影-2$200", "game9-眼影-3$-1", "game9-眼影-4$350", "game9-眼影-5$-1" },
    };

    /// <summary>Customers 1 to 7; the men have no blush.</summary>
    public static readonly string[][] FaceSuitName =
    {
        new[] { "腮红范围1$0", "腮红范围2$-1", "腮红范围3$200", "腮红范围4$-1" },
        new[] { "腮红范围1$0", "腮红范围2$200", "腮红范围3$-1", "腮红范围4$-1" },
        new[] { "腮红范围1$0", "腮红范围2$200", "腮红范围3$-1", "腮红范围4$-1" },
        new[] { "腮红范围1$0", "腮红范围2$200", "腮红范围3$-1", "腮红范围4$-1" },
        new[] { "腮红范围1$-1", "腮红范围2$500", "腮红范围3$-1", "腮红范围4$300" },
        new[] { "腮红范围1$-1", "腮红范围2$330", "腮红范围3$-1", "腮红范围4$-1" },
        new[] { "腮红范围1$-1", "腮红范围2$-1", "腮红范围3$200", "腮红范围4$350" },
    };

    /// <summary>
    /// Nine rows again, read without a length check. The separators differ from row to row
    /// ("game1_唇妆1", "game3-唇妆1", "game4_唇妆-1"), and the text goes to the loader as it stands, so
    /// evening out the spelling would ask for other pictures.
    /// </summary>
    public static readonly string[][] MouseSuitName =
    {
        new[] { "game1_唇妆1$0", "game1_唇妆2$-1", "game1_唇妆3$100", "game1_唇妆4$-1", "game1_唇妆5$300" },
        new[] { "game2_唇妆1$0", "game2_唇妆2$500", "game2_唇妆3$-1", "game2_唇妆4$-1", "game2_唇妆5$-1" },
        new[] { "game3-唇妆1$300", "game3-唇妆2$-1", "game3-唇妆3$-1", "game3-唇妆4$-1", "game3-唇妆5$0" },
        new[] { "game4_唇妆-1$200", "game4_唇妆2$-1", "game4_唇妆3$-1", "game4_唇妆4$-1", "game4_唇妆5$350" },
        new[] { "game5_唇妆1$-1", "game5_唇妆2$350", "game5_唇妆3$-1", "game5_唇妆4$-1", "game5_唇妆5$-1" },
        new[] { "game6_唇妆1$300", "game6_唇妆2$-1", "game6_唇妆3$150", "game6_唇妆4$-1", "game6_唇妆5$-1" },
        new[] { "game7_唇妆1$350", "game7_唇妆2$-1", "game7_唇妆3$-1", "game7_唇妆4$200", "game7_唇妆5$-1" },
        new[] { "game8-唇妆-1$150", "game8-唇妆-2$300", "game8-唇妆-3$-1", "game8-唇妆-4$-1", "game8-唇妆-5$-1" },
        new[] { "game9-唇妆-1$-1", "game9-唇妆-2$350", "game9-唇妆-3$-1", "game9-唇妆-4$240", "game9-唇妆-5$-1" },
    };

    /// <summary>
    /// Each hair code serves twice. For customer 1, "25_left_right$-1" loads the strip picture from
    /// Women/Hair/Role1/ under the whole code, and ItemName turns it into "25_left_right", the name
    /// of the worn hair under Women/Hair/.
    /// </summary>
    public static readonly string[] Role1HairName = { "25_left_right$-1", "35$100", "40_right$-1", "41$0", "44_right$-1" };
    public static readonly string[] Role2HairName = { "hair1_left_right$0", "hair2_left$0", "hair3_left$-1", "hair4_left_right$200", "hair5_left_right$-1" };
    public static readonly string[] Role3HairName = { "1_left_right$-1", "8_left_right$0", "12$-1", "20_left_right$-1", "28_left_right$151" };
    public static readonly string[] Role4HairName = { "game41_left_right$-1", "game42_left_right$300", "game43_left_right$-1", "game44_left$-1", "game45_left_right$350" };
    public static readonly string[] Role5HairName = { "game51_left$-1", "game52_left_right$-1", "game53_left_right$350", "game54_left_right$350", "game55_left$-1" };
    public static readonly string[] Role6HairName = { "game61_left_right$300", "game62$-1", "game63_left_right$-1", "game64_left_right$-1", "game65_right$350" };
    public static readonly string[] Role7HairName = { "game71_left$-1", "game72$300", "game73_left_right$-1", "game74_left_right$200", "game75_right$260" };
    public static readonly string[] Role8HairName = { "game81_left_right$-1", "game82_left_right$350", "game83_left_right$-1", "game84_left_right$-1", "game85_left_right$350" };
    public static readonly string[] Role9HairName = { "game91_left_right$-1", "game92_left_right$-1", "game93_left_right$150", "game94_left_right$-1", "game95_left_right$200" };

    /// <summary>
    /// The place in the list picks the cell, not the number in the name: "game3_earring5$300" is
    /// the fourth entry and lands in the fourth cell. FillEarrings hides cells beyond the last
    /// entry, so the lists may differ in length.
    /// </summary>
    public static readonly string[] Role3EarringName =
        { "game3_earring1$-1", "game3_earring2$-1", "game3_earring3$0", "game3_earring5$300", "game3_earring6$-1", "game3_earring7$-1", "game3_earring8$0", "game3_earring11$-1" };
    public static readonly string[] Role4EarringName =
        { "pearl__86_60$-1", "rainbow__137_38$-1", "red__104_22$1270", "red__113_41$-1", "wsj_left_120_48$550", "x_right_48_26$-1" };
    /// <summary>
    /// The same array as customer 4's, not a copy, so a change to one shows in both. Static fields
    /// are initialised in textual order: placed above Role4EarringName, this would be null.
    /// </summary>
    public static readonly string[] Role7EarringName = Role4EarringName;
    public static readonly string[] Role5EarringName =
        { "game5-earring1$300", "game5-earring2$-1", "game5-earring3$-1", "game5-earring4$-1", "game5-earring5$300", "game5-earring6$-1", "game5-earring7$500" };
    public static readonly string[] Role6EarringName =
        { "game6-earring-1$-1", "game6-earring-2$350", "game6-earring-3$-1", "game6-earring-4$200", "game6-earring-5$-1" };
    public static readonly string[] Role8EarringName =
        { "game8-earring-1$-1", "game8-earring-2$350", "game8-earring-3$-1", "game8-earring-4$150", "game8-earring-5$-1", "game8-earring-6$-1" };
    public static readonly string[] Role9EarringName =
        { "game9-earring-1$-1", "game9-earring-2$320", "game9-earring-3$-1", "game9-earring-4$200", "game9-earring-5$-1", "game9-earring-6$-1" };

    /// <summary>The women's clothes strip (customers 1 to 7), shown as icons from <see cref="ClothIconFolder"/>.</summary>
    public static readonly string[] WomenCloth = { "201$-1", "202$0", "303$-1", "304$-1", "401$-1", "404$560" };

    /// <summary>
    /// The men's strip is filled with the full outfit pictures from Women/Cloth/, so a cell already
    /// holds the picture that is worn; the women's codes stand for icons instead.
    /// </summary>
    public static readonly string[] Man8Cloth = { "801$-1", "802$-1", "803$-1", "804$350", "805$350" };
    public static readonly string[] Man9Cloth = { "901$-1", "902$300", "903$-1", "904$350", "905$-1" };
    /// <summary>
    /// Loaded from Women/Necklace/ into the men's necklace strip. A pick hands the cell's own
    /// picture on, so no second, bare name is needed here as it is for hair.
    /// </summary>
    public static readonly string[] Man8Necklace = { "36$-1", "37$200", "38$-1", "39$350", "40$-1", "41$-1" };
    public static readonly string[] Man9Necklace = { "42$-1", "43$350", "44$-1", "45$220", "46$-1", "47$-1" };

    /// <summary>
    /// Row n - 1 is customer n's list; both the hair step and the art prefetch index it. It copies
    /// the references held at that moment, so it has to stay below the nine lists and in this file,
    /// as the order of initialisers across the files of a partial class is not defined.
    /// </summary>
    private static readonly string[][] HairNames =
        { Role1HairName, Role2HairName, Role3HairName, Role4HairName, Role5HairName, Role6HairName, Role7HairName, Role8HairName, Role9HairName };

    /// <summary>Per customer: the earring list and its folder under "Women/Earring/"; customers 1 and 2 wear none.</summary>
    private static readonly (string[] Names, string Folder)[] Earrings =
    {
        (Array.Empty<string>(), ""), (Array.Empty<string>(), ""),
        (Role3EarringName, "Game3"), (Role4EarringName, "Game4"), (Role5EarringName, "Game5"), (Role6EarringName, "Game6"),
        (Role7EarringName, "Game4"), (Role8EarringName, "Game8"), (Role9EarringName, "Game9"),
    };

    /// <summary>The part of an item code before the first "$".</summary>
    public static string ItemName(string code)
    {
        // Cuts at the first "$": "201$-1" has it at index 3 and gives "201". A code without one
        // comes back whole, and an empty one stays empty, so a bare name can be passed through
        // again unharmed.
        int i = code.IndexOf('$');
        return i < 0 ? code : code[..i];
    }
}
