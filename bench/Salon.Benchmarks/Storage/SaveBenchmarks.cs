using BenchmarkDotNet.Attributes;
using Salon.Engine;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;
using Salon.Game.Data;

namespace Salon.Benchmarks.Storage;

/// <summary>
/// One settings toggle saved through the record into a file store, with an empty album and with a 50 MB one:
/// what it costs the frame, and what it costs until the change is on disk.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _dir = "";
    private GameHost _host = null!;
    private GameDate _record = null!;

    [Params(0, 50)]
    public int AlbumMegabytes;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("salon-savebench-").FullName;
        var log = new Log { Capacity = 100 };
        _host = new GameHost(new HostOptions { Store = new FileKeyValueStore(Path.Combine(_dir, "store.json"), log), DataDirectory = _dir, Log = log });
        _host.MakeCurrent();
        _record = GameDate.Instance;
        // Base64 photos of about 200 kB, like the album's JPEGs
        var random = new Random(1);
        var bytes = new byte[150_000];
        for (long total = 0; total < AlbumMegabytes * 1_000_000L; total += 200_000)
        {
            random.NextBytes(bytes);
            _record.date.RemberPersonImage.Add(Convert.ToBase64String(bytes));
        }
        _record.SaveInfor();
        _host.Store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Store.Save();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>The part the frame waits for.</summary>
    [Benchmark]
    public void ToggleOnTheFrame()
    {
        _record.date.music = 1 - _record.date.music;
        _record.SaveInfor();
    }

    [IterationCleanup(Target = nameof(ToggleOnTheFrame))]
    public void WaitForDisk() => _host.Store.Save();

    /// <summary>The whole save, until the change is on disk.</summary>
    [Benchmark]
    public void ToggleToDisk()
    {
        _record.date.music = 1 - _record.date.music;
        _record.SaveInfor();
        _host.Store.Save();
    }
}
