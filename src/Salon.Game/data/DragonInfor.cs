namespace Salon.Game.Data;

/// <summary>A per-customer level entry of the record.</summary>
public class DragonInfor
{
    public int id;
    public string? name;
    public string? describe;
    public int lv;
    public float exp;
    public float nextExp = 1;
    public int attack = 1;
    public int hp = 1;
}
