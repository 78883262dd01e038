/*
 * Tests the player's record: loading, saving, repair of bad data and the counters kept in it. A
 * test prepares a store, creates a GameFixture, which resets the statics and makes its host
 * current, and only then reads GameDate.Instance, whose first use loads the record. That order
 * matters, since an instance fetched earlier would belong to the previous state. Results are
 * checked in the live record, in the stored JSON through Stored and in the log, where 清除所有数据 marks
 * a wipe and 保存成功 a completed save.
 */
using Salon.Engine.Diagnostics;
using System.Text.Json;
using Salon.Engine.Resources;
using Salon.Engine.Storage;
using Salon.Game.Data;

namespace Salon.Game.Tests.data;

public class GameDateTests
{
    /// <summary>
    /// The stored keys in the order they must be written. The first-run test compares the whole
    /// sequence, so adding, removing or moving a saved field means changing this list too.
    /// </summary>
    private static readonly string[] RecordKeys =
    [
        "dragonInforList", "chooseRoleId", "level", "goldNum", "diamondNum", "stageNum", "CurRoleStageNum",
        "stageLevels", "newHandTeacherNum", "signNum", "signTimeStr", "itemNumDic", "RemberPersonImage",
        "RemeberLikes", "music", "vibrator", "musicNum", "firstEnterGame", "FristGlass", "FristRoulian",
        "FristDouDou", "FristhuPenshui", "Fristheitou", "FristSiHeitou", "FristJiemao", "FristSimianmo",
        "FristSanfen", "FristShuangyanpi", "handAnmo1", "handAnmo2", "mianqiancazui", "FinishRole",
    ];

    /// <summary>
    /// Parses what the store holds now, so a test sees what was saved and not just the values in
    /// memory.
    /// </summary>
    private static JsonElement Stored(GameFixture g) =>
        JsonDocument.Parse(g.Store.GetString(KeepString.keepStr)).RootElement;

    [Fact]
    public void First_run_wipes_the_store_and_saves_the_default_record_in_field_order()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("music_mute", 1);
        var g = new GameFixture(store);

        var date = GameDate.Instance.date;

