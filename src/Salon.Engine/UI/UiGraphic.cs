using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>
/// Base of the UI graphics: a tinted thing drawn inside the node's <see cref="UiRect"/>, optionally hit by the
/// pointer. A disabled graphic, or one whose colour has zero alpha, draws nothing (it still catches the
/// pointer if it is a raycast target, which makes invisible hit areas possible).
/// </summary>
public abstract class UiGraphic : Behaviour, IDrawable, IColored
{
    private UiRect? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Optional renderer material name (null: plain alpha blend).</summary>
    public string? Material { get; set; }

    /// <summary>Tint layered on top by buttons (pressed, disabled); white when idle.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public UiRect Rect => _rect is not null && !_rect.IsDestroyed && _rect.Node == Node ? _rect : _rect = Node.GetOrAddComponent<UiRect>();

    protected internal override void Awake() => _ = Rect;

    /// <summary>The colour the vertices get: tint times state tint.</summary>
    protected Color DrawColor => Color * StateTint;

    /// <summary>True if this graphic should emit draws at all.</summary>
    protected bool ShouldDraw => IsActiveAndEnabled && DrawColor.A > 0f;

    public abstract void CollectDraws(RenderContext context);

    /// <summary>
    /// The clip of the masks above, in draw-command pixels; <paramref name="hidden"/> is set when a mask
    /// clips everything away.
    /// </summary>
    protected RectF? MaskClip(RenderContext context, out bool hidden)
    {
        hidden = false;
        if (UiRectMask.ClipFor(Node) is not { } clip) return null;
        hidden = clip.Width <= 0 || clip.Height <= 0;
        return UiRectMask.ToTopLeft(clip, context.Screen.Height);
    }

    /// <summary>Maps a point in this node's local space to draw-command pixels.</summary>
    protected Vector2 ToPixel(RenderContext context, Vector2 local) =>
        context.WorldToPixel(Vector3.Transform(new Vector3(local, 0), Node.WorldMatrix));
}
