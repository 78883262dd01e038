/*
 * Keeps strings and integers as boxed objects in one dictionary, so a key holds one kind at a time
 * and setting it replaces whatever was there.
 */
namespace Salon.Engine.Storage;

/// <summary>A store that lives only in memory (tests, and runs with no data folder).</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new();

    public IReadOnlyDictionary<string, object> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);
    /// <summary>
    /// A key that holds an integer gives the default here, just like a missing key.
    /// </summary>
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => _values[key] = value;
    /// <summary>
    /// Calls make once, now, so only finished strings are stored.
    /// </summary>
    public void SetStringLater(string key, Func<string> make) => _values[key] = make();
    /// <summary>
    /// Refuses without calling make; the stored string stays as it is.
    /// </summary>
    public bool KeepLater(string key, Func<string> make) => false;
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public Task<bool> Committed { get; } = Task.FromResult(true);
    public void Save() { }
}