        // With no record in the store the run counts as the first, and the wipe takes other keys
        // with it, such as this mute setting.
        Assert.False(store.HasKey("music_mute"));
        var json = Stored(g);
        Assert.Equal(RecordKeys, json.EnumerateObject().Select(p => p.Name));
        Assert.Equal(0, json.GetProperty("goldNum").GetInt32());
        Assert.Equal(0, json.GetProperty("FinishRole").GetInt32());
        foreach (var key in new[] { "music", "vibrator", "musicNum" }) Assert.Equal(1, json.GetProperty(key).GetInt32());
        // The flags all start as true, so a new flag with a default of false fails here.
        foreach (var p in json.EnumerateObject().Where(p => p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False))
            Assert.True(p.Value.GetBoolean(), p.Name);
        Assert.Equal("", date.signTimeStr);
        // Comparing the filtered lines as a sequence proves both the order, wipe before save, and
        // that each happened once.
        Assert.Equal(new[] { "清除所有数据", "保存成功" }, g.LogLines.Where(l => l is "清除所有数据" or "保存成功"));
    }

    [Fact]
    public void Second_load_reads_the_record_back_and_loads_the_tables()
    {
        var g = new GameFixture();
        g.Serve(GameDate.TinyGamePath, new TextAsset("TinyGame",
            """{"TinyGameWequence":[{"GameNumber":0,"GameName":"Pimples","TinyGameWequence":["扎痘痘"],"CameraPos":[1]}],"PedicureGameExcels":[]}"""));
        var gd = GameDate.Instance;
        // The first run saves defaults without loading the tables, so the served table is still
        // unread. The LoadInfor below finds a record and takes the path that reads it.
        Assert.Empty(gd.tinyWequenceExcelArray.TinyGameWequence);

        gd.date.goldNum = 42;
        gd.SaveInfor();
        gd.LoadInfor();

        Assert.Equal(42, gd.date.goldNum);
        Assert.Equal("扎痘痘", gd.tinyWequenceExcelArray.TinyGameWequence[0].TinyGameWequence[0]);
        Assert.Equal(1, g.LogLines.Count(l => l == "清除所有数据"));
    }

    /// <summary>
    /// Type 0 changes gold and type 1 diamonds. Type 5 stands for a type that touches neither
    /// counter and yet still saves.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 200, 0)]
    [InlineData(1, 3, 0, 3)]
    [InlineData(5, 10, 0, 0)]
    public void DateNumChange_changes_the_right_counter_and_always_saves(int type, int num, int gold, int diamonds)
    {
        var g = new GameFixture();
        var gd = GameDate.Instance;
        // The first run has already saved once, so the test counts from here and expects exactly
        // one more.
        int saves = g.LogLines.Count(l => l == "保存成功");

        gd.DateNumChange(type, num);

        var json = Stored(g);
        Assert.Equal(gold, json.GetProperty("goldNum").GetInt32());
        Assert.Equal(diamonds, json.GetProperty("diamondNum").GetInt32());
        Assert.Equal(saves + 1, g.LogLines.Count(l => l == "保存成功"));
    }

    [Fact]
    public void Saved_is_logged_only_once_a_write_has_reached_the_disk()
    {
        var dir = Directory.CreateTempSubdirectory("salon-record-").FullName;
        try
        {
            var log = new Log();
            var store = new FileKeyValueStore(Path.Combine(dir, "store.json"), log);
            var g = new GameFixture(store, dir, log);
            int Saved() => g.LogLines.Count(l => l == "保存成功");
            var gd = GameDate.Instance;
            // This one save is the default record written by the first run.
            Assert.Equal(1, Saved());

            // a folder in place of the temp file makes the write fail
            Directory.CreateDirectory(store.FilePath + ".tmp");
            gd.DateNumChange(0, 5);
            Assert.Equal(1, Saved());
            Assert.Contains(g.LogLines, l => l.Contains("could not write"));

            Directory.Delete(store.FilePath + ".tmp");
            // The first 5 gold stayed in memory when their write failed, so this save carries 10,
            // the amount read back from disk at the end.
            gd.DateNumChange(0, 5);
            Assert.Equal(2, Saved());

            // a large record is written off the frame; the line comes at a frame after the write
            gd.date.RemberPersonImage.Add(new string('A', (int)FileKeyValueStore.BackgroundChars));
            gd.SaveInfor();
            // The background write has to be finished before the frame below, because the frame is
            // where its completion is logged.
            store.Save();
            g.Frame();
            Assert.Equal(3, Saved());
            // A second store opened on the same file reads what is really on disk, not what the
            // first store holds in memory.
            Assert.Equal(10, RecordJson.Read<Date>(new FileKeyValueStore(store.FilePath, new Log()).GetString(KeepString.keepStr)).goldNum);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_big_album_is_saved_from_a_copy_taken_at_the_save()
    {
        var dir = Directory.CreateTempSubdirectory("salon-record-").FullName;
        try
        {
            var store = new FileKeyValueStore(Path.Combine(dir, "store.json"), new Log());
            _ = new GameFixture(store, dir);
            var gd = GameDate.Instance;
            // Two photos of this length put the album past the size from which a save is treated
            // as large.
            string photo = new('P', (int)GameDate.LargeAlbumChars);
            gd.date.RemberPersonImage.AddRange([photo, photo]);
            gd.date.goldNum = 40;
            gd.SaveInfor();
            // changes after the save belong to the next one
            gd.date.goldNum = 99;
            gd.date.RemberPersonImage.Clear();
            store.Save();

            var saved = RecordJson.Read<Date>(new FileKeyValueStore(store.FilePath, new Log()).GetString(KeepString.keepStr));
            Assert.Equal((40, 2), (saved.goldNum, saved.RemberPersonImage.Count));
            Assert.Equal(photo, saved.RemberPersonImage[1]);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Role_experience_levels_up_at_most_once_per_call_and_needs_an_entry()
    {
        var g = new GameFixture();
        var gd = GameDate.Instance;
        // With no entry in dragonInforList there is nothing to raise, so the call logs that and
        // must not throw.
        gd.DateNumChange(2, 5);
        Assert.Contains(g.LogLines, l => l.Contains("no level entry"));

        gd.date.dragonInforList.Add(new DragonInfor());
        gd.DateNumChange(2, 5);
        var d = gd.date.dragonInforList[0];
        // The 5 points lift the new entry to level 1 and leave 4 in exp. That remainder is not
        // spent on a further level within the same call.
        Assert.Equal(1, d.lv);
        Assert.Equal(4f, d.exp);
    }

    /// <summary>
    /// Any stored record, however incomplete, keeps this from counting as a first run, so nothing
    /// is wiped. Missing keys take their defaults, which need not be zero: vibrator becomes 1 and
    /// FristDouDou true. A null list becomes an empty one, and an unknown key is ignored.
    /// </summary>
    [Fact]
    public void Old_record_without_some_keys_reads_back_with_their_defaults()
    {
        var store = new MemoryKeyValueStore();
        store.SetString(KeepString.keepStr, """{"goldNum":300,"FristGlass":false,"RemberPersonImage":null,"unknownKey":5}""");
        var g = new GameFixture(store);

        var d = GameDate.Instance.date;

        Assert.Equal(300, d.goldNum);
        Assert.False(d.FristGlass);
        Assert.Equal(0, d.FinishRole);
        Assert.Equal(1, d.vibrator);
        Assert.True(d.FristDouDou);
        Assert.Empty(d.RemberPersonImage);
        Assert.DoesNotContain("清除所有数据", g.LogLines);
    }

    /// <summary>
    /// Photos and likes are parallel lists matched by index. Dropping only the null at index 1
    /// would give the third photo the second one's likes, so the 2 goes as well and 3 stays with
    /// QkJC.
    /// </summary>
    [Fact]
    public void A_null_album_photo_is_dropped_with_its_likes_and_the_others_keep_theirs()
    {
        var store = new MemoryKeyValueStore();
        store.SetString(KeepString.keepStr, """{"RemberPersonImage":["QUFB",null,"QkJC"],"RemeberLikes":[1,2,3]}""");
        _ = new GameFixture(store);

        var d = GameDate.Instance.date;

        Assert.Equal(["QUFB", "QkJC"], d.RemberPersonImage);
        Assert.Equal([1, 3], d.RemeberLikes);
    }

    /// <summary>
    /// The last two cases are valid JSON but not an object, so they can't be a record either.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    public void Unreadable_record_is_kept_aside_in_the_data_folder_and_play_starts_from_defaults(string bad)
    {
        var dir = Directory.CreateTempSubdirectory("salon-record-").FullName;
        try
        {
            var store = new MemoryKeyValueStore();
            store.SetInt("effect_mute", 1);
            store.SetString(KeepString.keepStr, bad);
            var g = new GameFixture(store, dir);

            var d = GameDate.Instance.date;

            Assert.Equal(0, d.goldNum);
            // An unreadable record is not a first run: the store isn't wiped, and other settings
            // stay.
            Assert.Equal(1, store.GetInt("effect_mute"));
            var kept = Directory.GetFiles(dir, "record-corrupt-*.json");
            Assert.Single(kept);
            Assert.Equal(bad, File.ReadAllText(kept[0]));
            Assert.Single(g.LogLines, l => l.Contains("cannot be read") && l.Contains(kept[0]));
            // The defaults replace the bad text in the store, so the next start reads a good
            // record.
            Assert.Equal(0, Stored(g).GetProperty("goldNum").GetInt32());
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// A wrong type costs only the value it is found in. In a list the bad element is replaced, not
    /// removed, so the later ones keep their index: likes 3, "x", 7 become 3, 0, 7. A null photo,
    /// by contrast, is dropped.
    /// </summary>
    [Fact]
    public void Wrong_typed_values_start_from_their_defaults_and_everything_else_is_kept()
    {
        var dir = Directory.CreateTempSubdirectory("salon-record-").FullName;
        try
        {
            const string bad = """
                {"goldNum":"abc","music":true,"FinishRole":4,"FristGlass":false,
                 "RemberPersonImage":["AAA",5,"BBB"],"RemeberLikes":[3,"x",7],
                 "dragonInforList":[{"id":0,"lv":"high","exp":2}],"signTimeStr":12}
                """;
            var store = new MemoryKeyValueStore();
            store.SetString(KeepString.keepStr, bad);
            var g = new GameFixture(store, dir);

            var d = GameDate.Instance.date;

            // music was stored as true and goes to its default of 1 by replacement; signTimeStr
            // was a number and becomes empty text rather than "12".
            Assert.Equal((0, 1, 4, false, ""), (d.goldNum, d.music, d.FinishRole, d.FristGlass, d.signTimeStr));
            Assert.Equal(new[] { "AAA", "", "BBB" }, d.RemberPersonImage);
            Assert.Equal(new[] { 3, 0, 7 }, d.RemeberLikes);
            Assert.Equal((0, 2f), (d.dragonInforList[0].lv, d.dragonInforList[0].exp));
            var kept = Directory.GetFiles(dir, "record-corrupt-*.json");
            Assert.Equal(bad, File.ReadAllText(Assert.Single(kept)));
            // A single line names every bad value by its path, together with the file that keeps
            // the old text.
            var line = Assert.Single(g.LogLines, l => l.Contains("wrong type"));
            foreach (var name in new[] { "goldNum", "music", "RemberPersonImage[1]", "RemeberLikes[1]", "dragonInforList[0].lv", "signTimeStr", kept[0] })
                Assert.Contains(name, line);
            // the mended record is stored and reads back whole
            Assert.Equal(4, RecordJson.Read<Date>(store.GetString(KeepString.keepStr)).FinishRole);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Values go to the nearest allowed bound: FinishRole -3 becomes 0 and 12 becomes 8.
    /// 99999999999 doesn't fit an int but still counts as too large rather than wrongly typed, so
    /// it ends at the maximum and not at the default of 0.
    /// </summary>
    [Theory]
    [InlineData("goldNum", "-5", 0)]
    [InlineData("goldNum", "2147483647", RecordRanges.CounterMax)]
    [InlineData("goldNum", "99999999999", RecordRanges.CounterMax)]
    [InlineData("diamondNum", "-1", 0)]
    [InlineData("FinishRole", "-3", 0)]
    [InlineData("FinishRole", "12", 8)]
    [InlineData("chooseRoleId", "9", 8)]
    [InlineData("music", "7", 1)]
    [InlineData("CurRoleStageNum", "-2", 0)]
    public void Out_of_range_values_are_brought_into_range_with_one_line_each(string field, string stored, int expected)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(KeepString.keepStr, $"{{\"{field}\":{stored},\"level\":3}}");
        var g = new GameFixture(store);

        var d = GameDate.Instance.date;

        // Reads the field by its name, so it must be a public int field of Date, spelled like its
        // JSON key.
        Assert.Equal(expected, (int)typeof(Date).GetField(field)!.GetValue(d)!);
        Assert.Single(g.LogLines, l => l.Contains(field) && l.Contains("out of range"));
        // The corrected value is also written back, so the store no longer holds the bad one.
        Assert.Equal(expected, Stored(g).GetProperty(field).GetInt32());
        Assert.Equal(3, d.level);
    }

    /// <summary>
    /// Adding int.MaxValue to CounterMax - 1 in plain int arithmetic would overflow to a negative
    /// number, so the sum has to be limited without wrapping. Taking 10 from 0 diamonds stops at 0.
    /// </summary>
    [Fact]
    public void Counters_stop_at_their_maximum_and_at_zero_instead_of_wrapping()
    {
        _ = new GameFixture();
        var gd = GameDate.Instance;
        gd.date.goldNum = RecordRanges.CounterMax - 1;
        gd.DateNumChange(0, int.MaxValue);
        gd.DateNumChange(1, -10);
        Assert.Equal((RecordRanges.CounterMax, 0), (gd.date.goldNum, gd.date.diamondNum));
    }

    /// <summary>
    /// With no folder to put a file in, the bad text moves to a second key of the same store, so
    /// saving the defaults doesn't destroy it.
    /// </summary>
    [Fact]
    public void Unreadable_record_without_a_data_folder_is_kept_in_the_store()
    {
        var store = new MemoryKeyValueStore();
        store.SetString(KeepString.keepStr, "{broken");
        _ = new GameFixture(store);

        Assert.Equal(0, GameDate.Instance.date.goldNum);
        Assert.Equal("{broken", store.GetString(GameDate.CorruptKeepKey));
    }

    [Fact]
    public void Unreadable_table_is_logged_and_left_empty()
    {
        var store = new MemoryKeyValueStore();
        // An empty record is enough to avoid the first-run path, which would leave the tables
        // unread.
        store.SetString(KeepString.keepStr, "{}");
        var g = new GameFixture(store);
        g.Serve(GameDate.RoleLevelPath, new TextAsset("RoleLevel", "{\"Role1NeedDoes\": 3}"));

        var gd = GameDate.Instance;

        // The number 3 stands where a list is expected. The table keeps its empty list, not null,
        // so code that loops over it goes on working.
        Assert.Empty(gd.roleLevelExcelArray.Role1NeedDoes);
        Assert.Contains(g.LogLines, l => l.Contains("Configs/RoleLevel") && l.Contains("cannot be read"));
    }

    [Fact]
    public void Level_entries_read_their_positions_as_vectors()
    {
        var table = RecordJson.Read<RoleLevelExcelArray>(
            """{"Role3Level":[{"RoleNum":3,"TinyGameNumber":"TG0","LocalPostion":[{"X":1.5,"Y":-2,"Z":0}]}]}""");
        // Levels counts customers from 0, so index 2 gives Role3Level. A list missing from the
        // JSON reads as empty.
        Assert.Equal(new System.Numerics.Vector3(1.5f, -2, 0), table.Levels(2)[0].LocalPostion[0]);
        Assert.Empty(table.Role1Level);
    }

    [Fact]
    public void Photo_text_round_trips_through_the_stored_json_unescaped()
    {
        var g = new GameFixture();
        var gd = GameDate.Instance;
        gd.date.RemberPersonImage.Add("/9j/4AAQSkZJRg+/=");
        gd.date.itemNumDic["口红$1"] = 2;
        gd.SaveInfor();

        var text = g.Store.GetString(KeepString.keepStr);
        Assert.Contains("\"/9j/4AAQSkZJRg+/=\"", text);
        gd.LoadInfor();
        Assert.Equal(2, gd.date.itemNumDic["口红$1"]);
    }
}
