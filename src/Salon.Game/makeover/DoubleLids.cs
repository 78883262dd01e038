using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Game.Makeover;

/// <summary>
/// What a double-eyelid sticker changes on one eye of the half-open and open faces: the eye pictures, their
/// places, the whites (and for some customers their pictures and scales), lashes and pupils.
/// </summary>
public static class DoubleLids
{
    public sealed record Side(Vector2 HalfEye, Vector2 OpenEye, Vector2 HalfWhite, Vector2 OpenWhite,
        float? WhiteScaleHalf = null, float? WhiteScaleOpen = null, Vector2? HalfLash = null, Vector2? OpenLash = null,
        Vector2? OpenPupil = null, float? OpenPupilScale = null);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Customer and side (0 left, 1 right) to what changes; customers without the step have no rows.</summary>
    public static Side? Of(int n, int side) => (n, side) switch
    {
        (2, 0) => new(V(238, 1120), V(238, 1120), V(-3.3f, -18), V(-11.5f, -13)),
        (2, 1) => new(V(-238, 1120), V(-238, 1120), V(-3.3f, -18), V(-11.5f, -13)),
        (5, 0) => new(V(238, 1146), V(238, 1146), V(-8.3f, -21), V(-5, -15), 0.89343f, 0.94f, V(218, 73), V(202, 80), V(-8, 8), 1f),
        (5, 1) => new(V(-238, 1146), V(-238, 1146), V(-8.3f, -21), V(-5, -15), 0.89343f, 0.94f, V(-218, 73), V(-202, 80)),
        (6, 1) => new(V(-215, 1135), V(-220, 1140), V(-3, -25), V(-7.5f, -17.5f), 1f, 1f, V(-230, 40), V(-250, 45)),
        (8, 0) => new(V(200, 990), V(200, 990), V(0, -17), V(-5, -8), 1f, 1f, OpenPupil: V(-5, 4)),
        (8, 1) => new(V(-200, 990), V(-200, 990), V(0, -17), V(-3, -8), 1f, 1f, OpenPupil: V(-5, 4)),
        _ => null,
    };

    /// <summary>Puts the double lid on one eye of both faces (customer 5's open pupils both go to (−8, 8) at scale 1).</summary>
    public static void Apply(int n, int side, HalfOpenEye? half, OpenEye? open)
    {
        if (Of(n, side) is not { } row) return;
        string folder = FaceAssembly.Folder(n);
        var (halfEyeName, halfWhiteName) = FaceAssembly.EyeSprites(n, open: false, doubleLid: true);
        var (openEyeName, openWhiteName) = FaceAssembly.EyeSprites(n, open: true, doubleLid: true);
        Eye(half?.Eye?.TryChild(side), folder, halfEyeName, row.HalfEye, row.WhiteScaleHalf is null ? null : halfWhiteName, row.HalfWhite, row.WhiteScaleHalf);
        Eye(open?.Eye?.TryChild(side), folder, openEyeName, row.OpenEye, row.WhiteScaleOpen is null ? null : openWhiteName, row.OpenWhite, row.WhiteScaleOpen);
        if (row.HalfLash is { } hl) FaceAssembly.Place(half?.Eyelash?.TryChild(side), hl);
        if (row.OpenLash is { } ol) FaceAssembly.Place(open?.Eyelash?.TryChild(side), ol);
        if (row.OpenPupil is not { } pupilAt) return;
        var pupils = n == 5 ? new[] { 0, 1 } : new[] { side };
        foreach (var s in pupils)
        {
            var pupil = open?.Eye?.TryChild(s, 0, 0);
            if (row.OpenPupilScale is { } scale) FaceAssembly.Place(pupil, pupilAt, scale);
            else FaceAssembly.Place(pupil, pupilAt);
        }
    }

    private static void Eye(Node? eye, string folder, string eyeName, Vector2 eyeAt, string? whiteName, Vector2 whiteAt, float? whiteScale)
    {
        if (eye is null) return;
        FaceAssembly.Show(eye.GetComponent<Salon.Engine.UI.UiImage>(), folder, eyeName);
        FaceAssembly.Place(eye, eyeAt);
        var white = eye.TryChild(0);
        if (whiteName is not null) FaceAssembly.Show(white?.GetComponent<Salon.Engine.UI.UiImage>(), folder, whiteName);
        if (whiteScale is { } s) FaceAssembly.Place(white, whiteAt, s);
        else FaceAssembly.Place(white, whiteAt);
    }
}
