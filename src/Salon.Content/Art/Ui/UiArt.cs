/*
 * Publishes the interface pictures under fixed paths, each paired with a function that paints it.
 * Register passes a pixel size and a drawing to Add, which prefixes the folder and wraps both in a
 * lambda, so painting waits until that lambda is run. The drawings live in the painter classes,
 * except the two band shapes kept here as private methods. A size is usually written twice, once
 * for the canvas and once for the painter, and the two must agree or the drawing will not fit its
 * picture.
 */
using Salon.Content.Art.Kit;
using Salon.Game.UI;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Ui;

/// <summary>
/// The interface art the panels place: buttons, toggles, icons, coins, portraits, cells, frames, bars and the
/// white sprite. Every tappable picture is at least 96 px so it stays easy to hit with a small finger.
/// </summary>
public sealed class UiArt : IArtFamily
{
    public const string Folder = "UI/";

    private static readonly SKColor Pink = Hex(0xFF7FAE), Green = Hex(0x5FD39A), Blue = Hex(0x6FB8F2), Lilac = Hex(0x9A86F0), Orange = Hex(0xFFA65C), Yellow = Hex(0xFFC94A);

    public void Register(ArtProvider art)
    {
        void Add(string name, int w, int h, Action<SKCanvas> draw)
        {
            // The sprite is named after the last part of the path: "Button/Play" gives "Play". A
            // name without a slash is kept whole, because LastIndexOf returns -1 and the slice
            // starts at 0. "Button/Back" and "Progress/Back" both give "Back", so only the path
            // tells them apart.
            var spriteName = name[(name.LastIndexOf('/') + 1)..];
            art.Add(Folder + name, () => Make(spriteName, w, h, draw));
        }

        Add("White", 8, 8, c => c.Clear(SKColors.White));

        Add("Button/Play", 320, 140, c => ButtonPainter.Pill(c, 320, 140, Green, ButtonPainter.Play));
        Add("Button/Home", 120, 120, c => ButtonPainter.Round(c, 120, Blue, ButtonPainter.Home));
        Add("Button/Next", 120, 120, c => ButtonPainter.Round(c, 120, Green, ButtonPainter.Arrow));
        Add("Button/Back", 120, 120, c => ButtonPainter.Round(c, 120, Lilac, ButtonPainter.Back));
        Add("Button/Close", 100, 100, c => ButtonPainter.Round(c, 100, Pink, ButtonPainter.Cross));
        Add("Button/Settings", 120, 120, c => ButtonPainter.Round(c, 120, Lilac, ButtonPainter.Gear));
        Add("Button/Confirm", 260, 110, c => ButtonPainter.Pill(c, 260, 110, Green, ButtonPainter.Check));
        Add("Button/Video", 300, 116, c => ButtonPainter.Pill(c, 300, 116, Orange, ButtonPainter.Video, 62));
        Add("Button/Pill", 300, 116, c => ButtonPainter.Pill(c, 300, 116, Pink));
        Add("Button/PillGreen", 300, 116, c => ButtonPainter.Pill(c, 300, 116, Green));
        Add("Button/Photo", 140, 140, c => ButtonPainter.Round(c, 140, Orange, ButtonPainter.Camera));
        Add("Button/Album", 130, 130, c => ButtonPainter.Round(c, 130, Yellow, ButtonPainter.Album));
        Add("Button/Pedicure", 150, 150, c => ButtonPainter.Round(c, 150, Pink, ButtonPainter.Foot));
        Add("Button/SavePhoto", 110, 110, c => ButtonPainter.Round(c, 110, Green, ButtonPainter.Download));
        Add("Button/DeletePhoto", 110, 110, c => ButtonPainter.Round(c, 110, Hex(0xFF6F91), ButtonPainter.Bin));
        Add("Button/Grownups", 110, 110, c => ButtonPainter.Round(c, 110, Blue, ButtonPainter.Padlock));
        // The delegate takes the four glyph arguments and paints nothing, leaving a plain round
        // button.
        Add("Button/Customer", 150, 150, c => ButtonPainter.Round(c, 150, Blue, (_, _, _, _) => { }));

        Add("Toggle/On", 150, 76, c => PanelPainter.Toggle(c, 150, 76, on: true));
        Add("Toggle/Off", 150, 76, c => PanelPainter.Toggle(c, 150, 76, on: false));

        // Each word is both the end of the path and the key the icon painter is given, so renaming
        // one changes both.
        foreach (var what in new[] { "Effects", "Music", "Vibration", "Terms", "Privacy" })
            Add("Icon/" + what, 100, 100, c => IconPainter.Setting(c, 100, what));
        for (int g = 1; g <= 6; g++)
        {
            // A for loop has one variable for the whole loop, so a lambda capturing g would see 7
            // once the loop has ended. The copy gives each step its own number.
            int group = g;
            Add("Icon/Step" + g, 120, 120, c => IconPainter.StepGroup(c, 120, group));
        }
        Add("Icon/Coin", 100, 100, c => IconPainter.Coin(c, 100));
        Add("Icon/CoinSmall", 56, 56, c => IconPainter.Coin(c, 56));
        Add("Icon/Heart", 100, 100, c => IconPainter.Heart(c, 100));
        Add("Icon/Star", 100, 100, c => IconPainter.Star(c, 100));
        Add("Icon/Sparkle", 100, 100, c => IconPainter.Sparkle(c, 100));
        Add("Icon/App", 256, 256, c => SpecialPainter.AppIcon(c, 256));
        Add("Icon/Hand", 128, 150, c => PanelPainter.Hand(c, 128, 150));

        // The number makes the path, so two looks sharing one would collide, and PortraitPainter
        // accepts only 1 to 9.
        foreach (var look in CustomerLook.All)
        {
            var l = look;
            Add("Portrait/Role" + l.Number, 240, 240, c => PortraitPainter.Draw(c, 240, l));
        }

        Add("Frame/Panel", 660, 900, c => PanelPainter.Card(c, 660, 900, PanelPainter.Trim));
        Add("Frame/Dropdown", 200, 640, c => PanelPainter.Card(c, 200, 640, Hex(0xC9B8F5), 36));
        Add("Frame/TopBar", 750, 150, c => TopBar(c, 750, 150));
        Add("Frame/Strip", 750, 230, c => Strip(c, 750, 230));
        Add("Frame/Counter", 240, 84, c => ButtonPainter.Pill(c, 240, 84, Hex(0xFFE3A0)));
        Add("Frame/Cell", 170, 170, c => PanelPainter.Cell(c, 170, selected: false));
        Add("Frame/CellSelected", 170, 170, c => PanelPainter.Cell(c, 170, selected: true));
        Add("Frame/Lock", 80, 80, c => PanelPainter.Lock(c, 80));
        Add("Frame/Mark", 64, 64, c => PanelPainter.Mark(c, 64));
        Add("Frame/Photo", 520, 840, c => PanelPainter.PhotoFrame(c, 520, 840));
        Add("Frame/Ask", 320, 230, c => PanelPainter.Card(c, 320, 230, PanelPainter.Trim, 32));
        Add("Frame/Note", 640, 64, c => SpecialPainter.NotePill(c, 640, 64));
        Add("Frame/Ribbon", 620, 200, c => PanelPainter.Ribbon(c, 620, 200));
        Add("Frame/Notice", 690, 170, c => PanelPainter.Card(c, 690, 170, Lilac, 56));
        Add("Progress/Back", 500, 48, c => PanelPainter.Bar(c, 500, 48, fill: false));
        Add("Progress/Fill", 500, 48, c => PanelPainter.Bar(c, 500, 48, fill: true));
        // the album's stand-in for a photo it cannot read: the size a kept photo is shown at
        art.Add(PhotoAlbum.PlaceholderPath, () => Make("照片占位", 300, 533, c => SpecialPainter.PhotoPlaceholder(c, 300, 533)));
        // The generator is created inside the lambda, so each painting starts from the seed again
        // instead of continuing a used sequence.
        Add("Screen/Menu", 750, 1334, c => PanelPainter.Screen(c, 750, 1334, Seeded("UI/Screen/Menu"), loading: false));
        Add("Screen/Loading", 750, 1334, c => PanelPainter.Screen(c, 750, 1334, Seeded("UI/Screen/Loading"), loading: true));
    }

