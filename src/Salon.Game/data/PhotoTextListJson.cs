using System.Text.Json;
using System.Text.Json.Serialization;

namespace Salon.Game.Data;

/// <summary>
/// The album in JSON: a list of strings, exactly as when it was held as text. Bytes are written straight as
/// their Base64 text, without making the string first.
/// </summary>
public sealed class PhotoTextListJson : JsonConverter<PhotoTextList>
{
    public override PhotoTextList? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"the album is not a list (found {reader.TokenType})");
        var list = new PhotoTextList();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(reader.TokenType switch
            {
                JsonTokenType.Null => null!,
                JsonTokenType.String => reader.GetString()!,
                var other => throw new JsonException($"an album entry is not a string (found {other})"),
            });
        }
        return list;
    }

    public override void Write(Utf8JsonWriter writer, PhotoTextList value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        for (int i = 0; i < value.Count; i++)
        {
            switch (value.Entry(i))
            {
                case byte[] bytes: writer.WriteBase64StringValue(bytes); break;
                case string text: writer.WriteStringValue(text); break;
                default: writer.WriteNullValue(); break;
            }
        }
        writer.WriteEndArray();
    }
}
