using System.IO.Compression;
using System.Runtime.InteropServices;
using Salon.Engine.Graphics;

namespace Salon.Content.Art;

/// <summary>
/// Pixels squeezed for keeping: drawn art is mostly clear texels and smooth fills, so deflate keeps a picture in
/// a few percent of its size, and inflating it again costs a fraction of a millisecond a megabyte.
/// </summary>
internal static class PackedPixels
{
    public static byte[] Pack(Rgba32[] pixels)
    {
        var bytes = MemoryMarshal.AsBytes(pixels.AsSpan());
        var output = new MemoryStream(bytes.Length / 32 + 256);
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(bytes);
        return output.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> (exactly the packed picture's size) with the packed pixels.</summary>
    public static void Unpack(byte[] packed, Rgba32[] into) => Unpack(new MemoryStream(packed, writable: false), into);

    /// <summary>Fills <paramref name="into"/> from packed bytes read from <paramref name="packed"/> (left open).</summary>
    public static void Unpack(Stream packed, Rgba32[] into)
    {
        using var inflate = new DeflateStream(packed, CompressionMode.Decompress, leaveOpen: true);
        inflate.ReadExactly(MemoryMarshal.AsBytes(into.AsSpan()));
    }
}
