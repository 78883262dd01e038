using Salon.Engine.Graphics;

namespace Salon.Engine.Rendering;

/// <summary>
/// A renderer's memory of the bottom of the picture. Most frames change only their top draws (a tool
/// following the finger, a hint pulsing) over a still backdrop, face and clothes; the renderer keeps a copy
/// of the frame as it stood after the draws that stayed the same, and a later frame that starts with exactly
/// those draws starts from that copy instead of drawing them again. This class decides and orders the steps;
/// the renderer's surface clears, copies and draws. Draws are compared by value (texture and its version,
/// vertices, indices, material, clip), never by object, so a changed draw is always drawn anew.
/// </summary>
public sealed class StablePrefix
{
    /// <summary>
    /// Frames a draw must have stayed the same before the kept picture takes it in. A layer being painted
    /// pauses for a frame now and then (the finger between two stamps); kept at once, it would break the kept
    /// picture on the next stamp, and that frame would draw everything from the clear colour again.
    /// </summary>
    public const int SettleFrames = 3;

    private readonly List<DrawnCommand> _last = new();   // every draw of the previous frame
    private readonly List<int> _sameFor = new();  // per draw: how many frames in a row it has matched the previous one
    private readonly List<DrawnCommand> _kept = new();   // the draws the kept picture holds
    private int _lastCount, _keptCount;
    private bool _unchanged; // the frame begun is the previous one again, draw for draw
    private FrameContext _keptContext, _lastContext, _context;

    /// <summary>What else a kept picture depends on: the frame's size, clear colour and material effects.</summary>
    public readonly record struct FrameContext(int Width, int Height, Color Clear, int Materials);

    /// <summary>What a renderer does to its frame for <see cref="Start"/>.</summary>
    public interface ISurface
    {
        /// <summary>Fills the frame with the clear colour.</summary>
        void Clear();

        /// <summary>Makes the frame the kept picture.</summary>
        void RestoreKept();

        /// <summary>Draws <paramref name="commands"/> from <paramref name="from"/> up to, not including, <paramref name="to"/>.</summary>
        void Draw(IReadOnlyList<DrawCommand> commands, int from, int to);

        /// <summary>Makes the kept picture the frame as it stands.</summary>
        void Keep();
    }

    /// <summary>
    /// Puts <paramref name="surface"/>'s frame where drawing <paramref name="commands"/> goes on: the kept picture
    /// of its leading draws, or the clear colour; then draws on up to the draws that stayed the same as last
    /// time and keeps the picture there. Returns how many leading draws came from the kept picture, and the first
    /// draw still to make: the list's end when the frame repeats the previous one and the surface
    /// <paramref name="holdsLastFrame"/> (it already shows this very picture).
    /// </summary>
    public (int Reused, int Next) Start(IReadOnlyList<DrawCommand> commands, FrameContext context, bool holdsLastFrame, ISurface surface)
    {
        int next = Begin(commands, context, out int stable);
        if (_unchanged && holdsLastFrame)
        {
            End(commands);
            return (commands.Count, commands.Count);
        }
        int reused = next;
        if (next > 0) surface.RestoreKept();
        else surface.Clear();
        int settled = Settled(next, stable);
        if (settled > next)
        {
            surface.Draw(commands, next, settled);
            surface.Keep();
            _keptCount = Record(commands, settled, _kept);
            next = settled;
        }
        End(commands);
        return (reused, next);
    }

    /// <summary>
    /// Starts comparing a frame of <paramref name="commands"/>. Returns how many leading draws the kept picture
    /// holds (0: none, the frame starts from the clear colour); in <paramref name="stable"/>, how many leading
    /// draws match the previous frame: worth keeping once drawn.
    /// </summary>
    private int Begin(IReadOnlyList<DrawCommand> commands, FrameContext context, out int stable)
    {
        stable = 0;
        while (stable < commands.Count && stable < _lastCount && _last[stable].Matches(commands[stable])) stable++;
        while (_sameFor.Count < commands.Count) _sameFor.Add(0);
        for (int i = 0; i < _sameFor.Count; i++) _sameFor[i] = i < stable ? _sameFor[i] + 1 : 0;
        _context = context;
        _unchanged = stable == commands.Count && _lastCount == commands.Count && _lastContext == context;
        if (_keptCount > 0 && _keptCount <= commands.Count && _keptContext == context && HoldsPrefixOf(commands))
            return _keptCount;
        _keptCount = 0;
        _keptContext = context;
        return 0;
    }

    /// <summary>Remembers the frame's draws, to compare the next frame with.</summary>
    private void End(IReadOnlyList<DrawCommand> commands)
    {
        _lastCount = Record(commands, commands.Count, _last);
        _lastContext = _context;
    }

    /// <summary>Forgets the kept picture and the previous frame.</summary>
    public void Forget()
    {
        _keptCount = 0;
        _lastContext = default;
        _sameFor.Clear();
    }

    /// <summary>The end of the run of draws from <paramref name="from"/> that have stayed the same <see cref="SettleFrames"/> frames.</summary>
    private int Settled(int from, int stable)
    {
        int end = from;
        while (end < stable && _sameFor[end] >= SettleFrames) end++;
        return end;
    }

    private bool HoldsPrefixOf(IReadOnlyList<DrawCommand> commands)
    {
        for (int i = 0; i < _keptCount; i++)
            if (!_kept[i].Matches(commands[i])) return false;
        return true;
    }

    private static int Record(IReadOnlyList<DrawCommand> commands, int count, List<DrawnCommand> into)
    {
        while (into.Count < count) into.Add(new DrawnCommand());
        for (int i = 0; i < count; i++) into[i].Set(commands[i]);
        return count;
    }

}
