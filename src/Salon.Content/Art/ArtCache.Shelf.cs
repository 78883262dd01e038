using System.Numerics;
using Salon.Engine.Graphics;

namespace Salon.Content.Art;

internal sealed partial class ArtCache
{
    /// <summary>What a sprite is besides its pixels: enough to make it again around kept pixels.</summary>
    private sealed record Look(int Width, int Height, string TextureName, RectInt Rect, Vector2 Pivot, float PixelsPerUnit, string Name)
    {
        public long Bytes => (long)Width * Height * 4;

        public static Look Of(Sprite s) => new(s.Texture.Width, s.Texture.Height, s.Texture.Name, s.Rect, s.Pivot, s.PixelsPerUnit, s.Name);

        public Sprite Copy(Rgba32[] pixels) => new(Texture2D.FromPixels(Width, Height, pixels, TextureName), Rect, Pivot, PixelsPerUnit, Name);

        /// <summary>A sprite whose texture takes these pixels as its own.</summary>
        public Sprite Adopt(Rgba32[] pixels) => new(Texture2D.Adopt(Width, Height, pixels, TextureName), Rect, Pivot, PixelsPerUnit, Name);
    }

    /// <summary>
    /// A kept picture: packed once a worker has packed it (in memory, or in the spill file), and its pixels while
    /// they wait for a load or for packing. Until it is packed the packer may be reading the pixels: a load gets a
    /// copy of them, never the array.
    /// </summary>
    private sealed class Entry(Key key, Look look)
    {
        public Key Key { get; } = key;
        public Look Look { get; } = look;
        public byte[]? Packed { get; set; }
        public Spilled? SpilledAt { get; set; }
        public bool IsPacked => Packed is not null || SpilledAt is not null;
        public Rgba32[]? Pixels { get; set; }

        /// <summary>When unclaimed pixels of a packed picture may go (Environment.TickCount64).</summary>
        public long PixelsUntil { get; set; }

        public LinkedListNode<Entry>? Node { get; set; }

        public long Bytes => (Packed?.LongLength ?? 0) + (Pixels is null ? 0 : Look.Bytes);
    }

    /// <summary>The kept pictures, most recently used first, and the bytes they hold. Used under the cache's lock.</summary>
    private sealed class Shelf
    {
        private readonly LinkedList<Entry> _order = new();
        private readonly Dictionary<Key, Entry> _byKey = new();

        /// <summary>Bytes held in memory.</summary>
        public long Bytes { get; private set; }

        /// <summary>Packed bytes of the pictures kept in the spill file.</summary>
        public long SpilledBytes { get; private set; }

        public long HeldBytes => Bytes + SpilledBytes;

        public LinkedListNode<Entry>? Oldest => _order.Last;

        public IEnumerable<Entry> Entries => _order;

        public Entry? Find(Key key) => _byKey.GetValueOrDefault(key);

        public bool Holds(Entry e) => _byKey.TryGetValue(e.Key, out var held) && ReferenceEquals(held, e);

        public Entry Add(Key key, Look look)
        {
            var e = new Entry(key, look);
            e.Node = _order.AddFirst(e);
            _byKey[key] = e;
            return e;
        }

        public void Touch(Entry e)
        {
            _order.Remove(e.Node!);
            _order.AddFirst(e.Node!);
        }

        public void Remove(Entry e)
        {
            if (!Holds(e)) return;
            _order.Remove(e.Node!);
            _byKey.Remove(e.Key);
            Bytes -= e.Bytes;
            SpilledBytes -= e.SpilledAt?.Length ?? 0;
        }

        public void PutPixels(Entry e, Rgba32[] pixels, long until)
        {
            e.Pixels = pixels;
            e.PixelsUntil = until;
            Bytes += e.Look.Bytes;
        }

        public Rgba32[] TakePixels(Entry e)
        {
            var pixels = e.Pixels!;
            e.Pixels = null;
            Bytes -= e.Look.Bytes;
            return pixels;
        }

        public void PutPacked(Entry e, byte[] packed)
        {
            e.Packed = packed;
            Bytes += packed.LongLength;
        }

        public void PutSpilled(Entry e, Spilled at)
        {
            e.SpilledAt = at;
            SpilledBytes += at.Length;
        }
    }
}
