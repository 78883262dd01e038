using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Salon.Game.Data;

/// <summary>JSON settings shared by the saved record and the tables: public fields, in declaration order.</summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // Keep Chinese names readable in the stored text.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("the text holds no record");
}
