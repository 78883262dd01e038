using System.Diagnostics;
using System.Numerics;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Salon.Content.Art;

/// <summary>Where a packed picture sits in the spill file, and the checksum it was written with.</summary>
internal readonly record struct Spilled(long Offset, int Length, uint Checksum);

/// <summary>
/// One run's append-only file of packed pictures, so they cost the system's file cache instead of the process's
/// memory. It lives in a folder only its owner may enter, under a name no one can guess, created new (never an
/// existing file); on Unix its name is removed at once, so nothing outlives the run, even a crash. Leftovers of
/// runs that died while their file still had its name (on Windows it keeps it while open) are swept when the next
/// run opens its file. Writes and reads take any thread.
/// </summary>
internal sealed class SpillFile : IDisposable
{
    private const string Prefix = "art-";
    private const string Suffix = ".spill";

    private readonly SafeFileHandle _handle;
    private readonly object _lock = new();
    private long _length;

    private SpillFile(SafeFileHandle handle, string path)
    {
        _handle = handle;
        Path = path;
    }

    public SafeFileHandle Handle => _handle;

    /// <summary>The file's name (already removed from its folder on Unix).</summary>
    public string Path { get; }

    /// <summary>Bytes written so far (dropped pictures leave their bytes behind until the run ends).</summary>
    public long Length { get { lock (_lock) return _length; } }

    /// <summary>Makes the folder (owner-only), sweeps dead runs' files from it and opens a new file there.</summary>
    public static SpillFile Create(string folder)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // an existing folder keeps its rights: use it only if it is still ours alone
            var info = new DirectoryInfo(folder);
            if (info.LinkTarget is not null || (File.GetUnixFileMode(folder) & (UnixFileMode)0b000_111_111) != 0)
                throw new IOException($"'{folder}' is a link or open to others");
        }
        SweepDeadRuns(folder);
        string name = $"{Prefix}{Environment.ProcessId}-{Convert.ToHexString(RandomNumberGenerator.GetBytes(8))}{Suffix}";
        string path = System.IO.Path.Combine(folder, name);
        var handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, FileOptions.DeleteOnClose);
        if (!OperatingSystem.IsWindows())
        {
            try { File.Delete(path); }
            catch (IOException) { } // still deleted when the handle closes
        }
        return new SpillFile(handle, path);
    }

    /// <summary>Appends packed bytes; false when the file is closed or would pass <paramref name="cap"/>. A failed write throws.</summary>
    public bool TryAppend(ReadOnlySpan<byte> packed, long cap, out Spilled at)
    {
        long offset;
        lock (_lock)
        {
            at = default;
            if (_handle.IsClosed || _length + packed.Length > cap) return false;
            offset = _length;
            _length += packed.Length;
        }
        // a failed write leaves a hole that nothing points at
        RandomAccess.Write(_handle, packed, offset);
        at = new Spilled(offset, packed.Length, Checksum.Of(0, packed));
        return true;
    }

    /// <summary>A stream of a spilled picture's bytes; reading it to its end checks them (<see cref="SpillReader.Intact"/>).</summary>
    public SpillReader Read(Spilled at) => new(_handle, at);

    public void Dispose() => _handle.Dispose();

    private static void SweepDeadRuns(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(folder, Prefix + "*" + Suffix))
        {
            string name = System.IO.Path.GetFileName(file);
            int dash = name.IndexOf('-', Prefix.Length);
            if (dash < 0 || !int.TryParse(name.AsSpan(Prefix.Length, dash - Prefix.Length), out int pid)) continue;
            if (pid == Environment.ProcessId || IsRunning(pid)) continue;
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // in use or not ours: left
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}

/// <summary>Reads one spilled picture's bytes from the file, checksumming what it reads.</summary>
internal sealed class SpillReader(SafeFileHandle handle, Spilled at) : Stream
{
    private long _read;
    private uint _checksum;

    /// <summary>Reads what is left and tells whether every byte came back as written.</summary>
    public bool Intact()
    {
        Span<byte> rest = stackalloc byte[4096];
        while (Read(rest) > 0) { }
        return _read == at.Length && _checksum == at.Checksum;
    }

    public override int Read(Span<byte> buffer)
    {
        int want = (int)Math.Min(buffer.Length, at.Length - _read);
        if (want <= 0) return 0;
        int got = RandomAccess.Read(handle, buffer[..want], at.Offset + _read);
        if (got == 0) throw new EndOfStreamException($"the spill file ends {at.Length - _read} bytes early");
        _checksum = Checksum.Of(_checksum, buffer[..got]);
        _read += got;
        return got;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => at.Length;
    public override long Position { get => _read; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}

/// <summary>CRC-32C, which the processor computes eight bytes at a time; the same value however the bytes are split.</summary>
internal static class Checksum
{
    public static uint Of(uint crc, ReadOnlySpan<byte> bytes)
    {
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong w in words) crc = BitOperations.Crc32C(crc, w);
        foreach (byte b in bytes[(words.Length * 8)..]) crc = BitOperations.Crc32C(crc, b);
        return crc;
    }
}
