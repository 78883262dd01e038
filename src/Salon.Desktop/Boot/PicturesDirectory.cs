using Salon.Engine.Storage;

namespace Salon.Desktop.Boot;

/// <summary>
/// The user's pictures folder, where a grown-up's copies of photos go: "My Pictures" on Windows, ~/Pictures on
/// macOS, and on Linux XDG_PICTURES_DIR (from the environment, else from the user-dirs file), else ~/Pictures.
/// </summary>
public static class PicturesDirectory
{
    public const string Key = "XDG_PICTURES_DIR";

    public static string? Resolve(Func<string, string?>? env = null, Func<string, string?>? readFile = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        readFile ??= ReadSmallFile;
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } mine ? mine : null;
        string home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) return null;
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Pictures");
        if (Rooted(env(Key)) is { } given) return given;
        string config = Rooted(env("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        if (readFile(Path.Combine(config, "user-dirs.dirs")) is { } dirs && FromUserDirs(dirs, home) is { } listed) return listed;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures line of a user-dirs file (XDG_PICTURES_DIR="$HOME/Pictures"), with $HOME put in.</summary>
    public static string? FromUserDirs(string text, string home)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Key + "=", StringComparison.Ordinal)) continue;
            var value = line[(Key.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
            // a value of just $HOME means "no pictures folder of its own": the home folder itself
            return Rooted(value);
        }
        return null;
    }

    private static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;

    // only a regular file of a few lines is a user-dirs file (a FIFO or a link to a device is not)
    private static string? ReadSmallFile(string path)
    {
        var read = BoundedFile.Read(path, 64 * 1024);
        return read.Outcome == BoundedFile.Outcome.Read ? System.Text.Encoding.UTF8.GetString(read.Bytes.Span) : null;
    }
}
