using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// The CPU renderer's memory of the bottom of the picture. Most frames change only their top draws (a tool
/// following the finger, a hint pulsing) over a still backdrop, face and clothes; the frame as it stood after
/// the draws that stayed the same is kept, and a later frame that starts with exactly those draws starts from
/// that copy instead of drawing them again. Draws are compared by value (texture and its version, vertices,
/// indices, material, clip), never by object, so a changed draw is always drawn anew.
/// </summary>
internal sealed class StablePrefix : IDisposable
{
    /// <summary>A copy of what one draw was, so later frames can be compared with it.</summary>
    private sealed class Drawn
    {
        public Texture2D? Texture;
        public int Version;
        public string? Material;
        public RectF? Clip;
        public DrawVertex[] Vertices = Array.Empty<DrawVertex>();
        public int[] Indices = Array.Empty<int>();

        public void Set(DrawCommand cmd)
        {
            Texture = cmd.Texture;
            Version = cmd.Texture?.Version ?? 0;
            Material = cmd.Material;
            Clip = cmd.Clip;
            Copy(cmd.Vertices, ref Vertices);
            Copy(cmd.Indices, ref Indices);
        }

        public bool Matches(DrawCommand cmd) =>
            ReferenceEquals(Texture, cmd.Texture) && Version == (cmd.Texture?.Version ?? 0) && cmd.Texture is not { IsDisposed: true }
            && Material == cmd.Material && Clip == cmd.Clip
            && cmd.Vertices.AsSpan().SequenceEqual(Vertices) && cmd.Indices.AsSpan().SequenceEqual(Indices);

        private static void Copy<T>(T[]? from, ref T[] to)
        {
            from ??= Array.Empty<T>();
            if (to.Length != from.Length) to = new T[from.Length];
            from.CopyTo(to, 0);
        }
    }

    private readonly List<Drawn> _last = new();   // every draw of the previous frame
    private readonly List<Drawn> _kept = new();   // the draws the kept picture holds
    private int _lastCount, _keptCount;
    private SKBitmap? _keptPixels;
    private (Color Clear, int Materials) _keptContext;

    /// <summary>
    /// Starts a frame of <paramref name="commands"/> on <paramref name="frame"/>: restores the kept picture
    /// when the frame begins with its draws, else clears. Returns how many leading draws are already on the
    /// frame, and in <paramref name="stable"/> how many leading draws match the previous frame (worth keeping).
    /// </summary>
    public int Begin(IReadOnlyList<DrawCommand> commands, SKBitmap frame, SKCanvas canvas, Color clear, int materials, out int stable)
    {
        stable = 0;
        while (stable < commands.Count && stable < _lastCount && _last[stable].Matches(commands[stable])) stable++;

        var context = (clear, materials);
        if (_keptPixels is { } kept && _keptCount > 0 && _keptCount <= commands.Count && _keptContext == context
            && kept.Width == frame.Width && kept.Height == frame.Height && HoldsPrefixOf(commands))
        {
            kept.GetPixelSpan().CopyTo(frame.GetPixelSpan());
            frame.NotifyPixelsChanged();
            return _keptCount;
        }
        canvas.Clear(ToSk(clear));
        _keptCount = 0;
        _keptContext = context;
        return 0;
    }

    /// <summary>Keeps the frame as it stands after its first <paramref name="count"/> draws.</summary>
    public void Keep(IReadOnlyList<DrawCommand> commands, int count, SKBitmap frame)
    {
        if (_keptPixels is null || _keptPixels.Width != frame.Width || _keptPixels.Height != frame.Height)
        {
            _keptPixels?.Dispose();
            _keptPixels = new SKBitmap(frame.Info);
        }
        frame.GetPixelSpan().CopyTo(_keptPixels.GetPixelSpan());
        Record(commands, count, _kept);
        _keptCount = count;
    }

    /// <summary>Remembers the frame's draws, to compare the next frame with.</summary>
    public void End(IReadOnlyList<DrawCommand> commands) => _lastCount = Record(commands, commands.Count, _last);

    /// <summary>Forgets the kept picture (the frame was resized).</summary>
    public void Forget() => _keptCount = 0;

    private bool HoldsPrefixOf(IReadOnlyList<DrawCommand> commands)
    {
        for (int i = 0; i < _keptCount; i++)
            if (!_kept[i].Matches(commands[i])) return false;
        return true;
    }

    private static int Record(IReadOnlyList<DrawCommand> commands, int count, List<Drawn> into)
    {
        while (into.Count < count) into.Add(new Drawn());
        for (int i = 0; i < count; i++) into[i].Set(commands[i]);
        return count;
    }

    private static SKColor ToSk(Color c)
    {
        var b = c.ToRgba32();
        return new SKColor(b.R, b.G, b.B, b.A);
    }

    public void Dispose() => _keptPixels?.Dispose();
}
