using System.Numerics;

namespace Salon.Engine.Graphics;

/// <summary>A rectangle of a texture with a pivot (0..1 within the rectangle) and pixels per world unit.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectInt rect, Vector2 pivot, float pixelsPerUnit = 100f, string name = "")
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>A sprite over the whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, string? name = null, float pixelsPerUnit = 100f) =>
        new(texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name ?? texture.Name);

    public Texture2D Texture { get; }
    public RectInt Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; set; }

    /// <summary>Size in pixels (the native size of an image showing it).</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    public override string ToString() => Name;
}
