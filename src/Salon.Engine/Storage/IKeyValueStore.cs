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

    /// <summary>
    /// Completes once the latest change is safely stored: true when it reached the disk (or the store lives in
    /// memory by design), false when the write failed or this store writes nothing.
    /// </summary>
    Task<bool> Committed { get; }

    /// <summary>Retries a failed write and waits for writes in progress (file stores write every change anyway).</summary>
    void Save();
}
