using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.Painting;

/// <summary>
/// A working copy of a texture's pixels as float colours, edited in memory and written back to the texture
/// one rectangle at a time: every edit widens <see cref="Dirty"/>, and <see cref="Upload"/> copies only that
/// rectangle and marks only it changed on the texture, so the renderers upload that part alone.
/// </summary>
public sealed class PixelBuffer : IOwnedByComponent
{
    private RectInt _dirty;

    /// <summary>A buffer holding the texture's current pixels.</summary>
    public PixelBuffer(Texture2D texture)
    {
        Texture = texture;
        Pixels = new Color[texture.Width * texture.Height];
        var src = texture.Pixels;
        for (int i = 0; i < Pixels.Length; i++) Pixels[i] = src[i].ToColor();
    }

    private PixelBuffer(Texture2D texture, Color[] pixels)
    {
        Texture = texture;
        Pixels = pixels;
    }

    public Texture2D Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>Row-major, row 0 at the bottom, like the texture.</summary>
    public Color[] Pixels { get; }

    /// <summary>The area edited since the last upload (empty when none).</summary>
    public RectInt Dirty => _dirty;

    /// <summary>Notes that pixels inside <paramref name="area"/> were edited.</summary>
    public void MarkDirty(RectInt area)
    {
        area = area.ClampTo(Width, Height);
        if (!area.IsEmpty) _dirty = RectInt.Union(_dirty, area);
    }

    public void MarkAllDirty() => _dirty = new RectInt(0, 0, Width, Height);

    /// <summary>
    /// Writes the edited rectangle into the texture and marks it changed there. Returns the bytes written
    /// (4 per pixel of the rectangle), 0 when nothing was edited.
    /// </summary>
    public int Upload()
    {
        var d = _dirty;
        _dirty = default;
        if (d.IsEmpty || Texture.IsDisposed) return 0;
        var dst = Texture.Pixels;
        int w = Width;
        for (int y = d.Y; y < d.YMax; y++)
        {
            int row = y * w;
            for (int x = d.X; x < d.XMax; x++) dst[row + x] = Pixels[row + x].ToRgba32();
        }
        Texture.Apply(d);
        return d.Width * d.Height * 4;
    }

    /// <summary>A buffer of its own over a copy of the texture (same pixels, same pending edits).</summary>
    public PixelBuffer Copy(string? textureName = null)
    {
        var copy = new PixelBuffer(Texture.Copy(textureName), (Color[])Pixels.Clone()) { _dirty = _dirty };
        return copy;
    }

    /// <summary>A cloned component paints into its own copy, never into its source's pixels.</summary>
    object IOwnedByComponent.CopyForClone(CloneMap map)
    {
        var copy = Copy();
        map.AddTextureCopy(Texture, copy.Texture);
        return copy;
    }
}
