using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Pedicure;

/// <summary>The colours of the pedicure foot and its nails.</summary>
internal static class FootPalette
{
    public static readonly SKColor Skin = Hex(0xFAD6C0);
    public static readonly SKColor SkinShade = Hex(0xEDB39A);
    public static readonly SKColor Rosy = Hex(0xF7A5A0);
    public static readonly SKColor Rim = Hex(0xD99382);
    public static readonly SKColor RoughNail = Hex(0xF0E2C2);
    public static readonly SKColor CleanNail = Hex(0xFFD9DE);

    /// <summary>Six polish colours, numbered 1 to 6 as the chooser reads them.</summary>
    public static readonly SKColor[] Polish =
    {
        Hex(0xFF5F9E), Hex(0xFF8A5C), Hex(0xB07CF2), Hex(0x4FAEF5), Hex(0x47D1A0), Hex(0xFFC23D),
    };
}
