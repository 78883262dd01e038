namespace Salon.Engine.Core;

/// <summary>
/// One place that resets every registered static, so each test and each new run starts clean.
/// Types holding static state register a reset action once (usually from a static constructor).
/// </summary>
public static class StaticState
{
    private static readonly List<Action> s_resets = new();
    private static readonly object s_lock = new();

    public static void Register(Action reset)
    {
        lock (s_lock) s_resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (s_lock) all = s_resets.ToArray();
        foreach (var r in all) r();
    }
}
