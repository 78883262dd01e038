namespace Salon.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log: plain lines, kept in memory (tests read them) and passed to sinks.</summary>
public sealed class Log
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly HashSet<string> _once = new(StringComparer.Ordinal);

    /// <summary>Receives every line as it is written (the desktop host prints them).</summary>
    public event Action<LogLevel, string>? Written;

    public IReadOnlyList<(LogLevel Level, string Text)> Entries => _lines;

    public IEnumerable<string> Lines => _lines.Select(l => l.Text);

    /// <summary>Keep at most this many lines in memory.</summary>
    public int Capacity { get; set; } = 20_000;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        if (_lines.Count >= Capacity) _lines.RemoveRange(0, Capacity / 4);
        _lines.Add((level, text));
        Written?.Invoke(level, text);
    }

    /// <summary>
    /// Writes the line the first time this log sees <paramref name="key"/> (a fault that would repeat every
    /// frame or every visit). Each host has its own log, so the set is per host. True when written.
    /// </summary>
    public bool WriteOnce(string key, LogLevel level, string text)
    {
        lock (_once)
            if (!_once.Add(key)) return false;
        Write(level, text);
        return true;
    }

    public bool Contains(string fragment) => _lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();
}
