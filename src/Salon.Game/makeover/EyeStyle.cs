namespace Salon.Game.Makeover;

/// <summary>The three eye states of the face root's faces.</summary>
public enum EyeStyle
{
    OpenEye = 0,
    HalfOpenEye = 1,
    CloseEye = 2,
}
