using System.Runtime.InteropServices;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// Skia images of engine textures for the CPU renderer: one per texture, rebuilt when its version changes,
/// dropped when the texture is disposed or has not been drawn for a while (so a texture that is simply let go
/// does not pin native memory).
/// </summary>
internal sealed class TextureImageCache : IDisposable
{
    private const int IdleFramesBeforeEviction = 300;

    private sealed class Entry
    {
        public required SKImage Image;
        public required SKShader Shader;
        public int Version;
        public long LastUsedFrame;
    }

    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>The texture as an image shader in texture-pixel space (top row first).</summary>
    public SKShader ShaderFor(Texture2D texture) => EntryFor(texture).Shader;

    /// <summary>The texture as an image, top row first.</summary>
    public SKImage ImageFor(Texture2D texture) => EntryFor(texture).Image;

    private Entry EntryFor(Texture2D texture)
    {
        if (_entries.TryGetValue(texture, out var e))
        {
            if (e.Version != texture.Version)
            {
                e.Shader.Dispose();
                e.Image.Dispose();
                e.Image = ToImage(texture);
                e.Shader = e.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, _sampling);
                e.Version = texture.Version;
            }
        }
        else
        {
            var image = ToImage(texture);
            e = new Entry
            {
                Image = image,
                Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, _sampling),
                Version = texture.Version,
            };
            _entries[texture] = e;
        }
        e.LastUsedFrame = _frame;
        return e;
    }

    /// <summary>Called once per rendered frame: frees images of disposed or long-unused textures.</summary>
    public void EndFrame()
    {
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
        var e = _entries[tex];
        e.Shader.Dispose();
        e.Image.Dispose();
        _entries.Remove(tex);
    }

    /// <summary>Top row first and premultiplied, as the GPU gets it: Skia filters straight alpha without weighting by it.</summary>
    private static SKImage ToImage(Texture2D tex)
    {
        int w = tex.Width, h = tex.Height;
        var flipped = new Rgba32[w * h];
        for (int row = 0; row < h; row++)
            Premultiplied.Copy(tex.Pixels.AsSpan((h - 1 - row) * w, w), flipped.AsSpan(row * w, w));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(flipped.AsSpan()), info.RowBytes)
               ?? throw new InvalidOperationException($"could not make an image of texture '{tex.Name}' {w}x{h}");
    }

    public void Dispose()
    {
        foreach (var tex in _entries.Keys.ToList()) Remove(tex);
    }
}
