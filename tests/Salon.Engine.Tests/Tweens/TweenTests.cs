/*
 * Tests single tweens on a fresh GameHost per test: values per frame, callbacks, delays, killing,
 * time scale and errors. Make supplies the host and a node, the test starts tweens on them, and
 * running frames moves the values. Each check therefore follows a known amount of game time, often
 * a count of Dt steps. Callbacks count or log into locals, so a test can also prove that something
 * did not fire.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.Tweening;

using Tweens = Salon.Engine.Tweens.Tweens;

public class TweenTests
{
    /// <summary>
    /// At this step a linear 1 s tween to 100 gains 10 per frame.
    /// </summary>
    private const float Dt = 0.1f;

    private static (GameHost Host, Node Node) Make()
    {
        var host = new GameHost();
        return (host, host.World.CreateNode("n"));
    }

    /// <summary>x of a 0 -> 100 local-move tween after each 0.1 s frame.</summary>
    public static TheoryData<string, float[]> ValueCases => new()
    {
        { "linear", new[] { 10f, 20f, 30f, 40f, 50f, 60f, 70f, 80f, 90f, 100f, 100f } },
        { "default out-quad", new[] { 19f, 36f, 51f, 64f, 75f, 84f, 91f, 96f, 99f, 100f, 100f } },
        { "delay 0.3", new[] { 0f, 0f, 0f, 10f, 20f, 30f, 40f, 50f, 60f, 70f, 80f } },
        { "yoyo twice over 0.5", new[] { 20f, 40f, 60f, 80f, 100f, 80f, 60f, 40f, 20f, 0f, 0f } },
        { "restart twice over 0.5", new[] { 20f, 40f, 60f, 80f, 0f, 20f, 40f, 60f, 80f, 100f, 100f } },
    };

    [Theory]
    [MemberData(nameof(ValueCases))]
    public void Values_at_each_frame(string setup, float[] expected)
    {
        var (host, node) = Make();
        var t = node.TweenLocalMoveX(100, 1f);
        // The default out-quad case has no branch, so it checks a tween left as created: the first
        // frame gives 100 * (1 - 0.9 * 0.9) = 19. Duration is changed before the first frame, and
        // 0.5 s makes 20 a frame. On a restart loop the frame that ends a cycle shows the next
        // one's start, hence 0 at 0.5 s, while the last cycle rests at 100.
        switch (setup)
        {
            case "linear": t.SetEase(Ease.Linear); break;
            case "delay 0.3": t.SetEase(Ease.Linear).SetDelay(0.3f); break;
            case "yoyo twice over 0.5": t.Duration = 0.5f; t.SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo); break;
            case "restart twice over 0.5": t.Duration = 0.5f; t.SetEase(Ease.Linear).SetLoops(2); break;
        }
        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            host.RunFrame(Dt);
            seen.Add(MathF.Round(node.LocalPosition.X, 2));
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Start_and_complete_fire_once_and_a_long_frame_lands_on_the_end()
    {
        var (host, node) = Make();
        var log = new List<string>();
        var t = node.TweenScale(2f, 1f).OnStart(() => log.Add("start")).OnComplete(() => log.Add("done"));
        host.RunFrame(5f);
        // Extra frames would repeat a callback if the finished tween were still being updated.
        host.RunFrames(3, Dt);
        Assert.Equal(new[] { "start", "done" }, log);
        Assert.Equal(new Vector3(2), node.LocalScale);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        var (host, node) = Make();
        node.TweenLocalMoveX(100, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.RunFrame(0.2f);
        node.LocalPosition = new Vector3(50, 0, 0);
        host.RunFrame(0.3f);    // delay just over: starts from 50, not 0
        host.RunFrame(0.5f);
        // Half of the way from 50 to 100; a start captured at creation would give 50 here.
        Assert.Equal(75f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Kill_stops_silently_and_kill_with_complete_jumps_to_the_end()
    {
        var (host, node) = Make();
        var done = 0;
        var a = node.TweenLocalMoveX(100, 1f).OnComplete(() => done++);
        host.RunFrame(Dt);
        float x = node.LocalPosition.X;
        a.Kill();
        host.RunFrames(20, Dt);
        Assert.Equal(x, node.LocalPosition.X);
        Assert.Equal(0, done);

        // The counter is still 0 here, so the final 1 comes from this tween alone. No frame runs
        // after the kill, so the jump to 40 happens inside Kill.
        var b = node.TweenLocalMoveY(40, 1f).OnComplete(() => done++);
        host.RunFrame(Dt);
        b.Kill(complete: true);
        Assert.Equal(40f, node.LocalPosition.Y);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Second_tween_on_the_same_member_writes_last()
    {
        var (host, node) = Make();
        // Both tweens stay active and write X each frame; the newer one overwrites the older, so X
        // heads for -100.
        node.TweenLocalMoveX(100, 1f);
        node.TweenLocalMoveX(-100, 1f);
        host.RunFrames(5, Dt);
        Assert.True(node.LocalPosition.X < 0);
        host.RunFrames(10, Dt);
        Assert.Equal(-100f, node.LocalPosition.X);
    }

    [Fact]
    public void Starting_one_tween_a_frame_towards_a_goal_still_moves()
    {
        // A pulse that re-targets every frame must creep towards the goal, not freeze at its start.
        var (host, node) = Make();
        for (int i = 0; i < 30; i++)
        {
            // Older tweens are left running, but the newest writes last, so its very first frame
            // has to advance. Closing 0.1 / 1.5 of the remaining gap in each of 30 frames would
            // give 2 - (14/15)^30, about 1.87.
            node.TweenScale(2f, 1.5f).SetEase(Ease.Linear);
            host.RunFrame(Dt);
        }
        Assert.InRange(node.LocalScale.X, 1.5f, 2f);
    }

    [Fact]
    public void Time_scale_freezes_game_time_tweens_but_not_unscaled_ones()
    {
        var (host, node) = Make();
        var other = host.World.CreateNode("other");
        node.TweenLocalMoveX(100, 1f).SetEase(Ease.Linear);
        other.TweenLocalMoveX(100, 1f).SetEase(Ease.Linear).SetUnscaled();
        // Frames still pass 0.5 s of unscaled time, which only the second tween counts.
        host.Time.TimeScale = 0;
        host.RunFrames(5, Dt);
        Assert.Equal(0f, node.LocalPosition.X);
        Assert.Equal(50f, other.LocalPosition.X, 3);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_silently()
    {
        var (host, node) = Make();
        var image = node.AddComponent<UiImage>();
        var done = 0;
        var move = node.TweenLocalMoveX(100, 1f).OnComplete(() => done++);
        var fade = image.TweenFade(0, 1f).OnComplete(() => done++);
        // The sequence belongs to another node, yet one of its tweens targets the doomed one. At
        // 0.3 s that tween is 0.1 s in, and losing its target ends the whole sequence, so the
        // trailing callback does not run.
        var seq = Tweens.Sequence(host.World.CreateNode("owner")).AppendInterval(0.2f).Append(node.TweenScale(3, 1f)).AppendCallback(() => done++);
        host.RunFrames(3, Dt);
        EngineObject.Destroy(node);
        host.RunFrames(20, Dt);
        Assert.False(move.IsActive || fade.IsActive || seq.IsActive);
        Assert.Equal(0, done);
        Assert.Empty(host.Log.Entries);
        Assert.Equal(0, TweenRunner.Of(host).ActiveCount);
    }

    [Fact]
    public void Kill_by_target_touches_only_that_target()
    {
        var (host, node) = Make();
        var other = host.World.CreateNode("other");
        node.TweenLocalMoveX(100, 1f);
        node.TweenScale(2, 1f);
        var keep = other.TweenLocalMoveX(100, 1f);
        // Returns how many tweens it killed. No frame has run yet, so the position must still be
        // zero afterwards.
        Assert.Equal(2, Tweens.Kill(node));
        host.RunFrames(3, Dt);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.True(keep.IsActive);
    }

    [Fact]
    public void Counter_writes_whole_numbers_into_a_label()
    {
        var (host, node) = Make();
        var label = node.AddComponent<UiText>();
        // The formatter receives the rounded count: at 0.4 s it is 250 * 0.4 = 100.
        label.TweenCounter(0, 250, 1f, v => $"{v} coins").SetEase(Ease.Linear);
        host.RunFrames(4, Dt);
        Assert.Equal("100 coins", label.Text);
        host.RunFrames(10, Dt);
        Assert.Equal("250 coins", label.Text);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_killed_without_breaking_other_tweens()
    {
        var (host, node) = Make();
        var bad = Tweens.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"), node);
        node.TweenLocalMoveX(100, 1f).SetEase(Ease.Linear);
        host.RunFrames(5, Dt);
        Assert.False(bad.IsActive);
        Assert.Equal(50f, node.LocalPosition.X, 3);
        // A single entry after five frames shows that the tween was dropped at its first throw
        // rather than retried.
        Assert.Single(host.Log.Entries, e => e.Text.Contains("boom"));
    }
}
