/*
 * Lists the outfits as data: each row pairs a resource code and a customer number with a canvas
 * size and the style the painter follows. ClothFamily walks the list once to register a picture
 * per row, and reads the size, style and placement only when that picture is drawn. The code
 * becomes the end of the resource path, so two rows with one code would claim the same path. An
 * outfit gets a strip icon only if its code also stands in GamePanel.WomenCloth, so adding a row
 * here gives the worn picture alone.
 */
using Salon.Content.Art.DressKit;
using SkiaSharp;

namespace Salon.Content.Art.Cloth;

/// <summary>Every outfit code with its canvas size (drawn down to the bottom of tall phones) and its look.</summary>
internal static class ClothCatalogue
{
    /// <summary>
    /// One outfit. Width and Height are the canvas size handed to DressCanvas, while the centre
    /// comes from Placement, so enlarging the canvas does not by itself move the node the garment
    /// is drawn around. The values are fixed at construction, but Placement is looked up again on
    /// each read.
    /// </summary>
    public sealed record Entry(string Code, int Customer, int Width, int Height, ClothStyle Style)
    {
        /// <summary>
        /// ClothFamily passes this to ClothPainter, where it narrows the sleeves: the outer edge
        /// stands 32 to 35 units past the shoulder tip instead of 45 to 50. A further male customer
        /// has to be added here, or his sleeves get the wider shape.
        /// </summary>
        public bool IsMan => Customer is 8 or 9;

        /// <summary>The node placement the picture is drawn for: its table row, or where the customer's clothes sit.</summary>
        public DressPlacement Placement => DressLayout.TryCloth(Code, out var p) ? p : DressLayout.DefaultCloth(Customer);
    }

    /// <summary>
    /// These colours must stay above the outfit list. Static fields are initialised in textual
    /// order, so a list placed higher would copy default colours, which are fully transparent, into
    /// its styles without any error. Each value gives red, green and blue, and alpha is then 255.
    /// </summary>
    private static readonly SKColor Pink = new(0xFF, 0x9E, 0xC4), Rose = new(0xF0, 0x6A, 0x9A), Lilac = new(0xB8, 0x96, 0xF0),
        Sky = new(0x7C, 0xC4, 0xF4), Navy = new(0x3E, 0x5C, 0xA8), Mint = new(0x7A, 0xDC, 0xB4), Teal = new(0x34, 0xB0, 0xAA),
        Sun = new(0xFF, 0xD0, 0x4E), Peach = new(0xFF, 0xB8, 0x8C), Coral = new(0xFF, 0x7E, 0x6E), Red = new(0xE8, 0x4A, 0x5A),
        White = new(0xFC, 0xFA, 0xF6), Cream = new(0xFF, 0xF2, 0xD8), Denim = new(0x5A, 0x82, 0xC8), Grey = new(0xA8, 0xB0, 0xC0),
        Green = new(0x6A, 0xBE, 0x6A), Olive = new(0x8E, 0xA0, 0x5A), Khaki = new(0xD8, 0xBE, 0x8A), Charcoal = new(0x4A, 0x50, 0x62),
        Orange = new(0xFF, 0x9A, 0x4A);

    /// <summary>
    /// Canvas height of rows 500$0 and 600$0. Other rows write 2260 as a literal, so changing this
    /// constant leaves them as they are. Being a constant, it does not depend on the initialisation
    /// order that the colours need.
    /// </summary>
    private const int Women = 2260;

