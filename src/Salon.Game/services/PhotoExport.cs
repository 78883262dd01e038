using Salon.Engine;

namespace Salon.Game.Services;

/// <summary>
/// Keeps a copy of an album photo as a JPEG file in the user's pictures folder, under a name that says what
/// and when; an existing file is never replaced. The photo stays in the album.
/// </summary>
public static class PhotoExport
{
    public const string NamePrefix = "Beauty Salon photo";

    /// <summary>The file written, or null with the reason (no pictures folder, or it cannot be written).</summary>
    public static string? Save(GameHost host, byte[] jpeg, DateTime when, out string problem)
    {
        problem = "";
        var folder = host.Options.PicturesDirectory;
        if (string.IsNullOrEmpty(folder))
        {
            problem = "this computer has no pictures folder";
            return null;
        }
        try
        {
            Directory.CreateDirectory(folder);
            string stem = $"{NamePrefix} {when:yyyy-MM-dd HH-mm-ss}";
            for (int n = 1; n < 1000; n++)
            {
                string path = Path.Combine(folder, (n == 1 ? stem : $"{stem} ({n})") + ".jpg");
                if (File.Exists(path)) continue;
                string temp = path + ".part";
                try
                {
                    File.WriteAllBytes(temp, jpeg);
                    File.Move(temp, path, overwrite: false);
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                    // taken meanwhile: try the next number
                }
                finally
                {
                    if (File.Exists(temp)) File.Delete(temp);
                }
            }
            problem = "too many photos of that second are there already";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        return null;
    }
}
