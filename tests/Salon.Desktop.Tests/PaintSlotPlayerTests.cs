/*
 * Tests PaintSlotPlayer on a small hand-built canvas rather than the real game scene. Scene
 * assembles the nodes, makes the slot current through the static ControlAllDrag.CurDrawSlot and
 * returns a PlayContext; the tests then call Sweep and read the slot's pixel counts. The cases
 * vary the face's position and scale, painting against erasing, and whether a button covers the
 * tool.
 */
using System.Numerics;
using FrameWork;
using Salon.Desktop.Autoplay;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Desktop.Tests;

/// <summary>
/// The generic paint player finishes a slot through the pointer alone: a play canvas with the stroke
/// receiver, the tool in hand (it follows the finger by relative movement) and one paint slot under a framed
/// face root.
/// </summary>
public class PaintSlotPlayerTests
{
    private static Texture2D Solid(int w, int h, float alpha = 1f)
    {
        var t = new Texture2D(w, h);
        Array.Fill(t.Pixels, new Color(0.9f, 0.3f, 0.5f, alpha).ToRgba32());
        return t;
    }

    private static (GameFixture F, DrawSlot Slot, PlayContext Play) Scene(Vector2 framing, float scale, Vector2 slotAt,
        bool erasing, bool buttonOverTool)
    {
        var f = new GameFixture();
        var canvas = UiFactory.CreateRootCanvas(f.World, "Play", 0, match: 0);
        var face = new Node("Women");
        face.SetParent(canvas.Node);
        face.LocalPosition = new Vector3(framing, 0);
        face.LocalScale = new Vector3(scale, scale, 1);
        var area = UiFactory.CreateImage(canvas.Node, "DragArea");
        area.Rect.StretchToParent = true;
        // The area is invisible but stretches over its parent, so the stroke receiver can take
        // drags from anywhere on the canvas.
        area.Color = Color.Clear;
        area.Node.AddComponent<ControlAllDrag>();
        var pen = UiFactory.CreateRect(canvas.Node, "Pen", new Vector2(10, 10)).Node.AddComponent<PenMove>();
        // The button is centred on the tool's resting place, so a press there would hit the
        // button; the player has to start its drag elsewhere.
        if (buttonOverTool) UiFactory.CreateButton(canvas.Node, "Cover", size: new Vector2(200, 200), position: new Vector2(250, -500));
        f.Frame();
        // Position and Canmove are set after the first frame, so nothing the components do in that
        // frame can overwrite them.
        pen.Node.LocalPosition = new Vector3(250, -500, 0);
        pen.Canmove = true;

        var holder = new Node("GG");
        holder.SetParent(face);
        // The slot's offset is scaled by the face before the framing is added: in the first case
        // its height is -510 + 0.474007 * 845, about -109.
        holder.LocalPosition = new Vector3(slotAt, 0);
        var target = holder.AddComponent<UiImage>();
        // an erasing layer shows its own picture and is cleared down to a clear target
        target.Sprite = Sprite.Create(Solid(240, 140, erasing ? 0f : 1f));
        target.SetNativeSize();
        // The target is only looked at and must not catch the pointer in front of the drag area.
        target.RaycastTarget = false;
        var rect = UiFactory.CreateRect(holder, "DrawSlot", new Vector2(240, 140));
        var image = rect.Node.AddComponent<UiImage>();
        if (erasing) image.Sprite = Sprite.Create(Solid(240, 140));
        var slot = rect.Node.AddComponent<DrawSlot>();
        slot.NeedDrawImage = target;
        slot.Pentexure = Solid(24, 24);
        f.Frame();
        // This is static state shared with the game code, so the slot of the latest Scene call is
        // the one being painted.
        ControlAllDrag.CurDrawSlot = slot;
        var play = new PlayContext(f.Host, f.Finger, f.Host.Log, seed: 3, shotsDir: null, saveShot: null);
        return (f, slot, play);
    }

    public static TheoryData<string, Vector2, float, Vector2, bool, bool> Cases => new()
    {
        { "revealing, face framing", new Vector2(0, -510), 0.474007f, new Vector2(0, 845), false, false },
        { "erasing, mouth framing", new Vector2(0, -910), 1.4f, new Vector2(0, 640), true, false },
        { "a button over the tool: the finger grabs elsewhere", new Vector2(0, 0), 1f, new Vector2(-150, 200), false, true },
        { "a slot by the screen's corner, the tool under a button", new Vector2(0, 0), 1f, new Vector2(-240, 560), false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_sweep_finishes_the_slot(string what, Vector2 framing, float scale, Vector2 slotAt, bool erasing, bool cover)
    {
        var (_, slot, play) = Scene(framing, scale, slotAt, erasing, cover);
        play.BeginStep();
        // One sweep need not finish a slot: the player gets up to six and stops as soon as the
        // slot reports Finish.
        for (int attempt = 0; attempt < 6 && !slot.Finish; attempt++) PaintSlotPlayer.Sweep(play, MessageStr.滴上粉底液);
        Assert.True(slot.Finish, $"{what}: {slot.CurChangePixcelCount} of {slot.CurNeedChangeCount} pixels after six sweeps");
        // The finger must be up at the end, or the next step would begin in the middle of a drag.
        Assert.False(play.Finger.Held);
    }

    [Fact]
    public void Without_the_tool_in_hand_the_player_waits_and_touches_nothing()
    {
        var (f, slot, play) = Scene(Vector2.Zero, 1f, Vector2.Zero, false, false);
        // Scene puts the tool in hand, so the test takes it away again before sweeping.
        PenMove.Instance!.Canmove = false;
        PaintSlotPlayer.Sweep(play, MessageStr.滴上粉底液);
        // No changed pixel shows that the sweep did not paint, and the log check below that
        // waiting is not treated as an error.
        Assert.Equal(0, slot.CurChangePixcelCount);
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level == Salon.Engine.Diagnostics.LogLevel.Error);
    }
}
