/*
 * Exercises the UI and animation helpers on real nodes, canvases, tweens and clips inside a
 * GameFixture. Button and clip helpers act at once and are checked directly, while the counter and
 * the awaited tween need the host to run for some seconds before their results can be read.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Tweens;
using Salon.Engine.UI;

namespace Salon.Game.Tests.framework;

public class UiToolsTests
{
    [Fact]
    public void AddListener_gives_the_node_a_button_once_and_RemoveAllListener_clears_it()
    {
        var g = new GameFixture();
        var node = g.Node("btn");
        int clicks = 0;
        var button = node.AddListener(() => clicks++);
        // The second call returns the existing button and adds its listener to it, so one click
        // counts 1 + 10 = 11.
        Assert.Same(button, node.AddListener(() => clicks += 10));
        button.Click();
        Assert.Equal(11, clicks);

        node.RemoveAllListener();
        // The button component survives; only its listeners are gone, so the count stays at 11.
        button.Click();
        Assert.Equal(11, clicks);
        Assert.Single(node.GetComponents<UiButton>());
    }

    [Fact]
    public void Counter_writes_the_formatted_value_and_reports_each_step()
    {
        var g = new GameFixture();
        var canvas = UiFactory.CreateRootCanvas(g.World, "ui");
        var label = UiFactory.CreateText(canvas.Node, "coins", "");
        var seen = new List<int>();
        label.DOCounterFormat(0, 200, 1f, "+{0} 金币", seen.Add);

        g.Host.RunSeconds(1.1f);
        Assert.Equal("+200 金币", label.Text);
        Assert.Equal(200, seen[^1]);
        // More than two reports in one second show that steps in between are passed on, not only
        // the start and end values.
        Assert.True(seen.Count > 2);
    }

    [Fact]
    public void Screen_point_lands_in_canvas_pixels_from_the_centre()
    {
        var g = new GameFixture();
        var canvas = UiFactory.CreateRootCanvas(g.World, "ui");
        // Half of 750 x 1334 is 375 x 667, so that screen point maps to (0, 0) and the far corner
        // to (375, 667).
        var centre = ExtendTools.GetPosOnUI(new Vector2(375, 667), canvas.Node);
        var corner = ExtendTools.GetPosOnUI(new Vector2(750, 1334), canvas.Node);
        Assert.Equal(0f, centre.X, 2);
        Assert.Equal(0f, centre.Y, 2);
        Assert.Equal(375f, corner.X, 1);
        Assert.Equal(667f, corner.Y, 1);
    }

    [Fact]
    public void Awaiting_a_tween_replaces_its_completion_and_resumes_when_it_ends()
    {
        var g = new GameFixture();
        var node = g.Node("n");
        float value = 0;
        bool oldCallback = false;
        // The awaiter takes over the completion slot, so this earlier handler must never run.
        var tween = Tweens.Value(0f, 1f, 0.5f, v => value = v, node).OnComplete(() => oldCallback = true);
        var resumed = Await(tween);

        // 0.3 s is short of the tween's 0.5 s; the second run brings it to 0.6 s and the await
        // resumes.
        g.Host.RunSeconds(0.3f);
        Assert.False(resumed.IsCompleted);
        g.Host.RunSeconds(0.3f);
        Assert.True(resumed.IsCompleted);
        Assert.False(oldCallback);
        Assert.Equal(1f, value);

        static async Task Await(Tween t) => await new DoDelayTween(t);
    }

    [Fact]
    public void Animation_events_go_on_the_named_clip_and_are_cleaned_from_all()
    {
        var clip = new AnimationClipData("blink", 2f) { FrameRate = 30 };
        var other = new AnimationClipData("idle", 1f);
        var g = new GameFixture();
        var animator = g.Node("a").AddComponent<Animator>();
        animator.AddState("Blink", clip).AddState("Idle", other);

        // 2 s at 30 frames a second make 60 frames, so frame 30 lies at 30 / 60 = 0.5 of the clip.
        Assert.Equal(60f, ExtendTools.GetFrameNum(clip));
        Assert.Equal(0.5f, ExtendTools.GetClipNormalize(clip, 30));
        // The lookup uses the clip's name, blink, not the state's name, Blink. A name that matches
        // no clip, as in the next call, adds nothing and does not throw.
        ExtendTools.AddAnimationEvent(animator, "blink", "OnBlink", 0.5f);
        ExtendTools.AddAnimationEvent(animator, "missing", "Nope", 0.5f);
        ExtendTools.AddAnimationEvent(other, "OnIdle", 3, 0.25f);

        Assert.Equal(new AnimationEventData(0.5f, "OnBlink"), Assert.Single(clip.Events));
        Assert.Equal(3, Assert.Single(other.Events).IntParameter);
        ExtendTools.CleanAllEvent(animator);
        Assert.Empty(clip.Events);
        Assert.Empty(other.Events);
    }
}
