using Salon.Engine.Diagnostics;

namespace Salon.Engine.Storage;

/// <summary>
/// A key-value store kept in one JSON object on disk (key to string or integer). Each change is written once,
/// atomically (<see cref="AtomicFile"/>), at once when the store is small and on a worker thread when it is
/// large. On opening, the newest whole file wins: the store file; else a temp file an interrupted save left
/// complete; else, when the store file is damaged, the backup. A damaged file is kept aside as
/// "&lt;name&gt;.corrupt-&lt;UTC time&gt;". A file that exists but cannot be read (permissions) is left alone:
/// the run plays from memory and writes nothing, so the progress is there once the file is readable again.
/// I/O failures are logged, never thrown; the values stay in memory.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>No real save comes near this (a full album is some tens of MB); a bigger file is not a save.</summary>
    public const long MaxFileBytes = 256L << 20;

    /// <summary>Stores larger than this many characters are written off the frame.</summary>
    public const long BackgroundChars = 1 << 20;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;
    private readonly TimeProvider _time;
    private readonly BackgroundWriter<KeyValuePair<string, object>[]> _writer;
    private readonly System.Collections.Concurrent.ConcurrentQueue<(LogLevel Level, string Text)> _workerLines = new();
    private readonly int _ownerThread = Environment.CurrentManagedThreadId;
    private volatile SynchronizationContext? _queuedFrom;

    private readonly long _maxFileBytes;
    private Task<bool> _committed = Task.FromResult(true);
    private int _writes;
    private bool _dirty;
    private bool _writeFailureLogged;

    /// <param name="readOnly">Read the file but never write or move anything (another copy owns the folder).</param>
    public FileKeyValueStore(string path, Log log, TimeProvider? time = null, bool readOnly = false, long maxFileBytes = MaxFileBytes)
    {
        _maxFileBytes = maxFileBytes;
        _path = Path.GetFullPath(path);
        _log = log;
        _time = time ?? TimeProvider.System;
        _writer = new BackgroundWriter<KeyValuePair<string, object>[]>(WriteFile);
        ReadOnly = readOnly;
        Load();
        if (ReadOnly) _committed = Task.FromResult(false);
    }

    public string FilePath => _path;

    /// <summary>True when this run writes nothing (the folder is another copy's, or the file cannot be read).</summary>
    public bool ReadOnly { get; private set; }

    public Task<bool> Committed => _committed;

    /// <summary>Files written so far (each change is one).</summary>
    internal int Writes => Volatile.Read(ref _writes);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v is LaterString later) return later.Make();
        return v as string ?? defaultValue;
    }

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

    /// <summary>
    /// The string is made by the background writer, so the frame pays only for the snapshot given; it is not
    /// kept afterwards but made again when read.
    /// </summary>
    public void SetStringLater(string key, Func<string> make)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = new LaterString(make);
        Persist();
    }

    public bool KeepLater(string key, Func<string> make)
    {
        if (!_values.TryGetValue(key, out var v) || v is not string stored || make() != stored) return false;
        _values[key] = new LaterString(make);
        return true;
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

    /// <summary>Retries a failed write, then waits until everything is on disk (quitting).</summary>
    public void Save()
    {
        if (_dirty) Persist();
        _writer.WaitIdle();
        FlushWorkerLines();
    }

    public void Dispose()
    {
        _writer.WaitIdle();
        FlushWorkerLines();
    }

    private void Load()
    {
        string temp = AtomicFile.TempPath(_path);
        var main = BoundedFile.Read(_path, _maxFileBytes);
        switch (main.Outcome)
        {
            case BoundedFile.Outcome.Read:
                if (StoreFormat.TryParse(main.Bytes, _values, out int skipped, out var error))
                {
                    // Values of a kind this store does not hold are dropped, but the original is copied aside first.
                    if (skipped > 0) KeepAside($"had {skipped} value(s) that are neither strings nor integers", move: false);
                }
                else
                {
                    KeepAside(error!, move: true);
                    TryBackup();
                }
                break;
            case BoundedFile.Outcome.Refused:
                KeepAside(main.Problem, move: true);
                TryBackup();
                break;
            case BoundedFile.Outcome.Failed:
                _log.Error($"store: '{_path}' {main.Problem}; it is left as it is, and this run plays from memory without saving");
                ReadOnly = true;
                TryBackup();
                return;
            case BoundedFile.Outcome.Missing:
                // Only a save killed between its two renames leaves a whole temp file and no store file.
                if (TryRead(temp, out _))
                {
                    _log.Warning($"store: '{_path}' was missing; took the newer values an interrupted save had written");
                    if (!ReadOnly) MoveIntoPlace(temp);
                    return;
                }
                break;
        }
        if (!ReadOnly) AtomicFile.TryDelete(temp); // a half-written save; the store file (or backup) holds the last whole one
    }

    private void TryBackup()
    {
        string backup = AtomicFile.BackupPath(_path);
        if (TryRead(backup, out string? problem))
            _log.Warning($"store: restored the previous save from '{Path.GetFileName(backup)}'");
        else
            _log.Warning(problem is null ? "store: there is no backup; starting empty" : $"store: the backup '{backup}' {problem}; starting empty");
    }

    /// <summary>Loads the values of a whole, valid file; <paramref name="problem"/> is null when the file is absent.</summary>
    private bool TryRead(string path, out string? problem)
    {
        problem = null;
        var read = BoundedFile.Read(path, _maxFileBytes);
        if (read.Outcome == BoundedFile.Outcome.Missing) return false;
        if (read.Outcome != BoundedFile.Outcome.Read)
        {
            problem = read.Problem;
            return false;
        }
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!StoreFormat.TryParse(read.Bytes, values, out _, out problem)) return false;
        foreach (var (k, v) in values) _values[k] = v;
        return true;
    }

    private void MoveIntoPlace(string temp)
    {
        try { File.Move(temp, _path, overwrite: false); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true; // the next change (or Save) writes the values
        }
    }

    private void KeepAside(string reason, bool move)
    {
        if (ReadOnly)
        {
            _log.Warning($"store: '{_path}' {reason}; left as it is (this run does not save)");
            return;
        }
        string stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'");
        string aside = _path + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(aside); n++) aside = $"{_path}.corrupt-{stamp}-{n}";
        try
        {
            if (move) File.Move(_path, aside);
            else File.Copy(_path, aside);
            _log.Warning($"store: '{_path}' {reason}; kept as '{Path.GetFileName(aside)}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing would destroy a file that could not be kept.
            if (move) ReadOnly = true;
            _log.Error($"store: '{_path}' {reason} and could not be kept aside ({e.Message}); " +
                       (move ? "values stay in memory only" : "the odd values will be lost on the next write"));
        }
    }

    private void Persist()
    {
        FlushWorkerLines();
        if (ReadOnly) return;
        _dirty = false;
        var snapshot = _values.ToArray();
        if (!_writer.Busy && StoreFormat.EstimateChars(snapshot) <= BackgroundChars)
        {
            _committed = Task.FromResult(WriteFile(snapshot));
            return;
        }
        var context = SynchronizationContext.Current;
        _queuedFrom = context;
        _committed = _writer.Enqueue(snapshot);
        _committed.ContinueWith(t =>
        {
            if (t.Result) return;
            if (context is null) _dirty = true;
            else context.Post(_ => _dirty = true, null);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private bool WriteFile(KeyValuePair<string, object>[] snapshot)
    {
        try
        {
            Interlocked.Increment(ref _writes);
            AtomicFile.Write(_path, stream => StoreFormat.Write(stream, snapshot));
            if (_writeFailureLogged)
            {
                _writeFailureLogged = false;
                WriteLog(LogLevel.Info, $"store: '{_path}' written again");
            }
            return true;
        }
        catch (Exception e) when (e is not (IOException or UnauthorizedAccessException))
        {
            // a value made late failed to be made: nothing was written, the old file stands
            WriteLog(LogLevel.Error, $"store: could not make the values to write '{_path}' ({e.GetType().Name}: {e.Message})");
            return false;
        }
        catch (Exception e)
        {
            // one line per run of failures, not one per change
            if (!_writeFailureLogged) WriteLog(LogLevel.Error, $"store: could not write '{_path}' ({e.Message}); values kept in memory");
            _writeFailureLogged = true;
            _dirty = true;
            return false;
        }
    }

    // The log belongs to the game thread: a line from the worker waits in a queue, which the game thread
    // empties at the main-thread point of the next frame (through the context the write was queued from)
    // or at its next call into the store, whichever comes first.
    private void WriteLog(LogLevel level, string text)
    {
        if (Environment.CurrentManagedThreadId == _ownerThread)
        {
            FlushWorkerLines();
            _log.Write(level, text);
            return;
        }
        _workerLines.Enqueue((level, text));
        _queuedFrom?.Post(_ => FlushWorkerLines(), null);
    }

    private void FlushWorkerLines()
    {
        while (_workerLines.TryDequeue(out var line)) _log.Write(line.Level, line.Text);
    }
}
