using Salon.Engine.Core;

namespace Salon.Game.Makeover;

/// <summary>
/// Shows exactly one of the three faces of a face root (children 0 closed, 1 half-open, 2 open) by switching
/// their children. The men never show an "Eyelash" child. The glasses (open-face child 5) are left as
/// they are: worn, they stay on through a blink (on the open face's node, they draw over whichever face
/// shows); taken off, they stay off.
/// </summary>
public static class EyeStates
{
    public const string EyelashName = "Eyelash";
    private const int GlassChild = 5;

    public static void Show(Node faceRoot, EyeStyle style, int customer)
    {
        bool man = FaceTables.IsMan(customer);
        if (faceRoot.TryChild(2) is { } open)
            for (int i = 0; i < open.ChildCount; i++)
            {
                var child = open.GetChild(i);
                if (i == GlassChild) continue;
                child.SetActive(style == EyeStyle.OpenEye && !(man && child.Name == EyelashName));
            }
        Switch(faceRoot.TryChild(1), style == EyeStyle.HalfOpenEye, man);
        Switch(faceRoot.TryChild(0), style == EyeStyle.CloseEye, man);
    }

    /// <summary>Which face a face root shows now, judged by the face image of each face.</summary>
    public static EyeStyle? Showing(Node faceRoot)
    {
        if (faceRoot.TryChild(2, 0) is { ActiveSelf: true }) return EyeStyle.OpenEye;
        if (faceRoot.TryChild(1, 0) is { ActiveSelf: true }) return EyeStyle.HalfOpenEye;
        if (faceRoot.TryChild(0, 0) is { ActiveSelf: true }) return EyeStyle.CloseEye;
        return null;
    }

    private static void Switch(Node? face, bool on, bool man)
    {
        if (face is null) return;
        foreach (var child in face.Children) child.SetActive(on && !(man && child.Name == EyelashName));
    }
}
