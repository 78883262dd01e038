using System.Numerics;
using System.Runtime.InteropServices;

namespace Salon.Engine.Graphics;

public sealed partial class Texture2D
{
    private LettingGo? _letGo;

    /// <summary>Whether the pixels are let go now (the next read of <see cref="Pixels"/> makes them again).</summary>
    public bool IsLetGo => _pixels is null && !IsDisposed;

    /// <summary>
    /// While let go: whether every pixel was opaque when they went, so a renderer can tell without bringing them
    /// back. Null while the pixels are here.
    /// </summary>
    public bool? OpaqueWhileLetGo => IsLetGo ? _letGo?.Opaque : null;

    /// <summary>
    /// Says that <paramref name="refill"/> makes these pixels again, exactly, for as long as nothing is applied to
    /// the texture: its holder may then <see cref="LetGo"/> of them. A refill that fails, or whose pixels differ
    /// from those let go, is reported to <paramref name="report"/> and leaves the pixels transparent.
    /// </summary>
    public void AllowLettingGo(Func<Rgba32[]?> refill, Action<string> report)
    {
        if (IsDisposed || _pixels is null) return;
        _letGo = new LettingGo(refill, report, Version);
    }

    /// <summary>
    /// Drops the pixels if <see cref="AllowLettingGo"/> said they can be made again and nothing was applied
    /// since (a window renderer, once its GPU copy holds them). The array goes to the collector, not the pixel
    /// pool: a reader may still hold it, and must not see another texture's pixels in it. True when let go.
    /// Not for textures another thread reads.
    /// </summary>
    public bool LetGo()
    {
        if (_letGo is not { } g || g.Version != Version || _pixels is not { } pixels) return false;
        g.Checksum = Checksum(pixels);
        g.Opaque = Rendering.TextureOpacity.AllOpaque(pixels);
        _pixels = null;
        return true;
    }

    /// <summary>
    /// Brings let-go pixels back. A texture refilled is never let go again: its reader may write into the array
    /// without applying, and a second let-go would lose that.
    /// </summary>
    private Rgba32[] Refill()
    {
        // disposed while let go: nothing is made again for a texture no one may use
        if (IsDisposed || _letGo is not { } g) return _pixels = new Rgba32[Width * Height];
        _letGo = null;
        Rgba32[]? again = null;
        string? fault = null;
        try { again = g.Refill(); }
        catch (Exception e) { fault = e.Message; }
        if (fault is null)
            fault = again is null ? "the picture is no longer to be had"
                : again.Length != Width * Height ? $"{again.Length} pixels came back, not {Width * Height}"
                : Checksum(again) != g.Checksum ? "they differ from the pixels let go"
                : null;
        if (fault is not null)
        {
            // the GPU copy still draws right; only readers of the pixels see nothing
            again = PixelPool.Rent(Width * Height, clear: true);
            try { g.Report($"texture '{Name}': its pixels did not come back after letting go ({fault}); read as transparent"); }
            catch { /* a report that fails must not fail the read */ }
        }
        _pixels = again;
        return again!;
    }

    private static uint Checksum(Rgba32[] pixels)
    {
        var bytes = MemoryMarshal.AsBytes(pixels.AsSpan());
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        uint crc = 0;
        foreach (ulong w in words) crc = BitOperations.Crc32C(crc, w);
        for (int i = words.Length * 8; i < bytes.Length; i++) crc = BitOperations.Crc32C(crc, bytes[i]);
        return crc;
    }

    private sealed class LettingGo(Func<Rgba32[]?> refill, Action<string> report, int version)
    {
        public Func<Rgba32[]?> Refill { get; } = refill;
        public Action<string> Report { get; } = report;
        public int Version { get; } = version;
        public uint Checksum { get; set; }
        public bool Opaque { get; set; }
    }
}
