/*
 * Drives Drager, Grabber, AutoHide and OnMouseDO through a simulated finger and compares where
 * nodes end up or which handlers ran. A Scene supplies the fixture, a root canvas and pictures to
 * press, and its At method turns canvas points into the screen points the finger needs. Behaviours
 * react as the finger moves or frames pass, so each check follows such a step.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Testing;

namespace Salon.Game.Tests.Makeover;

/// <summary>The four input behaviours a scene can put on its nodes, driven through the real pointer.</summary>
[Collection(GameCollection.Name)]
public class DragAndGrabTests
{
    private sealed class Scene
    {
        public readonly GameFixture Game = new();
        public readonly Node Root;

        public Scene()
        {
            Root = UiFactory.CreateRootCanvas(Game.World, "Canvas", 0).Node;
            Game.Frame();
        }

        /// <summary>Canvas point (origin at the centre) to a screen point.</summary>
        public Vector2 At(float x, float y) => new Vector2(x, y) + new Vector2(Game.Host.Screen.Width, Game.Host.Screen.Height) / 2;

        /// <summary>
        /// A picture is 100 x 100 around its point, so it reaches 50 units to each side; the
        /// presses below are aimed inside or outside that square.
        /// </summary>
        public Node Picture(string name, Vector2 at, string tag = "")
        {
            var n = UiFactory.CreateImage(Root, name, size: new Vector2(100, 100)).Node;
            n.LocalPosition = new Vector3(at, 0);
            n.Tag = tag;
            return n;
        }
    }

    private sealed class Recorder : OnMouseDO
    {
        public readonly List<string> Calls = new();
        protected override void OnMouseDownHandler() => Calls.Add("down");
        protected override void OnMouseUpHandler() => Calls.Add("up");
        protected override void OnMouseUpAsButtonHandler() => Calls.Add("tap");
        /// <summary>
        /// Repeated drag calls are folded into one entry, since their number depends on the frames
        /// held. Calls[^1] needs an earlier entry, so a drag must come after a down.
        /// </summary>
        protected override void OnMouseDragHandler() { if (Calls[^1] != "drag") Calls.Add("drag"); }
    }

    [Fact]
    public void Drager_moves_the_node_with_the_finger_keeping_the_grip_and_leaves_it_where_let_go()
    {
        var s = new Scene();
        var box = s.Picture("Box", Vector2.Zero);
        box.AddComponent<Drager>();
        var start = s.Game.Host.Screen.WorldToScreen(box.Position);

        // The grip is off centre on purpose: the finger travels (100, -100) and the box must shift
        // by just that, without jumping to centre itself on the finger.
        s.Game.Finger.Press(s.At(30, 20));
        s.Game.Finger.MoveTo(s.At(130, -80), 0.2);
        Assert.Equal(start + new Vector2(100, -100), s.Game.Host.Screen.WorldToScreen(box.Position));
        s.Game.Finger.Release();
        s.Game.Finger.MoveTo(s.At(300, 300), 0.1);
        Assert.Equal(start + new Vector2(100, -100), s.Game.Host.Screen.WorldToScreen(box.Position));

        // a press beside the node does not move it
        s.Game.Finger.Press(s.At(-250, 0));
        s.Game.Finger.MoveTo(s.At(-200, 0), 0.1);
        s.Game.Finger.Release();
        Assert.Equal(start + new Vector2(100, -100), s.Game.Host.Screen.WorldToScreen(box.Position));
    }

    [Fact]
    public void Grabber_lifts_only_tagged_things_carries_them_hovering_turns_them_and_drops_on_the_next_press()
    {
        var s = new Scene();
        var cup = s.Picture("Cup", new Vector2(-200, 0), tag: "Prop");
        var wall = s.Picture("Wall", new Vector2(200, 0));
        var grabber = s.Root.AddComponent<Grabber>();
        grabber.selectTag = "Prop";
        var screen = s.Game.Host.Screen;

        // The wall lacks the tag, so the tap selects nothing and leaves it in place.
        s.Game.Finger.Tap(s.At(200, 0));
        Assert.Null(grabber.selectedObject);
        Assert.Equal(new Vector2(200, 0), new Vector2(wall.LocalPosition.X, wall.LocalPosition.Y));

        // The tap includes the release, so the cup stays held with the finger up and follows the
        // pointer until the next press.
        s.Game.Finger.Tap(s.At(-200, 0));
        Assert.Same(cup, grabber.selectedObject);
        Assert.False(s.Game.Host.Pointer.CursorVisible);
        s.Game.Finger.MoveTo(s.At(0, 150), 0.1);
        Assert.Equal(s.At(0, 150), screen.WorldToScreen(cup.Position));
        Assert.Equal(Grabber.HoverHeight, cup.Position.Z, 4);

        // One secondary press and release, with a frame for each state, turns the cup once by 90
        // degrees.
        s.Game.Host.Pointer.FeedSecondary(true);
        s.Game.Frame();
        s.Game.Host.Pointer.FeedSecondary(false);
        s.Game.Frame();
        Assert.Equal(90f, cup.EulerAngles.Z, 3);

        // the second press drops it wherever the pointer is, even over the untagged wall
        s.Game.Finger.MoveTo(s.At(200, 0), 0.1);
        s.Game.Finger.Tap(s.At(200, 0));
        Assert.Null(grabber.selectedObject);
        Assert.True(s.Game.Host.Pointer.CursorVisible);
        Assert.Equal(s.At(200, 0), screen.WorldToScreen(cup.Position));
        Assert.Equal(0f, cup.Position.Z);
        // After the drop the cup must no longer follow the pointer.
        s.Game.Finger.MoveTo(s.At(-100, -100), 0.1);
        Assert.Equal(s.At(200, 0), screen.WorldToScreen(cup.Position));
    }

    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(0.51f, false, 31)]
    [InlineData(0.51f, true, 31)]
    public void AutoHide_hides_the_node_once_its_time_is_up_each_time_it_is_shown(float hideTime, bool destroy, int framesShown)
    {
        var s = new Scene();
        var hint = s.Picture("Hint", Vector2.Zero);
        // The node is hidden while the behaviour is set up, so the countdown under test begins
        // with SetActive(true) in the loop.
        hint.SetActive(false);
        var auto = hint.AddComponent<AutoHide>();
        auto.hideTime = hideTime;
        auto.destroyOnHide = destroy;

        // A destroyed node cannot be shown again, so that case gets one round. The others get two,
        // to prove that the countdown starts afresh each time.
        for (int round = 0; round < (destroy ? 1 : 2); round++)
        {
            hint.SetActive(true);
            int frames = 0;
            // The limit of 200 frames ends the loop if the node never hides; the count then fails
            // the assertion.
            while (hint.ActiveSelf && frames < 200)
            {
                s.Game.Frame();
                frames++;
            }
            Assert.Equal(framesShown, frames);
        }
        s.Game.Frame();
        Assert.Equal(destroy, hint.IsDestroyed);
    }

    /// <summary>
    /// A tap needs both a short hold and little travel: 0.10 s with 2 pixels is a tap, while 0.15 s
    /// or 3 pixels alone makes it a release. The tap replaces the up call rather than adding to it.
    /// </summary>
    public static TheoryData<string, double, float, string[]> PressCases => new()
    {
        // name, seconds held, pixels moved before release, handler calls
        { "quick and still is a tap", 0.10, 2, new[] { "down", "tap" } },
        { "held too long is a release", 0.15, 2, new[] { "down", "up" } },
        { "moved three pixels is a release", 0.10, 3, new[] { "down", "up" } },
        { "a long hold drags after a moment", 0.5, 40, new[] { "down", "drag", "up" } },
    };

    [Theory]
    [MemberData(nameof(PressCases))]
    public void OnMouseDO_tells_a_tap_from_a_press_by_real_time_and_travel(string name, double held, float moved, string[] calls)
    {
        // The name only labels the row in the test results.
        _ = name;
        var s = new Scene();
        var rec = s.Picture("Button", Vector2.Zero).AddComponent<Recorder>();
        var f = s.Game.Finger;

        f.Press(s.At(0, 0));
        // the press frame counts as the first of the hold
        f.MoveTo(s.At(moved, 0), held - f.FrameSeconds - 1e-4);
        f.Release();
        Assert.Equal(calls, rec.Calls);
    }

    [Fact]
    public void OnMouseDO_ignores_a_press_on_a_picture_above_it()
    {
        var s = new Scene();
        var rec = s.Picture("Button", Vector2.Zero).AddComponent<Recorder>();
        // The panel covers x from -10 to 90 and the button from -50 to 50. A tap at 30 hits both
        // and the panel takes it; a tap at -45 hits the button alone.
        s.Picture("Panel", new Vector2(40, 0));
        s.Game.Finger.Tap(s.At(30, 0));
        Assert.Empty(rec.Calls);
        s.Game.Finger.Tap(s.At(-45, 0));
        Assert.Equal(new[] { "down", "tap" }, rec.Calls);
    }
}
