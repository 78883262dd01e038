namespace Salon.Engine.Tweens;

/// <summary>Fluent settings; they keep the tween's own type so chains stay typed.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween { tween.Ease = ease; return tween; }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Cycles to play (-1: forever) and how each new cycle begins.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Run on unscaled time (true) or scaled game time (false, the default).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween { tween.IsUnscaled = unscaled; return tween; }

    /// <summary>Ties the tween to a node or component: it is killed with it, and by Tweens.Kill(target).</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        if (tween.Runner is { } r) r.SetTarget(tween, target);
        else tween.Target = target;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween { tween.AddOnStart(action); return tween; }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween { tween.AddOnUpdate(action); return tween; }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween { tween.AddOnComplete(action); return tween; }

    /// <summary>Replaces every completion callback set so far with this one (null: none).</summary>
    public static T ReplaceOnComplete<T>(this T tween, Action? action) where T : Tween { tween.SetOnComplete(action); return tween; }
}
