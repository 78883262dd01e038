/*
 * Tests start-up, restart and recovery with a real store file in a temporary folder. Start plays
 * one launch of the program, and calling it again on the same folder plays a restart, because
 * GameFixture resets the statics and the new store reads the file afresh. Results are checked in
 * GameDate, in the log and in the file itself through StoredRecord.
 */
using System.Text.Json;
using FrameWork;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;
using Salon.Game.Data;

namespace Salon.Game.Tests.data;

/// <summary>Start-up against a real store file in a data folder, as the program runs it.</summary>
public sealed class FirstRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no two tests share this folder; Dispose
    /// removes it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-firstrun-").FullName;

    private string StorePath => Path.Combine(_dir, "store.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private GameFixture Start()
    {
        // One log serves both the store and the host, so LogLines also holds what the store
        // reports while it opens the file, before the host exists.
        var log = new Log();
        var g = new GameFixture(new FileKeyValueStore(StorePath, log), _dir, log);
        g.Add<GameManager>("GameManager");
        g.Frame();
        return g;
    }

    /// <summary>
    /// The record is JSON text held as a string inside the store's JSON, so it is parsed twice.
    /// Clone detaches the result from its document.
    /// </summary>
    private JsonElement StoredRecord()
    {
        using var file = JsonDocument.Parse(File.ReadAllText(StorePath));
        var text = file.RootElement.GetProperty(KeepString.keepStr).GetString()!;
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    [Fact]
    public void New_data_folder_gets_a_store_file_holding_the_default_record()
    {
        var g = Start();

        var record = StoredRecord();
        Assert.Equal(0, record.GetProperty("goldNum").GetInt32());
        Assert.Equal(0, record.GetProperty("FinishRole").GetInt32());
        Assert.True(record.GetProperty("FristGlass").GetBoolean());
        Assert.Equal(1, record.GetProperty("vibrator").GetInt32());
        var lines = g.LogLines;
        int cleared = lines.IndexOf("清除所有数据");
        Assert.True(cleared >= 0);
        Assert.Equal("保存成功", lines[cleared + 1]);
        Assert.Contains(cmessage_center.Instance!.m_handles, h => h is GameManager);
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        Start();
        // Adds 150 gold and saves at once, so no separate save is needed before the restart.
        GameDate.Instance.DateNumChange(0, 150);

        var again = Start();
        Assert.Equal(150, GameDate.Instance.date.goldNum);
        Assert.DoesNotContain("清除所有数据", again.LogLines);
    }

    /// <summary>
    /// Here the store file itself is cut short, so the whole file is set aside.
    /// </summary>
    [Fact]
    public void Corrupt_store_file_starts_from_defaults_with_the_file_kept_aside()
    {
        File.WriteAllText(StorePath, "{\"playGameDatekeepStr\": \"{\\\"goldNum\\\": 9");
        var g = Start();

        Assert.Equal(0, GameDate.Instance.date.goldNum);
        Assert.Single(Directory.GetFiles(_dir, "store.json.corrupt-*"));
        Assert.Equal(0, StoredRecord().GetProperty("goldNum").GetInt32());
    }

    /// <summary>
    /// Here the store file is valid and only the record's text is cut short. Just that text is set
    /// aside, and the other key, music_mute, must survive.
    /// </summary>
    [Fact]
    public void Corrupt_record_text_starts_from_defaults_with_the_text_kept_aside()
    {
        File.WriteAllText(StorePath, JsonSerializer.Serialize(new Dictionary<string, object> { [KeepString.keepStr] = "{\"goldNum\": tru", ["music_mute"] = 1 }));
        var g = Start();

        Assert.Equal(0, GameDate.Instance.date.goldNum);
        var kept = Assert.Single(Directory.GetFiles(_dir, "record-corrupt-*.json"));
        Assert.Equal("{\"goldNum\": tru", File.ReadAllText(kept));
        Assert.Equal(1, g.Store.GetInt("music_mute"));
        Assert.Equal(0, StoredRecord().GetProperty("goldNum").GetInt32());
    }
}
