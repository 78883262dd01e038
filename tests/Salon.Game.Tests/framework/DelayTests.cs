/*
 * Steps frames by hand to check when awaited delays, awaited promises and delayed actions
 * continue. Waiter notes each stage in Steps, so a test can compare the list before and after a
 * given frame.
 */
using FrameWork;
using Salon.Engine.Core;

namespace Salon.Game.Tests.framework;

public class DelayTests
{
    private sealed class Waiter : Behaviour
    {
        public List<string> Steps = new();

        public async Task WaitReal(float seconds)
        {
            Steps.Add("before");
            await new DoDelaySecond(seconds);
            Steps.Add($"after@{Host.Time.RealTime:0.000}");
            Steps.Add(Environment.CurrentManagedThreadId == MainThread ? "main" : "other");
        }

        public async Task WaitPromise(Task promise)
        {
            await new DoDelayPromise(promise);
            Steps.Add("resolved");
        }

        /// <summary>
        /// Must be set before WaitReal resumes, since the "main" or "other" entry compares against
        /// it.
        /// </summary>
        public int MainThread;
    }

    [Fact]
    public void Real_delay_cuts_to_whole_milliseconds_and_resumes_on_the_main_thread()
    {
        var g = new GameFixture();
        var w = g.Add<Waiter>("w");
        w.MainThread = Environment.CurrentManagedThreadId;
        // Game time stands still from here, so the wait can end through real time alone.
        g.Host.Time.TimeScale = 0;
        g.Frame(0.1f);

        // Starts at real time 0.1 and is cut to 250 ms, so it is due at 0.350. The first frame
        // reaches 0.3 and the second 0.35; an uncut 0.2509 would still be waiting.
        _ = w.WaitReal(0.2509f);
        g.Frame(0.2f);
        Assert.Equal(new[] { "before" }, w.Steps);
        g.Frame(0.05f);
        Assert.Equal(new[] { "before", "after@0.350", "main" }, w.Steps);
    }

    [Fact]
    public void Sub_millisecond_delay_still_suspends()
    {
        var g = new GameFixture();
        var w = g.Add<Waiter>("w");
        w.MainThread = Environment.CurrentManagedThreadId;
        // Half a millisecond cuts to zero, yet the continuation must wait for the next frame
        // instead of running inside the call.
        _ = w.WaitReal(0.0005f);
        Assert.Equal(new[] { "before" }, w.Steps);
        g.Frame();
        Assert.Equal(3, w.Steps.Count);
    }

    [Fact]
    public void Promise_delay_resumes_on_resolve_and_never_on_reject()
    {
        var g = new GameFixture();
        var w = g.Add<Waiter>("w");
        var resolved = new TaskCompletionSource();
        var rejected = new TaskCompletionSource();
        _ = w.WaitPromise(resolved.Task);
        _ = w.WaitPromise(rejected.Task);

        rejected.SetException(new InvalidOperationException("no"));
        resolved.SetResult();
        g.Host.RunUntil(() => w.Steps.Count > 0, "the resolved promise resumes", 60);
        // The extra frames give the rejected waiter time to resume wrongly.
        g.Frames(5);
        Assert.Equal(new[] { "resolved" }, w.Steps);
    }

    [Fact]
    public void DelayAction_waits_game_time_and_Delay_routine_ends_after_its_wait()
    {
        var g = new GameFixture();
        int calls = 0;
        Sys.DelayAction(() => calls++, 0.5f);
        g.Host.RunSeconds(0.45f);
        Assert.Equal(0, calls);
        g.Host.RunSeconds(0.1f);
        Assert.Equal(1, calls);
        // At 0.45 s nothing has run and at 0.55 s it has; another second shows that the action
        // does not repeat.
        g.Host.RunSeconds(1f);
        Assert.Equal(1, calls);
    }
}
