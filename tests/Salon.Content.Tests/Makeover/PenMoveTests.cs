/*
 * Works the makeover tool without a visit around it. ToolScene places the real template off
 * screen, and the tests feed the pointer one position per frame. The tool follows the finger only
 * while Canmove is set; InHand sets it directly, while a swap sets it on arrival if asked to. The
 * cases cover movement and its limits, the lean, the timing of swaps and parking, the pressed
 * sprite, losing the finger to the celebration card, and the calls made to step actions.
 */
using System.Numerics;
using Salon.Content.Tests.Shell;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Game.Makeover;
using Salon.Game.Services;
using Salon.Game.UI;

namespace Salon.Content.Tests.Makeover;

/// <summary>The makeover tool on its own: the real template under the play canvas, worked through the pointer.</summary>
[Collection(GameCollection.Name)]
public class PenMoveTests
{
    /// <summary>The start scene with the menu put away and the tool placed where a visit puts it.</summary>
    private sealed class ToolScene
    {
        public ToolScene(int width = 750, int height = 1334)
        {
            Game = new SalonFixture(width: width, height: height);
            Game.Panel("IntroPanel").SetActive(false);
            var bridge = UiBridge.Instance!;
            var template = Game.Host.Resources.Load<Node>("UIPanel/Pen")!;
            Node = Game.Host.Instantiate(template, bridge.WomenRoot);
            Node.Name = "Pen";
            Node.LocalPosition = bridge.OffScreenToolPosition();
            // One frame runs before the component is fetched, so the tool has started up and
            // counts as parked when a test begins.
            Game.Frames(1);
            Pen = Node.GetComponent<PenMove>()!;
        }

        public SalonFixture Game { get; }
        public Node Node { get; }
        public PenMove Pen { get; }
        public int W => Game.Host.Screen.Width;
        public int H => Game.Host.Screen.Height;

        /// <summary>Puts the tool in hand at a canvas point.</summary>
        public void InHand(float x, float y)
        {
            Node.LocalPosition = new Vector3(x, y, 0);
            Pen.Canmove = true;
        }

        /// <summary>Presses at a screen point (lower-left origin), moves by the steps, one frame each, and lifts.</summary>
        public void Drag(Vector2 from, Vector2 by, int steps = 10, bool lift = true)
        {
            // The press gets a frame of its own, which fixes the point that movement is measured
            // from. The steps then divide the way evenly: (120, -80) in ten steps is (12, -8) a
            // frame.
            var p = Game.Host.Pointer;
            p.Feed(true, from);
            Game.Frames(1);
            for (int i = 1; i <= steps; i++)
            {
                p.Feed(true, from + by * i / steps);
                Game.Frames(1);
            }
            // With lift off the finger stays down, and the caller goes on feeding the pointer or
            // releases it.
            if (!lift) return;
            p.Feed(false, from + by);
            Game.Frames(1);
        }

        public Vector2 Tool => new(Node.LocalPosition.X, Node.LocalPosition.Y);

