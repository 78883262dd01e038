using SkiaSharp;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.FaceKit;

/// <summary>
/// Composes a customer's face from its sprites at their face-root positions, as the face root shows it at a framing
/// (root position and scale on the 750 × 1334 reference screen), so the frame can be checked by eye.
/// </summary>
public static class FacePreview
{
    public const int ScreenWidth = 750, ScreenHeight = 1334;

    /// <summary>Draws one sprite centred on a face-root point; <paramref name="mirror"/> draws the right-side copy.</summary>
    public static void Place(SKCanvas c, Sprite? sprite, SKPoint fr, float scale, bool mirror = false)
    {
        if (sprite is null) return;
        using var bmp = SkiaTextures.ToBitmap(sprite.Texture);
        using var img = SKImage.FromBitmap(bmp);
        c.Save();
        c.Translate(mirror ? -fr.X : fr.X, fr.Y);
        c.Scale(mirror ? -scale : scale, -scale);
        using var paint = new SKPaint { FilterQuality = SKFilterQuality.High, IsAntialias = true };
        c.DrawImage(img, -bmp.Width / 2f, -bmp.Height / 2f, paint);
        c.Restore();
    }

    /// <summary>The made-up face (eye shadow k, lips k, blush k) at a framing, eyes in the given state.</summary>
    public static SKBitmap Compose(Func<string, Sprite?> load, int customer, EyeState state, SKPoint rootPos, float rootScale, int look = 1)
    {
        var who = CustomerLook.Of(customer);
        string folder = $"Women/Game{customer}/", g = $"game{customer}";
        var bmp = new SKBitmap(ScreenWidth, ScreenHeight);
        using var c = new SKCanvas(bmp);
        using (var bg = Paint.Linear(new SKPoint(0, 0), new SKPoint(0, ScreenHeight), new SKColor(0xFD, 0xE8, 0xF2), new SKColor(0xE4, 0xF0, 0xFF)))
            c.DrawRect(0, 0, ScreenWidth, ScreenHeight, bg);
        c.Translate(ScreenWidth / 2f + rootPos.X, ScreenHeight / 2f - rootPos.Y);
        c.Scale(rootScale, -rootScale);
        Place(c, load($"Women/Role/Role{customer}"), FaceLayout.FaceImageCentre, 1);
        int i = customer - 1;
        void both(Action<bool> a) { a(false); a(true); }
        if (customer <= 7)
        {
            var b = FaceLayout.Blush[i];
            Place(c, load($"{folder}腮红{look}"), new SKPoint(b.Centre.X, b.Centre.Y), 2);
        }
        both(m => Place(c, load($"{folder}{g}-眉毛-上色"), FaceLayout.BrowColourCentre[i], 1, m));
        var sh = FaceLayout.Shadow[i];
        var shadow = FindItem(load, folder, customer, "眼影", look);
        both(m => Place(c, shadow, sh.Centre, sh.Scale, m));
        if (state == EyeState.Closed)
        {
            if (customer <= 7) both(m => Place(c, load($"{folder}{g}_闭眼睫毛"), FaceLayout.LashCentre[i].Closed, 1, m));
            var lc = FaceLayout.LinerCentre[i].Closed;
            both(m => Place(c, load($"{folder}{g}-眼线-闭"), lc, FaceLayout.Liner[i].ClosedScale, m));
        }
        else
        {
            bool open = state == EyeState.Open;
            var at = open ? FaceLayout.OpenEye[i] : FaceLayout.HalfEye[i];
            string eye = open ? $"{g}_睁眼" : $"{g}_半睁眼", white = open ? $"{g}-睁眼_眼白" : $"{g}_半睁眼_眼白";
            var pupil = customer == 4 ? load($"{folder}GAME4-眼珠") : Pupil(who);
            var f = FaceLayout.Of(customer);
            var iris = f.Iris;
            both(m =>
            {
                // Customer 6 starts with a double eyelid on her left eye only; her single-lid sprites serve the right one.
                var (e, wh, a) = (customer, m) switch
                {
                    (6, false) => (open ? $"{g}_睁双眼" : $"{g}_半睁双眼", open ? $"{g}-睁眼_眼白双" : $"{g}_半睁眼_眼白双", at),
                    (6, true) => (eye, white, open ? FaceLayout.Customer6RightOpen : FaceLayout.Customer6RightHalf),
                    _ => (eye, white, at),
                };
                Place(c, load(folder + e), a.EyeCentre, 1, m);
                Place(c, load(folder + wh), a.WhiteCentre, a.WhiteScale, m);
                Place(c, pupil, iris, a.PupilScale, m);
            });
            if (customer <= 7)
            {
                var lc = open ? FaceLayout.LashCentre[i].Open : FaceLayout.LashCentre[i].Half;
                both(m => Place(c, load($"{folder}{g}_{(open ? "睁眼睫毛" : "半睁眼睫毛")}"), lc, 1, m));
            }
            var ln = open ? FaceLayout.LinerCentre[i].Open : FaceLayout.LinerCentre[i].Half;
            float ls = open ? FaceLayout.Liner[i].OpenScale : FaceLayout.Liner[i].HalfScale;
            both(m => Place(c, load($"{folder}{g}-眼线-{(open ? "睁" : "半睁眼")}"), ln, ls, m));
        }
        var lips = FaceLayout.Of(customer).LipsCentre;
        Place(c, FindItem(load, folder, customer, "唇妆", look), lips, 1);
        return bmp;
    }

    /// <summary>
    /// Writes, for each customer, the made-up face with open, half-open and closed eyes at the face framing and at the
    /// left-eye framing, plus one line-up of all nine. Returns the number of files written.
    /// </summary>
    public static int WriteAll(Func<string, Sprite?> load, string directory)
    {
        Directory.CreateDirectory(directory);
        int written = 0;
        var framings = new[] { ("face", new SKPoint(0, -510), 0.474007f), ("eye", new SKPoint(-230, -1105), 1f) };
        using var lineUp = new SKBitmap(250 * 9, 330);
        using var lineCanvas = new SKCanvas(lineUp);
        for (int n = 1; n <= 9; n++)
            foreach (var (tag, pos, scale) in framings)
                foreach (var state in new[] { EyeState.Open, EyeState.Half, EyeState.Closed })
                {
                    using var bmp = Compose(load, n, state, pos, scale, 1 + n % 4);
                    Save(bmp, Path.Combine(directory, $"customer{n}_{tag}_{state.ToString().ToLowerInvariant()}.png"));
                    written++;
                    if (tag == "face" && state == EyeState.Open)
                        lineCanvas.DrawBitmap(bmp, new SKRect(100, 300, 650, 1026), SKRect.Create((n - 1) * 250, 0, 250, 330));
                }
        Save(lineUp, Path.Combine(directory, "line-up.png"));
        return written + 1;
    }

    private static void Save(SKBitmap bmp, string file)
    {
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>The k-th eye-shadow or lip item of a customer, whatever its code's spelling.</summary>
    private static Sprite? FindItem(Func<string, Sprite?> load, string folder, int customer, string kind, int k)
    {
        var name = GameN.GameFolderNames.Of(customer).FirstOrDefault(n => n.Contains(kind, StringComparison.Ordinal) && GameN.GameFamily.DigitAfter(n, kind) == k);
        return name is null ? null : load(folder + name);
    }

    /// <summary>The shared pupil in a customer's eye colour.</summary>
    public static Sprite Pupil(CustomerLook look) =>
        FaceCanvas.Local("眼珠", IrisPainter.Size, IrisPainter.Size, c => IrisPainter.Iris(c, look.Iris));
}
