namespace Salon.Desktop.Scripting;

/// <summary>A script that cannot be read or run on; the run stops with exit code 2.</summary>
public sealed class ScriptError : Exception
{
    public ScriptError(string source, int line, string message) : base($"{source}:{line}: {message}")
    {
        Line = line;
    }

    public int Line { get; }
}