        /// <summary>Where the tool's origin is on the screen, in screen points.</summary>
        public Vector2 ToolOnScreen => Game.Host.Screen.WorldToScreen(Node.Position);
    }

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1500, 2668)]
    public void The_tool_moves_by_the_fingers_movement_not_to_the_finger(int w, int h)
    {
        var s = new ToolScene(w, h);
        s.InHand(0, 0);
        var before = s.ToolOnScreen;
        // grab the screen far from the tool and move 120 px right, 80 px down
        s.Drag(new Vector2(w * 0.2f, h * 0.8f), new Vector2(120, -80));
        var moved = s.ToolOnScreen - before;
        Assert.Equal(120, moved.X, 1f);
        Assert.Equal(-80, moved.Y, 1f);
        // Only at a width of 750 do the canvas units equal screen pixels, so the local position is
        // compared there alone.
        if (w == 750) Assert.Equal(new Vector2(120, -80), s.Tool);
    }

    /// <summary>
    /// The limits are half the screen less the margin: 750 / 2 - 20 = 355 across and 1334 / 2 - 20
    /// = 647 up or down.
    /// </summary>
    public static TheoryData<float, float, float, float> Edges => new()
    {
        // drag far past one edge: that coordinate stops 20 px inside, the other follows freely
        { 2000, 0, 355, 0 },
        { -2000, 0, -355, 0 },
        { 0, 2000, 0, 647 },
        { 0, -2000, 0, -647 },
        { 2000, -2000, 355, -647 },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Dragging_past_an_edge_stops_the_tool_twenty_pixels_inside(float dx, float dy, float x, float y)
    {
        var s = new ToolScene();
        s.InHand(0, 0);
        // Twenty steps over 2000 pixels make 100 a frame, so the tool meets the side limit on the
        // fourth move and must stay there for the rest.
        s.Drag(new Vector2(375, 667), new Vector2(dx, dy), steps: 20);
        Assert.Equal(new Vector2(x, y), s.Tool);
    }

    [Fact]
    public void An_odd_width_halves_down_for_the_bounds()
    {
        var s = new ToolScene(751, 1334);
        s.InHand(0, 0);
        s.Drag(new Vector2(375, 667), new Vector2(3000, 0), steps: 20);
        // 751 / 2 = 375 whole pixels, less the 20 px margin
        Assert.Equal(355, s.ToolOnScreen.X - 751 / 2f, 1f);
    }

    [Fact]
    public void With_lean_on_a_tool_a_quarter_screen_right_leans_22_and_a_half_degrees()
    {
        var s = new ToolScene();
        // The position 187.5 is a quarter of 750, and the expected lean is the same quarter of 90
        // degrees.
        s.InHand(750 / 4f, 0);
        s.Pen.NeedChangeAngle = true;
        // The finger does not move; holding it down is enough for the lean to be worked out from
        // where the tool stands.
        s.Drag(new Vector2(100, 100), Vector2.Zero, steps: 1, lift: false);
        Assert.Equal(22.5f, s.Node.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Out_of_hand_the_tool_ignores_the_finger_and_a_finger_held_as_it_arrives_takes_it_without_a_jump()
    {
        var s = new ToolScene();
        s.InHand(10, 10);
        s.Pen.Canmove = false;
        // The finger is left down at (500, 500), so it is already held when the tool comes into
        // the hand.
        s.Drag(new Vector2(300, 300), new Vector2(200, 200), lift: false);
        Assert.Equal(new Vector2(10, 10), s.Tool);

        s.Pen.Canmove = true;
        s.Game.Frames(1);
        // The first frame in hand only takes the finger's place as the starting point. The move to
        // (530, 520) then adds (30, 20) to (10, 10), which gives (40, 30).
        Assert.Equal(new Vector2(10, 10), s.Tool);
        s.Game.Host.Pointer.Feed(true, new Vector2(530, 520));
        s.Game.Frames(1);
        Assert.Equal(new Vector2(40, 30), s.Tool);
    }

    [Fact]
    public void A_swap_from_the_parking_place_arrives_in_one_second_and_from_view_in_two()
    {
        var s = new ToolScene();
        Assert.True(s.Pen.IsParked);
        // A parked tool is out of sight, so the new sprite goes on at once and only the one-second
        // slide in remains. The checks on both sides of that second show that the tool cannot be
        // dragged before it arrives.
        s.Pen.ChangePenByName("眉刷", new Vector3(0, 0, 0), "", 0.75f, true);
        s.Game.Frames(1);
        Assert.Equal("眉刷", s.Pen.Pen!.Sprite!.Name);
        s.Game.Seconds(0.95f);
        Assert.False(s.Pen.Canmove);
        s.Game.Seconds(0.1f);
        Assert.True(s.Pen.Canmove);
        Assert.Equal(Vector2.Zero, s.Tool);

        // From view the tool first slides out for a second, changes its sprite there and slides
        // back for another. The waits add up to 0.9, 1.1, 1.95 and 2.05 s: old sprite, new sprite,
        // still on its way, arrived.
        s.Pen.ChangePenByName("眼线笔", new Vector3(50, 60, 0), "", 0.75f, false);
        s.Game.Seconds(0.9f);
        Assert.Equal("眉刷", s.Pen.Pen!.Sprite!.Name);
        s.Game.Seconds(0.2f);
        Assert.Equal("眼线笔", s.Pen.Pen!.Sprite!.Name);
        s.Game.Seconds(0.85f);
        Assert.NotEqual(new Vector2(50, 60), s.Tool);
        s.Game.Seconds(0.1f);
        Assert.Equal(new Vector2(50, 60), s.Tool);
        // The last argument was false this time, so the tool arrives without being handed to the
        // player.
        Assert.False(s.Pen.Canmove);
    }

    [Fact]
    public void Tool_sprites_hang_from_the_working_end_the_needle_turned_and_higher()
    {
        var s = new ToolScene();
        s.Pen.ChangePenByName("眼线笔", Vector3.Zero, "", 0.75f, true);
        s.Game.Frames(2);
        var pen = s.Pen.Pen!;
        // Half the sprite's height at the 0.75 scale is how far the image hangs below the tool's
        // origin, which puts its upper end at the point the tool works with.
        float h = pen.Sprite!.Rect.Height * 0.5f * 0.75f;
        Assert.Equal(-h, pen.Node.LocalPosition.Y, 0.01f);
        Assert.Equal(0, pen.Node.LocalEulerAngles.Z, 0.01f);

        s.Pen.ChangePenByName("粉刺针", Vector3.Zero, "", 0.75f, true);
        // Waits past the one-second mark at which a tool swapped from view gets its new sprite.
        s.Game.Seconds(1.05f);
        h = pen.Sprite!.Rect.Height * 0.5f * 0.75f;
        // The needle is turned by 180 degrees and sits 20 units higher than the common rule would
        // place it.
        Assert.Equal(20 - h, pen.Node.LocalPosition.Y, 0.01f);
        Assert.Equal(180, pen.Node.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Parking_a_parked_tool_starts_no_slide_and_an_empty_image_shrinks_away()
    {
        var s = new ToolScene();
        s.Pen.Pen!.Sprite = null;
        s.Pen.HidePen();
        // A count of 0 from Kill shows that no slide was running on the tool, so hiding a parked
        // tool started none.
        Assert.Equal(0, Tweens.Kill(s.Node));
        Assert.Equal(Vector2.Zero, s.Pen.Pen.Rect.Size);

        s.InHand(0, 0);
        s.Pen.HidePen();
        // The tool leaves the hand at once, although the slide to the parking place takes a
        // second.
        Assert.False(s.Pen.Canmove);
        s.Game.Seconds(1.05f);
        Assert.True(s.Pen.IsParked);
    }

    [Fact]
    public void Pressing_shows_the_pressed_sprite_and_lifting_restores_the_normal_one()
    {
        var s = new ToolScene();
        // The tool is given two sprites here: 眼影刷 for when the finger is up and 眼影刷-扁 for when it
        // presses.
        s.Pen.ShowPenAtNeedPosition("眼影刷", 0.75f, new Vector3(300, -300, 0), Vector3.Zero, Vector3.Zero, "眼影刷-扁", true, true);
        s.Game.Seconds(1.05f);
        Assert.True(s.Pen.Canmove);
        s.Drag(new Vector2(375, 400), new Vector2(30, 0), steps: 3, lift: false);
        Assert.Equal("眼影刷-扁", s.Pen.Pen!.Sprite!.Name);
        s.Game.Host.Pointer.Feed(false, new Vector2(405, 400));
        s.Game.Frames(1);
        Assert.Equal("眼影刷", s.Pen.Pen!.Sprite!.Name);

        // taken out of the hand while pressed (a camera move, a finished step): it does not stay flattened
        s.Drag(new Vector2(375, 400), new Vector2(30, 0), steps: 3, lift: false);
        s.Pen.Canmove = false;
        s.Game.Frames(1);
        Assert.Equal("眼影刷", s.Pen.Pen!.Sprite!.Name);
    }

    [Fact]
    public void The_celebration_card_takes_the_finger_away_from_the_tool()
    {
        var s = new ToolScene();
        s.InHand(0, 0);
        CelebrationVideo.Play(s.Game.Host, _ => { });
        s.Game.Frames(1);
        s.Drag(new Vector2(375, 300), new Vector2(150, 0));
        Assert.Equal(Vector2.Zero, s.Tool);

        // a card coming up in the middle of a drag ends that drag; the finger needs a fresh press afterwards
        CelebrationVideo.Showing!.Close();
        s.Game.Frames(1);
        s.Drag(new Vector2(375, 300), new Vector2(60, 0), lift: false);
        Assert.Equal(60, s.Tool.X, 0.5f);
        CelebrationVideo.Play(s.Game.Host, _ => { });
        s.Game.Frames(1);
        var p = s.Game.Host.Pointer;
        // The finger is never lifted: it goes from 435 to 600 under the card and to 700 after it
        // closes. Had the old drag resumed, the tool would have moved on from 60.
        p.Feed(true, new Vector2(600, 300));
        s.Game.Frames(3);
        CelebrationVideo.Showing!.Close();
        s.Game.Frames(1);
        p.Feed(true, new Vector2(700, 300));
        s.Game.Frames(3);
        Assert.Equal(60, s.Tool.X, 0.5f);
        Assert.False(s.Pen.IsPressing);
    }

    /// <summary>A step action that records what the tool hands it, and takes held frames when told to.</summary>
    private sealed class RecordingAction : Behaviour, IPenStepAction
    {
        /// <summary>
        /// Read through HookOrder, by which the tool sorts its actions; the lower number comes
        /// first.
        /// </summary>
        public int Order;
        public bool Consume;
        public readonly List<string> Seen = new();
        public int HookOrder => Order;
        public void OnStep(PenMove pen, FrameWork.s_message m) => Seen.Add("step " + m.m_messageStr);
        /// <summary>
        /// Returning true uses up the held frame: the tool does not move, and the actions after
        /// this one are not offered it.
        /// </summary>
        public bool OfferHeldFrame(PenMove pen) { Seen.Add("held"); return Consume; }
        public void OnReleased(PenMove pen) => Seen.Add("released");
        public void OnPenChanged(PenMove pen) => Seen.Add("changed");
        /// <summary>
        /// Records nothing, so Seen holds only the calls the test compares.
        /// </summary>
        public void UpdateImmobile(PenMove pen) { }
    }

    [Fact]
    public void Step_actions_get_steps_while_the_tool_is_active_and_a_consuming_one_keeps_the_tool_still()
    {
        var game = new SalonFixture();
        game.Panel("IntroPanel").SetActive(false);
        var template = game.Host.Resources.Load<Node>("UIPanel/Pen")!;
        var node = game.Host.Instantiate(template, UiBridge.Instance!.WomenRoot);
        // The action with the higher order is added first, so the check below can pass only if the
        // tool sorts by order and not by when a component was added. Both orders are set before a
        // frame runs.
        var second = node.AddComponent<RecordingAction>();
        second.Order = -1;
        var first = node.AddComponent<RecordingAction>();
        first.Order = -2;
        game.Frames(1);
        var pen = node.GetComponent<PenMove>()!;
        Assert.Equal(new IPenStepAction[] { first, second }, pen.StepActions.Take(2));

        FrameWork.cmessage_center.Instance!.Send(FrameWork.MessageStr.选择唇妆);
        game.Frames(2);
        node.SetActive(false);
        FrameWork.cmessage_center.Instance!.Send(FrameWork.MessageStr.喷水);
        game.Frames(2);
        node.SetActive(true);
        // The step sent while the node was off is missing even after it is switched on again, so
        // steps are not kept for an inactive tool.
        Assert.Equal(new[] { "step 选择唇妆" }, first.Seen);

        first.Seen.Clear();
        node.LocalPosition = Vector3.Zero;
        pen.Canmove = true;
        first.Consume = true;
        var finger = game.Host.Pointer;
        finger.Feed(true, new Vector2(300, 300));
        game.Frames(1);
        finger.Feed(true, new Vector2(400, 300));
        game.Frames(1);
        finger.Feed(false, new Vector2(400, 300));
        game.Frames(1);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        // The press frame and the move frame each offer a held frame, and lifting reports the
        // release.
        Assert.Equal(new[] { "held", "held", "released" }, first.Seen);
        // The second action sees no held frame, since the first used them up, but the release
        // reaches both.
        Assert.Equal(new[] { "released" }, second.Seen.Where(s => s != "step 选择唇妆"));

        pen.ChangePenByName("眉刷", Vector3.Zero, "", 0.75f, true);
        // The tool is in view, so the swap takes two seconds and the wait has to outlast it.
        game.Seconds(2.1f);
        Assert.Contains("changed", first.Seen);
    }
}
