using System.Text.Json;
using Salon.Engine.Diagnostics;

namespace Salon.Engine.Storage;

/// <summary>
/// A key-value store kept in one JSON object on disk (key to string or integer). Every change is written
/// at once and atomically: a temp file in the same folder is flushed to disk and renamed over the store, so
/// a crash leaves either the old file or the new one. A file that cannot be read is kept aside as
/// "&lt;name&gt;.corrupt-&lt;UTC time&gt;" and the store starts empty. I/O failures are logged, never thrown; the
/// values stay in memory.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly string _tempPath;
    private readonly Log _log;
    private readonly TimeProvider _time;

    // Off when an unreadable file could not be moved aside: writing would destroy it.
    private bool _canWrite = true;
    private bool _writeFailureLogged;

    public FileKeyValueStore(string path, Log log, TimeProvider? time = null)
    {
        _path = Path.GetFullPath(path);
        _tempPath = _path + ".tmp";
        _log = log;
        _time = time ?? TimeProvider.System;
        Load();
    }

    public string FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (_values.TryGetValue(key, out var old) && old is string s && s == value) return;
        _values[key] = value;
        Persist();
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old is int i && i == value) return;
        _values[key] = value;
        Persist();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Persist();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Persist();
    }

    /// <summary>Writes the current values again (each change is already written; this retries after a failure).</summary>
    public void Save() => Persist();

    private void Load()
    {
        TryDelete(_tempPath); // left by a crash between writing and renaming; the store file is intact
        if (!File.Exists(_path)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside($"could not be read ({e.Message})", move: true);
            return;
        }
        if (!TryParse(bytes, out var skipped, out var error))
        {
            _values.Clear();
            KeepAside(error!, move: true);
            return;
        }
        // Values of a kind this store does not hold are dropped, but the original is copied aside first.
        if (skipped > 0) KeepAside($"had {skipped} value(s) that are neither strings nor integers", move: false);
    }

    private bool TryParse(byte[] bytes, out int skipped, out string? error)
    {
        skipped = 0;
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"is not a JSON object (found {doc.RootElement.ValueKind})";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: _values[p.Name] = p.Value.GetString()!; break;
                    case JsonValueKind.Number when p.Value.TryGetInt32(out int i): _values[p.Name] = i; break;
                    default: skipped++; break;
                }
            }
            return true;
        }
        catch (JsonException e)
        {
            error = $"is not valid JSON ({e.Message})";
            return false;
        }
    }

    private void KeepAside(string reason, bool move)
    {
        string stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'");
        string aside = _path + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(aside); n++) aside = $"{_path}.corrupt-{stamp}-{n}";
        try
        {
            if (move) File.Move(_path, aside);
            else File.Copy(_path, aside);
            _log.Warning($"store: '{_path}' {reason}; kept as '{Path.GetFileName(aside)}'" + (move ? ", starting empty" : ""));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (move) _canWrite = false;
            _log.Error($"store: '{_path}' {reason} and could not be kept aside ({e.Message}); " +
                       (move ? "values stay in memory only" : "the odd values will be lost on the next write"));
        }
    }

    private void Persist()
    {
        if (!_canWrite) return;
        try
        {
            var dir = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
                {
                    json.WriteStartObject();
                    foreach (var (key, value) in _values)
                    {
                        if (value is int i) json.WriteNumber(key, i);
                        else json.WriteString(key, (string)value);
                    }
                    json.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(_tempPath, _path, overwrite: true);
            if (_writeFailureLogged)
            {
                _writeFailureLogged = false;
                _log.Info($"store: '{_path}' written again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(_tempPath);
            // one line per run of failures, not one per change
            if (!_writeFailureLogged) _log.Error($"store: could not write '{_path}' ({e.Message}); values kept in memory");
            _writeFailureLogged = true;
        }
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
