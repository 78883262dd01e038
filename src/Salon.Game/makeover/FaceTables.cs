using System.Numerics;

namespace Salon.Game.Makeover;

/// <summary>
/// Where each customer's features sit on the three faces (customer 1 to 9 at index 0 to 8). Positions are
/// local positions in the parent's units; a right-side value is the left one with x negated unless the
/// row gives both.
/// </summary>
public static class FaceTables
{
    /// <summary>One eye state's placement: eye images, whites and pupils, left and right.</summary>
    public sealed record EyePlacement(Vector2 EyeLeft, Vector2 EyeRight, Vector2 WhiteLeft, Vector2 WhiteRight,
        Vector2 PupilLeft, Vector2 PupilRight, float PupilScale = 1f);

    private static Vector2 V(float x, float y) => new(x, y);

    private static readonly Vector2 OpenPupil = V(-16, 8);

    private static EyePlacement Both(Vector2 eye, Vector2 white, Vector2 pupil, float scale = 1f) =>
        new(eye, V(-eye.X, eye.Y), white, white, pupil, pupil, scale);

    /// <summary>The open face's eyes, pupil adjustments applied.</summary>
    public static readonly EyePlacement[] Open =
    {
        Both(V(225, 1130), V(3.6f, -20), OpenPupil),
        Both(V(238, 1115), V(-11.5f, 1.5f), OpenPupil),
        Both(V(225, 1130), V(1, -26), OpenPupil),
        Both(V(251, 1117), V(0, -12), V(0, 8)),
        Both(V(225, 1120), V(16, 5), OpenPupil, 0.95f),
        new(V(220, 1140), V(-215, 1110), V(7.5f, -17.5f), V(-2, 1), V(2.7f, 0), V(15.5f, 13), 0.92f),
        Both(V(250, 1125), V(0, 0), V(-15, -43), 0.8803429f),
        Both(V(195, 980), V(0, 0), V(-17, 5), 0.6536f),
        Both(V(190, 985), V(-5, 0), V(-3, 7), 0.6244797f),
    };

    /// <summary>The half-open face's eyes, pupil adjustments applied.</summary>
    public static readonly EyePlacement[] Half =
    {
        Both(V(225, 1130), V(3.6f, -0.5998917f), V(-16, -11.40011f)),
        Both(V(240, 1100), V(-5.6f, -3), V(-22, 20.7f)),
        Both(V(225, 1130), V(3.6f, -30), V(-16, 12)),
        Both(V(251, 1113), V(0, -24), V(0, 8)),
        Both(V(225, 1110), V(12.5f, 5.5f), V(-10.5f, 16.7f), 0.95f),
        new(V(225, 1135), V(-215, 1100), V(-3, -25), V(0, 0), V(6, 15), V(12, 23), 0.92f),
        Both(V(250, 1125), V(0, 0), V(-15, -45), 0.8803429f),
        Both(V(196, 978), V(-8, -3), V(-10, 11), 0.65304f),
        Both(V(190, 985), V(-5, 1), V(-5, 6), 0.6179772f),
    };

    /// <summary>A blemish overlay under the shine image, with its optional hidden guide (the dashed outline).</summary>
    public sealed record Overlay(string Name, string Sprite, Vector2 At, float Scale = 1f, Vector2? GuideAt = null,
        Vector2 GuideScale = default, bool CopyOfPrevious = false, bool Beard = false);

    private static readonly Vector2 NarrowGuide = V(0.37f, 1.8f);

    /// <summary>Customer 3's nose-highlight guide sits lower on the closed face.</summary>
    public static readonly Vector2 ClosedNoseGuideOfCustomer3 = V(0, -80);

    public static readonly Overlay[][] Overlays =
    {
        Array.Empty<Overlay>(),
        Array.Empty<Overlay>(),
        new Overlay[]
        {
            new("game3-脏脸", "game3-脏脸", V(0, 200)),
            new("game3-斑点", "game3-斑点", V(0, 90)),
            new("game3-鼻子高光", "game3-鼻子高光", V(0, 90), GuideAt: V(0, 0), GuideScale: NarrowGuide),
        },
        new Overlay[]
        {
            new("game4-脏脸", "game4-脏脸", V(0, 0)),
            new("game4-斑点", "game4-斑点", V(0, 160)),
            new("game4-鼻子高光", "game4-鼻子高光", V(10, -110), GuideAt: V(0, 0), GuideScale: NarrowGuide),
        },
        new Overlay[]
        {
            new("game5-面部阴影", "game5-面部阴影", V(5, -120)),
            new("game5-鼻影", "game5-鼻影", V(0, 50), GuideAt: V(0, -80), GuideScale: NarrowGuide),
        },
        new Overlay[]
        {
            new("game6-脏脸", "game6-脏脸", V(0, -30)),
            new("game6-斑点", "game6-斑点", V(-5, 70)),
            new("game6-胖脸", "game6-胖脸", V(0, -250), 0.98f),
            new("game6-塌鼻子", "game6-塌鼻子", V(0, -70)),
            new("game6-疤痕", "game6-疤痕", V(-240, 20)),
        },
        new Overlay[]
        {
            new("game7-鼻影", "game7-鼻影", V(0, 60), GuideAt: V(0, 0), GuideScale: V(0.5f, 2)),
        },
        new Overlay[]
        {
            new("game5-面部阴影", "game8-塌鼻子", V(0, -70), GuideAt: V(0, 0), GuideScale: V(0.5f, 1.8f)),
            new("game5-面部阴影", "game8-胡子", V(0, -415), CopyOfPrevious: true),
        },
        new Overlay[]
        {
            new("game9-面部阴影", "game9-塌鼻子", V(0, -55), GuideAt: V(0, 0), GuideScale: V(0.5f, 2)),
            new("huzi", "game9-胡子", V(0, -300), 1.9f, Beard: true),
        },
    };

    /// <summary>Customers whose pimples leave a scar picture ("game n-痘印").</summary>
    public static bool HasAcneScar(int n) => n is 1 or 3 or 4;

    /// <summary>Customer 3's pimples are darker.</summary>
    public const float Customer3PimpleTint = 0.44f;

    /// <summary>The open face's two eye-gunk spots (left eye children 1 and 2), for the customers who have them.</summary>
    public static (Vector2 First, Vector2 Second)? EyeGunk(int n) => n switch
    {
        5 => (V(-115, -25), V(130, 10)),
        8 => (V(63, 0), V(-70, -15)),
        _ => null,
    };

    /// <summary>Customers who wear glasses until the glasses step takes them off.</summary>
    public static bool WearsGlasses(int n) => n is 1 or 5;

    /// <summary>Customers 8 and 9 are men: no eyelashes in any eye state.</summary>
    public static bool IsMan(int n) => n is 8 or 9;
}
