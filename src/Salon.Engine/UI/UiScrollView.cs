using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// A viewport that scrolls its <see cref="Content"/> rect by dragging, with a gentle glide after the finger
/// lets go. The content stays inside the viewport's bounds; buttons inside still click on a plain tap.
/// Give the viewport a <see cref="UiRectMask"/> to clip, and a raycast graphic so drags between cells land.
/// </summary>
public sealed class UiScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>How much glide speed is kept per second after release (0: none).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content offset now: its local position.</summary>
    public Vector2 Position
    {
        get => Content is null ? Vector2.Zero : new Vector2(Content.Node.LocalPosition.X, Content.Node.LocalPosition.Y);
        set
        {
            if (Content is null) return;
            var p = Clamp(value);
            Content.Node.LocalPosition = new Vector3(p, Content.Node.LocalPosition.Z);
        }
    }

    public void OnPointerDown(PointerEventData data) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData data)
    {
        if (Content is null) return;
        var delta = ToLocal(data.Delta);
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        Position += delta;
        float dt = Host.Time.UnscaledDeltaTime;
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    protected internal override void Update()
    {
        if (_dragging || Content is null || _velocity == Vector2.Zero) return;
        float dt = Host.Time.UnscaledDeltaTime;
        var before = Position;
        Position += _velocity * dt;
        _velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        // Stop at an edge or once too slow to see.
        if (Position == before || _velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
    }

    /// <summary>Screen-point movement in the content's parent space (canvas scale and rotation undone).</summary>
    private Vector2 ToLocal(Vector2 screenDelta)
    {
        var parent = Content!.Node.Parent;
        if (parent is null) return screenDelta;
        var screen = Host.Screen;
        var a = parent.WorldToLocal(screen.ScreenToWorld(Vector2.Zero));
        var b = parent.WorldToLocal(screen.ScreenToWorld(screenDelta));
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }

    /// <summary>Keeps the content covering the viewport (or pinned to its top-left when smaller).</summary>
    private Vector2 Clamp(Vector2 p)
    {
        if (Content is null) return p;
        var view = Node.GetOrAddComponent<UiRect>().Rect;
        var c = Content.Rect; // content rect relative to its own pivot
        // Allowed x: content's left edge <= view left, right edge >= view right.
        float minX = view.Max.X - c.Max.X, maxX = view.Min.X - c.Min.X;
        float minY = view.Max.Y - c.Max.Y, maxY = view.Min.Y - c.Min.Y;
        float x = minX <= maxX ? Math.Clamp(p.X, minX, maxX) : maxX;
        float y = minY <= maxY ? Math.Clamp(p.Y, minY, maxY) : minY;
        return new Vector2(Horizontal ? x : p.X, Vertical ? y : p.Y);
    }
}
