using SkiaSharp;

namespace Salon.Content.Art.FaceKit;

/// <summary>Where one eye sprite sits: its canvas centre in face-root units and the eye opening inside it (texels, +y up).</summary>
public readonly record struct EyePlacement(SKPoint EyeCentre, SKPoint WhiteCentre, float PupilScale, SKPoint OpeningInEye, SKPoint OpeningInWhite, float WhiteScale = 1f);

/// <summary>
/// The face-root positions the face art is drawn for (left side; the right side is the mirror image), so composed
/// previews and scene templates place the sprites where their features were painted. Units: face-root (FR), +y up.
/// </summary>
public static class FaceLayout
{
    /// <summary>Per-customer landmarks of the left eye and the face (open-eye opening O, iris I, corners, brow, lips...).</summary>
    public sealed record Landmarks(SKPoint Opening, SKPoint Iris, float IrisDiameter, SKPoint InnerCorner, SKPoint OuterCorner,
        SKPoint BrowCentre, SKPoint LidBand, SKPoint NoseTip, SKPoint LipsCentre, SKPoint LobeHook);

    private static SKPoint P(float x, float y) => new(x, y);

    public static readonly IReadOnlyList<Landmarks> Features = new Landmarks[]
    {
        new(P(228.6f, 1110), P(212.6f, 1118), 146, P(104, 1090), P(354, 1115), P(234, 1285), P(229, 1235), P(0, 835), P(-5, 627), P(455, 810)),
        new(P(226.5f, 1116.5f), P(210.5f, 1124.5f), 146, P(102, 1096), P(352, 1122), P(232, 1292), P(226, 1242), P(0, 835), P(0, 651.5f), P(455, 810)),
        new(P(226, 1104), P(210, 1112), 146, P(101, 1084), P(351, 1109), P(231, 1279), P(226, 1229), P(0, 835), P(-10, 626), P(452, 810)),
        new(P(251, 1105), P(251, 1113), 146, P(126, 1085), P(376, 1110), P(256, 1280), P(251, 1230), P(0, 835), P(-7, 627), P(467, 810)),
        new(P(241, 1125), P(225, 1133), 139, P(110, 1095), P(355, 1130), P(246, 1300), P(241, 1250), P(0, 835), P(-7, 629), P(443, 810)),
        new(P(227.5f, 1122.5f), P(230.2f, 1122.5f), 134, P(102, 1102), P(352, 1128), P(232, 1298), P(228, 1248), P(0, 835), P(3, 615), P(450, 810)),
        new(P(250, 1074), P(235, 1082), 129, P(125, 1054), P(375, 1079), P(255, 1249), P(250, 1199), P(0, 835), P(-10, 615), P(461, 816)),
        new(P(195, 980), P(178, 985), 95, P(125, 965), P(260, 980), P(205, 1130), P(195, 1075), P(-5, 745), P(0, 535), P(381, 650)),
        new(P(185, 985), P(182, 992), 91, P(115, 970), P(250, 985), P(195, 1135), P(185, 1080), P(0, 735), P(0, 535), P(382, 650)),
    };

    public static Landmarks Of(int customer) => Features[Math.Clamp(customer, 1, 9) - 1];

    public static bool IsMan(int customer) => customer >= 8;

    /// <summary>Face image canvas centre (every customer) and the cheek centres of the women.</summary>
    public static readonly SKPoint FaceImageCentre = P(0, -65);
    public static readonly SKPoint CheekCentre = P(265, 890);
    public static readonly SKPoint GlassesCentre = P(0, 1118);

    /// <summary>Open-face eye sprites ("_睁眼" and its white) of the left eye.</summary>
    public static readonly IReadOnlyList<EyePlacement> OpenEye = new EyePlacement[]
    {
        new(P(225, 1130), P(228.6f, 1110), 1, P(4, -20), P(0, 0)),
        new(P(238, 1115), P(226.5f, 1116.5f), 1, P(-12, 2), P(0, 0)),
        new(P(225, 1130), P(226, 1104), 1, P(1, -26), P(0, 0)),
        new(P(251, 1117), P(251, 1105), 1, P(0, -12), P(0, 0)),
        new(P(225, 1120), P(241, 1125), 0.95f, P(16, 5), P(0, 0)),
        new(P(220, 1140), P(227.5f, 1122.5f), 0.92f, P(8, -18), P(0, 0)),
        new(P(250, 1125), P(250, 1125), 0.8803f, P(0, -51), P(0, -51)),
        new(P(195, 980), P(195, 980), 0.6536f, P(0, 0), P(0, 0)),
        new(P(190, 985), P(185, 985), 0.6245f, P(-5, 0), P(0, 0)),
    };

