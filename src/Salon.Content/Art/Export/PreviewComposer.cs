/*
 * Renders customers and feet to PNG files by stacking sprites on a canvas set to root units.
 * WriteAll runs the whole batch through one sprite cache, and Write encodes each picture and
 * disposes it. Customer starts from the bitmap of FacePreview.Compose and lays the dress sprites
 * over it from back to front; HairLineUp calls it too, with a hairstyle of its own choosing. Foot
 * builds its picture from a plain gradient instead. Both call Frame before Place, because Place
 * expects root units with +y up.
 */
using Salon.Content.Art.DressKit;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Pedicure;
using Salon.Engine;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Content.Art.Export;

/// <summary>
/// Composes each customer at the face and bust framings (face and make-up from the face kit, then the dress node:
/// clothes, necklace, earrings at covered ears, hair, earrings at the ears it frees), and the foot at the instep and sole framings, so the frame is checked by eye.
/// </summary>
internal static class PreviewComposer
{
    /// <summary>
    /// The first entry must stay the face framing: WriteAll reuses it by index for the half-open
    /// and closed eyes and writes FacePos into those file names.
    /// </summary>
    private static readonly (string Name, SKPoint Root, float Scale)[] Framings =
    {
        ("FacePos", new SKPoint(0, -510), 0.474007f),
        ("FullRolePos", new SKPoint(0, -345), 0.37f),
    };

    /// <summary>
    /// Returns the number of files written: 9 customers × (2 framings + 2 lid states) + 2 feet = 38
    /// when nothing fails.
    /// </summary>
    public static int WriteAll(GameHost host, ArtProvider art, string directory)
    {
        Directory.CreateDirectory(directory);
        using var sprites = new DrawnSprites(art);
        int written = 0;
        try
        {
            for (int customer = 1; customer <= 9; customer++)
            {
                foreach (var (name, root, scale) in Framings)
                    written += Write(directory, $"customer{customer}_{name}.png", Customer(sprites.Load, art, customer, EyeState.Open, root, scale));
                foreach (var state in new[] { EyeState.Half, EyeState.Closed })
                    written += Write(directory, $"customer{customer}_FacePos_{state}.png", Customer(sprites.Load, art, customer, state, Framings[0].Root, Framings[0].Scale));
                // Frees this customer's textures before the next one, so the cache holds one
                // customer's sprites at a time.
                sprites.Clear();
            }
            written += Write(directory, "foot_AllFootPos.png", Foot(sprites.Load, instep: true, new SKPoint(0, 447), 2.036539f));
            written += Write(directory, "foot_SoleOfTheFootPos.png", Foot(sprites.Load, instep: false, new SKPoint(0, 412), 1.822088f));
        }
        catch (Exception e) when (e is KeyNotFoundException or IndexOutOfRangeException or ArgumentException)
        {
            // The try spans the whole batch, so the first such failure ends it; files already
            // written stay and are counted. Other exceptions, such as a failed file write, pass to
            // the caller.
            host.Log.Warning($"art export: a preview could not be composed ({e.Message})");
        }
        return written;
    }

    /// <summary>
    /// Takes ownership of the bitmap and disposes it after encoding. The constant 1 lets callers
    /// add up the files.
    /// </summary>
    private static int Write(string directory, string file, SKBitmap bmp)
    {
        using (bmp)
        using (var data = bmp.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(directory, file), data.ToArray());
        return 1;
    }

