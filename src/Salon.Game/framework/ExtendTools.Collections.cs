/*
 * Helpers over arrays, lists and dictionaries that run their callbacks before returning, since
 * lazy queries are materialised here. Searches report a miss as default, -1 or an empty list. Map
 * on a list drops absent results through IsPresent, while the array form and the indexed form keep
 * one result per element. Insert and RemoveAt build new arrays, so the caller must store what they
 * return.
 */
using System.Text.Json;

namespace FrameWork;

public static partial class ExtendTools
{
    /// <summary>
    /// Public fields are skipped by default; without this option a KVPair, which holds its data in
    /// fields, would serialize as an empty object.
    /// </summary>
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public static void ForEach<T>(T[] array, Action<T> cb)
    {
        foreach (var item in array) cb(item);
    }

    public static void ForEach<T>(T[] array, Action<T, int> cb)
    {
        for (int i = 0; i < array.Length; i++) cb(array[i], i);
    }

    /// <summary>
    /// Count is read again on each pass, so items the callback appends are visited too, and
    /// removing the current item makes the loop skip the one after it.
    /// </summary>
    public static void ForEach<T>(List<T> list, Action<T, int> cb)
    {
        for (int i = 0; i < list.Count; i++) cb(list[i], i);
    }

    /// <summary>
    /// A miss gives default, which for value types looks like a real match: 0 from an int array may
    /// mean either. FindIndex tells them apart.
    /// </summary>
    public static T? Find<T>(T[] array, bool_callback<T> pred)
    {
        foreach (var item in array) if (pred(item)) return item;
        return default;
    }

    public static List<T> FindAll<T>(T[] array, bool_callback<T> pred) => array.Where(x => pred(x)).ToList();

    public static int FindIndex<T>(T[] array, bool_callback<T> pred) => Array.FindIndex(array, x => pred(x));

    public static int FindIndex<T>(T[] array, Func<T, int, bool> pred)
    {
        for (int i = 0; i < array.Length; i++) if (pred(array[i], i)) return i;
        return -1;
    }

    public static U[] Map<T, U>(T[] array, map_callback<T, U> f) => array.Select(x => f(x)).ToArray();

    /// <summary>Maps and keeps only results that are not null, false or an empty text.</summary>
    public static List<U> Map<T, U>(List<T> list, map_callback<T, U> f) => list.Select(x => f(x)).Where(IsPresent).ToList();

    /// <summary>Maps every element with its index; nothing is filtered.</summary>
    public static List<U> Map<T, U>(List<T> list, map_callbackI<T, U> f) => list.Select((x, i) => f(x, i)).ToList();

    public static List<U> Map<TKey, TValue, U>(List<KVPair<TKey, TValue>> list, map_callback<KVPair<TKey, TValue>, U> f) =>
        list.Select(x => f(x)).Where(IsPresent).ToList();

    /// <summary>
    /// Only null, false and "" count as absent; a mapped 0 is kept, so mapping 3 items to 0, "" and
    /// null as objects leaves one.
    /// </summary>
    private static bool IsPresent<U>(U value) => value switch
    {
        null => false,
        bool b => b,
        string s => s.Length > 0,
        _ => true,
    };

    public static int IndexOf<T>(T[] array, T x) => Array.IndexOf(array, x);

    public static bool Contains<T>(T[] array, T x) => Array.IndexOf(array, x) >= 0;

    /// <summary>A new array one longer with <paramref name="x"/> at <paramref name="index"/>.</summary>
    public static T[] Insert<T>(T[] array, int index, T x)
    {
        if (index < 0 || index > array.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var result = new T[array.Length + 1];
        Array.Copy(array, 0, result, 0, index);
        result[index] = x;
        // The tail moves up one place: inserting at 1 in [a, b] copies b to slot 2. At index ==
        // Length nothing is left to copy and x is appended.
        Array.Copy(array, index, result, index + 1, array.Length - index);
        return result;
    }

    /// <summary>A new array one shorter, without the element at <paramref name="index"/>.</summary>
    public static T[] RemoveAt<T>(T[] array, int index)
    {
        if (index < 0 || index >= array.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }

    /// <summary>The array without the first <paramref name="value"/>; the input is left unchanged.</summary>
    public static int[] Remove(int[] array, int value)
    {
        int i = Array.IndexOf(array, value);
        // With no match the caller gets the same array instance back, not a copy, so later writes
        // to the result also change the input.
        return i < 0 ? array : RemoveAt(array, i);
    }

    public static List<TKey> GetKeys<TKey, TValue>(Dictionary<TKey, TValue> dictionary) where TKey : notnull => dictionary.Keys.ToList();

    public static List<TValue> GetValues<TKey, TValue>(Dictionary<TKey, TValue> dictionary) where TKey : notnull => dictionary.Values.ToList();

    /// <summary>
    /// The runtime type is passed because the declared type is object; a null collection throws at
    /// GetType.
    /// </summary>
    public static string ToJsonString(object collection) => JsonSerializer.Serialize(collection, collection.GetType(), s_json);
}
