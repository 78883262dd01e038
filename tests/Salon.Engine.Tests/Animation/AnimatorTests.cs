/*
 * Checks how Animator plays named states, moves a child node and calls event methods by name on a
 * component beside it. Rig builds one node with a Receiver, an Animator and a child "lens"; the
 * tests add events, play a state, run frames and read the Receiver's call list. States and clips
 * have separate names: Play takes "Meitong1", while events are attached to its clip "lift".
 */
using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Core;

namespace Salon.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Dt = 1 / 60f;

    /// <summary>
    /// Hit is private and Done public, so the tests also show that events reach methods of either
    /// visibility.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        private void Hit() => Calls.Add($"Hit@{Host.FrameCount}");
        public void Done() => Calls.Add($"Done@{Host.FrameCount}");
        public void Pick(int n) => Calls.Add($"Pick{n}");
    }

    private static (GameHost Host, Animator Animator, Receiver Receiver, Node Lens) Rig(bool loop = false)
    {
        var host = new GameHost();
        var root = host.World.CreateNode("case");
        var lens = host.World.CreateNode("lens", root);
        var receiver = root.AddComponent<Receiver>();
        var animator = root.AddComponent<Animator>();
        // The lens rises 4 units in the 1 s clip, so its height tells the played time: y = 2 means
        // 0.5 s.
        animator.AddState("Meitong1", new AnimationClipData("lift", 1f) { Loop = loop }.Move("lens", (0, Vector2.Zero), (1, new Vector2(0, 4))));
        animator.AddState("Meitong2", new AnimationClipData("second", 0.5f));
        // One frame is run before the rig is handed out, so tests count frames from a host that is
        // already running.
        host.RunFrame(Dt);
        return (host, animator, receiver, lens);
    }

    [Theory]
    [InlineData(Dt)]
    [InlineData(0.7f)] // one long frame crosses the events together, in time order
    public void Events_fire_once_when_playback_crosses_them(float dt)
    {
        var (host, animator, receiver, _) = Rig();
        // Added in reverse time order, to show that firing follows the event times and not the
        // order of adding.
        animator.AddEvent("lift", 1f, "Done");
        animator.AddEvent("lift", 0.5f, "Hit");
        animator.Play("Meitong1");
        long start = host.FrameCount;
        // Four seconds is far past the clip's end, so an event that fired again after the end
        // would show up.
        for (int i = 0; i < 4 / dt; i++) host.RunFrame(dt);
        Assert.Equal(new[] { "Hit", "Done" }, receiver.Calls.Select(c => c.Split('@')[0]));
        // Exact frames are checked only at 60 per second: 0.5 s is frame 30 and 1 s is frame 60.
        if (dt == Dt) Assert.Equal(new[] { $"Hit@{start + 30}", $"Done@{start + 60}" }, receiver.Calls);
        Assert.True(animator.NormalizedTime >= 1f);
    }

    [Fact]
    public void Looping_state_fires_per_loop_and_play_restarts()
    {
        var (host, animator, receiver, lens) = Rig(loop: true);
        animator.AddEvent("lift", 0f, "Hit");
        animator.Play("Meitong1");
        host.RunSeconds(2.5f);
        Assert.Equal(3, receiver.Calls.Count); // at 0, 1 and 2 s
        // 2.5 s is halfway through the third loop, where the lens is at 4 * 0.5 = 2.
        Assert.Equal(2f, lens.LocalPosition.Y, 2);

        // Playing the state that is already current starts it over, and the pose at time 0 is
        // applied at once, before another frame runs.
        animator.Play("Meitong1");
        Assert.Equal(0f, animator.NormalizedTime);
        Assert.Equal(0f, lens.LocalPosition.Y);
        animator.ClearEvents("lift");
        host.RunSeconds(1.5f);
        Assert.Equal(3, receiver.Calls.Count);
    }

    [Fact]
    public void Disabled_animator_holds_its_pose_and_fires_nothing()
    {
        var (host, animator, receiver, lens) = Rig();
        animator.AddEvent("lift", 0.9f, "Done");
        animator.Play("Meitong1");
        host.RunFrames(30);
        animator.Enabled = false;
        // These 60 frames would carry the clip past its event at 0.9 s; the 30 run after enabling
        // bring the played time from 0.5 s to 1 s and cross it.
        host.RunFrames(60);
        Assert.Equal(2f, lens.LocalPosition.Y, 2);
        Assert.Empty(receiver.Calls);
        animator.Enabled = true;
        host.RunFrames(30);
        Assert.Single(receiver.Calls);
        Assert.Equal("Meitong1", animator.CurrentState);
    }

    [Fact]
    public void Unknown_state_and_unreceived_event_each_log_once()
    {
        var (host, animator, _, _) = Rig();
        animator.AddEvent("second", 0.5f, "Nobody");
        // Each round repeats both mistakes, so a message logged per call would appear three times.
        // Play("Nope") also must not disturb the state that is playing.
        for (int i = 0; i < 3; i++) { animator.Play("Nope"); animator.Play("Meitong2"); host.RunSeconds(1f); }
        Assert.Single(host.Log.Lines, l => l.Contains("'Nope'"));
        Assert.Single(host.Log.Lines, l => l.Contains("'Nobody'"));
        Assert.Equal("Meitong2", animator.CurrentState);
    }

    [Fact]
    public void Clip_events_reach_every_animator_playing_the_clip_and_pass_their_integer()
    {
        var (host, animator, receiver, _) = Rig();
        var copy = host.Instantiate(animator.Node);
        var clip = animator.FindClip("lift")!;
        // Instantiate shares the clip object between original and copy, which is why events added
        // to the clip itself reach both animators.
        Assert.Same(clip, copy.GetComponent<Animator>()!.FindClip("lift"));
        Assert.Null(animator.FindClip("Meitong1")); // clips are found by clip name, not state name
        // The second event gives no integer, and Pick receives 0.
        clip.AddEvent(0.5f, "Pick", 7).AddEvent(0.6f, "Pick");
        animator.Play("Meitong1");
        copy.GetComponent<Animator>()!.Play("Meitong1");
        host.RunSeconds(1.2f);
        Assert.Equal(new[] { "Pick7", "Pick0" }, receiver.Calls);
        Assert.Equal(new[] { "Pick7", "Pick0" }, copy.GetComponent<Receiver>()!.Calls);

        clip.ClearEvents();
        animator.Play("Meitong1");
        host.RunSeconds(1.2f);
        Assert.Equal(2, receiver.Calls.Count);
    }

    [Fact]
    public void Clone_has_its_own_events()
    {
        var (host, animator, receiver, _) = Rig();
        var copy = host.Instantiate(animator.Node).GetComponent<Animator>()!;
        // Unlike an event added to the clip, one added through an animator belongs to that
        // animator, although both share the clip.
        copy.AddEvent("lift", 0.5f, "Hit");
        animator.Play("Meitong1");
        host.RunSeconds(1.5f);
        Assert.Empty(receiver.Calls);
    }
}
