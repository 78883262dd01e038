namespace Salon.Game.UI;

/// <summary>The kind of item an item cell shows; no choice depends on it.</summary>
public enum ItemsType
{
    EyeSuit = 0,
    EyeBall = 1,
    FaceSuit = 2,
    MouseSuit = 3,
    Hair = 4,
    Cloth = 5,
    Necklace = 6,
    Earring = 7,
    FingernailSuit = 8,
}
