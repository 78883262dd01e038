using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Salon.Engine.Graphics;

namespace Salon.Engine.Rendering;

/// <summary>
/// Whether every texel of a texture has alpha 255, found by one scan per texture version and remembered
/// for as long as the texture lives.
/// </summary>
public sealed class TextureOpacity
{
    private sealed class Known
    {
        public int Version;
        public bool Opaque;
    }

    private readonly ConditionalWeakTable<Texture2D, Known> _known = new();

    public bool IsOpaque(Texture2D tex)
    {
        var k = _known.GetOrCreateValue(tex);
        if (k.Version != tex.Version)
        {
            k.Opaque = tex.OpaqueWhileLetGo ?? AllOpaque(tex.Pixels); // let-go pixels stay where they are
            k.Version = tex.Version;
        }
        return k.Opaque;
    }

    /// <summary>Stops at the first texel that lets anything through (most sprites have one in their first row).</summary>
    public static bool AllOpaque(ReadOnlySpan<Rgba32> pixels)
    {
        var words = MemoryMarshal.Cast<Rgba32, uint>(pixels);
        const uint alpha = 0xFF000000u; // Rgba32's A is the high byte of its little-endian word
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var mask = new Vector<uint>(alpha);
            var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(words);
            foreach (var v in vectors)
                if ((v & mask) != mask) return false;
            i = vectors.Length * Vector<uint>.Count;
        }
        for (; i < words.Length; i++)
            if ((words[i] & alpha) != alpha) return false;
        return true;
    }
}
