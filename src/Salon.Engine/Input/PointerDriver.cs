using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Input;

/// <summary>
/// A finger that plays through the host's real pointer: each action feeds the pointer and runs frames,
/// exactly as a device would report them. Points are screen points (lower-left origin, logical pixels).
/// Moves are interpolated linearly, one step per frame, and always end on their target.
/// Scripts, tests and the self-playing finger all act through this one type.
/// </summary>
public sealed class PointerDriver
{
    private readonly GameHost _host;
    private readonly Func<bool> _runFrame;

    /// <param name="frameSeconds">The length of one frame, used to turn durations into frame counts.</param>
    /// <param name="runFrame">Runs one frame and returns false when the program is closing; by default
    /// <see cref="GameHost.RunFrame"/> with <paramref name="frameSeconds"/>.</param>
    public PointerDriver(GameHost host, float frameSeconds = 1f / 60f, Func<bool>? runFrame = null)
    {
        if (!(frameSeconds > 0) || !float.IsFinite(frameSeconds))
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), $"frame length {frameSeconds}");
        _host = host;
        FrameSeconds = frameSeconds;
        _runFrame = runFrame ?? (() => { host.RunFrame(frameSeconds); return true; });
        Position = new Vector2(host.Screen.Width / 2f, host.Screen.Height / 2f);
    }

    public float FrameSeconds { get; }

    /// <summary>Where the finger is (or was last), in screen points.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>True while the finger touches the screen.</summary>
    public bool Held { get; private set; }

    /// <summary>True once a frame reported that the program is closing; later actions do nothing.</summary>
    public bool Stopped { get; private set; }

    public int FramesRun { get; private set; }

    /// <summary>Frames that <paramref name="seconds"/> span (rounded up; a hair under a whole frame counts as one).</summary>
    public int FramesFor(double seconds) => Math.Max(0, (int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Touches down at <paramref name="at"/> and runs one frame.</summary>
    public void Press(Vector2 at)
    {
        Position = at;
        Held = true;
        Frame();
    }

    /// <summary>Moves to <paramref name="to"/> over <paramref name="seconds"/> (at least one frame), held or not.</summary>
    public void MoveTo(Vector2 to, double seconds = 0)
    {
        var from = Position;
        int n = Math.Max(1, FramesFor(seconds));
        for (int k = 1; k <= n && !Stopped; k++)
        {
            Position = Vector2.Lerp(from, to, k / (float)n);
            Frame();
        }
    }

    /// <summary>Follows the points in order, <paramref name="secondsEach"/> per leg.</summary>
    public void MoveThrough(IEnumerable<Vector2> points, double secondsEach)
    {
        foreach (var p in points)
        {
            if (Stopped) return;
            MoveTo(p, secondsEach);
        }
    }

    /// <summary>Lifts the finger where it is and runs one frame.</summary>
    public void Release()
    {
        Held = false;
        Frame();
    }

    /// <summary>Lifts the finger at <paramref name="at"/> (moved there in the same frame).</summary>
    public void Release(Vector2 at)
    {
        Position = at;
        Release();
    }

    /// <summary>Keeps the finger as it is (down or up) for <paramref name="seconds"/>.</summary>
    public void Hold(double seconds) => Frames(FramesFor(seconds));

    /// <summary>Runs <paramref name="seconds"/> of frames without touching anything new.</summary>
    public void Wait(double seconds) => Frames(FramesFor(seconds));

    public void Frames(int count)
    {
        for (int i = 0; i < count && !Stopped; i++) Frame();
    }

    /// <summary>Press and release at one point: two frames.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Taps the centre of the node as it is on screen now.</summary>
    public void Tap(Node node) => Tap(CentreOf(node));

    /// <summary>Presses at <paramref name="at"/>, holds for <paramref name="holdSeconds"/>, then lifts.</summary>
    public void LongPress(Vector2 at, double holdSeconds)
    {
        Press(at);
        Hold(holdSeconds);
        Release();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="seconds"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    /// <summary>Drags from a node's centre to a point.</summary>
    public void Drag(Node from, Vector2 to, double seconds) => Drag(CentreOf(from), to, seconds);

    /// <summary>Drags from one node's centre to another's (both measured before the drag starts).</summary>
    public void Drag(Node from, Node to, double seconds)
    {
        var locator = new ScreenLocator(_host);
        Drag(locator.Centre(from), locator.Centre(to), seconds);
    }

    public Vector2 CentreOf(Node node) => new ScreenLocator(_host).Centre(node);

    private void Frame()
    {
        if (Stopped) return;
        _host.Pointer.Feed(Held, Position);
        FramesRun++;
        if (!_runFrame()) Stopped = true;
    }
}
