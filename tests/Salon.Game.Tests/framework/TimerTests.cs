/*
 * Checks a frame-driven timer that holds delayed callbacks for their owners. Each test builds a
 * GameFixture, fetches the timer through Timer.getInstance(), queues callbacks and then lets
 * frames or seconds pass. What ran is read mostly from an owner's Fired list, and what is still
 * waiting from timer.items, where an entry pairs the owner's id with matching lists of actions,
 * times and nodes.
 */
using FrameWork;
using Salon.Engine.Core;
using Timer = FrameWork.Timer;

namespace Salon.Game.Tests.framework;

public class TimerTests
{
    private sealed class Owner : Behaviour
    {
        public List<string> Fired = new();
        public void Early() => Fired.Add("early");
        public void Late() => Fired.Add("late");
    }

    [Fact]
    public void Timer_lives_on_a_persistent_bracketed_node()
    {
        var g = new GameFixture();
        var timer = Timer.getInstance();
        Assert.Equal("[Timer]", timer.Node.Name);
        Assert.True(timer.Node.IsPersistent);
    }

    [Fact]
    public void Zero_second_callback_fires_in_the_next_timer_update()
    {
        var g = new GameFixture();
        var owner = g.Add<Owner>("o");
        var timer = Timer.getInstance();
        // Add returns the method's name, the same key that UnsetTimeOut takes as a string further
        // down.
        Assert.Equal("Early", timer.Add(owner.Early, 0, owner));
        // A delay of 0 does not run the callback inside Add; it waits for the next frame.
        Assert.Empty(owner.Fired);
        g.Frame();
        Assert.Equal(new[] { "early" }, owner.Fired);
        Assert.Empty(timer.items);
    }

    [Fact]
    public void Callbacks_fire_by_remaining_time_and_the_entry_goes_with_the_last()
    {
        var g = new GameFixture();
        var owner = g.Add<Owner>("o");
        var timer = Timer.getInstance();
        // The longer delay is queued first, so the firing order can only come from the time left.
        owner.SetTimeOut(owner.Late, 1f);
        owner.SetTimeOut(owner.Early, 0.5f);

        // At 0.6 s only the 0.5 s callback is due, and the entry must stay for the other. The next
        // 0.5 s reach 1.1 s, past the last one.
        g.Host.RunSeconds(0.6f);
        Assert.Equal(new[] { "early" }, owner.Fired);
        Assert.Single(timer.items);

        g.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { "early", "late" }, owner.Fired);
        Assert.Empty(timer.items);
    }

    [Fact]
    public void Removing_by_name_takes_only_the_earlier_of_two_and_RemoveAll_takes_the_entry()
    {
        var g = new GameFixture();
        var owner = g.Add<Owner>("o");
        var timer = Timer.getInstance();
        timer.Add(owner.Early, 0.2f, owner);
        timer.Add(owner.Early, 0.4f, owner);
        timer.Add(owner.Late, 0.4f, owner);

        // The times were 0.2, 0.4 and 0.4; losing the first Early leaves 0.4 and 0.4.
        owner.UnsetTimeOut("Early");
        Assert.Equal(new[] { 0.4f, 0.4f }, timer.items[0].Value.times);

        // Removal by delegate leaves one Early at 0.4 s, which fires within the 0.5 s run.
        owner.UnsetTimeOut(owner.Late);
        g.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { "early" }, owner.Fired);

        timer.Add(owner.Late, 0.1f, owner);
        owner.UnsetTimeOutAll();
        g.Host.RunSeconds(0.2f);
        Assert.Equal(new[] { "early" }, owner.Fired);
    }

    [Fact]
    public void Disabled_or_destroyed_owner_loses_its_callback_for_good()
    {
        var g = new GameFixture();
        var sleepy = g.Add<Owner>("sleepy");
        var gone = g.Add<Owner>("gone");
        var timer = Timer.getInstance();
        timer.Add(sleepy.Early, 0.2f, sleepy);
        timer.Add(gone.Early, 0.2f, gone);
        sleepy.Enabled = false;
        EngineObject.Destroy(gone.Node);

        g.Host.RunSeconds(0.3f);
        // Enabling the owner again must not revive a callback that came due while it was disabled.
        sleepy.Enabled = true;
        g.Host.RunSeconds(0.3f);

        Assert.Empty(sleepy.Fired);
        Assert.Empty(gone.Fired);
        Assert.Empty(timer.items);
    }

    [Fact]
    public void Callback_adding_for_a_new_owner_is_counted_down_in_the_same_pass()
    {
        var g = new GameFixture();
        var a = g.Add<Owner>("a");
        var b = g.Add<Owner>("b");
        var timer = Timer.getInstance();
        // The inner Add creates an entry for b while the pass is running, and a single frame must
        // still reach it.
        timer.Add(() => timer.Add(b.Early, 0, b), 0, a);

        g.Frame();
        Assert.Equal(new[] { "early" }, b.Fired);
    }

    [Fact]
    public void Callback_clearing_its_own_owner_or_throwing_does_not_break_the_pass()
    {
        var g = new GameFixture();
        var a = g.Add<Owner>("a");
        var b = g.Add<Owner>("b");
        var timer = Timer.getInstance();
        // This clears a's entry from inside its own callback, so the Late queued behind it must
        // not run.
        timer.Add(() => timer.RemoveAll(a), 0, a);
        timer.Add(a.Late, 0, a);
        // The exception ends up in the log, and b's next callback still runs in the same frame.
        timer.Add(() => throw new InvalidOperationException("bad"), 0, b);
        timer.Add(b.Early, 0, b);

        g.Frame();
        Assert.Empty(a.Fired);
        Assert.Equal(new[] { "early" }, b.Fired);
        Assert.Contains(g.LogLines, l => l.Contains("bad"));
        Assert.Empty(timer.items);
    }

    [Fact]
    public void Absent_owner_means_the_timer_itself_and_Clear_drops_empty_slots()
    {
        var g = new GameFixture();
        var timer = Timer.getInstance();
        int fired = 0;
        timer.Add(() => fired++, 0.1f);
        Assert.Equal(timer.InstanceId, timer.items[0].Key);
        // A null action is an empty slot. Its time and node are added too, because the three lists
        // must keep equal lengths.
        timer.items[0].Value.actions.Add(null);
        timer.items[0].Value.times.Add(1);
        timer.items[0].Value.nodes.Add(timer);
        timer.Clear();
        Assert.Single(timer.items[0].Value.actions);

        g.Host.RunSeconds(0.2f);
        Assert.Equal(1, fired);
    }
}
