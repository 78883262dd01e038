/*
 * Checks painting on a blush slot inside the assembled play scene, and the freeing of its
 * textures. The first test sets a camera framing by hand, builds the slot through UiBridge, drags
 * the tool across it and maps each painted texel back to the screen to compare it with the tool's
 * path. The second paints a slot, copies it, leaves for the menu and expects the textures to be
 * disposed. Both run two frames after building before they use ControlAllDrag.CurDrawSlot, the
 * static reference to the slot in work.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Painting;
using Salon.Engine.Rendering;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.UI;

namespace Salon.Content.Tests.Makeover;

/// <summary>
/// In the real play scene, a blush slot built by the bridge takes paint exactly where the tool's working end
/// passes over it, at the framings the make-up steps use, on a phone and on a wide screen.
/// </summary>
[Collection(GameCollection.Name)]
public class PaintUnderToolTests
{
    [Theory]
    [InlineData(CameraPosition.FacePos, 750, 1334)]
    [InlineData(CameraPosition.FullFacePos, 750, 1334)]
    [InlineData(CameraPosition.MousePos, 1500, 2668)]
    public void A_stroke_paints_the_blush_under_the_tool(CameraPosition framing, int width, int height)
    {
        var m = new MakeoverFixture(0, width, height);
        var seq = m.Sequencer;
        var (pos, scale) = WomenMakeUps.Framing(framing);
        // A camera move still running would overwrite the position and scale set below.
        seq.Node.KillTweens();
        seq.Node.LocalPosition = new Vector3(pos, 0);
        seq.Node.LocalScale = new Vector3(scale, scale, 1);
        var face = seq.OpenEye!.Child(0);
        var at = framing == CameraPosition.MousePos ? new Vector3(0, 690, 0) : new Vector3(0, 910, 0);
        var root = UiBridge.Instance!.CreatTemplateToNeedOBJ(face, at, "Women/Game1/", "腮红1", false, "", seq.PenSprite[1], 20, 1, 4, true, 0.8f)!;
        m.Frames(2);
        var slot = ControlAllDrag.CurDrawSlot!;
        Assert.Same(root.Child(0, 0).GetComponent<DrawSlot>(), slot);
        Assert.True(slot.IsPrepared);

        var screen = m.Game.Host.Screen;
        var pen = ToolFinger.Pen(m);
        // Ends a slide still running on the tool, which would carry it off the start point set
        // further down.
        pen.Node.KillTweens();
        // through the strongest part of the blush: its most opaque texel, from 50 px to its left
        var target = slot.oldPixels!;
        int best = 0;
        // Finds the first texel with the highest alpha in a flat array stored row by row. The
        // index splits into x by remainder and y by division: in a slot 100 wide, 250 is x 50, y
        // 2.
        for (int i = 1; i < target.Length; i++) if (target[i].A > target[best].A) best = i;
        var cheek = slot.StampToScreenPoint(best % slot.width, best / slot.width);
        // Distances are meant for a 750 pixel width, so on the 1500 pixel screen the 50 become
        // 100.
        var start = cheek + new Vector2(-50, 0) * (width / 750f);
        pen.Node.Position = screen.ScreenToWorld(start);
        pen.Canmove = true;
        // The finger goes down low on the screen, away from the blush, because the tool copies
        // only its movement.
        var finger = new Vector2(width / 2f, height * 0.2f);
        m.Game.Finger.Press(finger);
        m.Game.Finger.MoveTo(finger + new Vector2(100, 0) * (width / 750f), 0.5);
        m.Game.Finger.Release();

        var tipNow = screen.WorldToScreen(pen.Node.Position);
        Assert.Equal(start.X + 100 * (width / 750f), tipNow.X, 1);
        // every painted texel lies within a brush of the tool's path
        var brush = slot.Layer!.Brush.Size;
        var px = slot.currPixels!;
        int painted = 0;
        for (int y = 0; y < slot.height; y++)
            for (int x = 0; x < slot.width; x++)
            {
                if (px[x, y].A <= 0) continue;
                painted++;
                var onScreen = slot.StampToScreenPoint(x, y);
                // Converts the brush from slot units to screen pixels through the framing's scale
                // and the screen's. The full brush size is allowed on each side, a loose bound.
                float reach = brush * scale * (width / 750f);
                Assert.InRange(onScreen.Y, start.Y - reach, start.Y + reach);
                Assert.InRange(onScreen.X, start.X - reach, tipNow.X + reach);
            }
        // Without this, a layer that took no paint at all would pass the loop above.
        Assert.True(painted > 0);

        // The rendered picture is saved for looking at; nothing compares it.
        var dir = Path.Combine(AppContext.BaseDirectory, "paint-shots");
        Directory.CreateDirectory(dir);
        using var renderer = new CpuRenderer(width, height);
        renderer.Render(m.Game.Host);
        renderer.SavePng(Path.Combine(dir, $"blush-{framing}-{width}.png"));
    }

    [Fact]
    public void The_layers_a_visit_paints_and_copies_are_freed_when_it_ends()
    {
        var m = new MakeoverFixture(0);
        var seq = m.Sequencer;
        var face = seq.OpenEye!.Child(0);
        var root = UiBridge.Instance!.CreatTemplateToNeedOBJ(face, new Vector3(0, 910, 0), "Women/Game1/", "腮红1", false, "", seq.PenSprite[1], 20, 1, 4, true, 0.8f)!;
        m.Frames(2);
        var slot = ControlAllDrag.CurDrawSlot!;
        slot.DrawAtScreenPoint(TexelMapper.LocalToScreen(m.Game.Host.Screen, slot.Node, Vector2.Zero));
        slot.Upload();
        var copyRoot = m.Game.Host.Instantiate(root, face);
        // Read before a frame runs: after preparing, the copied slot has a layer texture of its
        // own, and this first one could no longer be reached through it.
        var interim = copyRoot.Child(0, 0).GetComponent<UiImage>()!.Sprite!.Texture;
        m.Frames(2);
        var copy = copyRoot.Child(0, 0).GetComponent<DrawSlot>()!;
        Assert.True(copy.IsPrepared);
        var made = new[] { slot.currTex!, copy.currTex!, interim };
        // The three must be different textures, or the check at the end would cover fewer than it
        // seems to.
        Assert.Equal(3, made.Distinct().Count());

        m.Game.GoHome();
        m.Game.Seconds(2.5f);
        Assert.All(made, t => Assert.True(t.IsDisposed));
    }
}
