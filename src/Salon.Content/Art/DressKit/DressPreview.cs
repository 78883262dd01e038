using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Content.Art.DressKit;

/// <summary>One set of dress pictures for a customer: worn hair (no "$" part), clothes, necklace and earring codes.</summary>
public sealed record DressOutfit(string? Hair, string? Cloth, string? Necklace, string? EarringPath, string? EarringCode);

/// <summary>
/// Draws dress pictures on a canvas already set up in face-root units (y up), each at the node position and
/// scale the dress-up code gives it, in the order they draw: clothes, necklace, hair, then the earrings in their layer above it.
/// </summary>
public static class DressPreview
{
    private static readonly string[] DefaultCloth = { "101$0", "200$0", "300$0", "400$0", "500$0", "600$0", "600$0", "800$0", "900$0" };
    private static readonly string[] DressedCloth = { "101$0", "201$-1", "301$-1", "401$-1", "500$0", "600$0", "600$0", "802$-1", "903$-1" };
    private static readonly string[] DressedHair = { "25_left_right", "hair4_left_right", "20_left_right", "game42_left_right", "game53_left_right", "game64_left_right", "game73_left_right", "game81_left_right", "game93_left_right" };
    private static readonly string[] Necklaces = { "1$-1", "3$-1", "5$-1", "10$-1", "13$1080", "22$-1", "30$-1", "37$200", "42$-1" };
    private static readonly string?[] Earrings = { null, null, "Game3/game3_earring1$-1", "Game4/pearl__86_60$-1", "Game5/game5-earring2$-1", "Game6/game6-earring-1$-1", "Game4/rainbow__137_38$-1", "Game8/game8-earring-3$-1", "Game9/game9-earring-1$-1" };

    /// <summary>What a customer wears when she arrives: her set-up hair and default clothes.</summary>
    public static DressOutfit Arrival(int customer) =>
        new(DressLayout.NormalHair(customer), DefaultCloth[Index(customer)], null, null, null);

    /// <summary>A finished look: a strip hairstyle that frees the ears, an outfit, a necklace and earrings.</summary>
    public static DressOutfit Dressed(int customer)
    {
        int i = Index(customer);
        var ear = Earrings[i];
        return new(DressedHair[i], DressedCloth[i], Necklaces[i], ear is null ? null : "Women/Earring/" + ear, ear?[(ear.IndexOf('/') + 1)..]);
    }

    public static void Draw(SKCanvas c, Func<string, Sprite?> load, int customer, DressOutfit outfit)
    {
        if (outfit.Cloth is { } cloth)
        {
            var p = DressLayout.TryCloth(cloth, out var listed) ? listed : DressLayout.DefaultCloth(customer);
            Place(c, load("Women/Cloth/" + cloth), p, DressLayout.DressNodeY);
        }
        if (outfit.Necklace is { } necklace)
            Place(c, load("Women/Necklace/" + necklace), DressLayout.Necklace(necklace), DressLayout.DressNodeY + DressLayout.NecklaceHolderY);
        if (outfit.Hair is { } hair)
            Place(c, load("Women/Hair/" + hair), DressLayout.Hair(hair), DressLayout.DressNodeY);
        // the earrings draw in their own layer above the hair, at the ears it leaves free
        if (outfit.EarringPath is { } earPath && outfit.EarringCode is { } code && outfit.Hair is { } worn)
        {
            var sprite = load(earPath);
            DressLayout.TryEarring(code, customer, out var left, out var right);
            var (freeLeft, freeRight) = DressLayout.FreeEars(worn);
            float y = DressLayout.DressNodeY + DressLayout.EarringHolderY;
            if (freeLeft) Place(c, sprite, left, y);
            if (freeRight) Place(c, sprite, right, y);
        }
    }

    /// <summary>Draws a centre-pivoted sprite at a holder-local placement; the holder sits at (0, holderY).</summary>
    public static void Place(SKCanvas c, Sprite? sprite, DressPlacement p, float holderY)
    {
        if (sprite is null || p.Scale.X == 0 || p.Scale.Y == 0) return;
        using var bmp = SkiaTextures.ToBitmap(sprite.Texture);
        using var img = SKImage.FromBitmap(bmp);
        c.Save();
        c.Translate(p.Position.X, p.Position.Y + holderY);
        c.Scale(p.Scale.X, -p.Scale.Y);
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImage(img, new SKRect(-bmp.Width / 2f, -bmp.Height / 2f, bmp.Width / 2f, bmp.Height / 2f), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        c.Restore();
    }

    private static int Index(int customer) => Math.Clamp(customer, 1, 9) - 1;
}
