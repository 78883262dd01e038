using System.Collections;
using System.Text.Json.Serialization;

namespace Salon.Game.Data;

/// <summary>
/// The album as the record sees it: a list of photo texts (Base64 JPEG). A text that is plain standard Base64
/// is held as its bytes only, three eighths of the text's size in memory; any other text (a damaged entry) is
/// held as it was. Reading an entry gives back exactly the text that was put in, so the stored record is the
/// same whichever way the album is held. The bytes are shared with snapshots and readers: never change them.
/// </summary>
[JsonConverter(typeof(PhotoTextListJson))]
public sealed class PhotoTextList : IList<string>, IReadOnlyList<string>
{
    // byte[] for a Base64 text, string for any other text, null for a null entry
    private readonly List<object?> _entries;

    public PhotoTextList() => _entries = new();

    public PhotoTextList(IEnumerable<string> texts) : this() => AddRange(texts);

    private PhotoTextList(List<object?> entries) => _entries = entries;

    public int Count => _entries.Count;

    bool ICollection<string>.IsReadOnly => false;

    /// <summary>The text of entry <paramref name="index"/>, made from its bytes on every read.</summary>
    public string this[int index]
    {
        get => TextOf(_entries[index])!;
        set => _entries[index] = EntryOf(value);
    }

    /// <summary>The decoded bytes of entry <paramref name="index"/>; null when its text is not plain Base64.</summary>
    public byte[]? Bytes(int index) => _entries[index] as byte[];

    /// <summary>How many characters the entry's text has, without making it.</summary>
    public int TextLength(int index) => _entries[index] switch
    {
        byte[] b => (b.Length + 2) / 3 * 4,
        string s => s.Length,
        _ => 0,
    };

    /// <summary>Characters of all the texts together.</summary>
    public long TextChars
    {
        get
        {
            long n = 0;
            for (int i = 0; i < _entries.Count; i++) n += TextLength(i);
            return n;
        }
    }

    /// <summary>A list of its own over the same (unchanging) entries.</summary>
    public PhotoTextList Copy() => new(new List<object?>(_entries));

    public void Add(string text) => _entries.Add(EntryOf(text));

    public void AddRange(IEnumerable<string> texts)
    {
        foreach (var text in texts) Add(text);
    }

    public void Insert(int index, string text) => _entries.Insert(index, EntryOf(text));

    public void RemoveAt(int index) => _entries.RemoveAt(index);

    public int RemoveAll(Predicate<string> match)
    {
        int before = _entries.Count;
        _entries.RemoveAll(e => match(TextOf(e)!));
        return before - _entries.Count;
    }

    /// <summary>Whether entry <paramref name="index"/> is null, without making its text.</summary>
    public bool IsNull(int index) => _entries[index] is null;

    public void Clear() => _entries.Clear();

    public int IndexOf(string text)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (TextOf(_entries[i]) == text) return i;
        return -1;
    }

    public bool Contains(string text) => IndexOf(text) >= 0;

    public bool Remove(string text)
    {
        int i = IndexOf(text);
        if (i < 0) return false;
        _entries.RemoveAt(i);
        return true;
    }

    public void CopyTo(string[] array, int arrayIndex)
    {
        for (int i = 0; i < _entries.Count; i++) array[arrayIndex + i] = this[i];
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (int i = 0; i < _entries.Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal object? Entry(int index) => _entries[index];

    private static string? TextOf(object? entry) => entry is byte[] b ? Convert.ToBase64String(b) : (string?)entry;

    private static object? EntryOf(string? text) => text is not null && PlainBase64(text) is { } bytes ? bytes : text;

    /// <summary>
    /// The bytes of a text that encodes back to itself: the standard alphabet, "=" fill, no spaces or line
    /// breaks, unused bits zero. Anything the decoder merely tolerates stays text, or it would not come back the same.
    /// </summary>
    private static byte[]? PlainBase64(string text)
    {
        if (text.Length % 4 != 0) return null;
        int fill = text.EndsWith("==", StringComparison.Ordinal) ? 2 : text.EndsWith('=') ? 1 : 0;
        var bytes = new byte[text.Length / 4 * 3 - fill];
        if (!Convert.TryFromBase64String(text, bytes, out int n) || n != bytes.Length) return null;
        // compare piece by piece (whole 3-byte groups) rather than making a second text
        Span<char> piece = stackalloc char[1024];
        for (int at = 0; at < n; at += 768)
        {
            int length = Math.Min(768, n - at);
            if (!Convert.TryToBase64Chars(bytes.AsSpan(at, length), piece, out int written)
                || !piece[..written].SequenceEqual(text.AsSpan(at / 3 * 4, written)))
                return null;
        }
        return bytes;
    }
}
