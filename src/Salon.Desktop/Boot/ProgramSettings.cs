/*
 * Reads a small JSON file of text settings from the data folder into a string dictionary. Load
 * goes from a size-limited read through JSON parsing to a check of the server address, and the
 * ContentServer property then looks that address up. A fault in the file as a whole gives back
 * Empty, while a fault in one entry drops just that entry and keeps the others.
 */
using System.Text.Json;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;

namespace Salon.Desktop.Boot;

/// <summary>
/// The program's settings file ("settings.json" in the data folder): a flat JSON object of strings, e.g.
/// {"contentServer": "https://…"}. Missing or unreadable settings leave the safe defaults (no server).
/// </summary>
public sealed record ProgramSettings(IReadOnlyDictionary<string, string> Values)
{
    public const string FileName = "settings.json";
    public const string ContentServerKey = "contentServer";

    /// <summary>A few keys of text; anything bigger is not a settings file.</summary>
    public const long MaxFileBytes = 1 << 20;

    public static ProgramSettings Empty { get; } = new(new Dictionary<string, string>());

    /// <summary>
    /// Null when the key is absent, which is also how an address that Load refused appears. The
    /// check sits in Load, so a record built directly from a dictionary has not been through it.
    /// </summary>
    public string? ContentServer => Values.TryGetValue(ContentServerKey, out var s) ? s : null;

    public static ProgramSettings Load(string dataDir, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        var read = BoundedFile.Read(path, MaxFileBytes);
        // A missing file is an ordinary start and gives no warning, unlike the other failed
        // outcomes below.
        if (read.Outcome == BoundedFile.Outcome.Missing) return Empty;
        if (read.Outcome != BoundedFile.Outcome.Read)
        {
            log.Warning($"settings: {path} {read.Problem}; using defaults");
            return Empty;
        }
        try
        {
            using var doc = JsonDocument.Parse(read.Bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"settings: {path} is not a JSON object; using defaults");
                return Empty;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // A name given twice keeps its last string, since the indexer overwrites; a later
                // non-string leaves the earlier string in place.
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
                else log.Warning($"settings: '{p.Name}' in {path} is not a string; ignored");
            }
            // Runs after the loop, so it judges the value that won among duplicates.
            if (values.TryGetValue(ContentServerKey, out var server) && !IsHttps(server))
            {
                log.Warning($"settings: {ContentServerKey} must be an https address; ignored");
                values.Remove(ContentServerKey);
            }
            return new ProgramSettings(values);
        }
        catch (JsonException e)
        {
            log.Warning($"settings: could not read {path} ({e.Message}); using defaults");
            return Empty;
        }
    }

    private static bool IsHttps(string s) =>
        Uri.TryCreate(s, UriKind.Absolute, out var u) && u.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(u.Host);
}
