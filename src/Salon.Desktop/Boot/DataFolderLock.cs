namespace Salon.Desktop.Boot;

/// <summary>
/// An exclusive hold on the data folder for the whole run, so that a second copy of the game cannot
/// overwrite the first one's progress (or delete its temp file). The hold is an open lock file: the system
/// releases it when the program ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) { _file = file; }

    /// <summary>Takes the folder, or returns null (with the reason) when another copy holds it.</summary>
    public static DataFolderLock? TryTake(string dataDir, out string reason)
    {
        reason = "";
        var path = Path.Combine(dataDir, FileName);
        try
        {
            // FileShare.None is an exclusive open on Windows and an advisory lock (flock) on Unix.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var w = new StreamWriter(file, leaveOpen: true)) w.Write($"{Environment.ProcessId}\n");
            file.Flush();
            return new DataFolderLock(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
