/*
 * Turns a command line into one of the program's runs and an exit code for the shell. Run parses
 * the arguments, answers a bad line or a help request at once, and reads the script before a log
 * or game host exists, so a bad script stops it early. It then picks art export, a headless run or
 * a window, in that order, and all of these share one log that writes to the two given writers.
 * Failures the run expects become a message on the error writer and a code.
 */
using System.Runtime.CompilerServices;
using Salon.Desktop.Boot;
using Salon.Desktop.Cli;
using Salon.Desktop.Scripting;
using Salon.Desktop.Window;
using Salon.Engine.Diagnostics;

namespace Salon.Desktop;

/// <summary>Exit codes of the program.</summary>
public static class ExitCode
{
    public const int Ok = 0;
    public const int Failure = 1;
    /// <summary>A bad command line or script.</summary>
    public const int BadInput = 2;
    public const int NoDisplay = 3;
    /// <summary>The self-playing finger reached a step it cannot play yet.</summary>
    public const int NotPlayable = 4;
}

/// <summary>Reads the command line and runs the program headless or in a window.</summary>
public static class ProgramRunner
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            errors.WriteLine($"salon: {parsed.Error}. Try --help.");
            return ExitCode.BadInput;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return ExitCode.Ok;
        }

        // Stays null when no script was given, and is passed on that way to the headless or window
        // run.
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.Script is { } scriptPath)
        {
            try { script = ScriptParser.Parse(File.ReadAllText(scriptPath), scriptPath); }
            catch (ScriptError e) { errors.WriteLine($"salon: script error at {e.Message}"); return ExitCode.BadInput; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable script counts as bad input (2), while the same kind of exception
                // later in the run gives Failure (1).
                errors.WriteLine($"salon: cannot read script {scriptPath}: {e.Message}");
                return ExitCode.BadInput;
            }
        }

        var log = new Log();
        // Info lines go to output as they are. Other levels go to errors with the level in front,
        // so an Error "x" prints as "error: x".
        log.Written += (level, text) => (level == LogLevel.Info ? output : errors).WriteLine(
            level == LogLevel.Info ? text : $"{level.ToString().ToLowerInvariant()}: {text}");

        try
        {
            // Export is tested first, so it wins when headless is also asked for. Neither path
            // reaches the display check.
            if (options.ExportArt is { } dir) return ExportArt(options, log, dir, output);
            if (options.Headless) return new HeadlessRun(options, log, script).Run(errors);
            if (!DisplayCheck.CanOpenWindow(out var why))
            {
                errors.WriteLine($"salon: no display to open a window on ({why}); use --headless to run without one.");
                return ExitCode.NoDisplay;
            }
            return RunWindow(options, log, script, errors);
        }
        catch (ScriptError e)
        {
            // Parse errors have already returned above, so this one was raised while running. It
            // still gives BadInput, and exceptions not caught here leave Run.
            errors.WriteLine($"salon: script error at {e.Message}");
            return ExitCode.BadInput;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"salon: {e.Message}");
            return ExitCode.Failure;
        }
    }

    /// <summary>
    /// Without a seed in the options it uses 1, so repeated exports start alike. File errors go up
    /// to Run's catch.
    /// </summary>
    private static int ExportArt(ProgramOptions options, Log log, string dir, TextWriter output)
    {
        // Exporting reads no save and writes nothing but the pictures.
        var host = new Engine.GameHost(new Engine.HostOptions
        {
            ScreenWidth = options.ScreenWidth, ScreenHeight = options.ScreenHeight, Seed = options.Seed ?? 1, Log = log,
        });
        Content.ContentPack.Register(host);
        int files = Content.Art.ArtExporter.Export(host, dir);
        output.WriteLine($"salon: wrote {files} files to {Path.GetFullPath(dir)}");
        return ExitCode.Ok;
    }

    // Kept out of line so a headless run never resolves the window types (and never loads the native library).
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindow(ProgramOptions options, Log log, IReadOnlyList<ScriptCommand>? script, TextWriter errors) =>
        new Window.WindowRun(options, log, script).Run(errors);
}
