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

    /// <remarks>
    /// The record holds the album's photos, megabytes of text. Written through a buffer of its own rather than the
    /// serializer's shared array pool, which would keep a copy of the largest size on every thread that saved.
    /// </remarks>
    public static string Write<T>(T value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Options.Encoder, SkipValidation = true }))
            JsonSerializer.Serialize(json, value, Options);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) where T : class =>
        // from bytes of its own, for the same reason as Write
        JsonSerializer.Deserialize<T>(Encoding.UTF8.GetBytes(text), Options) ?? throw new JsonException("the text holds no record");
}
