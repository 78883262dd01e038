using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>
/// A sprite drawn in the node's rect, tinted, optionally partly filled. Without a sprite it draws a solid
/// rectangle of its colour.
/// </summary>
public sealed class UiImage : UiGraphic, ISpriteHolder
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>See <see cref="UI.FillOrigin"/> for the values per method.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's aspect ratio, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) Rect.Size = s.Size;
    }

    /// <summary>The drawn area in local space (the rect, or the aspect-fitted part of it).</summary>
    public LocalRect DrawRect()
    {
        var r = Rect.Rect;
        if (!PreserveAspect || Sprite is null || Sprite.Rect.Width <= 0 || Sprite.Rect.Height <= 0 || r.Size.X <= 0 || r.Size.Y <= 0)
            return r;
        float spriteAspect = Sprite.Rect.Width / (float)Sprite.Rect.Height;
        float rectAspect = r.Size.X / r.Size.Y;
        var size = spriteAspect > rectAspect ? new Vector2(r.Size.X, r.Size.X / spriteAspect) : new Vector2(r.Size.Y * spriteAspect, r.Size.Y);
        return new LocalRect(r.Min + (r.Size - size) * Rect.Pivot, size);
    }

    public override void CollectDraws(RenderContext context)
    {
        if (!ShouldDraw) return;
        var poly = FillGeometry.Build(FillMethod, FillOrigin, FillClockwise, FillAmount);
        if (poly.Count < 3) return;
        var clip = MaskClip(context, out bool hidden);
        if (hidden) return;
        var area = DrawRect();
        var color = DrawColor;
        var sprite = Sprite;
        var tex = sprite?.Texture;
        if (tex is { IsDisposed: true }) return; // a freed picture shows nothing rather than a blank box
        var verts = new DrawVertex[poly.Count];
        for (int i = 0; i < poly.Count; i++)
        {
            var n = poly[i];
            var pos = ToPixel(context, area.Min + n * area.Size);
            var uv = sprite is null ? n : SpriteUv(sprite, n);
            verts[i] = new DrawVertex(pos, uv, color);
        }
        var indices = new int[(poly.Count - 2) * 3];
        for (int i = 0; i < poly.Count - 2; i++)
        {
            indices[i * 3] = 0; indices[i * 3 + 1] = i + 1; indices[i * 3 + 2] = i + 2;
        }
        context.Add(new DrawCommand { Texture = tex, Vertices = verts, Indices = indices, Material = Material, Source = Node, Clip = clip });
    }

    /// <summary>Texture coordinate (v down from the top row) of a 0..1 point of the sprite's rect.</summary>
    internal static Vector2 SpriteUv(Sprite sprite, Vector2 n)
    {
        var t = sprite.Texture;
        float x = (sprite.Rect.X + n.X * sprite.Rect.Width) / t.Width;
        float y = (sprite.Rect.Y + n.Y * sprite.Rect.Height) / t.Height;
        return new Vector2(x, 1f - y);
    }
}
