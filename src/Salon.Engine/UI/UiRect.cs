using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Input;

namespace Salon.Engine.UI;

/// <summary>
/// The rectangle a UI node occupies, in canvas pixels. The node's LocalPosition is where its pivot sits in
/// the parent's local space; the rect extends from there by <see cref="Size"/> around <see cref="Pivot"/>.
/// With <see cref="StretchToParent"/> the rect instead covers the parent's rect shrunk by <see cref="Insets"/>.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _size = new(100, 100);

    /// <summary>Width and height in canvas pixels (the stretched size when stretching).</summary>
    public Vector2 Size
    {
        get => StretchToParent && ParentRect is { } p ? StretchedRect(p).Size : _size;
        set => _size = new Vector2(Sane(value.X), Sane(value.Y));
    }

    // Negative or broken sizes collapse to nothing rather than draw inside out.
    private static float Sane(float v) => float.IsFinite(v) && v > 0 ? v : 0;

    /// <summary>Pivot in 0..1 of the rect (0,0 lower-left; default centre).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Fill the parent's rect (less the insets) instead of using <see cref="Size"/>.</summary>
    public bool StretchToParent { get; set; }

    public UiInsets Insets { get; set; }

    /// <summary>The parent node's rect, if it has one.</summary>
    public UiRect? ParentRect => Node.Parent?.GetComponent<UiRect>();

    /// <summary>The rectangle in this node's local space (lower-left corner and size).</summary>
    public LocalRect Rect
    {
        get
        {
            if (StretchToParent && ParentRect is { } p)
            {
                var r = StretchedRect(p);
                var offset = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
                return new LocalRect(r.Min - offset, r.Size);
            }
            return new LocalRect(-Pivot * _size, _size);
        }
    }

    private LocalRect StretchedRect(UiRect parent)
    {
        var pr = parent.Rect;
        var min = pr.Min + new Vector2(Insets.Left, Insets.Bottom);
        var size = pr.Size - new Vector2(Insets.Left + Insets.Right, Insets.Bottom + Insets.Top);
        return new LocalRect(min, Vector2.Max(size, Vector2.Zero));
    }

    /// <summary>A point of the rect given in 0..1 rect coordinates, in local space.</summary>
    public Vector2 LocalPoint(Vector2 normalized)
    {
        var r = Rect;
        return r.Min + normalized * r.Size;
    }

    /// <summary>World corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector3[] WorldCorners()
    {
        var r = Rect;
        var m = Node.WorldMatrix;
        return new[]
        {
            Vector3.Transform(new Vector3(r.Min.X, r.Min.Y, 0), m),
            Vector3.Transform(new Vector3(r.Min.X, r.Max.Y, 0), m),
            Vector3.Transform(new Vector3(r.Max.X, r.Max.Y, 0), m),
            Vector3.Transform(new Vector3(r.Max.X, r.Min.Y, 0), m),
        };
    }

    /// <summary>Axis-aligned bounds of the rect in screen points (lower-left origin), on the node's screen
    /// or, for a detached node, on <paramref name="screen"/>.</summary>
    public RectF ScreenRect(Screen? screen = null)
    {
        screen = UiScreen.Of(Node, screen);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in WorldCorners())
        {
            var s = screen.WorldToScreen(c);
            x0 = MathF.Min(x0, s.X); y0 = MathF.Min(y0, s.Y);
            x1 = MathF.Max(x1, s.X); y1 = MathF.Max(y1, s.Y);
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>True if the screen point (lower-left origin) falls inside the rect, rotation and scale included.</summary>
    /// <remarks>Only the XY part of the transform counts, so a zero Z scale (a flattened press) still hits.</remarks>
    public bool ContainsScreenPoint(Vector2 screenPoint, Screen? screen = null)
    {
        screen = UiScreen.Of(Node, screen);
        var m = Node.WorldMatrix;
        var world = screen.ScreenToWorld(screenPoint);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(det) < 1e-12f) return false;
        float dx = world.X - m.M41, dy = world.Y - m.M42;
        float lx = (dx * m.M22 - dy * m.M21) / det;
        float ly = (dy * m.M11 - dx * m.M12) / det;
        var r = Rect;
        return lx >= r.Min.X && lx <= r.Max.X && ly >= r.Min.Y && ly <= r.Max.Y;
    }
}
