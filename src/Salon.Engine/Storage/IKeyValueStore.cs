namespace Salon.Engine.Storage;

/// <summary>A persistent store of strings and integers by key.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to disk (file stores write on every change anyway).</summary>
    void Save();
}
