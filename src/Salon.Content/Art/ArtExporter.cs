/*
 * Draws each catalogued sprite afresh and writes it as a PNG in a folder tree that follows its
 * resource path. Export sorts the paths, passes each through SafeFile, then draws, encodes and
 * thumbnails the picture before freeing it. The thumbnails, grouped by folder, become contact
 * sheets with text indexes after the loop, and the previews come last. A drawing fault costs one
 * sprite, while a file fault ends the run with the count so far.
 */
using Salon.Content.Art.Export;
using Salon.Content.Art.Kit;
using Salon.Engine;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Content.Art;

/// <summary>Writes every sprite as a PNG under its resource path, contact sheets and composed previews.</summary>
public static class ArtExporter
{
    /// <summary>Returns the number of files written.</summary>
    public static int Export(GameHost host, string directory)
    {
        var root = Path.GetFullPath(directory);
        try { Directory.CreateDirectory(root); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"art export: cannot create {root}: {e.Message}");
            return 0;
        }
        var art = new ArtProvider();
        var paths = art.Paths.OrderBy(p => p, StringComparer.Ordinal).ToList();
        int written = 0;
        var byFolder = new SortedDictionary<string, List<(string Path, SKBitmap Thumb)>>(StringComparer.Ordinal);
        try
        {
            foreach (var path in paths)
            {
                var file = SafeFile(root, path);
                if (file is null) { host.Log.Warning($"art export: skipped unsafe path '{path}'"); continue; }
                Sprite? sprite;
                // Draw runs the recipe without the cache, so the texture belongs to this loop,
                // which can dispose it below.
                try { sprite = art.Draw(path); }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // one broken recipe must not cost the rest of the export
                    host.Log.Error($"art export: '{path}' could not be drawn: {e.Message}");
                    continue;
                }
                if (sprite is null) continue;
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, ImageCodec.EncodePng(sprite.Texture));
                written++;
                var folder = path.Contains('/') ? path[..path.LastIndexOf('/')] : "";
                if (!byFolder.TryGetValue(folder, out var list)) byFolder[folder] = list = new();
                list.Add((path, ContactSheet.Thumbnail(sprite.Texture)));
                sprite.Texture.Dispose();
            }
            var sheets = Path.Combine(root, "_sheets");
            Directory.CreateDirectory(sheets);
            foreach (var (folder, items) in byFolder)
            {
                // Slashes are flattened so the sheets share one folder: Women/Role gives
                // Women_Role.png and Women_Role.txt.
                var name = (folder.Length == 0 ? "root" : folder.Replace('/', '_')) + ".png";
                File.WriteAllBytes(Path.Combine(sheets, name), ContactSheet.Encode(folder, items));
                File.WriteAllLines(Path.Combine(sheets, Path.ChangeExtension(name, ".txt")),
                    items.Select((it, i) => $"{i}\t{it.Path}"));
                written += 2;
            }
            written += PreviewComposer.WriteAll(host, art, Path.Combine(root, "_previews"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"art export: stopped after {written} files: {e.Message}");
        }
        finally
        {
            // Thumbnails outlive their textures until the sheets are written, so they are freed
            // here, also when the export stops early.
            foreach (var items in byFolder.Values) foreach (var it in items) it.Thumb.Dispose();
        }
        host.Log.Info($"art export: {written} files under {root}");
        return written;
    }

    /// <summary>The file of a resource path inside the export folder, or null if the path would leave it.</summary>
    internal static string? SafeFile(string root, string path)
    {
        // Empty segments are refused as well as dots, so "a//b" and "a/" give null just like
        // "../a".
        if (path.Length == 0 || path.StartsWith('/') || path.Split('/').Any(s => s is "" or "." or "..")) return null;
        // The resolved path is checked too, since on Windows a backslash inside a segment also
        // separates. Root must already be a full path, and the separator added to it keeps
        // /out-old from passing as inside /out.
        var file = Path.GetFullPath(Path.Combine(root, path + ".png"));
        return file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }
}
