/*
 * Checks how the program picks its data and pictures folders, decides whether a window can open,
 * and loads its settings. The folder and display tests pass a dictionary lookup in place of the
 * real environment, so results don't depend on the machine; they return early outside Linux, where
 * they count as passed. The settings test works on a real scratch folder and reads the warnings
 * back from the log.
 */
using Salon.Desktop.Boot;
using Salon.Desktop.Window;
using Salon.Engine.Diagnostics;

namespace Salon.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>
    /// The rows run in order of precedence: a given folder is taken as it stands, XDG_DATA_HOME
    /// gets the game's folder name appended, and a relative XDG value is passed over for the one
    /// under HOME.
    /// </summary>
    [Theory]
    [InlineData("/given", null, "/home/kim", "/given")]
    [InlineData(null, "/xdg", "/home/kim", "/xdg/salon-game")]
    [InlineData(null, "relative/xdg", "/home/kim", "/home/kim/.local/share/salon-game")]
    [InlineData(null, null, "/home/kim", "/home/kim/.local/share/salon-game")]
    public void Linux_data_folder_follows_the_given_folder_then_xdg_then_home(string? given, string? xdg, string home, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataDirectory.Resolve(given, k => env.GetValueOrDefault(k)));
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData("", "", false)]
    public void A_window_needs_an_x_or_wayland_display(string? display, string? wayland, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(out var reason, k => env.GetValueOrDefault(k)));
        // The reason is empty exactly when a display was found, so a refusal has to come with a
        // text.
        Assert.Equal(expected, reason.Length == 0);
    }

    /// <summary>
    /// The numbers are the values kept and the warnings logged. The file: row keeps 0 and warns
    /// twice, once for the address that is not https and once for n, which is a number and not a
    /// string. Unusable JSON costs one warning and leaves the settings empty, while a leading byte
    /// order mark is accepted.
    /// </summary>
    [Theory]
    [InlineData("""{"contentServer": "https://example.org", "store": "7"}""", "https://example.org", 2, 0)]
    [InlineData("""{"contentServer": "http://example.org"}""", null, 0, 1)]
    [InlineData("""{"contentServer": "file:///etc/passwd", "n": 3}""", null, 0, 2)]
    [InlineData("""[1, 2]""", null, 0, 1)]
    [InlineData("""{ broken""", null, 0, 1)]
    [InlineData("\uFEFF{\"contentServer\": \"https://example.org\"}", "https://example.org", 1, 0)]
    public void Settings_keep_strings_and_only_an_https_content_server(string json, string? server, int count, int warnings)
    {
        var dir = Directory.CreateTempSubdirectory("salon-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, ProgramSettings.FileName), json);
            var log = new Log();
            var s = ProgramSettings.Load(dir, log);
            Assert.Equal(server, s.ContentServer);
            Assert.Equal(count, s.Values.Count);
            Assert.Equal(warnings, log.Entries.Count(e => e.Level == LogLevel.Warning));
        }
        finally { Directory.Delete(dir, true); }
    }
}

public class PicturesFolderTests
{
    [Theory]
    [InlineData("/pics", "XDG_PICTURES_DIR=\"$HOME/Other\"\n", "/pics")]
    [InlineData("relative/pics", null, "/home/kim/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/kim/Bilder")]
    [InlineData(null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/data/photos\"\n", "/data/photos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"relative\"\n", "/home/kim/Pictures")]
    [InlineData(null, null, "/home/kim/Pictures")]
    public void Linux_pictures_folder_follows_xdg_then_the_user_dirs_file_then_home(string? xdg, string? userDirs, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = xdg, ["HOME"] = "/home/kim" };
        // Only the user-dirs file under HOME's .config has content; null for another path, or for
        // a row without the file, means there is nothing to read. An absolute XDG_PICTURES_DIR in
        // the environment wins over that file, and relative values in either place fall through to
        // HOME/Pictures.
        Assert.Equal(expected, PicturesDirectory.Resolve(k => env.GetValueOrDefault(k),
            path => path == "/home/kim/.config/user-dirs.dirs" ? userDirs : null));
    }
}
