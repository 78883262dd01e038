using Raylib_cs;
using Salon.Engine.Graphics;
using Texture2D = Salon.Engine.Graphics.Texture2D;

namespace Salon.Desktop.Window;

/// <summary>
/// The GPU copy of an engine texture, kept in <see cref="Texture2D.RendererData"/> so that disposing the
/// engine texture unloads it. Rows are uploaded top row first, the order the draw coordinates use, and
/// premultiplied, so bilinear filtering never bleeds the colour of transparent pixels into edges.
/// </summary>
internal sealed class GpuTexture : IDisposable
{
    private Rgba32[] _scratch = Array.Empty<Rgba32>();
    private bool _unloaded;

    private GpuTexture(Raylib_cs.Texture2D handle) => Handle = handle;

    public Raylib_cs.Texture2D Handle { get; }

    /// <summary>Uploads what changed since the last draw and returns the GPU texture.</summary>
    public static GpuTexture Sync(Texture2D tex)
    {
        if (tex.RendererData is GpuTexture gpu)
        {
            var dirty = tex.TakeDirty();
            if (!dirty.IsEmpty) gpu.Upload(tex, dirty);
            return gpu;
        }
        var blank = Raylib.GenImageColor(tex.Width, tex.Height, Raylib_cs.Color.Blank);
        var handle = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(handle, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(handle, TextureWrap.Clamp);
        gpu = new GpuTexture(handle);
        tex.RendererData?.Dispose();
        tex.RendererData = gpu;
        tex.TakeDirty();
        gpu.Upload(tex, new RectInt(0, 0, tex.Width, tex.Height));
        return gpu;
    }

    /// <summary>Copies the dirty rows (bottom-up in the engine) into a packed top-down block and uploads only that.</summary>
    private void Upload(Texture2D tex, RectInt rect)
    {
        rect = rect.ClampTo(tex.Width, tex.Height);
        if (rect.IsEmpty) return;
        int n = rect.Width * rect.Height;
        if (_scratch.Length < n) _scratch = new Rgba32[n];
        for (int k = 0; k < rect.Height; k++)
        {
            int engineRow = rect.YMax - 1 - k;
            var src = tex.Pixels.AsSpan(engineRow * tex.Width + rect.X, rect.Width);
            var dst = _scratch.AsSpan(k * rect.Width, rect.Width);
            for (int i = 0; i < src.Length; i++) dst[i] = Premultiply(src[i]);
        }
        int top = tex.Height - rect.YMax;
        Raylib.UpdateTextureRec(Handle, new Rectangle(rect.X, top, rect.Width, rect.Height), new ReadOnlySpan<Rgba32>(_scratch, 0, n));
    }

    private static Rgba32 Premultiply(Rgba32 c)
    {
        if (c.A == 255) return c;
        int a = c.A;
        return new Rgba32((byte)((c.R * a + 127) / 255), (byte)((c.G * a + 127) / 255), (byte)((c.B * a + 127) / 255), c.A);
    }

    public void Dispose()
    {
        if (_unloaded) return;
        _unloaded = true;
        // After the window has closed the GL context is gone; its textures went with it.
        if (WindowContext.IsOpen) Raylib.UnloadTexture(Handle);
    }
}
