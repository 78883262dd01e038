using Salon.Content;
using Salon.Content.Art;
using Salon.Content.Scenes;
using FrameWork;
using Salon.Desktop.Cli;
using Salon.Engine;
using Salon.Desktop.Window;
using Salon.Engine.Diagnostics;
using Salon.Engine.Resources;
using Salon.Engine.Storage;
using Salon.Engine.Time;

namespace Salon.Desktop.Boot;

/// <summary>The one place a host is put together: options, content, systems, the start scene.</summary>
public static class GameBoot
{
    public const string StoreFileName = "store.json";

    /// <summary>The folder under the data folder that stands for the pictures folder while a monkey plays.</summary>
    public const string MonkeyPictures = "monkey-pictures";

    /// <summary>The pictures the menu and its pages show, and the backdrop behind them.</summary>
    private static readonly string[] MenuArt = { "UI/", "Bg/bg-1" };

    public static GameHost Create(ProgramOptions options, Log log, IRealClock clock)
    {
        NativeHeap.MapLargeBlocks();
        string dataDir = DataDirectory.Resolve(options.DataDir);
        FileKeyValueStore? store = null;
        DataFolderLock? folderLock = null;
        string? notice = null;
        try
        {
            Directory.CreateDirectory(dataDir);
            folderLock = DataFolderLock.TryTake(dataDir, out string held);
            if (folderLock is null)
            {
                log.Warning($"another copy of the game is using the data folder {dataDir} ({held}); this one plays without saving");
                notice = SaveNotice.OtherCopyText;
            }
            store = new FileKeyValueStore(Path.Combine(dataDir, StoreFileName), log, readOnly: folderLock is null);
            if (store.ReadOnly) notice ??= SaveNotice.UnreadableText;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"data folder {dataDir} is not usable ({e.Message}); progress will not be kept this run");
            notice = SaveNotice.UnreadableText;
        }
        var settings = ProgramSettings.Load(dataDir, log);
        // kept art waits in a file of the run, which costs the system's file cache instead of this process's memory
        ArtShelf.SpillUnder(dataDir, line => log.Warning(line));
        // The game keeps its singletons in statics; a run that follows another in the same process
        // (tests run the program in-process) starts from the same clean state as a fresh process.
        Engine.Core.StaticState.ResetAll();

        var host = new GameHost(new HostOptions
        {
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            // Headless runs repeat exactly unless asked otherwise; a played game varies.
            Seed = options.Seed ?? (options.Headless ? new HostOptions().Seed : Environment.TickCount),
            RealClock = clock,
            Store = store,
            Log = log,
            DataDirectory = dataDir,
            // a monkey's copies of photos stay in the data folder it plays in, never in the user's pictures
            PicturesDirectory = options.Monkey is null ? PicturesDirectory.Resolve() : Path.Combine(dataDir, MonkeyPictures),
            Settings = settings.Values,
        });
        host.MakeCurrent();
        host.SetService(new RunData(folderLock, store, notice));
        // when a visit ends, what it used goes back to the system, the C heap's pages (a software GL's textures) too
        host.SetService(new MemoryRelease(NativeHeap.Trim));
        ContentPack.Register(host);
        // The menu's pictures are drawn on worker threads while the window opens and the start scene is built.
        host.Resources.Prefetch(MenuArt);
        return host;
    }

    /// <summary>Ends a run: waits for the last write, then lets the data folder go.</summary>
    public static void Shutdown(GameHost host)
    {
        host.Store.Save();
        ArtShelf.CloseSpill();
        if (host.GetService<RunData>() is { } data)
        {
            data.Store?.Dispose();
            data.FolderLock?.Dispose();
        }
    }

    /// <summary>Builds the first scene the player sees.</summary>
    public static void BuildStartScene(GameHost host, ProgramOptions options)
    {
        if (options.Demo) DemoScene.Build(host);
        else StartScene.Build(host);
        if (host.GetService<RunData>()?.Notice is { } notice) SaveNotice.Show(host, notice);
    }

    /// <summary>What a run holds in its data folder, released by <see cref="Shutdown"/>.</summary>
    private sealed record RunData(DataFolderLock? FolderLock, FileKeyValueStore? Store, string? Notice);
}
