/*
 * Names the store's entries; GameDate loads and saves the whole record under keepStr, so changing
 * that text orphans existing saves.
 */
namespace Salon.Game.Data;

/// <summary>Keys of the key-value store.</summary>
public static class KeepString
{
    public static readonly string keepStr = "playGameDatekeepStr";
    public static readonly string screenStr = "screenStrString";
    public static readonly string heroInforStr = "heroInforString";
    public static readonly string gridInforStr = "gridInforString";
}
