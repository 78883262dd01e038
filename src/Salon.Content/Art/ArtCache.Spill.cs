using System.Collections.Concurrent;
using Salon.Engine.Graphics;

namespace Salon.Content.Art;

internal sealed partial class ArtCache
{
    /// <summary>Packed pictures smaller than this stay in memory: a read from the file costs more than they do.</summary>
    public const int SpillFrom = 4096;

    private readonly object _spillLock = new();
    private readonly ConcurrentQueue<string> _notes = new();
    private string? _spillFolder;
    private SpillFile? _spill;
    private bool _spillOff;
    private bool _closesAtExit;
    private Action<string>? _report;

    /// <summary>The spill file stops growing here; pictures packed after that stay in memory.</summary>
    public long SpillCap => 2 * BudgetBytes;

    /// <summary>Packed bytes of the pictures kept in the spill file.</summary>
    public long SpilledBytes { get { lock (_lock) return _shelf.SpilledBytes; } }

    /// <summary>The spill file now (tests damage it through its handle).</summary>
    public SpillFile? OpenSpill { get { lock (_spillLock) return _spill; } }

    /// <summary>The spill file's size, the bytes of pictures dropped since included.</summary>
    public long SpillFileBytes { get { lock (_spillLock) return _spill?.Length ?? 0; } }

    /// <summary>
    /// Keeps pictures packed from now on in a file of this run in <paramref name="folder"/>, made when the first
    /// one is packed. Faults go to <paramref name="report"/>, on the thread that loads art.
    /// </summary>
    public void SpillTo(string folder, Action<string> report)
    {
        lock (_spillLock)
        {
            _report = report;
            if (_spill is not null) return;
            _spillFolder = folder;
            _spillOff = false;
            if (this == Shared && !_closesAtExit)
            {
                _closesAtExit = true;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => CloseSpill();
            }
        }
    }

    /// <summary>Deletes the spill file; the pictures in it are drawn again when next loaded.</summary>
    public void CloseSpill()
    {
        lock (_spillLock)
        {
            _spill?.Dispose();
            _spill = null;
            _spillFolder = null;
        }
        lock (_lock)
            foreach (var e in _shelf.Entries.Where(e => e.SpilledAt is not null).ToList()) _shelf.Remove(e);
    }

    /// <summary>Writes a packed picture to the spill file; null when it stays in memory.</summary>
    private Spilled? Spill(byte[] packed)
    {
        if (packed.Length < SpillFrom) return null;
        SpillFile file;
        lock (_spillLock)
        {
            if (_spillOff || _spillFolder is null) return null;
            if (_spill is null)
            {
                try { _spill = SpillFile.Create(_spillFolder); }
                catch (Exception e)
                {
                    TurnSpillOff($"art shelf: cannot make a spill file in '{_spillFolder}' ({e.Message}); packed pictures stay in memory");
                    return null;
                }
            }
            file = _spill;
        }
        try { return file.TryAppend(packed, SpillCap, out var at) ? at : null; }
        catch (ObjectDisposedException) { return null; } // closed meanwhile: the run is ending
        catch (Exception e)
        {
            TurnSpillOff($"art shelf: cannot write the spill file ({e.Message}); packed pictures stay in memory from now on");
            return null;
        }
    }

    private void TurnSpillOff(string why)
    {
        lock (_spillLock) _spillOff = true;
        _notes.Enqueue(why);
    }

    /// <summary>
    /// Inflates a packed picture into an array of its own. Null when its bytes in the spill file do not come back
    /// as written: the picture is dropped with a line, so its next load draws it again.
    /// </summary>
    private Rgba32[]? Unpacked(Entry e)
    {
        if (e.Packed is { } bytes) return Unpacked(bytes, e.Look);
        var pixels = PixelPool.Rent(e.Look.Width * e.Look.Height, clear: false);
        string? fault;
        try
        {
            SpillFile file;
            lock (_spillLock) file = _spill ?? throw new IOException("the spill file is closed");
            using var reader = file.Read(e.SpilledAt!.Value);
            PackedPixels.Unpack(reader, pixels);
            fault = reader.Intact() ? null : "its checksum does not match";
        }
        catch (Exception ex) { fault = ex.Message; }
        if (fault is null) return pixels;
        PixelPool.Return(pixels);
        lock (_lock) _shelf.Remove(e);
        _notes.Enqueue($"art shelf: '{e.Key.Path}' did not read back from the spill file ({fault}); it is drawn again");
        return null;
    }

    /// <summary>Passes the workers' lines on, from the thread that loads art (the log belongs to it).</summary>
    private void ReportNotes()
    {
        if (_notes.IsEmpty) return;
        Action<string>? report;
        lock (_spillLock) report = _report;
        while (_notes.TryDequeue(out var line)) report?.Invoke(line);
    }
}
