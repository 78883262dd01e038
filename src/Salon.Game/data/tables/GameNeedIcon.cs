namespace Salon.Game.Data;

/// <summary>One stage of a customer's makeover: its reward icon and its mini-games ("xx" + number).</summary>
public class GameNeedIcon
{
    public string IocnSprite = "";
    public List<string> AllNeedLevel = new();
}
