using System.Numerics;

namespace Salon.Game.Data;

/// <summary>One level entry of a customer.</summary>
public class RoleLevelExcel
{
    public int RoleNum;
    public int TypeNum;
    public string TinyGameNumber = "";
    public List<string> NeedSprite = new();
    public List<Vector3> LocalPostion = new();
}
