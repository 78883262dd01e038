using System.Text.Json;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Resources;

namespace Salon.Game.Data;

/// <summary>
/// Owner of the one saved record and of the configuration tables. Callers change <see cref="date"/> and then
/// call <see cref="SaveInfor"/> at once; there is no batching and no save at quit.
/// </summary>
public class GameDate
{
    public const string RoleLevelPath = "Configs/RoleLevel";
    public const string TinyGamePath = "Configs/TinyGame";
    public const string CookBookPath = "Configs/CookBookExcel";

    /// <summary>Store key where an unreadable record is kept when the program has no data folder.</summary>
    public const string CorruptKeepKey = "playGameDatekeepStr.corrupt";

    private static GameDate? _instance;

    private readonly GameHost _host;

    public Date date = new();
    public CookBookExcelArray cookBookExcelArray = new();
    public RoleLevelExcelArray roleLevelExcelArray = new();
    public TinyWequenceExcelArray tinyWequenceExcelArray = new();

    static GameDate()
    {
        StaticState.Register(() => _instance = null);
    }

    private GameDate(GameHost host) { _host = host; }

    public static GameDate Instance
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException("no game host is running");
            if (_instance is null || _instance._host != host)
            {
                _instance = new GameDate(host);
                _instance.LoadInfor();
            }
            return _instance;
        }
    }

    /// <summary>
    /// Reads the record from the store, or creates the first one; then loads the tables. A damaged record
    /// loses only what is damaged: values of the wrong type start from their defaults (the original text is
    /// kept aside), values out of range are brought into range, and the mended record is stored.
    /// </summary>
    public void LoadInfor()
    {
        string text = _host.Store.GetString(KeepString.keepStr, "");
        if (string.IsNullOrEmpty(text))
        {
            InitDate();
            return;
        }
        var faults = new List<string>();
        try
        {
            date = Normalise(LenientRecord.Read<Date>(text, faults));
        }
        catch (JsonException e)
        {
            _host.Log.Error($"GameDate: the saved record cannot be read ({e.Message}); kept it in {KeepAside(text)} and started from the defaults");
            date = new Date();
            SaveInfor();
            LoadTables();
            return;
        }
        if (faults.Count > 0)
            _host.Log.Error($"GameDate: the saved record had values of the wrong type ({string.Join(", ", faults)}); " +
                            $"they start from their defaults and the rest is kept; the original is in {KeepAside(text)}");
        if (RecordRanges.Apply(date, _host.Log) > 0 || faults.Count > 0) SaveInfor();
        else if (AlbumChars(date) > LargeAlbumChars)
        {
            // the store need not hold the album a second time as text until the next save
            var snapshot = RecordSnapshot.Of(date);
            _host.Store.KeepLater(KeepString.keepStr, () => RecordJson.Write(snapshot));
        }
        LoadTables();
    }

    /// <summary>First run: wipes the whole store and stores the default record.</summary>
    public void InitDate()
    {
        _host.Log.Info("清除所有数据");
        _host.Store.DeleteAll();
        SaveInfor();
    }

    /// <summary>
    /// Stores the record (one write; a large store is written off the frame) and logs "保存成功" once the
    /// write has succeeded: at once for a small store, at a later frame's main-thread point for a large one.
    /// </summary>
    public void SaveInfor()
    {
        // With a big album even turning the record into text would cost the frame: the writer does it, from a copy.
        if (AlbumChars(date) > LargeAlbumChars)
        {
            var snapshot = RecordSnapshot.Of(date);
            _host.Store.SetStringLater(KeepString.keepStr, () => RecordJson.Write(snapshot));
        }
        else
            _host.Store.SetString(KeepString.keepStr, RecordJson.Write(date));
        var committed = _host.Store.Committed;
        if (committed.IsCompleted)
        {
            if (committed.Result) _host.Log.Info("保存成功");
            return;
        }
        var log = _host.Log;
        var mainThread = _host.MainThread;
        committed.ContinueWith(t => { if (t.Result) mainThread.Post(() => log.Info("保存成功")); },
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>0: coins, 1: diamonds, 2: experience of the chosen customer; other types change nothing.</summary>
    public void DateNumChange(int type, int num)
    {
        switch (type)
        {
            case 0: date.goldNum = RecordRanges.Add(date.goldNum, num); break;
            case 1: date.diamondNum = RecordRanges.Add(date.diamondNum, num); break;
            case 2: AddRoleExp(num); break;
        }
        SaveInfor();
    }

    /// <summary>Albums above this many characters of photos are turned into text off the frame.</summary>
    public const long LargeAlbumChars = 1 << 20;

    private static long AlbumChars(Date d) => d.RemberPersonImage.TextChars;

    public void DragonExpGet(int dragonId, int exp) { }

    public int DragonInforGet(int id, int type, int level) => 0;

    /// <summary>Names the file the record once lived in; nothing reads or writes it.</summary>
    public string JsonPath() => Path.Combine(_host.Options.DataDirectory ?? "", "JsonDate.json").Replace('\\', '/');

    private void AddRoleExp(int num)
    {
        int id = date.chooseRoleId;
        if (id < 0 || id >= date.dragonInforList.Count)
        {
            _host.Log.Warning($"GameDate: no level entry for customer {id}; experience not added");
            return;
        }
        var d = date.dragonInforList[id];
        d.exp += num;
        // The level table gives no positive threshold, so at most one level per call: never an endless loop.
        while (d.exp > d.nextExp && d.nextExp > 0)
        {
            d.exp -= d.nextExp;
            d.lv += 1;
            int next = DragonInforGet(d.id, 2, d.lv);
            if (next <= 0) break;
            d.nextExp = next;
        }
    }

    private void LoadTables()
    {
        cookBookExcelArray = LoadTable<CookBookExcelArray>(CookBookPath);
        roleLevelExcelArray = LoadTable<RoleLevelExcelArray>(RoleLevelPath);
        tinyWequenceExcelArray = LoadTable<TinyWequenceExcelArray>(TinyGamePath);
        ConfigSteps.Validate(roleLevelExcelArray, tinyWequenceExcelArray, _host.Log);
    }

    /// <summary>Reads one table through the resource loader; a missing or unreadable one is logged and empty.</summary>
    public T LoadTable<T>(string path) where T : class, new()
    {
        var asset = _host.Resources.Load<TextAsset>(path);
        if (asset is null)
        {
            _host.Log.Error($"GameDate: table '{path}' is missing; using an empty one");
            return new T();
        }
        try
        {
            return RecordJson.Read<T>(asset.Text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            _host.Log.Error($"GameDate: table '{path}' cannot be read ({e.Message}); using an empty one");
            return new T();
        }
    }

    /// <summary>Explicit JSON nulls would leave lists missing; give them back their empty defaults.</summary>
    private static Date Normalise(Date d)
    {
        var blank = new Date();
        d.dragonInforList ??= blank.dragonInforList;
        d.dragonInforList.RemoveAll(e => e is null);
        d.stageLevels ??= blank.stageLevels;
        d.signTimeStr ??= blank.signTimeStr;
        d.itemNumDic ??= blank.itemNumDic;
        d.RemberPersonImage ??= blank.RemberPersonImage;
        d.RemeberLikes ??= blank.RemeberLikes;
        // a null photo goes with its likes, as a deleted one does, so the photos after it keep theirs
        for (int i = d.RemberPersonImage.Count - 1; i >= 0; i--)
            if (d.RemberPersonImage.IsNull(i))
            {
                d.RemberPersonImage.RemoveAt(i);
                if (i < d.RemeberLikes.Count) d.RemeberLikes.RemoveAt(i);
            }
        return d;
    }

    /// <summary>Puts an unreadable record where a person can recover it, never dropping it; returns where.</summary>
    private string KeepAside(string text)
    {
        string? dir = _host.Options.DataDirectory;
        if (!string.IsNullOrEmpty(dir))
        {
            try
            {
                Directory.CreateDirectory(dir);
                string file = Path.Combine(dir, $"record-corrupt-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}.json");
                for (int n = 1; File.Exists(file); n++)
                    file = Path.Combine(dir, $"record-corrupt-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}-{n}.json");
                File.WriteAllText(file, text);
                return file;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _host.Log.Warning($"GameDate: cannot write the unreadable record to {dir} ({e.Message})");
            }
        }
        _host.Store.SetString(CorruptKeepKey, text);
        return $"the store under '{CorruptKeepKey}'";
    }
}