    /// <summary>Half-open-face eye sprites of the left eye.</summary>
    public static readonly IReadOnlyList<EyePlacement> HalfEye = new EyePlacement[]
    {
        new(P(225, 1130), P(228.6f, 1129.4f), 1, P(4, -20), P(0, -19)),
        new(P(240, 1100), P(234.4f, 1097), 1, P(-14, 16), P(-8, 20)),
        new(P(225, 1130), P(228.6f, 1100), 1, P(1, -26), P(-3, 4)),
        new(P(251, 1113), P(251, 1089), 1, P(0, -8), P(0, 16)),
        new(P(225, 1110), P(237.5f, 1115.5f), 0.95f, P(16, 15), P(4, 10)),
        new(P(225, 1135), P(222, 1110), 0.92f, P(2, -12), P(6, 12)),
        new(P(250, 1125), P(250, 1125), 0.8803f, P(0, -51), P(0, -51)),
        new(P(196, 978), P(188, 975), 0.653f, P(-1, 2), P(7, 5)),
        new(P(190, 985), P(185, 986), 0.618f, P(-5, 0), P(0, -1)),
    };

    /// <summary>Customer 6's single-lid sprites serve only her right eye (drawn as before mirroring).</summary>
    public static readonly EyePlacement Customer6RightOpen = new(P(215, 1110), P(213, 1111), 0.92f, P(12, 12), P(14, 12));
    public static readonly EyePlacement Customer6RightHalf = new(P(215, 1100), P(215, 1100), 0.92f, P(12, 22), P(12, 22));

    /// <summary>Double-eyelid sprites ("_睁双眼", "_半睁双眼" and their whites) for customers 2, 5, 6 and 8.</summary>
    public static EyePlacement? DoubleEye(int customer, bool open) => (customer, open) switch
    {
        (2, false) => new(P(238, 1120), P(234.7f, 1102), 1, P(-9, -5), P(-6, 13)),
        (2, true) => new(P(238, 1120), P(226.5f, 1107), 1, P(-12, -13), P(0, 0)),
        (5, false) => new(P(238, 1146), P(229.7f, 1125), 0.95f, P(-2, -14), P(7, 8), 0.89343f),
        (5, true) => new(P(238, 1146), P(233, 1131), 0.95f, P(3, -15), P(9, -1), 0.94f),
        // Customer 6 wears the double lid on her left eye from the start: drawn for the left-eye placement.
        (6, false) => HalfEye[5],
        (6, true) => OpenEye[5],
        (8, false) => new(P(200, 990), P(200, 973), 0.653f, P(7, -11), P(7, 6)),
        (8, true) => new(P(200, 990), P(195, 982), 0.6536f, P(7, -9), P(12, -1)),
        _ => null,
    };

    /// <summary>Lash lid points inside the 380 × 300 lash canvas: closed (lowest point), half and open (apex).</summary>
    public static readonly IReadOnlyList<(SKPoint Closed, SKPoint Half, SKPoint Open)> LashLidPoint = new[]
    {
        (P(9, -48), P(14, -2), P(14, 68)),
        (P(12, -48), P(6, -4), P(6, 66)),
        (P(-14, -61), P(2, -3), P(4, 64)),
        (P(6, -38), P(9, -3), P(9, 63)),
        (P(21, -38), P(23, -28), P(39, 35)),
        (P(-18, -32), P(-2, 2), P(-22, 68)),
        (P(25, -71), P(5, -11), P(5, 59)),
    };

    /// <summary>Customer 5's replacement lashes are worn at the moved positions.</summary>
    public static readonly (SKPoint Half, SKPoint Open) Customer5NewLash = (P(23, -10), P(13, 60));

    /// <summary>Lash canvas centres in FR (closed, half, open) for customers 1–7; customer 5's are where her lashes sit after the eyelid sticker.</summary>
    public static readonly IReadOnlyList<(SKPoint Closed, SKPoint Half, SKPoint Open)> LashCentre = new[]
    {
        (P(220, 1138), P(215, 1132), P(215, 1132)),
        (P(215, 1145), P(220, 1140), P(220, 1140)),
        (P(240, 1145), P(224, 1127), P(222, 1130)),
        (P(245, 1123), P(242, 1128), P(242, 1132)),
        (P(220, 1143), P(218, 1173), P(202, 1180)),
        (P(245, 1135), P(230, 1140), P(250, 1145)),
        (P(225, 1125), P(245, 1105), P(245, 1105)),
    };

    /// <summary>Brow centre inside the brow base, stray-hair and brow-colour canvases.</summary>
    public static readonly IReadOnlyList<(SKPoint Base, SKPoint Stray, SKPoint Colour)> BrowInCanvas = new[]
    {
        (P(9, 156), P(9, 156), P(9, 156)),
        (P(6, 132), P(6, 132), P(6, 130)),
        (P(15, 150), P(15, 150), P(6, 150)),
        (P(8, 182), P(8, 182), P(8, 182)),
        (P(30, 158), P(30, 158), P(21, 158)),
        (P(-22, 198), P(-22, 198), P(-32, 188)),
        (P(10, 129), P(10, 129), P(5, 129)),
        (P(-32, 113), P(-32, 113), P(-30, 120)),
        (P(-15, 135), P(-42, 118), P(-10, 125)),
    };

