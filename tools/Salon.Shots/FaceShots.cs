/*
 * Draws still pictures of the faces straight from the art provider, without creating a game host.
 * WriteAll makes one ArtProvider, hands it to each step in turn and sends the output to the _faces
 * subfolder of the given directory. Flaws and Props both flip the canvas so that y runs upwards,
 * place the role art first and then stack the pieces on it in list order.
 */
using Salon.Content.Art;

namespace Salon.Shots;

/// <summary>The made-up faces at the face and eye framings, the flaws and the props laid on their faces.</summary>
internal static class FaceShots
{
    public static void WriteAll(string dir)
    {
        var art = new ArtProvider();
        var previews = Path.Combine(dir, "_faces");
        Salon.Content.Art.FaceKit.FacePreview.WriteAll(p => art.Draw(p), previews);
        Flaws(art, previews);
        Props(art, previews);
    }

    /// <summary>
    /// Writes one picture per customer, c1_flaws.png to c9_flaws.png. The placement table is shared
    /// by the customers, so a name that customer n's game folder lacks is skipped.
    /// </summary>
    private static void Flaws(ArtProvider art, string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var n in Enumerable.Range(1, 9))
        {
            using var bmp = new SkiaSharp.SKBitmap(750, 1334);
            using (var c = new SkiaSharp.SKCanvas(bmp))
            {
                c.Clear(new SkiaSharp.SKColor(0xF4, 0xEC, 0xF8));
                // Translating before scaling keeps this offset in pixels, and the negative y scale
                // turns upward art coordinates into downward canvas ones. A piece at y 1000 lands
                // at 1177 - 474 = 703, just below the middle of the picture.
                c.Translate(375, 667 + 510);
                c.Scale(0.474007f, -0.474007f);
                Salon.Content.Art.FaceKit.FacePreview.Place(c, art.Draw($"Women/Role/Role{n}"), new SkiaSharp.SKPoint(0, -65), 1);
                foreach (var (name, s) in Salon.Content.Art.GameN.FlawRecipes.Placements)
                    if (Salon.Content.Art.GameN.GameFolderNames.Of(n).Contains(name))
                        Salon.Content.Art.FaceKit.FacePreview.Place(c, art.Draw($"Women/Game{n}/{name}"), new SkiaSharp.SKPoint(s.X, s.Y), s.Scale);
            }
            using var data = bmp.Encode(SkiaSharp.SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(Path.Combine(dir, $"c{n}_flaws.png"), data.ToArray());
        }
    }

    private static void Props(ArtProvider art, string dir)
    {
        Directory.CreateDirectory(dir);
        // N counts customers from 1, and one customer may have several scenes. Later layers cover
        // earlier ones, so their order matters.
        var scenes = new (int N, (string Path, float X, float Y, float S)[] Layers)[]
        {
            (1, new[] { ("Women/Game1/game1-痘印", 0f, 1163f, 1f), ("Women/Game1/眼镜", 0f, 1118f, 1f) }),
            (1, new[] { ("Women/Game1/泥膜(脸上)", -5f, 1076f, 2.475627f) }),
            (6, new[] { ("Women/Game6/game6-瘦脸带", 5f, 945f, 1f) }),
            (8, new[] { ("Women/Game8/game8-泡沫胡子", -10f, 530f, 1.38f), ("Women/Game8/game8-剃须泡沫", -10f, 530f, 1.38f) }),
            (9, new[] { ("Women/Game9/game9-胡子", -5f, 600f, 1.9f), ("Women/Game9/鼻毛", 0f, 705f, 1f), ("Women/Game9/微张", 0f, 535f, 1f), ("Women/Game9/龇牙", 0f, 530f, 1f) }),
            (3, new[] { ("Women/Game3/微张", -10f, 630f, 1f), ("Women/Game3/龇牙", -10f, 625f, 1f), ("Women/Game3/game3-遮瑕", -2f, 810f, 1f) }),
            (7, new[] { ("Women/Game7/game7-遮瑕-白底", -4f, 760f, 1f) }),
            (5, new[] { ("Women/Game5/鼻毛", 1.5f, 805f, 1f), ("Women/Game5/眼镜", 0f, 1118f, 1f) }),
            (1, new[] { ("Women/Role/Role1妆前瑕疵选区", -5f, 430f, 1f) }),
            (1, new[] { ("Women/Role/Role1妆前瑕疵选区", -5f, 430f, 1f), ("Women/Role/Role1妆后", 0f, 1000f, 1f) }),
        };
        using var all = new SkiaSharp.SKBitmap(400 * scenes.Length, 560);
        using (var c = new SkiaSharp.SKCanvas(all))
        {
            c.Clear(new SkiaSharp.SKColor(0xF4, 0xEC, 0xF8));
            for (int i = 0; i < scenes.Length; i++)
            {
                c.Save();
                // The origin lies 168 pixels below the tile, so at scale 0.4 the tile's bottom
                // edge is y 420 and its top edge is y 1820.
                c.Translate(i * 400 + 200, 560 + 420 * 0.4f);
                c.Scale(0.4f, -0.4f);
                Salon.Content.Art.FaceKit.FacePreview.Place(c, art.Draw($"Women/Role/Role{scenes[i].N}"), new SkiaSharp.SKPoint(0, -65), 1);
                foreach (var (p, x, y, s) in scenes[i].Layers) Salon.Content.Art.FaceKit.FacePreview.Place(c, art.Draw(p), new SkiaSharp.SKPoint(x, y), s);
                c.Restore();
            }
        }
        using var data = all.Encode(SkiaSharp.SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(dir, "props.png"), data.ToArray());
    }
}
