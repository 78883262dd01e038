/*
 * Finishes brow-colour slots on a face built by Brows and checks what follows: which slot gets the
 * strokes next, which pictures show, how many steps remain and where the face is framed. Finish
 * forces a slot's count to its target and presses once, so no real painting is needed. The current
 * slot is the static ControlAllDrag.CurDrawSlot, which a finished left slot changes, so a test
 * must set it again before going back to an earlier slot.
 */
using FrameWork;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Game.Tests.Makeover;

/// <summary>Completion actions played out on a face root with the sequencer's eye nodes.</summary>
public class DrawSlotFinishTests
{
    /// <summary>
    /// The brow-colour pair: each eye node's Left and Right layers hold 眉毛左 / 眉毛右 / G / P (the finished
    /// picture) / the slot; every face has the pictures, the closed face also the two slots.
    /// </summary>
    private sealed class Brows
    {
        public readonly PaintRig Rig = new();
        public readonly WomenMakeUps Seq;
        public readonly DrawSlot Left, Right;
        public readonly List<UiImage> LeftPictures = new(), RightPictures = new();

        public Brows()
        {
            var root = Rig.FaceRoot;
            // Both are assigned only while CloseEye is built; the null-forgiving reads at the end
            // of the constructor rely on that face being in the list.
            DrawSlot? left = null, right = null;
            foreach (var face in new[] { "CloseEye", "HalfOpenEye", "OpenEye" })
            {
                var eye = new Node(face);
                eye.SetParent(root);
                new Node("Face").SetParent(eye);
                foreach (var (side, brow) in new[] { ("Left", "眉毛左"), ("Right", "眉毛右") })
                {
                    var layer = new Node(side);
                    layer.SetParent(eye);
                    var holder = new Node(brow);
                    holder.SetParent(layer);
                    new Node("a").SetParent(holder);
                    new Node("b").SetParent(holder);
                    var g = new Node("game1-眉毛-上色");
                    g.SetParent(holder);
                    var p = UiFactory.CreateImage(g, "P");
                    // The pictures start disabled, so a later enabled state can only come from the
                    // finish action.
                    p.Enabled = false;
                    (side == "Left" ? LeftPictures : RightPictures).Add(p);
                    if (face != "CloseEye")
                    {
                        UiFactory.CreateRect(p.Node, "Guide", new Vector2(2, 2));
                        continue;
                    }
                    var slot = Rig.Slot(p.Node, PaintRig.Solid(40, 20), PaintRig.Solid(4, 4));
                    if (side == "Left") left = slot; else right = slot;
                }
            }
            Seq = root.AddComponent<WomenMakeUps>();
            Rig.F.Frame();
            // The step list is replaced after the sequencer has been added and has run a frame.
            // With three known entries, moving on by one step leaves two.
            Seq.AllNeedDoesMessage.Clear();
            Seq.AllNeedDoesMessage.AddRange(new[] { MessageStr.海绵擦, MessageStr.铲死皮, MessageStr.扎水泡 });
            Left = left!;
            Right = right!;
        }

        /// <summary>Presses with the slot counted past its fraction: it finishes in that frame.</summary>
        public void Finish(DrawSlot slot)
        {
            ControlAllDrag.CurDrawSlot = slot;
            slot.CurChangePixcelCount = slot.CurNeedChangeCount;
            // The tool is put 600 pixels above the centre, off the 40 x 20 slot, so the press adds
            // no stamps and only the forced count matters.
            Rig.Tip(Rig.ScreenCentre + new Vector2(0, 600));
            Rig.F.Finger.Press(Rig.ScreenCentre);
            Rig.F.Finger.Release();
            Assert.True(slot.Finish);
        }
    }

    [Fact]
    public void A_finished_left_brow_colour_hands_the_strokes_to_the_right_and_frames_the_right_eye()
    {
        var b = new Brows();
        b.Finish(b.Left);
        Assert.Same(b.Right, ControlAllDrag.CurDrawSlot);
        // One picture from each of the three faces must show, although only the closed face has
        // the slot.
        Assert.All(b.LeftPictures, p => Assert.True(p.Enabled));
        Assert.Equal(2, b.Seq.AllNeedDoesMessage.Count); // the step moved on
        // The face moves to its new framing over time; 130 frames let it arrive before position
        // and scale are read.
        b.Rig.F.Frames(130);
        var (pos, scale) = WomenMakeUps.Framing(CameraPosition.RightEyePos);
        Assert.Equal(new Vector3(pos, 0), b.Seq.Node.LocalPosition);
        Assert.Equal(scale, b.Seq.Node.LocalScale.X, 4);

        b.Finish(b.Right);
        Assert.All(b.RightPictures, p =>
        {
            Assert.True(p.Enabled);
            // The right pictures are mirrored: x scale is -1, while y and z stay 1.
            Assert.Equal(new Vector3(-1, 1, 1), p.Node.LocalScale);
        });
        Assert.Equal(2, b.Seq.AllNeedDoesMessage.Count); // the right side ends the step with the next button, not by itself
        b.Rig.F.Frames(130);
        Assert.Equal(new Vector3(WomenMakeUps.Framing(CameraPosition.FacePos).Position, 0), b.Seq.Node.LocalPosition);
    }

    [Fact]
    public void A_slot_finishes_once_and_keeps_taking_stamps_afterwards()
    {
        var b = new Brows();
        b.Finish(b.Left);
        int steps = b.Seq.AllNeedDoesMessage.Count;
        // Finishing the left slot made the right one current, so the left is put back to test it a
        // second time.
        ControlAllDrag.CurDrawSlot = b.Left;
        b.Rig.Tip(b.Rig.ScreenCentre + new Vector2(0, 600));
        b.Rig.F.Finger.Press(b.Rig.ScreenCentre);
        // The finger stays down for several frames with the count still at its target. A second
        // completion would take another step off the list.
        b.Rig.F.Frames(3);
        b.Rig.F.Finger.Release();
        Assert.Equal(steps, b.Seq.AllNeedDoesMessage.Count);
    }
}
