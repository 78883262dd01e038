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
            else WriteString(json, key, value is LaterString later ? later.Make() : (string)value);
        }
        json.WriteEndObject();
    }

    // Escaping a value takes a buffer six times its length from the shared pool, which keeps it afterwards
    // (per thread, and the writer runs on pool threads): a record with an album of photos would park hundreds
    // of megabytes there. In pieces, the buffer stays small and the bytes go to the file as they are made.
    private const int SegmentChars = 16 * 1024;

    private static void WriteString(Utf8JsonWriter json, string key, string value)
    {
        if (value.Length <= SegmentChars)
        {
            json.WriteString(key, value);
            return;
        }
        json.WritePropertyName(key);
        for (int at = 0; at < value.Length; at += SegmentChars)
        {
            int n = Math.Min(SegmentChars, value.Length - at);
            json.WriteStringValueSegment(value.AsSpan(at, n), isFinalSegment: at + n == value.Length);
            if (json.BytesPending > 4 * SegmentChars) json.Flush();
        }
    }

    /// <summary>About how many characters the file will hold (decides whether a write leaves the frame).</summary>
    public static long EstimateChars(IEnumerable<KeyValuePair<string, object>> values)
    {
        long n = 2;
        foreach (var (key, value) in values)
        {
            if (value is LaterString) return long.MaxValue; // a string still to be made is large: that is why it waits
            n += key.Length + (value is string s ? s.Length : 11) + 8;
        }
        return n;
    }
}