    /// <summary>Brow base canvas centres (left) in FR.</summary>
    public static readonly IReadOnlyList<SKPoint> BrowBaseCentre = new[]
    {
        P(225, 1129), P(225, 1160), P(216, 1129), P(248, 1098), P(216, 1142), P(255, 1100), P(245, 1120), P(237.5f, 1017), P(210, 1000),
    };

    /// <summary>Eye-shadow band centre inside the 400 × 360 shadow canvas, and the shadow node scale.</summary>
    public static readonly IReadOnlyList<(SKPoint Band, float Scale, SKPoint Centre)> Shadow = new[]
    {
        (P(4, 103), 1f, P(225, 1132)), (P(1, 91), 1.2f, P(225, 1132)), (P(10, 100), 1f, P(216.5f, 1129)),
        (P(11, 128), 1f, P(240, 1102.5f)), (P(28, 106), 1f, P(213, 1144)), (P(-18, 128), 1f, P(245, 1120)),
        (P(5, 99), 1f, P(245, 1100)), (P(-15, 90), 1f, P(210, 985)), (P(-27, 90), 1f, P(212, 990)),
    };

    /// <summary>Liner lid points in the 400 × 260 liner canvas (closed lowest point, half lid point, open apex) and their scales.</summary>
    public static readonly IReadOnlyList<(SKPoint Closed, float ClosedScale, SKPoint Half, float HalfScale, SKPoint Open, float OpenScale)> Liner = new[]
    {
        (P(4, -40), 1f, P(14, 8), 1f, P(14, 78), 1f),
        (P(-5, -38), 1.2f, P(-3, 0), 1.2f, P(-3, 57), 1.2f),
        (P(-15, -50), 1f, P(3, 7), 1f, P(4, 78), 1f),
        (P(11, -25), 1f, P(11, 12), 1f, P(6, 80), 1f),
        (P(1, -41), 1.086f, P(19, 0), 1.03f, P(16, 66), 1.03f),
        (P(-12, -22), 1f, P(-10, 28), 1f, P(2, 94), 1f),
        (P(0, -41), 1f, P(-2, -1), 1f, P(0, 70), 1f),
        (P(-25, -17), 1f, P(-29, 8), 0.872f, P(-26, 48), 1f),
        (P(-30, -17), 1f, P(-30, -8), 1f, P(-30, 32), 1f),
    };

    /// <summary>Blush canvas centre (FR; node scale 2) and the cheek-centre height inside the canvas, customers 1–7.</summary>
    public static readonly IReadOnlyList<(SKPoint Centre, float CheekY, int Height)> Blush = new[]
    {
        (P(0, 845), 22f, 160), (P(0, 885), 2f, 160), (P(0, -65), 478f, 1036), (P(0, 815), 38f, 160),
        (P(0, 875), 8f, 160), (P(0, 875), 8f, 160), (P(0, 865), 12f, 160),
    };

    /// <summary>Concealer canvas centres (closed face) in FR.</summary>
    public static SKPoint? Concealer(int customer) => customer switch
    {
        3 => P(-2, 810), 4 => P(-2, 785), 6 => P(0, 985), 7 => P(-4, 760), 9 => P(-5, 930), _ => null,
    };

    /// <summary>Buck-tooth centres of the left tooth (FR) for the customers whose mouths bare their teeth.</summary>
    public static SKPoint? BuckTooth(int customer) => customer switch { 3 => P(20, 635), 6 => P(24, 636), 9 => P(20, 555), _ => null };

    /// <summary>Nose-hair slot centres (FR).</summary>
    public static SKPoint? NoseHair(int customer) => customer switch { 5 => P(1.5f, 805), 9 => P(0, 705), _ => null };

    /// <summary>Liner canvas centres in FR (closed, half, open), left side.</summary>
    public static readonly IReadOnlyList<(SKPoint Closed, SKPoint Half, SKPoint Open)> LinerCentre = new[]
    {
        (P(225, 1130), P(215, 1122), P(215, 1122)), (P(233, 1142), P(230, 1137), P(230, 1138)), (P(241, 1134), P(223, 1116.6f), P(222, 1116)),
        (P(240, 1110), P(240, 1112.5f), P(245, 1115)), (P(240, 1150), P(221, 1145), P(225, 1147)), (P(240, 1124), P(237, 1115), P(225, 1118)),
        (P(250, 1095), P(252, 1095), P(250, 1094)), (P(220, 985), P(220, 985), P(221, 985)), (P(215, 990), P(215, 1005), P(215, 1005)),
    };

    /// <summary>Brow-colour canvas centres in FR, left side.</summary>
    public static readonly IReadOnlyList<SKPoint> BrowColourCentre = new[]
    {
        P(225, 1129), P(225, 1161.5f), P(225, 1129.2f), P(248, 1098), P(225, 1142), P(265, 1110), P(250, 1120), P(235, 1010), P(205, 1010),
    };

    /// <summary>Stray-hair canvas centres in FR, left side.</summary>
    public static SKPoint StrayCentre(int customer) => customer == 9 ? P(237.5f, 1017) : BrowBaseCentre[customer - 1];
}
