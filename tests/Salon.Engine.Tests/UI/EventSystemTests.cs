/*
 * Tests how pointer input becomes clicks, toggles and drags on canvas elements. Most tests build a
 * UiScene, place elements around the canvas centre, which is Vector2.Zero, and feed Tap, Down,
 * Move or Up with canvas positions. Handlers write into a list, some through DragProbe, and
 * comparing its exact contents catches an extra or misordered event as well as a missing one.
 * Direct hit tests convert their positions with Screen first, and one test does without the helper
 * and feeds the host's pointer itself.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>Each scenario builds overlapping elements over the canvas centre; a tap there must reach <c>expected</c>.</summary>
    public static TheoryData<string, string> RoutingCases => new()
    {
        { "later sibling draws on top", "B" },
        { "higher sorting order beats hierarchy", "A" },
        { "child image without a handler bubbles to its button", "A" },
        { "non-raycast graphic on top lets the tap through", "A" },
        { "disabled child button hands the tap to the parent", "A" },
        { "invisible raycast graphic still blocks", "none" },
    };

    [Theory]
    [MemberData(nameof(RoutingCases))]
    public void Tap_reaches_the_topmost_handler(string scenario, string expected)
    {
        var s = new UiScene();
        var clicks = new List<string>();
        // A is created first, so whatever a scenario adds to the root later lies over it unless
        // sorting says otherwise.
        var a = s.Button("A", Vector2.Zero, new Vector2(200, 200), clicks);
        switch (scenario)
        {
            case "later sibling draws on top":
                s.Button("B", Vector2.Zero, new Vector2(200, 200), clicks);
                break;
            case "higher sorting order beats hierarchy":
                // A canvas of its own with order 5 lifts A above B, which would win as the later
                // sibling.
                var layer = a.Node.AddComponent<Canvas>();
                layer.OverrideSorting = true;
                layer.SortingOrder = 5;
                s.Button("B", Vector2.Zero, new Vector2(200, 200), clicks);
                break;
            case "child image without a handler bubbles to its button":
                // The icon takes the hit but handles no click, so the search goes on up its
                // parents to A.
                UiFactory.CreateImage(a.Node, "Icon", size: new Vector2(50, 50));
                break;
            case "non-raycast graphic on top lets the tap through":
                UiFactory.CreateImage(s.Root, "Glow", size: new Vector2(300, 300)).RaycastTarget = false;
                break;
            case "disabled child button hands the tap to the parent":
                var inner = s.Button("Inner", Vector2.Zero, new Vector2(100, 100), clicks, a.Node);
                // Inner would log its own name; disabled, it is passed over and the climb goes on
                // to A.
                inner.Enabled = false;
                break;
            case "invisible raycast graphic still blocks":
                // Alpha 0 does not stop the hit, and this blocker is a sibling of A, so A is not
                // among the parents that could receive the click.
                UiFactory.CreateImage(s.Root, "Blocker", size: new Vector2(300, 300), color: new Graphics.Color(1, 1, 1, 0));
                break;
        }
        s.Tap(Vector2.Zero);
        Assert.Equal(expected == "none" ? Array.Empty<string>() : new[] { expected }, clicks);
    }

    /// <summary>
    /// The button spans -50 to 50, so x = 300 is outside. Where the press begins and where it is
    /// released decide the click; leaving in between does not cancel it.
    /// </summary>
    public static TheoryData<string, Vector2[], bool> ClickCases => new()
    {
        // pointer path: down at the first point, held through the middle ones, up at the last
        { "release inside", new[] { new Vector2(0, 0), new Vector2(10, 5) }, true },
        { "release outside", new[] { new Vector2(0, 0), new Vector2(300, 0) }, false },
        { "press outside, release inside", new[] { new Vector2(300, 0), new Vector2(0, 0) }, false },
        { "leave and come back", new[] { new Vector2(0, 0), new Vector2(300, 0), new Vector2(0, 0) }, true },
    };

    [Theory]
    [MemberData(nameof(ClickCases))]
    public void Click_fires_only_on_release_over_the_pressed_button(string _, Vector2[] path, bool clicked)
    {
        var s = new UiScene();
        var clicks = new List<string>();
        s.Button("A", Vector2.Zero, new Vector2(100, 100), clicks);
        s.Down(path[0]);
        // Only the middle points; a two-point path goes straight from press to release.
        for (int i = 1; i < path.Length - 1; i++) s.Move(path[i]);
        Assert.Empty(clicks);
        s.Up(path[^1]);
        Assert.Equal(clicked ? 1 : 0, clicks.Count);
    }

    [Fact]
    public void Button_is_tinted_while_held_and_ignores_taps_when_not_interactable()
    {
        var s = new UiScene();
        var clicks = new List<string>();
        var b = s.Button("A", Vector2.Zero, new Vector2(100, 100), clicks);
        var image = b.Node.GetComponent<UiImage>()!;
        s.Down(Vector2.Zero);
        Assert.True(image.StateTint.R < 1f);
        s.Up(Vector2.Zero);
        Assert.Equal(Graphics.Color.White, image.StateTint);

        b.Interactable = false;
        s.Tap(Vector2.Zero);
        // The one entry comes from the press and release above, so the tap on the non-interactable
        // button added nothing.
        Assert.Single(clicks);
    }

    [Fact]
    public void A_button_destroyed_while_pressed_gets_no_click_and_nothing_breaks()
    {
        var s = new UiScene();
        var clicks = new List<string>();
        var b = s.Button("A", Vector2.Zero, new Vector2(100, 100), clicks);
        s.Down(Vector2.Zero);
        // The button goes while a press on it is pending, so the release has to cope with a target
        // that no longer exists.
        EngineObject.Destroy(b.Node);
        s.Up(Vector2.Zero);
        Assert.Empty(clicks);
        Assert.DoesNotContain(s.Host.Log.Entries, e => e.Level == Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void Toggle_flips_on_click_and_reports_each_change()
    {
        var s = new UiScene();
        var toggle = UiFactory.CreateToggle(s.Root, "T", size: new Vector2(100, 100), checkmark: null);
        var mark = UiFactory.CreateImage(toggle.Node, "Mark", size: new Vector2(40, 40));
        mark.RaycastTarget = false;
        toggle.Graphic = mark.Node;
        toggle.SetIsOnWithoutNotify(false);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        s.Tap(Vector2.Zero);
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { true, false }, seen);
        Assert.False(mark.Node.ActiveSelf);

        // The silent setter still shows the mark. Setting IsOn to the value it already has is no
        // change, so the count stays at 2.
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;
        Assert.Equal(2, seen.Count);
        Assert.True(mark.Node.ActiveSelf);
    }

    /// <summary>
    /// Takes clicks as well as drags, so a test can tell whether a finished drag also counts as a
    /// click.
    /// </summary>
    private sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        public Vector2 Moved;
        public void OnBeginDrag(PointerEventData d) => Events.Add("begin");
        public void OnDrag(PointerEventData d) { Events.Add("drag"); Moved += d.Delta; }
        public void OnEndDrag(PointerEventData d) => Events.Add("end");
        public void OnPointerClick(PointerEventData d) => Events.Add("click");
    }

    [Fact]
    public void Drag_begins_past_the_threshold_reports_movement_and_ends_on_release_without_a_click()
    {
        var s = new UiScene();
        var image = UiFactory.CreateImage(s.Root, "Item", size: new Vector2(100, 100));
        var probe = image.Node.AddComponent<DragProbe>();

        s.Down(Vector2.Zero);
        s.Move(new Vector2(4, 0));           // under the threshold: no drag yet
        Assert.Empty(probe.Events);
        s.Move(new Vector2(40, 0));
        s.Move(new Vector2(400, 30));        // far outside the item: drags keep going to it
        s.Up(new Vector2(400, 30));

        Assert.Equal(new[] { "begin", "drag", "drag", "end" }, probe.Events);
        // Deltas count from the last position before the drag began, not from the press: 36 from 4
        // to 40, then 360, makes 396.
        Assert.Equal(new Vector2(396, 30), probe.Moved);

        probe.Events.Clear();
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { "click" }, probe.Events);
    }

    [Fact]
    public void A_hand_built_scene_with_only_a_drag_handler_gets_its_drag()
    {
        // The test adds no event system of its own, and the probe holds the only handlers; the
        // drag has to arrive all the same.
        var host = new GameHost();
        var root = host.World.CreateNode("Canvas");
        root.AddComponent<UiRect>().Size = new Vector2(host.Screen.Width, host.Screen.Height);
        root.AddComponent<Canvas>();
        var item = host.World.CreateNode("Item", root);
        item.AddComponent<UiRect>().Size = new Vector2(100, 100);
        item.AddComponent<UiImage>();
        var probe = item.AddComponent<DragProbe>();
        var centre = new Vector2(host.Screen.Width, host.Screen.Height) / 2;
        // One sample per frame, in screen pixels: press, a 50 pixel move that starts the drag,
        // release on the spot.
        foreach (var (held, at) in new[] { (true, centre), (true, centre + new Vector2(50, 0)), (false, centre + new Vector2(50, 0)) })
        {
            host.Pointer.Feed(held, at);
            host.RunFrame(1 / 60f);
        }
        Assert.Equal(new[] { "begin", "drag", "end" }, probe.Events);
    }

    [Fact]
    public void Hit_test_follows_rotation_scale_and_activity()
    {
        var s = new UiScene();
        var image = UiFactory.CreateImage(s.Root, "Bar", size: new Vector2(200, 20), position: new Vector2(100, 0));
        image.Node.LocalEulerAngles = new Vector3(0, 0, 90); // now 20 wide, 200 tall
        // Turned, the bar covers x 90 to 110 and y -100 to 100, so (180, 0), inside it before, now
        // misses. A zero Z scale leaves the full transform without an inverse, so hit testing
        // cannot depend on one.
        image.Node.LocalScale = new Vector3(1, 1, 0);        // a flattened Z still hits
        Assert.True(s.Events.IsPointerOverUi(s.Screen(new Vector2(100, 90))));
        Assert.False(s.Events.IsPointerOverUi(s.Screen(new Vector2(180, 0))));

        var over = UiFactory.CreateImage(s.Root, "Over", size: new Vector2(50, 50), position: new Vector2(100, 0));
        Assert.Equal(new[] { "Over", "Bar" }, s.Events.RaycastAll(s.Screen(new Vector2(100, 0))).Select(g => g.Node.Name));

        image.Node.SetActive(false);
        Assert.Equal(new[] { "Over" }, s.Events.RaycastAll(s.Screen(new Vector2(100, 0))).Select(g => g.Node.Name));
    }

    [Fact]
    public void A_cloned_button_keeps_its_listeners_in_a_list_of_its_own()
    {
        var s = new UiScene();
        var clicks = new List<string>();
        var source = s.Button("A", new Vector2(-200, 0), new Vector2(100, 100), clicks);
        var copy = s.Host.Instantiate(source.Node, s.Root).GetComponent<UiButton>()!;
        // Moves the copy clear of the source so that each tap can reach only one of them.
        copy.Node.LocalPosition = new Vector3(200, 0, 0);
        copy.OnClick.AddListener(() => clicks.Add("copy only"));

        s.Tap(new Vector2(200, 0));
        s.Tap(new Vector2(-200, 0));
        // The copied listener still adds to the same list, so the copy logs A and its own entry;
        // the source logs A alone, as the new listener did not reach it.
        Assert.Equal(new[] { "A", "copy only", "A" }, clicks);
        // The clone's reference points at its own image, not at the source's.
        Assert.Same(copy.Node.GetComponent<UiImage>(), copy.TargetGraphic);
    }

    [Fact]
    public void Toggle_group_keeps_one_choice_and_reports_the_old_one_off_first()
    {
        var s = new UiScene();
        var group = s.Root.AddComponent<UiToggleGroup>();
        var events = new List<string>();
        var cells = new UiToggle[3];
        for (int i = 0; i < 3; i++)
        {
            // A for variable is shared by the closures made in the loop; without this copy each
            // listener would report 3.
            int n = i;
            cells[i] = UiFactory.CreateToggle(s.Root, $"Cell{i}", size: new Vector2(100, 100), position: new Vector2(i * 150 - 150, 0));
            cells[i].Group = group;
            cells[i].OnValueChanged.AddListener(on => events.Add($"{n}:{(on ? "on" : "off")}"));
        }

        s.Tap(new Vector2(-150, 0));
        s.Tap(new Vector2(150, 0));
        s.Tap(new Vector2(150, 0));   // the current choice stays on and says so again
        Assert.Equal(new[] { "0:on", "0:off", "2:on", "2:on" }, events);
        Assert.Same(cells[2], group.ActiveToggle);

        // Until now a tap on the active cell left it on; with this set the same tap clears the
        // group.
        group.AllowSwitchOff = true;
        s.Tap(new Vector2(150, 0));
        Assert.Null(group.ActiveToggle);
    }
}
