namespace Salon.Engine.Graphics;

/// <summary>
/// Counts one host's live textures: those made while the host is current in the code's flow (inside its
/// frames, and after the program or a fixture made it current) and not yet disposed. Textures made with no
/// host current (art rendered by a tool or a host-free test) count nowhere, so a leak check on one game is
/// not disturbed by work running beside it.
/// </summary>
public sealed class TextureLedger
{
    private static readonly AsyncLocal<TextureLedger?> s_active = new();
    private int _live;

    /// <summary>Textures counted here and not yet disposed.</summary>
    public int LiveCount => Volatile.Read(ref _live);

    /// <summary>The ledger textures made now are counted on, if any.</summary>
    public static TextureLedger? Active => s_active.Value;

    /// <summary>Makes <paramref name="ledger"/> the active one in this flow; returns the one it replaces.</summary>
    internal static TextureLedger? Enter(TextureLedger? ledger)
    {
        var previous = s_active.Value;
        s_active.Value = ledger;
        return previous;
    }

    internal void Added() => Interlocked.Increment(ref _live);

    internal void Removed() => Interlocked.Decrement(ref _live);
}
