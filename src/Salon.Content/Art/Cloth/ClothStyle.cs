using SkiaSharp;

namespace Salon.Content.Art.Cloth;

/// <summary>What the outfit is: a dress, a top over a skirt or trousers, or an open jacket over a tee.</summary>
internal enum ClothCut { Dress, TopAndSkirt, TopAndJeans, Jacket, Overalls, Hoodie }

internal enum Neckline { Round, Vee, Square, Collar, Sweetheart, Sailor }

internal enum Sleeve { None, Short, Puff, Long }

internal enum ClothPattern { Plain, Dots, Stripes, Hearts, Stars, Flowers, Checks }

/// <summary>One outfit: cut, neckline, sleeves, colours and a pattern, plus small finishing touches.</summary>
internal sealed record ClothStyle(
    ClothCut Cut,
    Neckline Neck,
    Sleeve Sleeves,
    SKColor Main,
    SKColor Second,
    ClothPattern Pattern = ClothPattern.Plain,
    SKColor? PatternColour = null,
    bool Buttons = false,
    bool Belt = false,
    bool Bow = false,
    bool Pocket = false);
