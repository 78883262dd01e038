namespace Salon.Engine.Graphics;

/// <summary>
/// An RGBA texture in memory (straight alpha), readable and writable. Pixel (0, 0) is the bottom-left
/// corner and rows run upwards. <see cref="Apply()"/> marks the changed area dirty so a GPU copy can be
/// updated partially; <see cref="Version"/> bumps on every apply. Large pixel arrays come from
/// <see cref="PixelPool"/> and go back to it on <see cref="Dispose"/>: a disposed texture's pixels are no
/// longer its own. A texture whose pixels can be made again (<see cref="AllowLettingGo"/>) may drop them once a
/// GPU copy holds them (<see cref="LetGo"/>); <see cref="Pixels"/> brings them back on the next read.
/// </summary>
public sealed partial class Texture2D : IDisposable
{
    private readonly TextureLedger? _ledger = TextureLedger.Active;
    private RectInt _dirty;
    private Rgba32[]? _pixels;

    public Texture2D(int width, int height, string name = "") : this(width, height, name, clear: true) { }

    private Texture2D(int width, int height, string name, bool clear) : this(width, height, name, pixels: null, clear) { }

    private Texture2D(int width, int height, string name, Rgba32[]? pixels, bool clear)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        Width = width;
        Height = height;
        Name = name;
        _pixels = pixels ?? PixelPool.Rent(width * height, clear);
        _dirty = new RectInt(0, 0, width, height);
        _ledger?.Added();
    }

    /// <summary>A texture whose pixels the caller overwrites at once, every one of them.</summary>
    internal static Texture2D Unfilled(int width, int height, string name) => new(width, height, name, clear: false);

    /// <summary>
    /// A texture that takes <paramref name="pixels"/> as its own, without a copy: the caller must not touch the
    /// array again (a cache handing back pixels it kept).
    /// </summary>
    public static Texture2D Adopt(int width, int height, Rgba32[] pixels, string name = "")
    {
        if (pixels.Length != width * height) throw new ArgumentException($"expected {width * height} pixels, got {pixels.Length}");
        return new Texture2D(width, height, name, pixels, clear: false);
    }

    /// <summary>A texture holding a copy of <paramref name="pixels"/> (row 0 at the bottom, width x height of them).</summary>
    public static Texture2D FromPixels(int width, int height, ReadOnlySpan<Rgba32> pixels, string name = "")
    {
        if (pixels.Length != width * height) throw new ArgumentException($"expected {width * height} pixels, got {pixels.Length}");
        var t = new Texture2D(width, height, name, clear: false);
        pixels.CopyTo(t.Pixels);
        return t;
    }

    /// <summary>
    /// Live textures of the host current in this flow (a visit must free what it made); 0 with no host.
    /// See <see cref="TextureLedger"/>.
    /// </summary>
    public static int LiveCount => TextureLedger.Active?.LiveCount ?? 0;

    /// <summary>Unique in the process and never reused: a renderer can remember a texture by it without holding it.</summary>
    public long Id { get; } = Core.EngineObject.NextId(); // the scene objects' counter: one sequence for the process

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major pixels, row 0 at the bottom; made again first if they were let go.</summary>
    public Rgba32[] Pixels => _pixels ?? Refill();

    public int Version { get; private set; } = 1;

    public bool IsDisposed { get; private set; }

    /// <summary>Whether the texture may be read and written by game code (every texture here is).</summary>
    public bool IsReadable => true;

    /// <summary>The area changed since the last <see cref="TakeDirty"/>, empty when clean.</summary>
    public RectInt DirtyRect => _dirty;

    /// <summary>
    /// Raised once, as the texture is disposed (on the disposing thread): caches keyed on the texture drop it at
    /// once rather than at their next frame, which may never come.
    /// </summary>
    public event Action<Texture2D>? Freed;

    /// <summary>Optional data owned by a renderer (a GPU copy). Disposed with the texture.</summary>
    public IDisposable? RendererData { get; set; }

    public Rgba32 GetPixel32(int x, int y) => Pixels[y * Width + x];

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return Pixels[y * Width + x].ToColor();
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Pixels[y * Width + x] = c.ToRgba32();
    }

    public Color[] GetPixels()
    {
        var a = new Color[Pixels.Length];
        for (int i = 0; i < a.Length; i++) a[i] = Pixels[i].ToColor();
        return a;
    }

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != Pixels.Length) throw new ArgumentException($"expected {Pixels.Length} pixels, got {colors.Length}");
        for (int i = 0; i < colors.Length; i++) Pixels[i] = colors[i].ToRgba32();
    }

    public Rgba32[] GetPixels32() => (Rgba32[])Pixels.Clone();

    public void SetPixels32(Rgba32[] colors)
    {
        if (colors.Length != Pixels.Length) throw new ArgumentException($"expected {Pixels.Length} pixels, got {colors.Length}");
        Array.Copy(colors, Pixels, colors.Length);
    }

    /// <summary>Marks the whole texture changed.</summary>
    public void Apply() => Apply(new RectInt(0, 0, Width, Height));

    /// <summary>Marks an area changed (pixels written since the last apply must lie inside it).</summary>
    public void Apply(RectInt changed)
    {
        _dirty = RectInt.Union(_dirty, changed.ClampTo(Width, Height));
        Version++;
    }

    /// <summary>Returns and clears the dirty area (the renderer calls this when it uploads).</summary>
    public RectInt TakeDirty()
    {
        var d = _dirty;
        _dirty = default;
        return d;
    }

    public Texture2D Copy(string? name = null) => FromPixels(Width, Height, Pixels, name ?? Name);

    public void Dispose()
    {
        if (IsDisposed) return;
        Release();
        if (_pixels is { } pixels) PixelPool.Return(pixels);
    }

    /// <summary>
    /// Disposes the texture (its GPU copy goes) but hands its pixel array to the caller rather than the pool:
    /// a cache keeps drawn pixels this way without copying them. Null when already disposed, or when the pixels
    /// were let go (disposed all the same: there is nothing to keep).
    /// </summary>
    public Rgba32[]? DisposeKeepingPixels()
    {
        if (IsDisposed) return null;
        Release();
        return _pixels;
    }

    private void Release()
    {
        IsDisposed = true;
        _letGo = null;
        RendererData?.Dispose();
        RendererData = null;
        _ledger?.Removed();
        var freed = Freed;
        Freed = null;
        freed?.Invoke(this);
    }
}
