namespace Salon.Engine.Routines;

/// <summary>Something a routine can yield to wait on. Checked once per frame in the routine phase.</summary>
public interface IYieldInstruction
{
    /// <summary>Called once when the routine yields it.</summary>
    void Begin(GameHost host) { }

    bool KeepWaiting(GameHost host);
}

/// <summary>Waits this many seconds of game (scaled) time.</summary>
public sealed class WaitSeconds(float seconds) : IYieldInstruction
{
    private double _until;
    public float Seconds { get; } = seconds;
    public void Begin(GameHost host) => _until = host.Time.Time + Seconds;
    public bool KeepWaiting(GameHost host) => host.Time.Time < _until - 1e-9;
}

/// <summary>Waits this many seconds of real time (unaffected by the time scale).</summary>
public sealed class WaitRealSeconds(float seconds) : IYieldInstruction
{
    private double _until;
    public float Seconds { get; } = seconds;
    public void Begin(GameHost host) => _until = host.Time.RealTime + Seconds;
    public bool KeepWaiting(GameHost host) => host.Time.RealTime < _until - 1e-9;
}

/// <summary>Waits until the predicate holds.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IYieldInstruction
{
    public bool KeepWaiting(GameHost host) => !predicate();
}

/// <summary>Waits while the predicate holds.</summary>
public sealed class WaitWhile(Func<bool> predicate) : IYieldInstruction
{
    public bool KeepWaiting(GameHost host) => predicate();
}

/// <summary>Resumes at the end of the current frame, after rendering (screen capture happens there).</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}
