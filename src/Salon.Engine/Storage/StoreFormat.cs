using System.Text.Encodings.Web;
using System.Text.Json;

namespace Salon.Engine.Storage;

/// <summary>The store's file: one JSON object whose values are strings or integers.</summary>
internal static class StoreFormat
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in a page: keep Chinese names and Base64 photos readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Reads the values; <paramref name="skipped"/> counts values of other kinds, which are left out.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, Dictionary<string, object> values, out int skipped, out string? error)
    {
        skipped = 0;
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"is not a JSON object (found {doc.RootElement.ValueKind})";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: values[p.Name] = p.Value.GetString()!; break;
                    case JsonValueKind.Number when p.Value.TryGetInt32(out int i): values[p.Name] = i; break;
                    default: skipped++; break;
                }
            }
            return true;
        }
        catch (JsonException e)
        {
            values.Clear();
            error = $"is not valid JSON ({e.Message})";
            return false;
        }
    }

    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, object>> values)
    {
        using var json = new Utf8JsonWriter(stream, WriterOptions);
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int i) json.WriteNumber(key, i);
            else if (value is Lazy<string> later) json.WriteString(key, later.Value);
            else json.WriteString(key, (string)value);
        }
        json.WriteEndObject();
    }

    /// <summary>About how many characters the file will hold (decides whether a write leaves the frame).</summary>
    public static long EstimateChars(IEnumerable<KeyValuePair<string, object>> values)
    {
        long n = 2;
        foreach (var (key, value) in values)
        {
            if (value is Lazy<string>) return long.MaxValue; // a string still to be made is large: that is why it waits
            n += key.Length + (value is string s ? s.Length : 11) + 8;
        }
        return n;
    }
}
