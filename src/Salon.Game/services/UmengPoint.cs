namespace Salon.Game.Services;

/// <summary>Named analytics points. The game's callers pass none.</summary>
public enum UmengPoint
{
    NONE = 0,
}
