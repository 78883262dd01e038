using SkiaSharp;
using Salon.Content.Art.Kit;

namespace Salon.Content.Art.FaceKit;

/// <summary>The outline of a customer's face in face-root units, following the shared head geometry with a touch of the customer's face shape.</summary>
public static class HeadShape
{
    private static (float Y, float W)[] Rows(CustomerLook look)
    {
        var rows = look.IsMan
            ? new (float Y, float W)[] { (1460, 0), (1420, 190), (1320, 320), (1150, 362), (1000, 365), (800, 360), (650, 320), (520, 230), (450, 110), (420, 0) }
            : new (float Y, float W)[] { (1700, 0), (1660, 200), (1560, 340), (1400, 400), (1130, 430), (900, 430), (800, 420), (700, 370), (620, 310), (540, 200), (500, 100), (490, 0) };
        // Face shapes change the jaw and cheeks only, so the eyes, ears and lips keep their places.
        for (int i = 0; i < rows.Length; i++)
        {
            float jaw = Math.Clamp((900 - rows[i].Y) / 400f, 0, 1);
            float k = look.Face switch
            {
                FaceShape.Round => 1 + 0.08f * jaw,
                FaceShape.Heart => 1 - 0.1f * jaw,
                FaceShape.Square => 1 + 0.1f * jaw * (1 - jaw * 0.3f),
                FaceShape.Long => 1 - 0.05f * jaw,
                _ => 1f,
            };
            rows[i].W *= k;
        }
        return rows;
    }

    /// <summary>Half-width of the face at height y (x = ± value), linear between the outline rows.</summary>
    public static float HalfWidth(CustomerLook look, float y)
    {
        var rows = Rows(look);
        for (int i = 0; i < rows.Length - 1; i++)
            if (y <= rows[i].Y && y >= rows[i + 1].Y)
                return rows[i].W + (rows[i + 1].W - rows[i].W) * (rows[i].Y - y) / (rows[i].Y - rows[i + 1].Y);
        return 0;
    }

    public static float Top(CustomerLook look) => look.IsMan ? 1460 : 1700;
    public static float Chin(CustomerLook look) => look.IsMan ? 420 : 490;

    /// <summary>The closed face outline (skull included), a smooth curve through the outline rows.</summary>
    public static SKPath Outline(CustomerLook look)
    {
        var rows = Rows(look);
        var pts = new List<SKPoint>();
        foreach (var r in rows.Skip(1).Take(rows.Length - 2)) pts.Add(new SKPoint(r.W, r.Y));
        pts.Add(new SKPoint(0, rows[^1].Y));
        foreach (var r in rows.Skip(1).Take(rows.Length - 2).Reverse()) pts.Add(new SKPoint(-r.W, r.Y));
        pts.Add(new SKPoint(0, rows[0].Y));
        return Shapes.Smooth(pts);
    }
}
