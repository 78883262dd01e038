namespace Salon.Engine.Time;

/// <summary>Game time (scaled by <see cref="TimeScale"/>) and real time, advanced once per frame by the host.</summary>
public sealed class GameClock
{
    private readonly IRealClock _real;
    private double _lastReal;

    public GameClock(IRealClock real)
    {
        _real = real;
        _lastReal = real.Now;
    }

    /// <summary>Seconds of game time since start.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames begun so far (the first frame is 1).</summary>
    public long FrameCount { get; private set; }

    /// <summary>Real seconds since start (the click guard and tap timing use it).</summary>
    public double RealTime => _real.Now;

    public IRealClock RealClock => _real;

    /// <summary>Begins a frame of <paramref name="unscaledDelta"/> seconds, or of the real time passed when null.</summary>
    internal void BeginFrame(float? unscaledDelta)
    {
        double now = _real.Now;
        float dt = unscaledDelta ?? (float)Math.Clamp(now - _lastReal, 0, 0.1);
        _lastReal = now;
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
    }
}