    private static void TopBar(SKCanvas c, int w, int h)
    {
        // The band starts above and beyond the picture, which hides its rounded top corners. At
        // height 150 it ends at y 140 and the scallops, centred at 132 with radius 14, hang 6
        // below it.
        using (var band = Vertical(0, h, Hex(0xFFD0E2).WithAlpha(235), Hex(0xFFB3CF).WithAlpha(235))) c.DrawRoundRect(new SKRect(-30, -40, w + 30, h - 10), 50, 50, band);
        using var scallop = Fill(Hex(0xFFB3CF).WithAlpha(235));
        for (float x = 0; x <= w; x += 50) c.DrawCircle(x, h - 18, 14, scallop);
        using var dots = Fill(SKColors.White.WithAlpha(140));
        // Starting half a step in puts the dots between the scallops.
        for (float x = 25; x < w; x += 50) c.DrawCircle(x, h - 40, 4, dots);
    }

    private static void Strip(SKCanvas c, int w, int h)
    {
        using (var band = Vertical(0, h, SKColors.White.WithAlpha(240), Hex(0xFFEAF3).WithAlpha(245))) c.DrawRoundRect(new SKRect(6, 8, w - 6, h - 4), 40, 40, band);
        // The rim is inset by 3, half its stroke width, and its radius is 3 smaller, so its outer
        // edge follows the band's edge exactly.
        using (var rim = Stroke(PanelPainter.Trim, 6)) c.DrawRoundRect(new SKRect(9, 11, w - 9, h - 7), 37, 37, rim);
    }
}