    /// <summary>The customer dressed at a framing; <paramref name="hair"/> replaces the customer's own hairstyle.</summary>
    internal static SKBitmap Customer(Func<string, Sprite?> load, ArtProvider art, int customer, EyeState state, SKPoint root, float scale,
        string? hair = null)
    {
        var bmp = FacePreview.Compose(load, customer, state, root, scale);
        using var c = new SKCanvas(bmp);
        // The new canvas starts in pixels, while the dress positions below are in root units, so
        // it needs the same root and scale that the face was composed with.
        Frame(c, root, scale);
        float dressY = DressLayout.DressNodeY;
        var cloth = ClothCode(customer);
        // A cloth without its own layout entry is placed at the customer's default position.
        var clothAt = DressLayout.TryCloth(cloth, out var p) ? p : DressLayout.DefaultCloth(customer);
        Place(c, load("Women/Cloth/" + cloth), clothAt, 0, dressY);
        var necklace = NecklaceCode(art, customer);
        if (necklace is not null)
            Place(c, load("Women/Necklace/" + necklace), DressLayout.Necklace(necklace), 0, dressY + DressLayout.NecklaceHolderY);
        // Settled before FreeEars, so that the ears are judged by the hairstyle actually drawn,
        // including a replacement.
        hair ??= DressLayout.NormalHair(customer);
        var (freeLeft, freeRight) = DressLayout.FreeEars(hair);
        var earring = EarringPath(art, customer);
        var sprite = earring is null ? null : load(earring);
        bool worn = DressLayout.TryEarring(earring?[(earring.LastIndexOf('/') + 1)..] ?? "", customer, out var left, out var right);
        // an earring hangs behind the hair at a covered ear and in front of it at a free one
        void Earrings(bool free)
        {
            if (sprite is null || !worn) return;
            if (freeLeft == free) Place(c, sprite, left, 0, dressY + DressLayout.EarringHolderY);
            if (freeRight == free) Place(c, sprite, right, 0, dressY + DressLayout.EarringHolderY);
        }
        // The two calls bracket the hair, and each ear matches just one of them. With the left ear
        // free and the right covered, the right earring is drawn now and the left one after the
        // hair.
        Earrings(free: false);
        Place(c, load("Women/Hair/" + hair), DressLayout.Hair(hair), 0, dressY);
        Earrings(free: true);
        return bmp;
    }

    /// <summary>Puts the canvas into root units: origin at the root, +y up, at the framing's position and scale.</summary>
    private static void Frame(SKCanvas c, SKPoint root, float scale)
    {
        // Root Y is subtracted because pixels count downwards: a root of (0, -510) puts the origin
        // 510 pixels below the screen centre. At scale 0.474007 a point 1110 units up then lands
        // about 16 pixels above the centre.
        c.Translate(FacePreview.ScreenWidth / 2f + root.X, FacePreview.ScreenHeight / 2f - root.Y);
        c.Scale(scale, -scale);
    }

    private static void Place(SKCanvas c, Sprite? sprite, DressPlacement at, float holderX, float holderY)
    {
        // A zero scale on either axis counts as having no placement, so nothing is drawn.
        if (sprite is null || at.Scale.X == 0 || at.Scale.Y == 0) return;
        Place(c, sprite, new SKPoint(holderX + at.Position.X, holderY + at.Position.Y), at.Scale.X, at.Scale.Y);
    }

