using SkiaSharp;

namespace Salon.Content.Art.DressKit;

/// <summary>
/// The head and body landmarks the dress art hangs from, in face-root units (y up): hair line, ears, neck
/// and shoulders (the face outline itself is the faces' own, <c>FaceKit.HeadShape</c>). Men's heads are smaller and sit lower.
/// </summary>
internal sealed class HeadFrame
{
    public required bool IsMan { get; init; }
    public required float HairTop { get; init; }
    public required float SkullTop { get; init; }
    public required float Hairline { get; init; }
    /// <summary>The lowest a fringe may reach over the forehead.</summary>
    public required float FringeFloor { get; init; }
    public required float Chin { get; init; }
    public required float FaceHalfWidth { get; init; }
    public required float EarInner { get; init; }
    public required float EarOuter { get; init; }
    public required float EarTop { get; init; }
    public required float EarBottom { get; init; }
    public required float LobeY { get; init; }
    public required float NeckHalf { get; init; }
    public required float NeckTop { get; init; }
    public required float CollarY { get; init; }
    public required float ShoulderTipX { get; init; }
    public required float ShoulderTipY { get; init; }
    public static readonly HeadFrame Woman = new()
    {
        IsMan = false, HairTop = 1790, SkullTop = 1700, Hairline = 1470, FringeFloor = 1330, Chin = 490, FaceHalfWidth = 430,
        EarInner = 420, EarOuter = 505, EarTop = 1160, EarBottom = 790, LobeY = 810,
        NeckHalf = 105, NeckTop = 560, CollarY = 460, ShoulderTipX = 560, ShoulderTipY = 280,
    };

    public static readonly HeadFrame Man = new()
    {
        IsMan = true, HairTop = 1540, SkullTop = 1460, Hairline = 1290, FringeFloor = 1150, Chin = 420, FaceHalfWidth = 365,
        EarInner = 355, EarOuter = 418, EarTop = 990, EarBottom = 615, LobeY = 650,
        NeckHalf = 110, NeckTop = 470, CollarY = 400, ShoulderTipX = 500, ShoulderTipY = 240,
    };

    public static HeadFrame For(bool man) => man ? Man : Woman;
}
