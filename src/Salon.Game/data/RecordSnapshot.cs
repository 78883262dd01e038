using System.Collections;
using System.Reflection;

namespace Salon.Game.Data;

/// <summary>
/// A copy of a record that later changes to the record cannot reach: lists, dictionaries and nested records
/// are copied, strings and the album's photos are shared, as they never change. Cheap next to serializing.
/// </summary>
public static class RecordSnapshot
{
    private static readonly MethodInfo ShallowCopy =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Of<T>(T record) where T : class => (T)Copy(record)!;

    private static object? Copy(object? value)
    {
        switch (value)
        {
            case null or string: return value;
            case PhotoTextList photos: return photos.Copy();
            case IList list when value.GetType().IsGenericType:
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(Copy(item));
                return listCopy;
            case IDictionary dictionary when value.GetType().IsGenericType:
                var dictionaryCopy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dictionary) dictionaryCopy[e.Key] = Copy(e.Value);
                return dictionaryCopy;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        var copy = ShallowCopy.Invoke(value, null)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string)) field.SetValue(copy, Copy(field.GetValue(value)));
        return copy;
    }
}
