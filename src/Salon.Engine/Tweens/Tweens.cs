using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.Tweens;

/// <summary>
/// Entry points for tweens that are not tied to a member helper: values, counters, delayed calls,
/// sequences, and killing by target. A tween runs on its target's host: the target is a node or component
/// in a live world, or the host itself for a tween that belongs to nothing in the scene.
/// </summary>
/// <remarks>
/// Inside a namespace under Salon.Engine the name resolves to the namespace first; write
/// <c>using Tweens = Salon.Engine.Tweens.Tweens;</c> after the file's namespace line there.
/// </remarks>
public static class Tweens
{
    /// <summary>A tween from the getter's value (read when it starts) to <paramref name="to"/>.</summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp,
        object? target = null) => Register(new ValueTween<T>(getter, setter, default!, to, lerp), duration, target);

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        To(getter, setter, to, duration, Lerps.Float, target);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, object? target = null) =>
        To(getter, setter, to, duration, Lerps.Vector2, target);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        To(getter, setter, to, duration, Lerps.Vector3, target);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null) =>
        To(getter, setter, to, duration, Lerps.Color, target);

    /// <summary>A tween between two fixed values, written through the setter.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> setter, object? target = null) =>
        Register(new ValueTween<float>(null, setter, from, to, Lerps.Float), duration, target);

    public static ValueTween<Vector2> Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter, object? target = null) =>
        Register(new ValueTween<Vector2>(null, setter, from, to, Lerps.Vector2), duration, target);

    public static ValueTween<Vector3> Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter, object? target = null) =>
        Register(new ValueTween<Vector3>(null, setter, from, to, Lerps.Vector3), duration, target);

    public static ValueTween<Color> Value(Color from, Color to, float duration, Action<Color> setter, object? target = null) =>
        Register(new ValueTween<Color>(null, setter, from, to, Lerps.Color), duration, target);

    /// <summary>An integer counted from one value to another (rounded), e.g. a score label.</summary>
    public static ValueTween<int> Counter(int from, int to, float duration, Action<int> setter, object? target = null) =>
        Register(new ValueTween<int>(null, setter, from, to, Lerps.Int), duration, target);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public static Sequence DelayedCall(float seconds, Action action, object? target = null) =>
        Sequence(target).AppendInterval(seconds).AppendCallback(action);

    /// <summary>An empty sequence on the target's host.</summary>
    public static Sequence Sequence(object? target = null)
    {
        var s = new Sequence();
        RunnerFor(target).Add(s, target);
        return s;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var host = HostOf(target);
        return host?.GetService<TweenRunner>()?.Kill(target, complete) ?? 0;
    }

    /// <summary>The runner a tween for this target uses.</summary>
    public static TweenRunner RunnerFor(object? target)
    {
        var host = HostOf(target) ?? throw new InvalidOperationException(target is null
            ? "a tween needs a target (a node, a component or the host) to know which game runs it"
            : $"tween target {target} is not in a live world");
        return TweenRunner.Of(host);
    }

    private static GameHost? HostOf(object? target)
    {
        var world = target switch
        {
            Node n => n.World,
            Component c => SafeWorld(c),
            _ => null,
        };
        return world?.Host ?? target as GameHost;
    }

    private static World? SafeWorld(Component c)
    {
        try { return c.Node.World; }
        catch (InvalidOperationException) { return null; }
    }

    internal static ValueTween<T> Register<T>(ValueTween<T> tween, float duration, object? target)
    {
        tween.Duration = float.IsNaN(duration) ? 0 : Math.Max(0, duration);
        RunnerFor(target).Add(tween, target);
        return tween;
    }
}
