using System.Text.Json;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;

namespace Salon.Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "kvstore-" + Guid.NewGuid().ToString("N"));
    private string StorePath => Path.Combine(_dir, "store.json");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Every_change_is_on_disk_at_once_with_ints_and_strings_kept_apart()
    {
        var log = new Log();
        var store = new FileKeyValueStore(StorePath, log);
        store.SetString("record", "{\"level\":3,\"名字\":\"小美\"}");
        store.SetInt("music_mute", 1);
        store.SetString("number_text", "7");
        store.SetInt("gone", 5);
        store.DeleteKey("gone");

        Assert.Equal(new[] { "store.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        using (var doc = JsonDocument.Parse(File.ReadAllText(StorePath)))
        {
            Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("music_mute").ValueKind);
            Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("number_text").ValueKind);
        }

        var reopened = new FileKeyValueStore(StorePath, log);
        Assert.Equal("{\"level\":3,\"名字\":\"小美\"}", reopened.GetString("record"));
        Assert.Equal(1, reopened.GetInt("music_mute"));
        Assert.Equal("7", reopened.GetString("number_text"));
        Assert.Equal(0, reopened.GetInt("number_text"));
        Assert.Equal("", reopened.GetString("music_mute"));
        Assert.False(reopened.HasKey("gone"));

        reopened.DeleteAll();
        Assert.Equal("{}", File.ReadAllText(StorePath).Trim());
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("{\"record\": \"abc\"")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    public void Corrupt_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(StorePath, content);
        var log = new Log();
        var store = new FileKeyValueStore(StorePath, log);

        Assert.False(store.HasKey("record"));
        var aside = Directory.GetFiles(_dir, "store.json.corrupt-*");
        Assert.Single(aside);
        Assert.Matches(@"store\.json\.corrupt-\d{8}T\d{6}Z$", aside[0]);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Single(log.Entries);

        store.SetInt("fresh", 1);
        Assert.Equal(1, new FileKeyValueStore(StorePath, log).GetInt("fresh"));
    }

    [Fact]
    public void Odd_values_are_dropped_but_the_original_is_copied_aside()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(StorePath, "{\"a\": \"x\", \"b\": 2, \"c\": 2.5, \"d\": true}");
        var log = new Log();
        var store = new FileKeyValueStore(StorePath, log);
        Assert.Equal(("x", 2, false, false), (store.GetString("a"), store.GetInt("b"), store.HasKey("c"), store.HasKey("d")));
        Assert.Single(Directory.GetFiles(_dir, "store.json.corrupt-*"));
        Assert.Single(log.Entries);
    }

    [Fact]
    public void Leftover_temp_file_is_removed_and_write_failures_keep_values_in_memory()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(StorePath + ".tmp", "half a fi");
        var log = new Log();
        var store = new FileKeyValueStore(StorePath, log);
        Assert.False(File.Exists(StorePath + ".tmp"));

        // a directory where the temp file should go makes every write fail
        Directory.CreateDirectory(StorePath + ".tmp");
        store.SetString("a", "1");
        store.SetString("b", "2");
        Assert.Equal(("1", "2"), (store.GetString("a"), store.GetString("b")));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);

        Directory.Delete(StorePath + ".tmp");
        store.Save();
        Assert.Equal("2", new FileKeyValueStore(StorePath, log).GetString("b"));
    }
}
