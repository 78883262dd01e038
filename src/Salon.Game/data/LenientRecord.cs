using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Salon.Game.Data;

/// <summary>
/// Reads a record field by field, so one damaged value never costs the rest: a field whose value has the
/// wrong type keeps its default and is named in the list of faults. Lists (the album too) are read item by item, a bad item
/// becoming a blank one in its place (the album's likes stay beside their photos); nested records are read
/// the same way. A whole number too large for an int is clamped rather than dropped.
/// </summary>
public static class LenientRecord
{
    /// <summary>Throws <see cref="JsonException"/> only when the text is not a JSON object at all.</summary>
    public static T Read<T>(string text, List<string> faults) where T : class, new()
    {
        using var doc = JsonDocument.Parse(text.AsMemory().TrimStart('\uFEFF'));
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the text holds no record (found {doc.RootElement.ValueKind})");
        return (T)ReadRecord(typeof(T), doc.RootElement, "", faults);
    }

    private static object ReadRecord(Type type, JsonElement json, string prefix, List<string> faults)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!json.TryGetProperty(field.Name, out var value)) continue;
            if (TryRead(field.FieldType, value, prefix + field.Name, faults, out var v)) field.SetValue(record, v);
        }
        return record;
    }

    private static bool TryRead(Type type, JsonElement value, string path, List<string> faults, out object? result)
    {
        if (ItemType(type) is { } itemType && value.ValueKind == JsonValueKind.Array)
        {
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
            int i = 0;
            foreach (var item in value.EnumerateArray())
                list.Add(TryRead(itemType, item, $"{path}[{i++}]", faults, out var v) ? v : Blank(itemType));
            result = type == list.GetType() ? list : Activator.CreateInstance(type, list);
            return true;
        }
        if (IsRecord(type) && value.ValueKind == JsonValueKind.Object)
        {
            result = ReadRecord(type, value, path + ".", faults);
            return true;
        }
        if (type == typeof(int) && value.ValueKind == JsonValueKind.Number && !value.TryGetInt32(out _)
            && value.TryGetDouble(out double big) && big == Math.Floor(big))
        {
            result = (int)Math.Clamp(big, int.MinValue, int.MaxValue);
            return true;
        }
        try
        {
            result = value.Deserialize(type, RecordJson.Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            faults.Add(path);
            result = null;
            return false;
        }
    }

    /// <summary>The item type of a list field: a <c>List&lt;T&gt;</c>, or a list of T made from one (the album).</summary>
    private static Type? ItemType(Type type)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        var list = type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>));
        if (list is null) return null;
        var item = list.GetGenericArguments()[0];
        return type.GetConstructor([typeof(IEnumerable<>).MakeGenericType(item)]) is not null ? item : null;
    }

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;

    private static object? Blank(Type type) =>
        type == typeof(string) ? "" : type.IsValueType || IsRecord(type) ? Activator.CreateInstance(type) : null;
}
