using Salon.Content;
using Salon.Content.Scenes;
using FrameWork;
using Salon.Desktop.Cli;
using Salon.Engine;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;
using Salon.Engine.Time;

namespace Salon.Desktop.Boot;

/// <summary>The one place a host is put together: options, content, systems, the start scene.</summary>
public static class GameBoot
{
    public const string StoreFileName = "store.json";

    /// <summary>The pictures the menu and its pages show, and the backdrop behind them.</summary>
    private static readonly string[] MenuArt = { "UI/", "Bg/bg-1" };

    public static GameHost Create(ProgramOptions options, Log log, IRealClock clock)
    {
        string dataDir = DataDirectory.Resolve(options.DataDir);
        IKeyValueStore? store = null;
        try
        {
            Directory.CreateDirectory(dataDir);
            store = OpenStore(Path.Combine(dataDir, StoreFileName), log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"data folder {dataDir} is not usable ({e.Message}); progress will not be kept this run");
        }
        var settings = ProgramSettings.Load(dataDir, log);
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
            Settings = settings.Values,
        });
        host.MakeCurrent();
        ContentPack.Register(host);
        // The menu's pictures are drawn on worker threads while the window opens and the start scene is built.
        host.Resources.Prefetch(MenuArt);
        return host;
    }

    /// <summary>Builds the first scene the player sees.</summary>
    public static void BuildStartScene(GameHost host, ProgramOptions options)
    {
        if (options.Demo) DemoScene.Build(host);
        else StartScene.Build(host);
    }

    private static IKeyValueStore OpenStore(string path, Log log) => new FileKeyValueStore(path, log);
}
