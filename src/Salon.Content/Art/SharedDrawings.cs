using System.Numerics;
using Salon.Engine.Graphics;

namespace Salon.Content.Art;

/// <summary>
/// Lets every host in a process share the drawing of each sprite: the recipe runs once, and each later load gets
/// its own texture copied from the kept pixels. The art is deterministic, so a copy is what a fresh drawing would
/// give. At most <see cref="BudgetBytes"/> of pixels are kept, the least recently used going first. Off unless the
/// process turns on the runtime switch <see cref="Switch"/>: the test projects do (each test builds a new game),
/// the program does not (one game, and the kept pixels would only add to the art's memory).
/// </summary>
internal static class SharedDrawings
{
    public const string Switch = "Salon.Content.ShareArtDrawings";

    public const long BudgetBytes = 512L << 20;

    // A cache of pure functions of the recipes, not game state: the statics reset leaves it alone.
    private static readonly Kept s_kept = new();

    public static bool Enabled { get; } = AppContext.TryGetSwitch(Switch, out bool on) && on;

    /// <summary>The sprite of <paramref name="path"/>, drawn by <paramref name="recipe"/> unless a drawing is kept.</summary>
    public static Sprite Load(string path, Func<Sprite> recipe)
    {
        Drawing? kept = null;
        lock (s_kept)
            if (s_kept.ByPath.TryGetValue(path, out var node))
            {
                s_kept.Order.Remove(node);
                s_kept.Order.AddFirst(node);
                kept = node.Value.Drawing;
            }
        if (kept is not null) return kept.Copy();
        var sprite = recipe();
        // Keep a copy, not the texture itself: the caller may paint into it, and its host may free it.
        Keep(path, new Drawing((Rgba32[])sprite.Texture.Pixels.Clone(), sprite.Texture.Width, sprite.Texture.Height,
            sprite.Texture.Name, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, sprite.Name));
        return sprite;
    }

    private static void Keep(string path, Drawing drawing)
    {
        long size = drawing.Pixels.LongLength * 4;
        if (size > BudgetBytes / 8) return;
        lock (s_kept)
        {
            if (s_kept.ByPath.ContainsKey(path)) return;
            s_kept.ByPath[path] = s_kept.Order.AddFirst((path, drawing));
            s_kept.Bytes += size;
            while (s_kept.Bytes > BudgetBytes && s_kept.Order.Last is { } oldest)
            {
                s_kept.Order.RemoveLast();
                s_kept.ByPath.Remove(oldest.Value.Path);
                s_kept.Bytes -= oldest.Value.Drawing.Pixels.LongLength * 4;
            }
        }
    }

    /// <summary>Drawings by path, most recently used first in <see cref="Order"/>.</summary>
    private sealed class Kept
    {
        public readonly LinkedList<(string Path, Drawing Drawing)> Order = new();
        public readonly Dictionary<string, LinkedListNode<(string Path, Drawing Drawing)>> ByPath = new(StringComparer.Ordinal);
        public long Bytes;
    }

    private sealed record Drawing(Rgba32[] Pixels, int Width, int Height, string TextureName, RectInt Rect, Vector2 Pivot,
        float PixelsPerUnit, string Name)
    {
        public Sprite Copy()
        {
            var texture = new Texture2D(Width, Height, TextureName);
            Array.Copy(Pixels, texture.Pixels, Pixels.Length);
            return new Sprite(texture, Rect, Pivot, PixelsPerUnit, Name);
        }
    }
}
