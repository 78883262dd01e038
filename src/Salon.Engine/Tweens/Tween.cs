using Salon.Engine.Core;

namespace Salon.Engine.Tweens;

/// <summary>
/// Something that changes over time on the game clock: a value tween or a <see cref="Sequence"/>. A tween
/// is data evaluated at its elapsed time (time since it was created), so one long frame lands exactly
/// where many short ones would. It waits <see cref="Delay"/>, then runs <see cref="Duration"/> per loop.
/// </summary>
/// <remarks>
/// Two tweens on the same member both run; the one created later writes last each frame, so it wins while
/// both are alive. Kill the old one first (<see cref="Tweens.Kill"/>) to hand over cleanly.
/// </remarks>
public abstract class Tween
{
    private Action? _onStart, _onUpdate, _onComplete;
    private int _lastLoop;

    internal TweenRunner? Runner;
    internal Sequence? ParentSequence;
    internal double Elapsed;

    /// <summary>What the tween belongs to (a node or component); killed with it when it is destroyed.</summary>
    public object? Target { get; internal set; }

    public float Duration { get; internal set; }
    public float Delay { get; internal set; }

    /// <summary>Number of cycles; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Runs on unscaled game time (keeps going while the time scale is 0).</summary>
    public bool IsUnscaled { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Neither killed nor finished, and its target (if any) is still alive.</summary>
    public bool IsActive => !IsKilled && !IsComplete && !TargetIsDead && (ParentSequence is null || ParentSequence.IsActive);

    /// <summary>Time from the start (delay included) to the end of the last loop; infinite when looping forever.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Math.Max(1, Loops);

    /// <summary>Seconds since the tween was created (delay included).</summary>
    public double ElapsedTime => Elapsed;

    internal bool TargetIsDead => Target switch
    {
        EngineObject o => o.IsDestroyed,
        _ => false,
    };

    internal void AddOnStart(Action a) => _onStart += a;
    internal void AddOnUpdate(Action a) => _onUpdate += a;
    internal void AddOnComplete(Action a) => _onComplete += a;
    internal void SetOnComplete(Action? a) => _onComplete = a;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || IsComplete) return;
        if (complete) { Complete(); return; }
        IsKilled = true;
        Runner?.Forget(this);
    }

    /// <summary>Jumps to the end (the end of the current cycle when looping forever) and fires OnComplete.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete) return;
        if (Loops < 0)
        {
            // Close the current cycle, then finish as if it were the last one.
            Loops = Math.Max(1, _lastLoop + 1);
        }
        Seek(TotalDuration);
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Moves to an elapsed time (delay included) and applies the value there.</summary>
    internal void Seek(double time)
    {
        if (IsKilled || IsComplete) return;
        if (TargetIsDead) { IsKilled = true; Runner?.Forget(this); return; }
        Elapsed = time;
        if (time < Delay) return;
        if (!IsStarted)
        {
            IsStarted = true;
            try { Begin(); }
            catch (Exception e) { Fail("start", e); return; }
            Invoke(_onStart, "OnStart");
            if (IsKilled || IsComplete) return;
        }
        double t = time - Delay;
        bool done;
        int loop;
        double local;
        if (Duration <= 0)
        {
            done = Loops >= 0;
            loop = 0;
            local = 0;
        }
        else if (Loops >= 0 && t >= (double)Duration * Math.Max(1, Loops))
        {
            done = true;
            loop = Math.Max(1, Loops) - 1;
            local = Duration;
        }
        else
        {
            done = false;
            loop = (int)Math.Floor(t / Duration);
            local = t - (double)loop * Duration;
        }
        float p = Duration <= 0 ? 1f : (float)(local / Duration);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        try { Apply(Eases.Evaluate(Ease, p), loop, _lastLoop); }
        catch (Exception e) { Fail("update", e); return; }
        _lastLoop = loop;
        if (IsKilled) return;
        Invoke(_onUpdate, "OnUpdate");
        if (done && !IsKilled && !IsComplete)
        {
            IsComplete = true;
            Runner?.Forget(this);
            Invoke(_onComplete, "OnComplete");
        }
    }

    /// <summary>Lets a looping sequence replay a finished child.</summary>
    internal void Rewind()
    {
        IsComplete = false;
        _lastLoop = 0;
    }

    /// <summary>Called once when the delay is over: capture start values.</summary>
    protected virtual void Begin() { }

    /// <summary>Writes the value for eased progress <paramref name="eased"/> of cycle <paramref name="loop"/>.</summary>
    protected abstract void Apply(float eased, int loop, int previousLoop);

    private void Invoke(Action? callback, string what)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { LogError($"tween {what} callback failed: {e}"); }
    }

    private void Fail(string what, Exception e)
    {
        LogError($"tween on {Target?.ToString() ?? "no target"} failed to {what}, killed: {e.Message}");
        IsKilled = true;
        Runner?.Forget(this);
    }

    private void LogError(string text) => Runner?.Host.Log.Error(text);
}
