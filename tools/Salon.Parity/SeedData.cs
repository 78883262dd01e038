using FrameWork;
using Salon.Content;
using Salon.Engine;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;
using Salon.Engine.Storage;
using Salon.Game.Data;
using SkiaSharp;

namespace Salon.Parity;

/// <summary>
/// The data folder both runs start from: a returning player with coins, four customers unlocked and three
/// photos in the album (real album text: JPEG, then Base64), and a content server so the legal pages ask for
/// the grown-up check. The server is never reached: the check is not passed.
/// </summary>
public static class SeedData
{
    public const int Photos = 3;

    public static int Write(string dir, TextWriter output)
    {
        Directory.CreateDirectory(dir);
        var log = new Log();
        var host = new GameHost(new HostOptions { Log = log, DataDirectory = dir });
        ContentPack.Register(host);

        var record = new Date { goldNum = 120, FinishRole = 3, firstEnterGame = false };
        for (int i = 1; i <= Photos; i++)
        {
            var photo = Photo(host, i);
            record.RemberPersonImage.Add(Sys.Instance.Texture2DToBase64(photo));
            record.RemeberLikes.Add(100 + 37 * i);
        }
        var store = new FileKeyValueStore(Path.Combine(dir, "store.json"), log);
        store.SetString(KeepString.keepStr, RecordJson.Write(record));
        store.Save();
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{ "contentServer": "https://content.invalid" }""");
        output.WriteLine($"parity: seeded {Path.GetFullPath(dir)} with {Photos} album photos");
        return 0;
    }

    /// <summary>A screen-sized picture of customer <paramref name="customer"/> on a soft backdrop, like a kept look.</summary>
    private static Texture2D Photo(GameHost host, int customer)
    {
        var face = host.Resources.Load<Sprite>($"UI/Portrait/Role{customer}")
                   ?? throw new InvalidOperationException($"no portrait of customer {customer}");
        using var portrait = SkiaTextures.ToBitmap(face.Texture);
        int w = host.Screen.Width, h = host.Screen.Height;
        return SkiaTextures.Draw(w, h, c =>
        {
            var top = new SKColor(0xFF, 0xE4, 0xF1);
            var bottom = customer % 2 == 0 ? new SKColor(0xDD, 0xEE, 0xFF) : new SKColor(0xFF, 0xF3, 0xD6);
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { top, bottom }, SKShaderTileMode.Clamp))
            using (var bg = new SKPaint { Shader = shader })
                c.DrawRect(0, 0, w, h, bg);
            float scale = w * 0.7f / Math.Max(portrait.Width, portrait.Height);
            float pw = portrait.Width * scale, ph = portrait.Height * scale;
            using var image = SKImage.FromBitmap(portrait);
            c.DrawImage(image, SKRect.Create((w - pw) / 2, (h - ph) / 2, pw, ph), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }, $"photo{customer}");
    }
}
