namespace Salon.Engine.Time;

/// <summary>Real (wall) time in seconds since the host started. Injected so tests can drive it.</summary>
public interface IRealClock
{
    double Now { get; }
}

/// <summary>Real time from the system's monotonic counter.</summary>
public sealed class SystemRealClock : IRealClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>Real time that only moves when told to (tests and headless runs).</summary>
public sealed class ManualRealClock : IRealClock
{
    public double Now { get; set; }
    public void Advance(double seconds) => Now += seconds;
}
