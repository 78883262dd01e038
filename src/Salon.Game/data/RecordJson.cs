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

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("the text holds no record");
}
