/*
 * Builds tweens that read and write a node's position, scale or rotation through closures over
 * that node. The getter runs once, when the delay is over, so a tween starts from wherever the
 * node is then; the setter runs on every update. The node is passed as the target, which picks the
 * runner, ties the tween to the node's lifetime and lets KillTweens find it. A node outside a live
 * world makes creation throw InvalidOperationException.
 */
using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Tweens;

/// <summary>Tweens on a node's transform. Rotation tweens interpolate Euler angles as given (no wrapping),
/// so 0 to 360 is one full turn.</summary>
public static class NodeTweens
{
    public static ValueTween<Vector3> TweenMove(this Node node, Vector3 to, float duration) =>
        Tweens.To(() => node.Position, v => node.Position = v, to, duration, node);

    /// <summary>
    /// The setter re-reads the position on each write and replaces X only, so a Y tween can run on
    /// the same node at the same time.
    /// </summary>
    public static ValueTween<float> TweenMoveX(this Node node, float to, float duration) =>
        Tweens.To(() => node.Position.X, v => node.Position = node.Position with { X = v }, to, duration, node);

    public static ValueTween<float> TweenMoveY(this Node node, float to, float duration) =>
        Tweens.To(() => node.Position.Y, v => node.Position = node.Position with { Y = v }, to, duration, node);

    public static ValueTween<Vector3> TweenLocalMove(this Node node, Vector3 to, float duration) =>
        Tweens.To(() => node.LocalPosition, v => node.LocalPosition = v, to, duration, node);

    /// <summary>
    /// The end Z is read at this call, not when the tween starts, so a Z changed during a delay is
    /// pulled back.
    /// </summary>
    public static ValueTween<Vector3> TweenLocalMove(this Node node, Vector2 to, float duration) =>
        node.TweenLocalMove(new Vector3(to, node.LocalPosition.Z), duration);

    public static ValueTween<float> TweenLocalMoveX(this Node node, float to, float duration) =>
        Tweens.To(() => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, to, duration, node);

    public static ValueTween<float> TweenLocalMoveY(this Node node, float to, float duration) =>
        Tweens.To(() => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, to, duration, node);

    public static ValueTween<Vector3> TweenScale(this Node node, Vector3 to, float duration) =>
        Tweens.To(() => node.LocalScale, v => node.LocalScale = v, to, duration, node);

    public static ValueTween<Vector3> TweenScale(this Node node, float to, float duration) =>
        node.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>World Euler angles, degrees.</summary>
    public static ValueTween<Vector3> TweenRotate(this Node node, Vector3 toEuler, float duration) =>
        Tweens.To(() => node.EulerAngles, v => node.EulerAngles = v, toEuler, duration, node);

    /// <summary>Local Euler angles, degrees.</summary>
    public static ValueTween<Vector3> TweenLocalRotate(this Node node, Vector3 toEuler, float duration) =>
        Tweens.To(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, toEuler, duration, node);

    /// <summary>
    /// A springy nudge of the scale by <paramref name="punch"/> that settles back where it started
    /// (a decaying wobble of <paramref name="vibrato"/> swings).
    /// </summary>
    public static ValueTween<float> TweenPunchScale(this Node node, Vector3 punch, float duration, int vibrato = 6)
    {
        // Shared by both lambdas; OnStart fills it before the first write.
        Vector3 start = default;
        var tween = Tweens.Value(0f, 1f, duration, t =>
        {
            // Reaches exactly 0 at t = 1, so the last write restores the start scale. With vibrato
            // 6, t = 0.25 gives sin(1.5π) = -1 times 0.75, or start - 0.75 * punch.
            float decay = 1f - t;
            node.LocalScale = start + punch * (MathF.Sin(t * MathF.PI * Math.Max(1, vibrato)) * decay);
        }, node).SetEase(Ease.Linear);
        // Runs once per tween, so later loops reuse the same start scale.
        tween.OnStart(() => start = node.LocalScale);
        return tween;
    }

    /// <summary>Kills the tweens targeting this node.</summary>
    public static int KillTweens(this Node node, bool complete = false) => Tweens.Kill(node, complete);
}
