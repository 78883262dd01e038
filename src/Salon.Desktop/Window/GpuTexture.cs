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
    // One packing block for every upload (they all happen on the window's thread): a block per texture would
    // keep a second copy of each picture in memory for as long as it lives. A large upload goes in bands of
    // rows, so the block never grows past one band, whatever the largest picture was.
    private const int MaxBlockPixels = 256 * 1024;
    private static Rgba32[] s_block = Array.Empty<Rgba32>();
    private bool _unloaded;

    private GpuTexture(Raylib_cs.Texture2D handle) => Handle = handle;

    private long Bytes => (long)Handle.Width * Handle.Height * 4;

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
        // the GPU copy is what draws; pixels that can be made again need not also stay in memory
        tex.LetGo();
        return gpu;
    }

    /// <summary>Copies the dirty rows (bottom-up in the engine) into a packed top-down block and uploads only that.</summary>
    private void Upload(Texture2D tex, RectInt rect)
    {
        rect = rect.ClampTo(tex.Width, tex.Height);
        if (rect.IsEmpty) return;
        int bandRows = Math.Clamp(MaxBlockPixels / rect.Width, 1, rect.Height);
        int need = bandRows * rect.Width;
        if (s_block.Length < need) s_block = new Rgba32[need];
        for (int y = rect.Y; y < rect.YMax; y += bandRows)
        {
            var band = new RectInt(rect.X, y, rect.Width, Math.Min(bandRows, rect.YMax - y));
            int n = band.Width * band.Height;
            int top = UploadBlock.Pack(tex, band, s_block);
            Raylib.UpdateTextureRec(Handle, new Rectangle(band.X, top, band.Width, band.Height), new ReadOnlySpan<Rgba32>(s_block, 0, n));
        }
    }

    public void Dispose()
    {
        if (_unloaded) return;
        _unloaded = true;
        // After the window has closed the GL context is gone; its textures went with it.
        if (!WindowContext.IsOpen) return;
        Raylib.UnloadTexture(Handle);
        NativeHeap.Unloaded(Bytes);
    }
}
