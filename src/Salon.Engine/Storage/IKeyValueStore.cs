namespace Salon.Engine.Storage;

/// <summary>A persistent store of strings and integers by key.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    /// <summary>
    /// Stores a string that is made when needed: by the writer, off the frame, when the store writes in the
    /// background; at once otherwise. <paramref name="make"/> must not read state the game may change
    /// meanwhile (give it a snapshot), and may be called more than once: the string is made for each write and
    /// each read, never kept.
    /// </summary>
    void SetStringLater(string key, Func<string> make);

    /// <summary>
    /// Holds the stored string of <paramref name="key"/> as <paramref name="make"/> instead, without writing, when
    /// <paramref name="make"/> gives exactly that string (it is called once here); false, and nothing changes,
    /// otherwise. For a large value read at start whose owner keeps the same data in another form.
    /// </summary>
    bool KeepLater(string key, Func<string> make);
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
