using Salon.Engine;

namespace Salon.Game.Services;

/// <summary>
/// Where analytics events and tracking points go: a local file, "analytics.log" in the program's data
/// folder, one timestamped line each. Nothing is ever sent anywhere. Without a data folder the lines are
/// only kept in memory. A file that cannot be written costs one log line and nothing else. The file is
/// kept small: past <see cref="MaxBytes"/> it moves aside to "analytics.log.1" (replacing the older one).
/// </summary>
public sealed class LocalAnalytics
{
    public const string FileName = "analytics.log";
    public const long MaxBytes = 1 << 20;
    private const int Kept = 256;

    private readonly GameHost _host;
    private readonly List<string> _recent = new();
    private bool _failed;

    private LocalAnalytics(GameHost host) => _host = host;

    public static LocalAnalytics Of(GameHost host) => host.Service(h => new LocalAnalytics(h));

    /// <summary>The last lines written (newest last).</summary>
    public IReadOnlyList<string> Recent => _recent;

    public string? FilePath => _host.Options.DataDirectory is { Length: > 0 } dir ? Path.Combine(dir, FileName) : null;

    /// <summary>Records one event ("event") or tracking point ("point").</summary>
    public void Write(string kind, string text)
    {
        string line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ}\t{kind}\t{OneLine(text)}";
        if (_recent.Count >= Kept) _recent.RemoveAt(0);
        _recent.Add(line);
        if (FilePath is not { } path || _failed) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length >= MaxBytes) File.Move(path, path + ".1", overwrite: true);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _host.Log.Warning($"analytics: cannot write {path} ({e.Message}); events are kept in memory only");
        }
    }

    /// <summary>Keeps one event to one line, whatever it contains.</summary>
    private static string OneLine(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++) if (char.IsControl(chars[i])) chars[i] = ' ';
        return new string(chars);
    }
}
