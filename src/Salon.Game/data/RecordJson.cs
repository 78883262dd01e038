using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Salon.Game.Data;

/// <summary>JSON settings shared by the saved record and the tables: public fields, in declaration order.</summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // The text is never embedded in a page: keep Chinese names and Base64 photos ('+', '/') unescaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // The record carries the album's photos. Written through the shared pool's buffers, a copy of every size it
    // grew through would stay parked there for each thread that ever saved it (saves run on pool threads): tens
    // of megabytes with a full album. One buffer of our own, reused, holds it once.
    private static readonly object s_gate = new();
    private static readonly ArrayBufferWriter<byte> s_buffer = new();

    public static string Write<T>(T value)
    {
        lock (s_gate)
        {
            s_buffer.ResetWrittenCount();
            using (var writer = new Utf8JsonWriter(s_buffer, new JsonWriterOptions { Encoder = Options.Encoder, Indented = Options.WriteIndented }))
                JsonSerializer.Serialize(writer, value, Options);
            return Encoding.UTF8.GetString(s_buffer.WrittenSpan);
        }
    }

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("the text holds no record");
}
