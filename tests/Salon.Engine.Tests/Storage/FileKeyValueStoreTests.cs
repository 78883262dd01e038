/*
 * Checks a key-value store kept in one JSON file, with a .tmp file for the write in progress and a
 * .bak file for the previous version. Most tests put files in a private directory, open a store on
 * them, change values, then open a second store on the same path to see what really reached the
 * disk. Committed tells whether the changes were written, and Writes counts the writes. Large
 * values and strings made later go through a background writer, so those tests wait for Committed
 * before they read the file.
 */
using System.Diagnostics;
using System.Text.Json;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;

namespace Salon.Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own directory and Dispose removes
    /// it afterwards.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "kvstore-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The tests put files at these three paths themselves, so the suffixes must stay equal to
    /// those the store uses.
    /// </summary>
    private string StorePath => Path.Combine(_dir, "store.json");
    private string TempPath => StorePath + ".tmp";
    private string BackupPath => StorePath + ".bak";

    public FileKeyValueStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Files the store has set aside because it could not use them as they were; the part after the
    /// dash varies, so several can exist together.
    /// </summary>
    private string[] Aside() => Directory.GetFiles(_dir, "store.json.corrupt-*");

    [Fact]
    public async Task Every_change_is_one_write_with_ints_and_strings_kept_apart_and_the_previous_file_as_backup()
    {
        var log = new Log();
        var store = new FileKeyValueStore(StorePath, log);
        store.SetString("record", "{\"level\":3,\"名字\":\"小美\"}");
        store.SetInt("music_mute", 1);
        store.SetString("number_text", "7");
        store.SetInt("gone", 5);
        store.DeleteKey("gone");
        store.SetInt("music_mute", 1); // unchanged: no write
        store.Save(); // nothing pending: no write

        // Three new keys, the key "gone" and its deletion make five writes; the repeated SetInt
        // and the Save add none.
        Assert.Equal(5, store.Writes);
        Assert.True(await store.Committed);
        // The temp file must not remain once a write is complete.
        Assert.Equal(new[] { "store.json", "store.json.bak" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        using (var doc = JsonDocument.Parse(File.ReadAllText(StorePath)))
        {
            Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("music_mute").ValueKind);
            Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("number_text").ValueKind);
        }
        // The last write removed "gone", so the backup, one write older, still holds it with the
        // value 5.
        Assert.Equal(5, new FileKeyValueStore(BackupPath, log).GetInt("gone"));

        var reopened = new FileKeyValueStore(StorePath, log);
        Assert.Equal("{\"level\":3,\"名字\":\"小美\"}", reopened.GetString("record"));
        Assert.Equal(1, reopened.GetInt("music_mute"));
        Assert.Equal("7", reopened.GetString("number_text"));
        // A value is read back only as the type it was stored with: the string "7" gives 0 as an
        // int, and the int 1 gives an empty string.
        Assert.Equal(0, reopened.GetInt("number_text"));
        Assert.Equal("", reopened.GetString("music_mute"));
        Assert.False(reopened.HasKey("gone"));

        reopened.DeleteAll();
        // The file is read with no wait, so a small change has to be on disk by the time DeleteAll
        // returns.
        Assert.Equal("{}", File.ReadAllText(StorePath).Trim());
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// One starting state of the directory and its expected outcome. A null file text means the
    /// file does not exist, and a null Expected means the key is absent after opening.
    /// </summary>
    public sealed record Opening(string Name, string? Main, string? Temp, string? Backup, string? Expected, int KeptAside)
    {
        public override string ToString() => Name;
    }

    private const string Garbage = "\u0000\u0001garbage";

    /// <summary>
    /// The store file is tried first. A temp file counts only when the store file is missing, and
    /// the backup only when the store file exists but is damaged, so a player who deletes the store
    /// is not given old values. A damaged store is set aside once; a damaged backup adds no second
    /// file.
    /// </summary>
    public static TheoryData<Opening> Openings() => new()
    {
        new("the store file wins over a half-written temp", "{\"k\":\"main\"}", "{\"k\":\"ne", "{\"k\":\"old\"}", "main", 0),
        new("killed between the renames: the whole temp is the newest", null, "{\"k\":\"new\"}", "{\"k\":\"old\"}", "new", 0),
        new("a damaged store falls back to the backup", "{\"k\": \"abc\"", null, "{\"k\":\"old\"}", "old", 1),
        new("a store that is not an object falls back to the backup", "[1, 2, 3]", null, "{\"k\":\"old\"}", "old", 1),
        new("a byte-order mark is accepted", "\uFEFF{\"k\":\"bom\"}", null, null, "bom", 0),
        new("a deleted store starts afresh even with a backup left", null, null, "{\"k\":\"old\"}", null, 0),
        new("a damaged store and a damaged backup start empty", Garbage, null, Garbage, null, 1),
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Opening_takes_the_newest_whole_file(Opening c)
    {
        void Put(string path, string? text) { if (text is not null) File.WriteAllText(path, text); }
        Put(StorePath, c.Main);
        Put(TempPath, c.Temp);
        Put(BackupPath, c.Backup);

        var store = new FileKeyValueStore(StorePath, new Log());

        Assert.Equal(c.Expected, store.HasKey("k") ? store.GetString("k") : null);
        // The temp file is gone in both cases, whether its content was taken over or it was
        // half-written and dropped.
        Assert.False(File.Exists(TempPath));
        Assert.Equal(c.KeptAside, Aside().Length);
        // The damaged text must survive unchanged, so that it can still be rescued by hand.
        if (c.KeptAside > 0) Assert.Equal(c.Main, File.ReadAllText(Aside()[0]));
        // the values found are on disk again after the next change
        store.SetInt("n", 1);
        var reopened = new FileKeyValueStore(StorePath, new Log());
        Assert.Equal((c.Expected, 1), (reopened.HasKey("k") ? reopened.GetString("k") : null, reopened.GetInt("n")));
    }

    [Fact]
    public void A_fifo_a_device_or_an_oversized_file_is_refused_without_hanging_and_kept_aside()
    {
        // Windows has neither mkfifo nor /dev/zero.
        if (OperatingSystem.IsWindows()) return;
        // Opening a fifo for reading normally blocks until someone opens it for writing, so the
        // store must check the kind of file first or this test hangs.
        Process.Start("mkfifo", StorePath)!.WaitForExit();
        var log = new Log();
        Assert.False(new FileKeyValueStore(StorePath, log).HasKey("k"));
        Assert.Contains(log.Lines, l => l.Contains("is not a regular file"));

        // Creating the link works only if the fifo has been moved away from this path. /dev/zero
        // never ends, so reading it to the end would not return.
        File.CreateSymbolicLink(StorePath, "/dev/zero");
        Assert.False(new FileKeyValueStore(StorePath, log).HasKey("k"));

        // The text is 5008 bytes long, over the limit of 4096 passed below.
        File.WriteAllText(StorePath, "{\"k\":\"" + new string('x', 5000) + "\"}");
        Assert.False(new FileKeyValueStore(StorePath, log, maxFileBytes: 4096).HasKey("k"));
        Assert.Contains(log.Lines, l => l.Contains("is larger than 4096 bytes"));

        Assert.Equal(3, Aside().Length);
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public async Task A_store_that_cannot_be_read_is_left_alone_and_the_run_plays_from_memory()
    {
        File.WriteAllText(StorePath, "{\"k\":\"newest\"}");
        File.WriteAllText(BackupPath, "{\"k\":\"older\"}");
        var log = new Log();
        FileKeyValueStore store;
        // another process's exclusive lock makes the read fail, as a missing permission does
        using (new FileStream(StorePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = new FileKeyValueStore(StorePath, log);

        Assert.True(store.ReadOnly);
        // The backup supplies the values when the store file cannot be read.
        Assert.Equal("older", store.GetString("k"));
        store.SetString("k", "played");
        store.Save();
        // Changes still work in memory, while Committed, Writes and the file show that nothing was
        // saved.
        Assert.Equal("played", store.GetString("k"));
        Assert.False(await store.Committed);
        Assert.Equal(0, store.Writes);
        Assert.Equal("{\"k\":\"newest\"}", File.ReadAllText(StorePath));
        Assert.Empty(Aside());
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("plays from memory"));
    }

    [Fact]
    public async Task A_read_only_store_reads_the_file_and_writes_nothing()
    {
        File.WriteAllText(StorePath, "{\"k\":\"mine\"}");
        // Opening normally removes a temp file, but here it belongs to another running copy, so a
        // read-only store must leave it in place.
        File.WriteAllText(TempPath, "{\"k\":\"the other copy's save in progress");
        var store = new FileKeyValueStore(StorePath, new Log(), readOnly: true);
        store.SetString("k", "theirs");
        store.DeleteAll();

        Assert.False(await store.Committed);
        Assert.Equal("{\"k\":\"mine\"}", File.ReadAllText(StorePath));
        Assert.True(File.Exists(TempPath));
    }

    [Fact]
    public async Task A_large_store_is_written_off_the_frame_and_the_last_change_wins()
    {
        var store = new FileKeyValueStore(StorePath, new Log());
        // Just over BackgroundChars, the size from which a store is written in the background.
        string album = new('A', (int)FileKeyValueStore.BackgroundChars + 10);
        for (int i = 0; i < 20; i++)
        {
            store.SetString("album", album + i);
            store.SetInt("coins", i);
        }
        // Taken before Save, so the task must cover the changes already made and not depend on a
        // later call.
        var committed = store.Committed;
        store.Save();

        Assert.True(await committed);
        // The loop makes 40 changes. The writer may merge those that arrive while it is busy, so
        // any count from 1 to 40 is right, but the last values must be on disk.
        Assert.InRange(store.Writes, 1, 40);
        var reopened = new FileKeyValueStore(StorePath, new Log());
        Assert.Equal((album + 19, 19), (reopened.GetString("album"), reopened.GetInt("coins")));
    }

    [Fact]
    public void A_string_made_later_is_made_by_the_writer_and_read_back_whole()
    {
        var store = new FileKeyValueStore(StorePath, new Log());
        // madeOn starts as this thread's id, so the check below also fails if the function is
        // never run.
        int game = Environment.CurrentManagedThreadId, madeOn = game;
        store.SetStringLater("record", () => { madeOn = Environment.CurrentManagedThreadId; return "{\"coins\":7}"; });
        store.Save();
        var committed = store.Committed;

        // the writer runs on its own thread: wait for this save (on this thread) before asking where the text was made
        Assert.True(committed.Wait(TimeSpan.FromSeconds(30)) && committed.Result);
        Assert.NotEqual(game, madeOn);
        Assert.Equal("{\"coins\":7}", store.GetString("record"));
        Assert.Equal("{\"coins\":7}", new FileKeyValueStore(StorePath, new Log()).GetString("record"));

        // read before the writer gets to it, it is made on the spot; the writer makes its own, and neither is kept
        int made = 0;
        // Weak references let the test see whether the store still holds a text without keeping it
        // alive itself.
        var texts = new System.Collections.Concurrent.ConcurrentBag<WeakReference>();
        store.SetStringLater("late", () =>
        {
            Interlocked.Increment(ref made);
            // This makes a new object on each call; a literal would be interned and stay alive,
            // and the check for collected texts would fail.
            var text = new string('x', 3);
            texts.Add(new WeakReference(text));
            return text;
        });
        Assert.Equal(3, ReadLength(store, "late"));
        store.Save();
        // One text was made for the read above and one for the writer.
        Assert.Equal(2, made);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.DoesNotContain(texts, t => t.IsAlive);
        Assert.Equal("xxx", new FileKeyValueStore(StorePath, new Log()).GetString("late"));
    }

    /// <summary>
    /// Kept out of line so that no reference to the string is left in the caller's frame, where it
    /// could keep the text alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int ReadLength(FileKeyValueStore store, string key) => store.GetString(key).Length;

    [Fact]
    public void A_long_value_written_in_pieces_reads_back_exactly()
    {
        // quotes and backslashes to escape, Chinese, and a pair of surrogates across every piece's edge
        var piece = "{\"photo\":\"ab+/=\\\\小美\"}" + new string('x', 16 * 1024 - 23) + "\U0001F338";
        // Each piece is 21 + 16361 + 2 = 16384 chars and ends in a surrogate pair. The leading "a"
        // shifts them all by one, so the pair has its high half at index 16383 and its low half at
        // 16384, on either side of the edge, and likewise at each later multiple of 16384.
        var text = "a" + string.Concat(Enumerable.Repeat(piece, 40)) + "尾";
        Assert.True(char.IsHighSurrogate(text[16 * 1024 - 1]));
        var store = new FileKeyValueStore(StorePath, new Log());
        store.SetString("record", text);
        store.SetInt("coins", 3);
        store.Save();
        Assert.True(store.Committed.Wait(TimeSpan.FromSeconds(30)) && store.Committed.Result);

        var reopened = new FileKeyValueStore(StorePath, new Log());
        Assert.Equal(text, reopened.GetString("record"));
        Assert.Equal(3, reopened.GetInt("coins"));
        // A separate parser reads the raw bytes, so a mistake shared by the store's own writer and
        // reader would still show.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(StorePath));
        Assert.Equal(text, doc.RootElement.GetProperty("record").GetString());
    }

    [Fact]
    public void Odd_values_are_dropped_but_the_original_is_copied_aside()
    {
        File.WriteAllText(StorePath, "{\"a\": \"x\", \"b\": 2, \"c\": 2.5, \"d\": true}");
        var log = new Log();
        var store = new FileKeyValueStore(StorePath, log);
        // Only strings and whole numbers are kept: 2.5 and true are dropped, and the good values
        // beside them survive.
        Assert.Equal(("x", 2, false, false), (store.GetString("a"), store.GetInt("b"), store.HasKey("c"), store.HasKey("d")));
        Assert.Single(Aside());
        // Two values were dropped, but they are reported in one log entry.
        Assert.Single(log.Entries);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(FileKeyValueStore.BackgroundChars + 10)] // written off the frame
    public async Task Write_failures_keep_values_in_memory_report_failure_once_and_are_retried(long size)
    {
        var log = new Log();
        var store = new FileKeyValueStore(StorePath, log);
        string a = new('a', (int)size);

        // a directory where the temp file should go makes every write fail
        Directory.CreateDirectory(TempPath);
        // The values must stay readable although neither change can be written, and the failed
        // attempts together log one error.
        store.SetString("a", a);
        store.SetString("b", "2");
        Assert.False(await store.Committed);
        store.Save();
        Assert.Equal((a, "2"), (store.GetString("a"), store.GetString("b")));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);

        Directory.Delete(TempPath);
        // No value has changed since the failure, so this Save writes only if the store remembers
        // that its changes are still pending.
        store.Save();
        Assert.True(await store.Committed);
        Assert.Equal("2", new FileKeyValueStore(StorePath, log).GetString("b"));
    }
}
