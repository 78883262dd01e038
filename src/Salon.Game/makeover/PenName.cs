namespace Salon.Game.Makeover;

/// <summary>The kinds of makeover tool. Tools are always loaded by their sprite name; this only names the kinds.</summary>
public enum PenName
{
    痘痘针 = 0,
    压痘痘 = 1,
    眉笔 = 2,
    眉毛刷 = 3,
    眼影刷 = 4,
    眼线笔 = 5,
    面刷 = 6,
    口红 = 7,
}
