using SkiaSharp;

namespace Salon.Content.Art.DressKit;

/// <summary>
/// The head and body landmarks the dress art hangs from, in face-root units (y up): face outline, ears,
/// neck and shoulders. Men's heads are smaller and sit lower.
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
    /// <summary>Right half of the face outline from the temple down to the chin (x ≥ 0).</summary>
    public required SKPoint[] Outline { get; init; }

    public static readonly HeadFrame Woman = new()
    {
        IsMan = false, HairTop = 1790, SkullTop = 1700, Hairline = 1470, FringeFloor = 1330, Chin = 490, FaceHalfWidth = 430,
        EarInner = 420, EarOuter = 505, EarTop = 1160, EarBottom = 790, LobeY = 810,
        NeckHalf = 105, NeckTop = 560, CollarY = 460, ShoulderTipX = 560, ShoulderTipY = 280,
        Outline = new SKPoint[] { new(0, 1720), new(250, 1660), new(360, 1540), new(400, 1400), new(430, 1130), new(430, 900), new(420, 800), new(370, 700), new(310, 620), new(200, 540), new(0, 490) },
    };

    public static readonly HeadFrame Man = new()
    {
        IsMan = true, HairTop = 1540, SkullTop = 1460, Hairline = 1290, FringeFloor = 1150, Chin = 420, FaceHalfWidth = 365,
        EarInner = 355, EarOuter = 405, EarTop = 990, EarBottom = 640, LobeY = 650,
        NeckHalf = 110, NeckTop = 470, CollarY = 400, ShoulderTipX = 500, ShoulderTipY = 240,
        Outline = new SKPoint[] { new(0, 1480), new(215, 1430), new(310, 1330), new(345, 1200), new(365, 1000), new(360, 800), new(320, 650), new(230, 520), new(0, 420) },
    };

    public static HeadFrame For(bool man) => man ? Man : Woman;

    /// <summary>The closed face outline (both halves).</summary>
    public SKPath FacePath()
    {
        var pts = new List<SKPoint>(Outline);
        for (int i = Outline.Length - 2; i >= 1; i--) pts.Add(new SKPoint(-Outline[i].X, Outline[i].Y));
        return Smooth(pts, closed: true);
    }

    /// <summary>A smooth curve through the points (Catmull-Rom turned into cubic segments).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed)
    {
        var path = new SKPath();
        int n = pts.Count;
        if (n < 2) return path;
        path.MoveTo(pts[0]);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            SKPoint p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            SKPoint p1 = pts[i];
            SKPoint p2 = pts[(i + 1) % n];
            SKPoint p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }
}
