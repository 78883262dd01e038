namespace Salon.Game.Data;

/// <summary>Keys of the key-value store.</summary>
public static class KeepString
{
    public static string keepStr = "playGameDatekeepStr";
    public static string screenStr = "screenStrString";
    public static string heroInforStr = "heroInforString";
    public static string gridInforStr = "gridInforString";
}
