using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using SkiaSharp;

namespace Salon.Shots;

/// <summary>
/// The three faces (open, half open, closed) of every customer as a visit assembles them, cropped round the
/// eyes on one sheet, and each open face at the face framing: for checking that a blink never shows a jump.
/// </summary>
internal static class EyeStateShots
{
    private const int CropWidth = 560, CropHeight = 300;
    private static readonly EyeStyle[] Styles = { EyeStyle.OpenEye, EyeStyle.HalfOpenEye, EyeStyle.CloseEye };

    public static void WriteAll(string dir)
    {
        using var sheet = new SKBitmap(CropWidth * Styles.Length, CropHeight * 9);
        using var canvas = new SKCanvas(sheet);
        for (int n = 1; n <= 9; n++)
        {
            // eyes at the screen centre: face-root (0, 1100) at scale 0.7
            var (host, women) = FaceRoot(n, new Vector2(0, -1100 * 0.7f), 0.7f);
            host.RunSeconds(1f); // the set-up step and the pimples
            for (int i = 0; i < Styles.Length; i++)
            {
                EyeStates.Show(women, Styles[i], n);
                host.RunFrame(0.01f);
                using var shot = SKBitmap.Decode(Png(host));
                canvas.DrawBitmap(shot, SKRect.Create(375 - CropWidth / 2, 667 - CropHeight / 2, CropWidth, CropHeight),
                    SKRect.Create(i * CropWidth, (n - 1) * CropHeight, CropWidth, CropHeight));
            }
            var (at, scale) = WomenMakeUps.Framing(CameraPosition.FacePos);
            women.LocalPosition = new Vector3(at, 0);
            women.LocalScale = new Vector3(scale, scale, 1);
            foreach (var style in new[] { EyeStyle.OpenEye, EyeStyle.HalfOpenEye })
            {
                EyeStates.Show(women, style, n);
                host.RunFrame(0.01f);
                File.WriteAllBytes(Path.Combine(dir, $"customer{n}-{(style == EyeStyle.OpenEye ? "open" : "half")}.png"), Png(host));
            }
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(dir, "faces.png"), png.ToArray());
    }

    /// <summary>A face root for customer <paramref name="n"/> on a play canvas, started as a visit starts it.</summary>
    private static (GameHost Host, Node Women) FaceRoot(int n, Vector2 at, float scale)
    {
        var host = TemplateShots.NewHost();
        Salon.Game.Data.GameDate.Instance.date.chooseRoleId = n - 1;
        var womenRoot = UiFactory.CreateRect(TemplateShots.PlayCanvas(host), "WomenRoot", Vector2.Zero).Node;
        var women = host.Instantiate(host.Resources.Load<Node>("UIPanel/Women")!, womenRoot);
        women.Name = "Women";
        women.LocalPosition = new Vector3(at, 0);
        women.LocalScale = new Vector3(scale, scale, scale);
        host.RunFrames(2);
        return (host, women);
    }

    private static byte[] Png(GameHost host)
    {
        using var renderer = new CpuRenderer(750, 1334);
        renderer.Render(host);
        return renderer.EncodePng();
    }
}
