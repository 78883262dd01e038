/*
 * Drives tween sequences frame by frame on a private GameHost and checks when their parts run.
 * Build creates the host, a node and a sequence, lets the test fill in the timeline, and returns
 * before any frame has run. The test then advances time with RunFrame or RunFrames and compares
 * the time-stamped log or the node's transform.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweens;

namespace Salon.Engine.Tests.Tweening;

using Tweens = Salon.Engine.Tweens.Tweens;

public class SequenceTests
{
    /// <summary>A sequence that records what happened, stamped with the game time of the frame.</summary>
    private static (GameHost Host, Node Node, List<string> Log) Build(Action<Sequence, Node, Action<string>> build)
    {
        var host = new GameHost();
        var node = host.World.CreateNode("n");
        var log = new List<string>();
        var seq = Tweens.Sequence(node); // explicit host: tests run in parallel, the current host is shared
        // The stamp reads the host's clock when the callback fires, not while the timeline is
        // being built.
        build(seq, node, s => log.Add($"{s}@{host.Time.Time:0.0}"));
        return (host, node, log);
    }

    [Fact]
    public void Callbacks_fire_on_the_first_frame_that_reaches_their_offset()
    {
        // An offset between frames waits for the next one: 0.25 is passed by the frame at 0.3. An
        // inserted callback does not push back what is appended, so the interval runs from 0 to
        // 1.0.
        var (host, _, log) = Build((s, _, say) => s
            .InsertCallback(0, () => say("a"))
            .InsertCallback(0.25f, () => say("b"))
            .InsertCallback(0.5f, () => say("c"))
            .AppendInterval(1f)
            .AppendCallback(() => say("end")));
        host.RunFrames(12, 0.1f);
        Assert.Equal(new[] { "a@0.1", "b@0.3", "c@0.5", "end@1.0" }, log);
    }

    [Fact]
    public void One_long_frame_plays_everything_crossed_in_time_order_then_insertion_order()
    {
        // The moves take 0 to 0.3 and 0.3 to 0.5, although a callback already sits at 0.6. The
        // second must see x = 10, so the first writes its final value before the next part starts,
        // even within one frame.
        var (host, node, log) = Build((s, n, say) => s
            .InsertCallback(0.6f, () => say("late"))
            .Append(n.TweenLocalMoveX(10, 0.3f).OnComplete(() => say($"moved {n.LocalPosition.X}")))
            .InsertCallback(0.3f, () => say("at 0.3"))
            .Append(n.TweenLocalMoveY(5, 0.2f).OnStart(() => say($"second starts from x={n.LocalPosition.X}")))
            .InsertCallback(0.6f, () => say("late too"))
            .OnComplete(() => say("sequence done")));
        host.RunFrame(2f);
        Assert.Empty(host.Log.Entries);
        Assert.Equal(new[] { "moved 10@2.0", "at 0.3@2.0", "second starts from x=10@2.0", "late@2.0", "late too@2.0", "sequence done@2.0" }, log);
        Assert.Equal(new Vector3(10, 5, 0), node.LocalPosition);
    }

    [Fact]
    public void Append_join_and_insert_place_tweens_on_the_timeline()
    {
        // X and scale run from 0 to 1, rotation from 0.5 to 1, Y from 1.5 to 2. At 0.5 the scale
        // is 1 + 2 * 0.5 = 2, and at 1.8 Y is 10 * 0.3 / 0.5 = 6.
        var (host, node, _) = Build((s, n, _) => s
            .Append(n.TweenLocalMoveX(100, 1f).SetEase(Ease.Linear))
            .Join(n.TweenScale(new Vector3(3), 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Append(n.TweenLocalMoveY(10, 0.5f).SetEase(Ease.Linear))
            .Insert(0.5f, n.TweenLocalRotate(new Vector3(0, 0, 90), 0.5f).SetEase(Ease.Linear)));
        host.RunFrames(5, 0.1f);
        Assert.Equal(new Vector3(50, 0, 0), Round(node.LocalPosition));
        Assert.Equal(new Vector3(2), Round(node.LocalScale));
        Assert.Equal(0f, node.LocalEulerAngles.Z, 3);
        host.RunFrames(10, 0.1f);   // t = 1.5: rotation done, y not started
        Assert.Equal(new Vector3(100, 0, 0), Round(node.LocalPosition));
        Assert.Equal(90f, node.LocalEulerAngles.Z, 3);
        host.RunFrames(3, 0.1f);    // t = 1.8
        Assert.Equal(6f, node.LocalPosition.Y, 3);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_and_callbacks()
    {
        Sequence? seq = null;
        var (host, node, log) = Build((s, n, say) =>
        {
            seq = s;
            s.Append(n.TweenLocalMoveX(100, 1f)).AppendCallback(() => say("never"));
        });
        host.RunFrames(3, 0.1f);
        float x = node.LocalPosition.X;
        seq!.Kill();
        // Runs well past the 1 s end of the move, so a callback that survived the kill would have
        // shown.
        host.RunFrames(20, 0.1f);
        Assert.Equal(x, node.LocalPosition.X);
        Assert.Empty(log);
    }

    [Fact]
    public void Looping_sequence_replays_its_callbacks_each_cycle()
    {
        // Each cycle lasts 0.5 s, so running to 2.0 would expose a fourth tick at 1.6.
        var (host, _, log) = Build((s, _, say) => s.InsertCallback(0.1f, () => say("tick")).AppendInterval(0.5f).SetLoops(3));
        host.RunFrames(20, 0.1f);
        Assert.Equal(new[] { "tick@0.1", "tick@0.6", "tick@1.1" }, log);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay()
    {
        var host = new GameHost();
        var times = new List<double>();
        Tweens.DelayedCall(0.3f, () => times.Add(Math.Round(host.Time.Time, 2)), host.World.CreateNode("owner"));
        host.RunFrames(10, 0.1f);
        Assert.Equal(new[] { 0.3 }, times);
    }

    /// <summary>
    /// Trims the error left by summed 0.1 s steps so whole vectors can be compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
