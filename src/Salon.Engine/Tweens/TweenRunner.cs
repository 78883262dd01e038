using Salon.Engine.Core;

namespace Salon.Engine.Tweens;

/// <summary>
/// Advances a host's tweens once a frame in the animation phase, in creation order. Every tick adds the
/// frame's delta, the first one included: a tween started during a frame's input or update has already
/// covered that frame when it first applies, so starting one tween per frame towards a goal still moves.
/// A tween whose target is destroyed reads as inactive at once and is dropped silently on the next tick
/// (a sequence with such a child dies with it); nothing else watches for destroyed targets.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _running = new();
    private readonly Dictionary<object, List<Tween>> _byTarget = new(ReferenceEqualityComparer.Instance);

    private TweenRunner(GameHost host) => Host = host;

    /// <summary>The host's runner, installed on first use.</summary>
    public static TweenRunner Of(GameHost host) => host.Service(h => new TweenRunner(h));

    public GameHost Host { get; }

    public FramePhase Phase => FramePhase.Animation;

    public int Order => 0;

    /// <summary>Top-level tweens still running (sequence children are not counted).</summary>
    public int ActiveCount => _running.Count(t => t.IsActive);

    internal void Add(Tween tween, object? target)
    {
        tween.Runner = this;
        tween.Target = target;
        _running.Add(tween);
        Index(tween);
    }

    internal void Index(Tween tween)
    {
        tween.Runner = this;
        if (tween.Target is null) return;
        var key = tween.Target;
        if (!_byTarget.TryGetValue(key, out var list)) _byTarget[key] = list = new List<Tween>();
        if (!list.Contains(tween)) list.Add(tween);
    }

    /// <summary>Takes a tween out of the top-level list (it joined a sequence).</summary>
    internal void Detach(Tween tween) => _running.Remove(tween);

    /// <summary>Drops a finished or killed tween from the target index.</summary>
    internal void Forget(Tween tween)
    {
        if (tween.Target is { } key && _byTarget.TryGetValue(key, out var list))
        {
            list.Remove(tween);
            if (list.Count == 0) _byTarget.Remove(key);
        }
    }

    internal void SetTarget(Tween tween, object? target)
    {
        Forget(tween);
        tween.Target = target;
        Index(tween);
    }

    /// <summary>Kills every tween (sequence children included) whose target is <paramref name="target"/>.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (!_byTarget.TryGetValue(target, out var list)) return 0;
        var victims = list.ToArray();
        foreach (var t in victims) t.Kill(complete);
        return victims.Length;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var t in _running.ToArray()) t.Kill(complete);
    }

    public void Tick(GameHost host)
    {
        if (_running.Count == 0) return;
        foreach (var t in _running.ToArray())
        {
            if (!t.IsActive || t.IsPaused) continue;
            if (t is Sequence s && s.HasDeadChild()) { t.Kill(); continue; }
            double dt = t.IsUnscaled ? host.Time.UnscaledDeltaTime : host.Time.DeltaTime;
            t.Seek(t.Elapsed + dt);
        }
        _running.RemoveAll(t =>
        {
            if (t.IsActive) return false;
            ForgetTree(t);
            return true;
        });
    }

    private void ForgetTree(Tween t)
    {
        Forget(t);
        if (t is Sequence s)
            foreach (var c in s.Children()) ForgetTree(c);
    }
}
