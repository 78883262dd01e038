using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.Painting;

/// <summary>
/// A working copy of a texture's pixels as float colours, edited in memory and written back to the texture
/// one rectangle at a time: every edit widens <see cref="Dirty"/>, and <see cref="Upload"/> copies only that
/// rectangle and marks only it changed on the texture, so the renderers upload that part alone.
/// A row comes into memory the first time it is edited; until then the texture's bytes are its pixels (a
/// stroke grows alpha in steps bytes cannot hold, but it touches a few rows of a large layer, so the other
/// rows need no float copy). So while a buffer is in use, only its uploads may write the texture.
/// </summary>
public sealed class PixelBuffer : IOwnedByComponent
{
    private readonly Color[]?[] _rows;
    private RectInt _dirty;

    /// <summary>A buffer holding the texture's current pixels.</summary>
    public PixelBuffer(Texture2D texture)
    {
        Texture = texture;
        _rows = new Color[]?[texture.Height];
    }

    public Texture2D Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>Rows held as floats (edited at least once).</summary>
    public int RowsInMemory
    {
        get
        {
            int n = 0;
            foreach (var r in _rows) if (r is not null) n++;
            return n;
        }
    }

    /// <summary>The pixel at (x, y) as it is in the buffer, row 0 at the bottom, like the texture.</summary>
    public Color this[int x, int y] => _rows[y] is { } row ? row[x] : Texture.Pixels[x + y * Width].ToColor();

    /// <summary>Row <paramref name="y"/> to edit in place (mark what you edit with <see cref="MarkDirty"/>).</summary>
    public Span<Color> Row(int y) => _rows[y] ?? Load(y);

    private Color[] Load(int y)
    {
        int w = Width;
        var row = new Color[w];
        var src = Texture.Pixels.AsSpan(y * w, w);
        for (int x = 0; x < w; x++) row[x] = src[x].ToColor();
        return _rows[y] = row;
    }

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
            // a row never brought into memory is still the texture's own
            if (_rows[y] is not { } row) continue;
            int at = y * w;
            for (int x = d.X; x < d.XMax; x++) dst[at + x] = row[x].ToRgba32();
        }
        Texture.Apply(d);
        return d.Width * d.Height * 4;
    }

    /// <summary>A buffer of its own over a copy of the texture (same pixels, same pending edits).</summary>
    public PixelBuffer Copy(string? textureName = null)
    {
        var copy = new PixelBuffer(Texture.Copy(textureName)) { _dirty = _dirty };
        for (int y = 0; y < _rows.Length; y++) copy._rows[y] = (Color[]?)_rows[y]?.Clone();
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