    /// <summary>
    /// Rows for customers 8 and 9 use canvases 1080 wide and 2740 or 2810 high; the others are 1260
    /// to 1300 wide and 2000 to 2270 high. The two colours are the main and the second one, and the
    /// second one's role depends on the cut: 205$-1 is a Mint hoodie whose cords and the area below
    /// its band come from Navy. A row that goes from the pattern straight to named flags, such as
    /// 202$0, leaves the pattern colour at its default, and drawing code that needs one supplies
    /// its own fallback.
    /// </summary>
    public static readonly IReadOnlyList<Entry> All = new Entry[]
    {
        new("101$0", 1, 1280, 2256, new(ClothCut.Dress, Neckline.Round, Sleeve.Short, Pink, White, ClothPattern.Dots, White, Belt: true)),
        new("200$0", 2, 1300, 2220, new(ClothCut.TopAndJeans, Neckline.Round, Sleeve.Short, Sky, Denim, ClothPattern.Stripes, White)),
        new("201$-1", 2, 1300, 2240, new(ClothCut.Dress, Neckline.Sweetheart, Sleeve.Puff, Lilac, White, ClothPattern.Stars, Sun, Bow: true)),
        new("202$0", 2, 1260, 2252, new(ClothCut.Jacket, Neckline.Round, Sleeve.Long, Denim, White, ClothPattern.Plain, Buttons: true, Pocket: true)),
        new("203$-1", 2, 1280, 2200, new(ClothCut.TopAndSkirt, Neckline.Square, Sleeve.None, Sun, Teal, ClothPattern.Flowers, White)),
        new("204$0", 2, 1280, 2240, new(ClothCut.Overalls, Neckline.Round, Sleeve.Short, Denim, Pink, ClothPattern.Hearts, White, Pocket: true)),
        new("205$-1", 2, 1280, 2270, new(ClothCut.Hoodie, Neckline.Round, Sleeve.Long, Mint, Navy, ClothPattern.Plain, Pocket: true)),
        new("300$0", 3, 1280, 2270, new(ClothCut.Dress, Neckline.Vee, Sleeve.Short, Sun, Orange, ClothPattern.Flowers, Coral, Belt: true)),
        new("301$-1", 3, 1280, 2260, new(ClothCut.Dress, Neckline.Sailor, Sleeve.Short, White, Navy, ClothPattern.Plain, Bow: true)),
        new("302$-1", 3, 1280, 2260, new(ClothCut.TopAndSkirt, Neckline.Round, Sleeve.Puff, Rose, Lilac, ClothPattern.Hearts, White)),
        new("303$-1", 3, 1260, 2260, new(ClothCut.Jacket, Neckline.Vee, Sleeve.Long, Red, Cream, ClothPattern.Checks, Charcoal, Buttons: true)),
        new("304$-1", 3, 1280, 2260, new(ClothCut.TopAndJeans, Neckline.Collar, Sleeve.Short, Mint, Denim, ClothPattern.Dots, White, Buttons: true)),
        new("305$-1", 3, 1260, 2260, new(ClothCut.Dress, Neckline.Square, Sleeve.None, Teal, Sun, ClothPattern.Stripes, Cream, Belt: true)),
        new("400$0", 4, 1260, 2220, new(ClothCut.Dress, Neckline.Collar, Sleeve.Short, Sky, White, ClothPattern.Checks, White, Buttons: true, Belt: true)),
        new("401$-1", 4, 1260, 2220, new(ClothCut.TopAndSkirt, Neckline.Sweetheart, Sleeve.Puff, Peach, Rose, ClothPattern.Flowers, White, Bow: true)),
        new("402$1280", 4, 1260, 2000, new(ClothCut.Dress, Neckline.Sweetheart, Sleeve.None, Lilac, Pink, ClothPattern.Stars, White, Bow: true)),
        new("403$-1", 4, 1260, 2240, new(ClothCut.Hoodie, Neckline.Round, Sleeve.Long, Pink, Grey, ClothPattern.Hearts, White, Pocket: true)),
        new("404$560", 4, 1260, 2250, new(ClothCut.Overalls, Neckline.Round, Sleeve.Puff, Khaki, White, ClothPattern.Dots, Red, Buttons: true)),
        new("405$-1", 4, 1280, 2250, new(ClothCut.TopAndJeans, Neckline.Vee, Sleeve.Long, Coral, Navy, ClothPattern.Stripes, Cream)),
        new("500$0", 5, 1280, Women, new(ClothCut.Dress, Neckline.Round, Sleeve.Puff, Mint, White, ClothPattern.Flowers, Pink, Bow: true)),
        new("600$0", 6, 1280, Women, new(ClothCut.TopAndSkirt, Neckline.Vee, Sleeve.Short, Coral, Navy, ClothPattern.Dots, White, Belt: true)),
        // Customer 8
        new("800$0", 8, 1080, 2810, new(ClothCut.TopAndJeans, Neckline.Collar, Sleeve.Short, Sky, Denim, ClothPattern.Checks, White, Buttons: true, Pocket: true)),
        new("801$-1", 8, 1080, 2810, new(ClothCut.TopAndJeans, Neckline.Round, Sleeve.Short, Red, Charcoal, ClothPattern.Stripes, White)),
        new("802$-1", 8, 1080, 2810, new(ClothCut.Jacket, Neckline.Round, Sleeve.Long, Olive, White, ClothPattern.Plain, Buttons: true, Pocket: true)),
        new("803$-1", 8, 1080, 2810, new(ClothCut.Hoodie, Neckline.Round, Sleeve.Long, Navy, Grey, ClothPattern.Plain, Pocket: true)),
        new("804$350", 8, 1080, 2810, new(ClothCut.TopAndJeans, Neckline.Collar, Sleeve.Short, Sun, Khaki, ClothPattern.Flowers, Coral, Buttons: true)),
        new("805$350", 8, 1080, 2810, new(ClothCut.TopAndJeans, Neckline.Vee, Sleeve.Long, Teal, Charcoal, ClothPattern.Checks, Navy)),
        // Customer 9
        new("900$0", 9, 1080, 2740, new(ClothCut.TopAndJeans, Neckline.Round, Sleeve.Short, Green, Denim, ClothPattern.Plain, Pocket: true)),
        new("901$-1", 9, 1080, 2740, new(ClothCut.TopAndJeans, Neckline.Collar, Sleeve.Long, White, Navy, ClothPattern.Stripes, Sky, Buttons: true)),
        new("902$300", 9, 1080, 2740, new(ClothCut.Hoodie, Neckline.Round, Sleeve.Long, Orange, Charcoal, ClothPattern.Plain, Pocket: true)),
        new("903$-1", 9, 1080, 2740, new(ClothCut.Jacket, Neckline.Vee, Sleeve.Long, Charcoal, Sky, ClothPattern.Plain, Buttons: true)),
        new("904$350", 9, 1080, 2740, new(ClothCut.TopAndJeans, Neckline.Collar, Sleeve.Short, Coral, Khaki, ClothPattern.Flowers, Sun, Buttons: true)),
        new("905$-1", 9, 1080, 2740, new(ClothCut.TopAndJeans, Neckline.Round, Sleeve.Short, Lilac, Denim, ClothPattern.Stars, Sun)),
    };
}
