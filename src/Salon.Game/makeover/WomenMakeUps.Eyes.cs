namespace Salon.Game.Makeover;

public partial class WomenMakeUps
{
    /// <summary>Frames of one idle blink cycle: half-open at 90, closed at 100, half-open at 110, open at 120.</summary>
    public const int BlinkCycleFrames = 601;

    /// <summary>
    /// Shows one of the three faces. The men never show an eyelash; the glasses stay as they are through a
    /// blink, and once taken off they stay off.
    /// </summary>
    public void ShowHideEye(EyeStyle style) => EyeStates.Show(Node, style, Customer);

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
