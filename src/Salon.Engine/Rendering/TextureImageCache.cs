using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// Skia images of engine textures for the CPU renderer: one per texture, rebuilt when its version changes,
/// dropped the moment the texture is disposed (a renderer that draws only now and then would otherwise keep a
/// finished visit's pictures until its next frame) or when it has not been drawn for a while (so a texture that
/// is simply let go does not pin native memory).
/// </summary>
internal sealed class TextureImageCache : IDisposable
{
    private const int IdleFramesBeforeEviction = 300;

    /// <summary>A texture's image (native colour type, premultiplied, top row first) and what its texels are like.</summary>
    internal sealed class Entry
    {
        public required SKImage Image;
        public SKShader? ShaderCache;
        public int Version;
        public long LastUsedFrame;

        /// <summary>Every texel has alpha 255 (the image is flagged opaque, so Skia may copy instead of blend).</summary>
        public bool IsOpaque;

        /// <summary>The one straight colour of a single-coloured texture (a white sprite): drawable as a rectangle.</summary>
        public Rgba32? Uniform;

        /// <summary>Where the texels that show lie (image space, top row first); empty when none does.</summary>
        public SKRectI Content;

        /// <summary>Per row, the columns where texels show.</summary>
        public required ShownRows Rows;

        /// <summary>The image's own texels (native words, row after row), alive as long as the image.</summary>
        public IntPtr Texels;

        /// <summary>The image resampled where draws place it, made on first use; freed with the image.</summary>
        public PlacedImages? Placements;

        /// <summary>The texture as an image shader in texture-pixel space, made on first use.</summary>
        public SKShader Shader => ShaderCache ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

        public void Release()
        {
            ShaderCache?.Dispose();
            ShaderCache = null;
            Placements?.Dispose();
            Placements = null;
            Image.Dispose();
        }
    }

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Action<Texture2D> _onFreed;
    private long _frame;

    public TextureImageCache() => _onFreed = tex => { if (_entries.ContainsKey(tex)) Remove(tex); };

    public int Count => _entries.Count;

    /// <summary>The texture's cached image, rebuilt first if the texture changed.</summary>
    public Entry For(Texture2D texture)
    {
        if (!_entries.TryGetValue(texture, out var e))
        {
            e = Build(texture);
            _entries[texture] = e;
            texture.Freed += _onFreed;
        }
        else if (e.Version != texture.Version)
        {
            // nothing of the old entry outlives its image (its shader and placements go with it)
            e.Release();
            _entries[texture] = e = Build(texture);
        }
        e.LastUsedFrame = _frame;
        return e;
    }

    /// <summary>The entry's image resampled onto the frame pixels <paramref name="bounds"/> by <paramref name="matrix"/>, coloured by <paramref name="tint"/>.</summary>
    public PlacedImages.Placed Place(Entry e, in SKMatrix matrix, SKRect source, SKRectI bounds, SKColor tint) =>
        (e.Placements ??= new PlacedImages()).For(e.Image, matrix, source, bounds, tint, _frame);

    /// <summary>Native bytes held: the images and their placements.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var e in _entries.Values) sum += (long)e.Image.Info.BytesSize + (e.Placements?.Bytes ?? 0);
            return sum;
        }
    }

    /// <summary>Called once per rendered frame: frees images of disposed or long-unused textures.</summary>
    public void EndFrame()
    {
        foreach (var e in _entries.Values) e.Placements?.EndFrame(_frame);
        _frame++;
        List<Texture2D>? gone = null;
        foreach (var (tex, e) in _entries)
            if (tex.IsDisposed || _frame - e.LastUsedFrame > IdleFramesBeforeEviction)
                (gone ??= new()).Add(tex);
        if (gone is null) return;
        foreach (var tex in gone) Remove(tex);
    }

    private void Remove(Texture2D tex)
    {
        tex.Freed -= _onFreed;
        _entries[tex].Release();
        _entries.Remove(tex);
    }

    /// <summary>
    /// Premultiplied, as the GPU gets it: Skia filters straight alpha without weighting by it. The texels are
    /// converted straight into the image's own native block, which goes with the image: no copy, and no
    /// managed buffer kept at the size of the largest texture ever drawn.
    /// </summary>
    private static unsafe Entry Build(Texture2D tex)
    {
        int w = tex.Width, h = tex.Height;
        var data = SKData.Create((long)w * h * sizeof(uint))
                   ?? throw new InvalidOperationException($"no memory for an image of texture '{tex.Name}' {w}x{h}");
        using (data)
        {
            var facts = NativeTexels.Copy(tex, new Span<uint>((void*)data.Data, w * h));
            var info = new SKImageInfo(w, h, NativeTexels.ColorType, facts.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
            var image = SKImage.FromPixels(info, data, info.RowBytes)
                        ?? throw new InvalidOperationException($"could not make an image of texture '{tex.Name}' {w}x{h}");
            return new Entry
            {
                Image = image, Version = tex.Version, IsOpaque = facts.IsOpaque, Uniform = facts.Uniform,
                Content = facts.Content, Rows = facts.Rows, Texels = data.Data,
            };
        }
    }

    public void Dispose()
    {
        foreach (var tex in _entries.Keys.ToList()) Remove(tex);
    }
}
