using System.Numerics;
using Salon.Engine;
using Salon.Engine.Input;

namespace Salon.Desktop.Scripting;

/// <summary>
/// Plays a script against a running host through the pointer driver. Script points are logical pixels
/// from the top-left; node paths are resolved against the scene as it is when their line runs.
/// </summary>
public sealed class ScriptRunner
{
    private readonly GameHost _host;
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly string _source;
    private readonly Action<string> _saveShot;
    private readonly PointerDriver _finger;

    /// <param name="finger">The driver whose frames the script runs (it knows how to run one).</param>
    /// <param name="saveShot">Writes a picture of the frame as it stands as a PNG.</param>
    public ScriptRunner(GameHost host, IReadOnlyList<ScriptCommand> commands, string source, PointerDriver finger,
        Action<string> saveShot)
    {
        _host = host;
        _commands = commands;
        _source = source;
        _finger = finger;
        _saveShot = saveShot;
    }

    public int FramesRun => _finger.FramesRun;

    /// <summary>Runs every command; returns false if the program closed first. Throws <see cref="ScriptError"/>.</summary>
    public bool Run()
    {
        foreach (var command in _commands)
        {
            Execute(command);
            if (_finger.Stopped) return false;
        }
        return true;
    }

    private void Execute(ScriptCommand command)
    {
        switch (command)
        {
            case WaitCommand w: _finger.Wait(w.Seconds); break;
            case FramesCommand f: _finger.Frames(f.Count); break;
            case PressCommand p: _finger.Press(Resolve(p.At, p.Line)); break;
            case MoveCommand m: _finger.MoveTo(Resolve(m.To, m.Line), m.Seconds); break;
            case ReleaseCommand: _finger.Release(); break;
            case TapCommand t: _finger.Tap(Resolve(t.At, t.Line)); break;
            case DragCommand d: _finger.Drag(Resolve(d.From, d.Line), Resolve(d.To, d.Line), d.Seconds); break;
            case ShotCommand s:
                if (_host.FrameCount == 0) _finger.Frames(1);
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

    /// <summary>A script point as a screen point.</summary>
    private Vector2 Resolve(ScriptPoint point, int line)
    {
        if (point.NodePath is null) return _host.Screen.TopLeftToScreen(point.Pixels);
        var locator = new SceneLocator(_host);
        var node = locator.Resolve(point.NodePath, out var problem);
        if (node is null) throw new ScriptError(_source, line, $"#{point.NodePath} not found: {problem}");
        return locator.Screen.Centre(node);
    }
}
