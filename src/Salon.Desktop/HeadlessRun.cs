using Salon.Desktop.Autoplay;
using Salon.Desktop.Boot;
using Salon.Desktop.Cli;
using Salon.Desktop.Scripting;
using Salon.Engine;
using Salon.Engine.Diagnostics;
using Salon.Engine.Input;
using Salon.Engine.Capture;
using Salon.Engine.Time;

namespace Salon.Desktop;

/// <summary>A run without a window: CPU renderer drawing on request, a manual clock advanced 1/fps per frame, no audio device.</summary>
public sealed class HeadlessRun
{
    /// <summary>Frames a headless run without --frames or --script plays (one second at 60 fps).</summary>
    public const int DefaultFrames = 60;

    private readonly ProgramOptions _options;
    private readonly Log _log;
    private readonly IReadOnlyList<ScriptCommand>? _script;

    public HeadlessRun(ProgramOptions options, Log log, IReadOnlyList<ScriptCommand>? script)
    {
        _options = options;
        _log = log;
        _script = script;
    }

    /// <summary>The host of the run, once <see cref="Run"/> has built it (for tests).</summary>
    public GameHost? Host { get; private set; }

    public int Run(TextWriter errors)
    {
        var host = GameBoot.Create(_options, _log, new ManualRealClock());
        Host = host;
        try { return Play(host); }
        finally { GameBoot.Shutdown(host); }
    }

    private int Play(GameHost host)
    {
        // Pixels are built only for the pictures asked for: a shot, the screenshot, the game's own capture.
        using var renderer = new OnDemandRenderer(host.Screen.Width, host.Screen.Height);
        host.Renderer = renderer;
        GameBoot.BuildStartScene(host, _options);

        float dt = (float)(1.0 / _options.Fps);
        bool RunFrame() { host.RunFrame(dt); return true; }

        var finger = new PointerDriver(host, dt, RunFrame);
        void Save(string path) => FrameFiles.SavePng(renderer, path);
        int code = ExitCode.Ok;
        if (_options.Autoplay is { } target)
            code = new Autoplayer(host, finger, target, host.Options.Seed, _log, _options.Shots, Save) { StandAt = _options.StandAt }.Run();
        else if (_options.Soak is { } visits)
        {
            var soak = new Soak.SoakMeter(host, _log, visits, window: false);
            code = soak.Finish(new Autoplayer(host, finger, Soak.SoakMeter.Target(visits), host.Options.Seed, _log, _options.Shots, Save)
                { AfterVisit = soak.AfterVisit }.Run());
        }
        else if (_options.Monkey is { } events)
            code = new Monkey.MonkeyRun(host, dt, RunFrame, events, host.Options.Seed, _log, StorePath(host)).Run();
        else if (_script is not null)
            new ScriptRunner(host, _script, _options.Script ?? "script", finger, Save).Run();
        bool driven = _script is not null || _options.Autoplay is not null || _options.Monkey is not null || _options.Soak is not null;
        int frames = _options.Frames ?? (driven ? 0 : DefaultFrames);
        for (int i = 0; i < frames; i++) RunFrame();

        if (_options.Screenshot is { } shot)
        {
            if (host.FrameCount == 0) RunFrame();
            FrameFiles.SavePng(renderer, shot);
            _log.Info($"salon: screenshot {Path.GetFullPath(shot)} ({renderer.Width}x{renderer.Height})");
        }
        // From here on the game's singleton accessors yield nothing, so teardown creates no managers.
        FrameWork.Manager.OnApplicationQuit();
        return code;
    }

    /// <summary>The save file of the run, when it keeps one.</summary>
    public static string? StorePath(GameHost host) => (host.Store as Engine.Storage.FileKeyValueStore)?.FilePath;
}
