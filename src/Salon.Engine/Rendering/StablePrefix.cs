using Salon.Engine.Graphics;

namespace Salon.Engine.Rendering;

/// <summary>
/// A renderer's memory of the bottom of the picture. Most frames change only their top draws (a tool
/// following the finger, a hint pulsing) over a still backdrop, face and clothes; the renderer keeps a copy
/// of the frame as it stood after the draws that stayed the same, and a later frame that starts with exactly
/// those draws starts from that copy instead of drawing them again. This class decides; the renderer copies. Draws are compared by value (texture and its version, vertices,
/// indices, material, clip), never by object, so a changed draw is always drawn anew.
/// </summary>
public sealed class StablePrefix
{
    /// <summary>A copy of what one draw was, so later frames can be compared with it (its texture by id: a freed one is not kept alive).</summary>
    private sealed class Drawn
    {
        public long TextureId;
        public int Version;
        public string? Material;
        public RectF? Clip;
        public DrawVertex[] Vertices = Array.Empty<DrawVertex>();
        public int[] Indices = Array.Empty<int>();

        public void Set(DrawCommand cmd)
        {
            TextureId = cmd.Texture?.Id ?? 0;
            Version = cmd.Texture?.Version ?? 0;
            Material = cmd.Material;
            Clip = cmd.Clip;
            Copy(cmd.Vertices, ref Vertices);
            Copy(cmd.Indices, ref Indices);
        }

        public bool Matches(DrawCommand cmd) =>
            TextureId == (cmd.Texture?.Id ?? 0) && Version == (cmd.Texture?.Version ?? 0) && cmd.Texture is not { IsDisposed: true }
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
    private FrameContext _keptContext, _lastContext, _context;

    /// <summary>What else a kept picture depends on: the frame's size, clear colour and material effects.</summary>
    public readonly record struct FrameContext(int Width, int Height, Color Clear, int Materials);

    /// <summary>
    /// Starts a frame of <paramref name="commands"/>. Returns how many leading draws the kept picture holds
    /// (the caller starts from it), or 0 (the caller clears); in <paramref name="stable"/>, how many leading
    /// draws match the previous frame: worth keeping, with <see cref="Kept"/>, once drawn.
    /// </summary>
    public int Begin(IReadOnlyList<DrawCommand> commands, FrameContext context, out int stable)
    {
        stable = 0;
        while (stable < commands.Count && stable < _lastCount && _last[stable].Matches(commands[stable])) stable++;
        _context = context;
        Unchanged = stable == commands.Count && _lastCount == commands.Count && _lastContext == context;
        if (_keptCount > 0 && _keptCount <= commands.Count && _keptContext == context && HoldsPrefixOf(commands))
            return _keptCount;
        _keptCount = 0;
        _keptContext = context;
        return 0;
    }

    /// <summary>The caller has kept the picture as it stood after the first <paramref name="count"/> draws.</summary>
    public void Kept(IReadOnlyList<DrawCommand> commands, int count) => _keptCount = Record(commands, count, _kept);

    /// <summary>
    /// The frame begun is the previous one again, draw for draw: a renderer whose frame still holds the
    /// previous picture need draw nothing.
    /// </summary>
    public bool Unchanged { get; private set; }

    /// <summary>Remembers the frame's draws, to compare the next frame with.</summary>
    public void End(IReadOnlyList<DrawCommand> commands)
    {
        _lastCount = Record(commands, commands.Count, _last);
        _lastContext = _context;
    }

    /// <summary>Forgets the kept picture and the previous frame.</summary>
    public void Forget()
    {
        _keptCount = 0;
        _lastContext = default;
    }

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

}
