using Salon.Engine;
using Salon.Engine.Diagnostics;
using Salon.Engine.Input;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The self-playing finger: from the main menu it plays the target's visits in order, acting only through
/// the pointer driver (press, move, release) and deciding from what the scene and the game's public state
/// show. It logs one line per finished step and stage and a final line, and returns the program's exit code.
/// </summary>
public sealed class Autoplayer
{
    private readonly AutoplayTarget _target;
    private readonly PlayContext _context;

    public Autoplayer(GameHost host, PointerDriver finger, AutoplayTarget target, int seed, Log log,
        string? shotsDir = null, Action<string>? saveShot = null)
    {
        _target = target;
        _context = new PlayContext(host, finger, log, seed, shotsDir, saveShot);
    }

    public PlayContext Context => _context;

    /// <summary>The step at which the finger stops, leaving the game standing on it; null: play to the end.</summary>
    public FrameWork.MessageStr? StandAt
    {
        get => _context.StandAt;
        init => _context.StandAt = value;
    }

    /// <summary>Called at the menu after each visit, with its number (from 1).</summary>
    public Action<int, AutoplayVisit>? AfterVisit { get; init; }

    public int Run()
    {
        var c = _context;
        int errors = 0;
        void Count(LogLevel level, string _) { if (level == LogLevel.Error) errors++; }
        c.Log.Written += Count;
        try
        {
            int number = 0;
            foreach (var visit in _target.Visits)
            {
                if (visit.IsPedicure) PedicurePlayer.Play(c);
                else MakeoverPlayer.Play(c, visit.Customer);
                MenuPlayer.WaitForMenu(c);
                AfterVisit?.Invoke(++number, visit);
            }
        }
        catch (AutoplayStop stop)
        {
            c.Log.Write(stop.ExitCode == ExitCode.Ok ? LogLevel.Info : LogLevel.Warning, "autoplay: " + stop.Message);
            c.Say($"{_target.Text} {(stop.ExitCode == ExitCode.Ok ? "ended" : "stopped")} at {c.At()} " +
                  $"after {c.Finger.FramesRun} frames (exit {stop.ExitCode})");
            return stop.ExitCode;
        }
        finally
        {
            c.Log.Written -= Count;
        }
        if (errors > 0)
        {
            c.Say($"{_target.Text} played to the end at {c.At()}, but the game logged {errors} error(s)");
            return ExitCode.Failure;
        }
        c.Say($"{_target.Text} complete at {c.At()} after {c.Finger.FramesRun} frames");
        return ExitCode.Ok;
    }
}
