using System.Runtime.InteropServices;

namespace Salon.Engine.Storage;

/// <summary>
/// Replaces a file so that a kill or a power cut at any moment leaves a whole file behind: the new text goes
/// to "&lt;name&gt;.tmp" and is flushed to disk, the current file becomes "&lt;name&gt;.bak", the temp file is
/// renamed into place, and the folder itself is flushed so the renames last.
/// </summary>
public static partial class AtomicFile
{
    public static string TempPath(string path) => path + ".tmp";
    public static string BackupPath(string path) => path + ".bak";

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure; the old file is then untouched.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temp = TempPath(path);
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        // Replace links the old file as the backup and renames the new one over it: the store file never goes missing.
        if (FileKind.Of(path) == FileKindResult.Regular) File.Replace(temp, path, BackupPath(path), ignoreMetadataErrors: true);
        else File.Move(temp, path, overwrite: true);
        SyncDirectory(dir);
    }

    public static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // A rename is an entry in the folder; without this a power cut can forget it even though the data is on disk.
    private static void SyncDirectory(string? dir)
    {
        if (string.IsNullOrEmpty(dir) || OperatingSystem.IsWindows()) return;
        try
        {
            int fd = open(dir, 0);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fsync(int fd);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
