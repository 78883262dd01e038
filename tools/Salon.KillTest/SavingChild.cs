using Salon.Desktop.Boot;
using Salon.Desktop.Cli;
using Salon.Engine.Diagnostics;
using Salon.Engine.Time;
using Salon.Game.Data;

namespace Salon.KillTest;

/// <summary>
/// The killed side: the game's boot (data-folder lock, store, record), then saves without end, each one a coin
/// more. A save is printed once the store reports it written, so the parent knows the last one completed.
/// With a large album (about 6 MB of photos) each write goes off the frame, as a real full album's does.
/// </summary>
public static class SavingChild
{
    public const string ReadyPrefix = "ready ";
    public const string SavedPrefix = "saved ";
    public const int AlbumPhotos = 30;
    public const int PhotoBytes = 150_000;

    public static int Run(string dataDir, bool large)
    {
        var log = new Log();
        log.Written += (level, text) => { if (level != LogLevel.Info) Console.Error.WriteLine($"{level}: {text}"); };
        var host = GameBoot.Create(new ProgramOptions { Headless = true, DataDir = dataDir }, log, new ManualRealClock());
        var record = GameDate.Instance;
        var random = new Random(Environment.ProcessId);
        Console.Out.WriteLine(ReadyPrefix + record.date.goldNum);
        for (long n = 0; ; n++)
        {
            if (large && n % 10 == 0) ChangeAlbum(record.date.RemberPersonImage, random);
            record.DateNumChange(0, 1);
            int gold = record.date.goldNum;
            host.Store.Committed.ContinueWith(t => { if (t.Result) Console.Out.WriteLine(SavedPrefix + gold); },
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            host.RunFrame(1f / 60f);
        }
    }

    private static void ChangeAlbum(PhotoTextList album, Random random)
    {
        var bytes = new byte[PhotoBytes];
        random.NextBytes(bytes);
        string photo = Convert.ToBase64String(bytes);
        if (album.Count < AlbumPhotos) album.Add(photo);
        else album[random.Next(album.Count)] = photo;
    }
}
