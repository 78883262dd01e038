using Salon.Engine.Core;

namespace Salon.Game.Makeover;

public partial class WomenMakeUps
{
    /// <summary>Frames of one idle blink cycle: half-open at 90, closed at 100, half-open at 110, open at 120.</summary>
    public const int BlinkCycleFrames = 601;

    /// <summary>
    /// Shows one of the three faces. Glasses once taken off stay off, and the men never show an eyelash.
    /// </summary>
    public void ShowHideEye(EyeStyle style)
    {
        bool man = IsMan;
        if (OpenEye is not null)
            foreach (var child in OpenEye.Children)
            {
                if (style != EyeStyle.OpenEye) child.SetActive(false);
                else if (child == Glass && !child.ActiveSelf) continue;
                else child.SetActive(!(man && child.Name == "Eyelash"));
            }
        SetFace(HalfOpenEye, style == EyeStyle.HalfOpenEye, man);
        SetFace(CloseEye, style == EyeStyle.CloseEye, man);
    }

    private static void SetFace(Node? face, bool shown, bool man)
    {
        if (face is null) return;
        foreach (var child in face.Children) child.SetActive(shown && !(man && child.Name == "Eyelash"));
    }

    /// <summary>Switches the idle blink on (from the start of its cycle) or off (where it is).</summary>
    public void CanShakeEye(bool NeedShake)
    {
        if (NeedShake) fps = 0;
        NeedShakeEye = NeedShake;
    }

    private void Blink()
    {
        if (!NeedShakeEye) return;
        switch (fps)
        {
            case 90: ShowHideEye(EyeStyle.HalfOpenEye); break;
            case 100: ShowHideEye(EyeStyle.CloseEye); break;
            case 110: ShowHideEye(EyeStyle.HalfOpenEye); break;
            case 120: ShowHideEye(EyeStyle.OpenEye); break;
        }
        fps = fps >= BlinkCycleFrames - 1 ? 0 : fps + 1;
    }
}
