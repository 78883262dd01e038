using System.Numerics;
using Salon.Engine;

namespace Salon.Desktop.Scripting;

/// <summary>
/// Plays a script against a running host: it sets the primary pointer before each frame and asks the
/// caller to run frames. Node paths are resolved against the scene as it is when their line runs.
/// </summary>
public sealed class ScriptRunner
{
    private readonly GameHost _host;
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly string _source;
    private readonly Func<bool> _runFrame;
    private readonly Action<string> _saveShot;
    private readonly double _fps;
    private bool _held;
    private Vector2 _position; // logical pixels, top-left origin
    private bool _stopped;

    /// <param name="runFrame">Runs one frame; returns false when the program is closing.</param>
    /// <param name="saveShot">Writes the last rendered frame as a PNG.</param>
    public ScriptRunner(GameHost host, IReadOnlyList<ScriptCommand> commands, string source, Func<bool> runFrame,
        Action<string> saveShot, double fps)
    {
        _host = host;
        _commands = commands;
        _source = source;
        _runFrame = runFrame;
        _saveShot = saveShot;
        _fps = fps;
        _position = new Vector2(host.Screen.Width / 2f, host.Screen.Height / 2f);
    }

    public int FramesRun { get; private set; }

    /// <summary>Runs every command; returns false if the program closed first. Throws <see cref="ScriptError"/>.</summary>
    public bool Run()
    {
        foreach (var command in _commands)
        {
            Execute(command);
            if (_stopped) return false;
        }
        return true;
    }

    private void Execute(ScriptCommand command)
    {
        switch (command)
        {
            case WaitCommand w: Frames(FramesFor(w.Seconds)); break;
            case FramesCommand f: Frames(f.Count); break;
            case PressCommand p: _position = Resolve(p.At, p.Line); _held = true; Frame(); break;
            case MoveCommand m: Move(Resolve(m.To, m.Line), m.Seconds); break;
            case ReleaseCommand: _held = false; Frame(); break;
            case TapCommand t:
                _position = Resolve(t.At, t.Line);
                _held = true; Frame();
                _held = false; Frame();
                break;
            case DragCommand d:
                _position = Resolve(d.From, d.Line);
                var to = Resolve(d.To, d.Line);
                _held = true; Frame();
                Move(to, d.Seconds);
                _held = false; Frame();
                break;
            case ShotCommand s:
                if (FramesRun == 0 && _host.FrameCount == 0) Frame();
                Write(s.Line, s.File, () => _saveShot(s.File));
                break;
            case DumpCommand d:
                Write(d.Line, d.File, () => SceneDump.Write(_host, d.File));
                break;
            default:
                throw new ScriptError(_source, command.Line, $"cannot run '{command.GetType().Name}'");
        }
    }

    private void Write(int line, string file, Action write)
    {
        try { write(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptError(_source, line, $"cannot write {file}: {e.Message}");
        }
    }

    private void Move(Vector2 to, double seconds)
    {
        var from = _position;
        int n = Math.Max(1, FramesFor(seconds));
        for (int k = 1; k <= n && !_stopped; k++)
        {
            _position = Vector2.Lerp(from, to, k / (float)n);
            Frame();
        }
    }

    private int FramesFor(double seconds) => (int)Math.Ceiling(seconds * _fps - 1e-6);

    private void Frames(int n)
    {
        for (int i = 0; i < n && !_stopped; i++) Frame();
    }

    private void Frame()
    {
        if (_stopped) return;
        _host.Pointer.Feed(_held, _host.Screen.TopLeftToScreen(_position));
        if (!_runFrame()) _stopped = true;
        FramesRun++;
    }

    private Vector2 Resolve(ScriptPoint point, int line)
    {
        if (point.NodePath is null) return point.Pixels;
        var locator = new SceneLocator(_host);
        var node = locator.Resolve(point.NodePath, out var problem);
        if (node is null) throw new ScriptError(_source, line, $"#{point.NodePath} not found: {problem}");
        return locator.Centre(node);
    }
}