    private static void Place(SKCanvas c, Sprite? sprite, SKPoint at, float sx, float sy)
    {
        if (sprite is null) return;
        using var bmp = SkiaTextures.ToBitmap(sprite.Texture);
        using var img = SKImage.FromBitmap(bmp);
        c.Save();
        c.Translate(at.X, at.Y);
        // The negative y scale cancels the flip made by Frame; without it the sprites would appear
        // upside down. The image is drawn around the origin, so the given point is the sprite's
        // centre.
        c.Scale(sx, -sy);
        c.DrawImage(img, -bmp.Width / 2f, -bmp.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        c.Restore();
    }

    /// <summary>
    /// Usually the customer number times 100, so 3 gives "300$0". Customer 7 shares "600$0" with
    /// customer 6.
    /// </summary>
    private static string ClothCode(int customer) => customer switch { 7 => "600$0", 1 => "101$0", _ => customer * 100 + "$0" };

    private static string? NecklaceCode(ArtProvider art, int customer)
    {
        // The general rule gives 3 × 4 - 2 = 10, so "10$-1" for customer 3; customers 8 and 9 have
        // fixed codes.
        var preferred = customer switch { 8 => "36$-1", 9 => "44$-1", _ => (customer * 4 - 2) + "$-1" };
        var codes = art.Paths.Where(p => p.StartsWith("Women/Necklace/", StringComparison.Ordinal)).Select(p => p["Women/Necklace/".Length..])
            .Where(code => DressLayout.Necklace(code).Scale.X != 0).OrderBy(code => code, StringComparer.Ordinal).ToList();
        // Without the preferred code, takes the entry at the customer's index in ordinal order,
        // then the first entry, then null when no necklace has a placement. Sorting keeps the
        // choice independent of the order of the paths.
        return codes.Contains(preferred) ? preferred : codes.Skip(customer).FirstOrDefault() ?? codes.FirstOrDefault();
    }

    private static string? EarringPath(ArtProvider art, int customer)
    {
        // Customers 1 and 2 wear no earring, and customer 7 borrows from the folder of customer 4.
        // The first path in ordinal order is used, or null when the folder has none.
        var folder = customer switch { 1 or 2 => null, 7 => "Women/Earring/Game4/", _ => $"Women/Earring/Game{customer}/" };
        return folder is null ? null : art.Paths.Where(p => p.StartsWith(folder, StringComparison.Ordinal)).OrderBy(p => p, StringComparer.Ordinal).FirstOrDefault();
    }

    /// <summary>The foot in the instep view (toes with polish) or the sole view (dead skin and a little foam).</summary>
    private static SKBitmap Foot(Func<string, Sprite?> load, bool instep, SKPoint root, float scale)
    {
        var bmp = new SKBitmap(FacePreview.ScreenWidth, FacePreview.ScreenHeight);
        using var c = new SKCanvas(bmp);
        using (var bg = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bmp.Height), new[] { new SKColor(0xE4, 0xF4, 0xFF), new SKColor(0xFF, 0xE8, 0xF2) }, SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, bmp.Width, bmp.Height, bg);
        // Comes after the background, whose rectangle and gradient are measured in pixels.
        Frame(c, root, scale);
        if (instep)
        {
            Place(c, load(PedicureArt.SceneFolder + "Instep"), new SKPoint(-5, -55), 1, 1);
            var toes = new[] { new SKPoint(82.06f, -313.08f), new SKPoint(9.81f, -346.98f), new SKPoint(-41.03f, -337.17f), new SKPoint(-85.63f, -328.24f), new SKPoint(-122.2f, -309.51f) };
            foreach (var t in ToeShape.All)
            {
                // Toe indices start at 1 and must stay within the five centres listed above.
                var at = toes[t.Index - 1];
                if (t.Index == 1) Place(c, load(PedicureArt.SceneFolder + "Toe1"), at, 1, 1);
                else
                {
                    // Lines up the top edges of two sprites of different height: if the toe is 100
                    // high and its finish 60, the centre moves up by 20.
                    Place(c, load(PedicureArt.Folder + t.Word + "_finish"), new SKPoint(at.X, at.Y + t.Height / 2f - t.FinishHeight / 2f), 1, 1);
                }
                // Toe 1 takes colour 2 and toe 5 takes colour 6; the second toe's name also needs
                // the "$-1" suffix.
                var colour = t.Word.ToLowerInvariant() + "_nail_" + (t.Index % 6 + 1) + (t.Index == 2 ? "$-1" : "");
                Place(c, load("Pedicure/FingerColor/" + colour), new SKPoint(at.X + t.PolishOffset.X, at.Y + t.PolishOffset.Y), 1, 1);
            }
            var areas = new[] { 79.49f, 24.46f, -22.93f, -67.26f, -103.95f };
            foreach (var x in areas.Take(2)) Place(c, load(PedicureArt.SceneFolder + "ToeHair"), new SKPoint(x, -265.07f), 1, 1);
            Place(c, load(PedicureArt.SceneFolder + "ToeCream"), new SKPoint(areas[2], -265.07f), 1, 1);
        }
        else
        {
            Place(c, load(PedicureArt.SceneFolder + "Sole"), new SKPoint(0, -225), 1, 1);
            Place(c, load(PedicureArt.Folder + "死皮"), new SKPoint(0, -131), 1, 1);
            Place(c, load(PedicureArt.SceneFolder + "Blister"), new SKPoint(-35, -110), 1, 1);
            c.Save();
            // The clip is in root units, so only foam below y = -300 shows. The surrounding Save
            // and Restore confine it to this one sprite.
            c.ClipRect(new SKRect(-400, -600, 400, -300));
            Place(c, load(PedicureArt.Folder + "泡沫"), new SKPoint(0, -183), 1, 1);
            c.Restore();
        }
        return bmp;
    }
}
