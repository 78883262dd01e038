/*
 * Creates hosts in pairs and checks that work done for one leaves the counters and logs of the
 * other untouched. The tests cover the ways a host is found: by an explicit argument, through a
 * tween's target node, or as the current host while its frame runs. Apart from the texture test,
 * no frames are needed.
 */
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;
using Salon.Engine.Text;
using Salon.Engine.Tweens;
using Salon.Engine.UI;


namespace Salon.Engine.Tests.Core;

using Tweens = Salon.Engine.Tweens.Tweens;

/// <summary>Two hosts side by side share nothing: current host, core systems, textures, log-once sets.</summary>
public class HostIsolationTests
{
    [Fact]
    public void Creating_a_host_leaves_the_current_host_alone_and_brings_its_core_systems()
    {
        // Compared with the earlier value rather than with null, so the test does not depend on
        // whether a host is already current.
        var before = GameHost.Current;
        var host = new GameHost();
        Assert.Same(before, GameHost.Current);
        Assert.Same(host.Events, EventSystem.Of(host));
        Assert.Same(host.Tweens, TweenRunner.Of(host));
        Assert.Same(host.Animations, Salon.Engine.Animation.AnimationSystem.Of(host));
        Assert.Same(host.Mixer, Salon.Engine.Audio.AudioMixer.Of(host));
    }

    [Fact]
    public void A_tween_finds_its_host_through_its_target_and_says_so_when_it_has_none()
    {
        var a = new GameHost();
        var b = new GameHost();
        b.World.CreateNode("on b").TweenScale(2, 1f);
        Assert.Equal(0, a.Tweens.ActiveCount);
        Assert.Equal(1, b.Tweens.ActiveCount);

        // A delayed call has no target to lead to a host, so the host is passed in. The using
        // alias makes Tweens mean the class; without it the name would bind to a namespace.
        Tweens.DelayedCall(1f, () => { }, a);
        Assert.Equal(1, a.Tweens.ActiveCount);

        var noTarget = Assert.Throws<InvalidOperationException>(() => Tweens.Value(0f, 1f, 1f, _ => { }));
        Assert.Contains("needs a target", noTarget.Message);
        // A node made with new belongs to no world, so having a target is not enough: the target
        // must also be attached.
        var detached = Assert.Throws<InvalidOperationException>(() => new Node("template").TweenScale(2, 1f));
        Assert.Contains("not in a live world", detached.Message);
    }

    [Fact]
    public void Live_textures_count_on_the_host_whose_frame_made_them()
    {
        var a = new GameHost();
        var b = new GameHost();
        Texture2D? made = null;
        a.World.CreateNode("maker").AddComponent<Maker>().Make = () => made = new Texture2D(4, 4);
        a.RunFrame(0.1f);
        using (new Texture2D(2, 2)) { } // no host current here: counted nowhere
        Assert.Equal((1, 0), (a.Textures.LiveCount, b.Textures.LiveCount));
        b.RunFrame(0.1f);
        // Disposed outside any frame and after b ran, yet a's count drops. The texture therefore
        // stays tied to the host that was current when it was made, not the one current at
        // disposal.
        made!.Dispose();
        Assert.Equal((0, 0), (a.Textures.LiveCount, b.Textures.LiveCount));
    }

    [Fact]
    public void A_warning_given_once_is_given_once_per_host()
    {
        var first = new Log();
        var second = new Log();
        // The first log is used twice, with the second in between, so a repeat is held back per
        // log and not globally.
        foreach (var log in new[] { first, second, first })
            using (StrokeFont.Default.Render("☃", TextStyle.Plain(20, Color.Black), log)) { }
        Assert.Equal(1, first.Lines.Count(l => l.Contains("no glyph")));
        Assert.Equal(1, second.Lines.Count(l => l.Contains("no glyph")));
    }

    private sealed class Maker : Behaviour
    {
        public Action? Make;
        protected internal override void Update()
        {
            Make?.Invoke();
            // Cleared after the first call so that later frames would not make more textures.
            Make = null;
        }
    }
}
