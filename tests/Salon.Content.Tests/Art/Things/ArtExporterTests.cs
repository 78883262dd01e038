/*
 * Checks how the art exporter turns sprite paths into file names below its root, and how it
 * behaves when the folder cannot be made.
 */
using Salon.Content.Art;

namespace Salon.Content.Tests.Art.Things;

public class ArtExporterTests
{
    /// <summary>
    /// A null expectation means the path is refused: parent steps, a rooted path, an empty segment
    /// and an empty path. Slashes, brackets and dollar signs inside ordinary names are kept.
    /// </summary>
    [Theory]
    [InlineData("Women/Tools/眼影刷-扁", "Women/Tools/眼影刷-扁.png")]
    [InlineData("Pedicure/FingerColor/two_nail_4$200", "Pedicure/FingerColor/two_nail_4$200.png")]
    [InlineData("Women/Game1/泥膜(脸上)", "Women/Game1/泥膜(脸上).png")]
    [InlineData("../outside", null)]
    [InlineData("Bg/../../outside", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("Bg//bg-1", null)]
    [InlineData("", null)]
    public void Sprite_files_stay_inside_the_export_folder(string path, string? expected)
    {
        var root = Path.Combine(Path.GetTempPath(), "art-export-root");
        var file = ArtExporter.SafeFile(root, path);
        Assert.Equal(expected is null ? null : Path.Combine(root, expected), file);
    }

    [Fact]
    public void An_unwritable_folder_is_logged_and_nothing_is_written()
    {
        // A regular file cannot hold a subfolder, so creating one below it fails without any
        // permission setup.
        var blocker = Path.GetTempFileName();
        try
        {
            var host = new Salon.Engine.GameHost();
            Assert.Equal(0, ArtExporter.Export(host, Path.Combine(blocker, "inside-a-file")));
            Assert.Contains(host.Log.Entries, e => e.Level == Salon.Engine.Diagnostics.LogLevel.Error && e.Text.Contains("cannot create"));
        }
        finally { File.Delete(blocker); }
    }
}
