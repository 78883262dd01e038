namespace Salon.Game.Makeover;

/// <summary>The three eye states of the face; each has its own complete face under the face root.</summary>
public enum EyeStyle
{
    OpenEye = 0,
    HalfOpenEye = 1,
    CloseEye = 2,
}
