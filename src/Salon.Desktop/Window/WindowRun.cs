using Salon.Desktop.Cli;
using Salon.Desktop.Scripting;
using Salon.Engine.Diagnostics;

namespace Salon.Desktop.Window;

/// <summary>The windowed run.</summary>
public sealed class WindowRun
{
    public WindowRun(ProgramOptions options, Log log, IReadOnlyList<ScriptCommand>? script) { }

    public int Run(TextWriter errors)
    {
        errors.WriteLine("salon: the window is not ready yet; use --headless");
        return ExitCode.Failure;
    }
}
