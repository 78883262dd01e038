using Salon.Engine.Core;

namespace Salon.Game.Makeover;

/// <summary>
/// The names of a paint slot's parent, grandparent, great-grandparent and great-great-grandparent, which
/// choose its looping sound and its completion action ("" where the chain ends).
/// </summary>
public readonly record struct DrawSlotNames(string P, string G, string GG, string GGG)
{
    public static DrawSlotNames Of(Node slot)
    {
        var p = slot.Parent;
        var g = p?.Parent;
        var gg = g?.Parent;
        var ggg = gg?.Parent;
        return new DrawSlotNames(p?.Name ?? "", g?.Name ?? "", gg?.Name ?? "", ggg?.Name ?? "");
    }

    /// <summary>G without its first six characters (the customer prefix "gameN-"), or "" when shorter.</summary>
    public string S => G.Length > 6 ? G[6..] : "";

    /// <summary>S without its characters 3 to 5 (so "眉毛" exactly when S has five characters and starts with it).</summary>
    public string K5 => S.Length >= 5 ? S[..2] + S[5..] : "";

    /// <summary>The first two characters of S.</summary>
    public string K2 => S.Length >= 2 ? S[..2] : "";

    /// <summary>Part <paramref name="index"/> of G split at <paramref name="separator"/>, or "".</summary>
    public string PartOfG(char separator, int index)
    {
        var parts = G.Split(separator);
        return index < parts.Length ? parts[index] : "";
    }

    public bool GHasPart(char separator, string part) => Array.IndexOf(G.Split(separator), part) >= 0;
}
