using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Painting;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Game.Tests.Makeover;

/// <summary>
/// A play canvas with the stroke receiver over it, the makeover tool (held still unless a test moves it) and a
/// face root to hang paint slots under. Tool tips and strokes are given in screen points.
/// </summary>
internal sealed class PaintRig
{
    public PaintRig(int screenWidth = 750, int screenHeight = 1334)
    {
        F = new GameFixture();
        Host.Screen.Resize(screenWidth, screenHeight);
        Canvas = UiFactory.CreateRootCanvas(F.World, "Play", 0, match: 0);
        FaceRoot = new Node("Women");
        FaceRoot.SetParent(Canvas.Node);
        Pen = UiFactory.CreateRect(Canvas.Node, "Pen", new Vector2(10, 10)).Node.AddComponent<PenMove>();
        var area = UiFactory.CreateImage(Canvas.Node, "DragArea");
        area.Rect.StretchToParent = true;
        area.Color = Color.Clear;
        Drag = area.Node.AddComponent<ControlAllDrag>();
        F.Frame();
    }

    public GameFixture F { get; }
    public GameHost Host => F.Host;
    public Canvas Canvas { get; }
    public Node FaceRoot { get; }
    public PenMove Pen { get; }
    public ControlAllDrag Drag { get; }

    /// <summary>Frames the face root as a framing does: canvas position and uniform scale.</summary>
    public void Frame(Vector2 position, float scale)
    {
        FaceRoot.LocalPosition = new Vector3(position, 0);
        FaceRoot.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>A node chain under the face root named outermost first; returns the innermost.</summary>
    public Node Chain(Vector2 position, params string[] names)
    {
        var n = FaceRoot;
        foreach (var name in names)
        {
            var c = new Node(name);
            c.SetParent(n);
            n = c;
        }
        n.LocalPosition = new Vector3(position, 0);
        return n;
    }

    /// <summary>
    /// A slot under <paramref name="parent"/> (which shows the target), started and made current.
    /// A layer picture makes it an erasing slot.
    /// </summary>
    public DrawSlot Slot(Node parent, Texture2D target, Texture2D brush, Texture2D? layer = null, int drawStep = 20, float finish = 0.9f)
    {
        var targetImage = parent.GetComponent<UiImage>() ?? parent.AddComponent<UiImage>();
        targetImage.Sprite = Sprite.Create(target);
        targetImage.SetNativeSize();
        targetImage.RaycastTarget = false;
        var rect = UiFactory.CreateRect(parent, "DrawSlot", new Vector2(target.Width, target.Height));
        var image = rect.Node.AddComponent<UiImage>();
        if (layer is not null) image.Sprite = Sprite.Create(layer);
        var guide = UiFactory.CreateRect(rect.Node, "Guide", new Vector2(4, 4));
        guide.Node.AddComponent<UiImage>().RaycastTarget = false;
        var slot = rect.Node.AddComponent<DrawSlot>();
        slot.NeedDrawImage = targetImage;
        slot.Pentexure = brush;
        slot.drawStep = drawStep;
        slot.FinishPercent = finish;
        F.Frame();
        ControlAllDrag.CurDrawSlot = slot;
        return slot;
    }

    /// <summary>Puts the tool's working end at a screen point.</summary>
    public void Tip(Vector2 screenPoint) => Pen.Node.Position = Host.Screen.ScreenToWorld(screenPoint);

    public Vector2 ScreenCentre => new(Host.Screen.Width / 2f, Host.Screen.Height / 2f);

    /// <summary>
    /// Presses with the tool at the first tip, then moves it through the others, one drag event per tip (the
    /// finger itself wanders so that every frame is a drag), and lifts unless told to hold.
    /// </summary>
    public void Stroke(IReadOnlyList<Vector2> tips, bool lift = true)
    {
        var finger = ScreenCentre;
        Tip(tips[0]);
        F.Finger.Press(finger);
        // the first move passes the drag threshold without moving the tool
        F.Finger.MoveTo(finger += new Vector2(0, 30));
        for (int i = 1; i < tips.Count; i++)
        {
            Tip(tips[i]);
            F.Finger.MoveTo(finger += new Vector2(i % 2 == 0 ? 3 : -3, 1));
        }
        if (lift) F.Finger.Release();
    }

    public static Texture2D Solid(int w, int h, float alpha = 1f, Color? colour = null)
    {
        var t = new Texture2D(w, h);
        var c = (colour ?? new Color(0.9f, 0.3f, 0.5f)).WithAlpha(alpha).ToRgba32();
        Array.Fill(t.Pixels, c);
        return t;
    }

    /// <summary>Texels of the layer with any alpha.</summary>
    public static List<(int X, int Y)> Painted(DrawSlot slot, bool erased = false)
    {
        var list = new List<(int, int)>();
        var px = slot.currPixels!;
        for (int y = 0; y < slot.height; y++)
            for (int x = 0; x < slot.width; x++)
                if (erased ? px[x, y].A == 0 : px[x, y].A > 0) list.Add((x, y));
        return list;
    }

    /// <summary>The centre of the painted texels' bounding box.</summary>
    public static Vector2 PaintedCentre(DrawSlot slot, bool erased = false)
    {
        var p = Painted(slot, erased);
        Assert.NotEmpty(p);
        return new Vector2((p.Min(q => q.X) + p.Max(q => q.X) + 1) / 2f, (p.Min(q => q.Y) + p.Max(q => q.Y) + 1) / 2f);
    }

    /// <summary>The continuous texel of the slot's layer drawn under a screen point.</summary>
    public Vector2 TexelUnder(DrawSlot slot, Vector2 screenPoint)
    {
        var image = slot.LayerImage!;
        Assert.True(TexelMapper.TryScreenToTexel(Host.Screen, slot.Node, image.Rect.Rect, image.Sprite!.Rect, screenPoint, out var t));
        return t;
    }
}
