using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Boot;
using Salon.Desktop.Cli;
using Salon.Desktop.Scripting;
using Salon.Engine;
using Salon.Engine.Audio;
using Salon.Engine.Diagnostics;
using Salon.Engine.Input;
using Salon.Engine.Storage;
using Salon.Engine.Time;

namespace Salon.Desktop.Window;

/// <summary>
/// The windowed run: a resizable portrait window showing the logical screen letterboxed, the mouse (left
/// button) and touch as the primary pointer, the mix streamed to the sound card. It opens at the size the
/// player left it, F11 switches full screen, and the close button (or a stop signal) ends the run cleanly.
/// </summary>
public sealed class WindowRun
{
    public const string Title = "Beauty Salon";

    private static readonly Raylib_cs.Color Bars = new(46, 30, 52, 255);

    private readonly ProgramOptions _options;
    private readonly Log _log;
    private readonly IReadOnlyList<ScriptCommand>? _script;

    public WindowRun(ProgramOptions options, Log log, IReadOnlyList<ScriptCommand>? script)
    {
        _options = options;
        _log = log;
        _script = script;
    }

    public int Run(TextWriter errors)
    {
        IRealClock clock = _options.FixedStep ? new ManualRealClock() : new SystemRealClock();
        var host = GameBoot.Create(_options, _log, clock);
        int w = host.Screen.Width, h = host.Screen.Height;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!_options.FixedStep) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(1, (int)(w * 0.6f)), Math.Max(1, (int)(h * 0.6f)), Title);
        if (!Raylib.IsWindowReady())
        {
            GameBoot.Shutdown(host);
            errors.WriteLine("salon: the window could not be opened; use --headless to run without one.");
            return ExitCode.NoDisplay;
        }
        WindowContext.IsOpen = true;
        GpuRenderer? renderer = null;
        AudioOut? audio = null;
        using var signals = new QuitSignals();
        string? dataDir = host.Options.DataDirectory;
        FrameLoop? loop = null;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            // A fixed-step run repeats a headless one frame for frame; it need not wait for the display.
            Raylib.SetTargetFPS(_options.FixedStep ? 0 : 60);
            FitToDisplay(w, h, _options.Scale is null && !string.IsNullOrEmpty(dataDir) ? WindowSize.Load(dataDir, _log) : null);
            WindowIcon.Apply(host);

            renderer = new GpuRenderer(w, h);
            host.Renderer = renderer;
            audio = StartAudio(host);
            GameBoot.BuildStartScene(host, _options);

            bool driven = _script is not null || _options.Autoplay is not null || _options.Monkey is not null || _options.Soak is not null;
            float? step = _options.FixedStep ? (float)(1.0 / _options.Fps) : null;
            loop = new FrameLoop(host, renderer, audio, scripted: driven, step, signals);
            var finger = new PointerDriver(host, (float)(1.0 / _options.Fps), loop.Step);
            void Save(string path) => FrameFiles.SavePng(renderer, path);
            int code = ExitCode.Ok;
            if (_options.Autoplay is { } target)
            {
                loop.Marker = finger;
                code = new Autoplay.Autoplayer(host, finger, target, host.Options.Seed, _log, _options.Shots, Save) { StandAt = _options.StandAt }.Run();
                loop.Marker = null;
            }
            else if (_options.Soak is { } visits)
            {
                loop.Marker = finger;
                var soak = new Soak.SoakMeter(host, _log, visits, window: true);
                code = soak.Finish(new Autoplay.Autoplayer(host, finger, Soak.SoakMeter.Target(visits), host.Options.Seed, _log, _options.Shots, Save)
                    { AfterVisit = soak.AfterVisit }.Run());
                loop.Marker = null;
            }
            else if (_options.Monkey is { } events)
            {
                var monkey = new Monkey.MonkeyRun(host, (float)(1.0 / _options.Fps), loop.Step, events, host.Options.Seed, _log, HeadlessRun.StorePath(host));
                loop.Marker = monkey.Finger;
                code = monkey.Run();
                loop.Marker = null;
            }
            else if (_script is not null)
                new ScriptRunner(host, _script, _options.Script ?? "script", finger, Save).Run();
            if (_options.Frames is int frames)
            {
                for (int i = 0; i < frames && loop.Step(); i++) { }
            }
            else if (!driven)
            {
                while (loop.Step()) { }
            }

            if (_options.Screenshot is { } shot)
            {
                if (host.FrameCount == 0) loop.Step();
                FrameFiles.SavePng(renderer, shot);
                _log.Info($"salon: screenshot {Path.GetFullPath(shot)} ({renderer.Width}x{renderer.Height})");
            }
            // From here on the game's singleton accessors yield nothing, so teardown creates no managers.
            FrameWork.Manager.OnApplicationQuit();
            // a second copy on the same folder keeps nothing, the window's size included
            if (!string.IsNullOrEmpty(dataDir) && host.Store is not FileKeyValueStore { ReadOnly: true })
                loop.WindowedSize.Save(dataDir, _log);
            if (loop.Closed) _log.Info("salon: window closed");
            return code;
        }
        finally
        {
            GameBoot.Shutdown(host);
            audio?.Dispose();
            renderer?.Dispose();
            Raylib.CloseWindow();
            WindowContext.IsOpen = false;
        }
    }

    /// <summary>Sizes and centres the window: the size the player left it (shrunk to the display), else fitted.</summary>
    private void FitToDisplay(int w, int h, WindowSize? kept)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        float scale = Letterbox.StartScale(_options.Scale, mw, mh, w, h);
        int ww = Math.Max(1, (int)MathF.Round(w * scale)), wh = Math.Max(1, (int)MathF.Round(h * scale));
        if (kept is { } size)
        {
            var fitted = size.FitInto(mw, mh);
            (ww, wh) = (fitted.Width, fitted.Height);
        }
        Raylib.SetWindowSize(ww, wh);
        if (mw > 0 && mh > 0) Raylib.SetWindowPosition(Math.Max(0, (mw - ww) / 2), Math.Max(0, (mh - wh) / 2));
        Raylib.SetWindowMinSize(Math.Max(1, w / 6), Math.Max(1, h / 6));
    }

    private AudioOut StartAudio(GameHost host)
    {
        var mixer = AudioMixer.Of(host);
        var audio = new AudioOut(mixer.Render, _log);
        // With a device the stream's pull paces the voices; without one the mixer keeps advancing on frame time.
        mixer.OutputAttached = audio.IsPlaying;
        return audio;
    }

    /// <summary>One window frame: input, the game frame (rendered into the render texture), sound, present.</summary>
    private sealed class FrameLoop
    {
        private readonly GameHost _host;
        private readonly GpuRenderer _renderer;
        private readonly AudioOut? _audio;
        private readonly bool _scripted;
        private readonly float? _step;
        private readonly Log _log;
        private bool _shown;
        private readonly QuitSignals _signals;
        private WindowSize _windowed = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        /// <summary>The finger whose marker is drawn over the frame, while one plays.</summary>
        public PointerDriver? Marker { get; set; }

        /// <summary>Whether the player (close button) or the system (a stop signal) ended the run.</summary>
        public bool Closed { get; private set; }

        /// <summary>The window's last size outside full screen: what the next start opens at.</summary>
        public WindowSize WindowedSize => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? _windowed
            : new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        public FrameLoop(GameHost host, GpuRenderer renderer, AudioOut? audio, bool scripted, float? step, QuitSignals signals)
        {
            _log = host.Log;
            _signals = signals;
            _step = step;
            _host = host;
            _renderer = renderer;
            _audio = audio;
            _scripted = scripted;
        }

        public bool Step()
        {
            if (Raylib.WindowShouldClose() || _signals.Requested)
            {
                Closed = true;
                return false;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
            int w = _host.Screen.Width, h = _host.Screen.Height;
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), w, h);
            if (!_scripted) FeedPointer(box, w, h);

            _host.RunFrame(_step);
            _audio?.Pump();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Bars);
            // An opaque frame shows the same without blending, and the rasteriser skips reading the window back.
            if (_renderer.FrameIsOpaque) Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(_renderer.Frame, new Rectangle(0, 0, _renderer.Width, -_renderer.Height),
                new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            if (Marker is { } finger) DrawMarker(finger, box, w, h);
            Raylib.EndDrawing();
            if (!_shown)
            {
                _shown = true;
                _log.Info($"salon: first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after launch");
            }
            return true;
        }

        /// <summary>
        /// F11: the window covers the display without a frame (and without changing the display's mode, so
        /// switching is instant and other windows keep their places); again, it returns to its size.
        /// </summary>
        private void ToggleFullScreen()
        {
            if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
                _windowed = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.ToggleBorderlessWindowed();
        }

        /// <summary>A soft dot where the self-playing finger is, so a person can follow it; it fills in while pressed.</summary>
        private void DrawMarker(PointerDriver finger, Letterbox box, int w, int h)
        {
            var p = _host.Screen.ScreenToTopLeft(finger.Position);
            var at = new Vector2(box.OffsetX + p.X * box.Width / w, box.OffsetY + p.Y * box.Height / h);
            float r = 22f * box.Width / w;
            Raylib.DrawCircleV(at, r * 1.25f, new Raylib_cs.Color(255, 255, 255, 70));
            Raylib.DrawCircleV(at, r, finger.Held ? new Raylib_cs.Color(255, 105, 160, 200) : new Raylib_cs.Color(255, 255, 255, 120));
            Raylib.DrawCircleLinesV(at, r, new Raylib_cs.Color(120, 40, 90, 200));
        }

        private void FeedPointer(Letterbox box, int w, int h)
        {
            bool held;
            Vector2 at;
            if (Raylib.GetTouchPointCount() > 0)
            {
                held = true;
                at = Raylib.GetTouchPosition(0);
            }
            else
            {
                held = Raylib.IsMouseButtonDown(MouseButton.Left);
                at = Raylib.GetMousePosition();
            }
            var logical = box.ToLogical(at, w, h);
            _host.Pointer.Feed(held, _host.Screen.TopLeftToScreen(logical));
            _host.Pointer.FeedSecondary(Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.GetTouchPointCount() > 1);
            if (_host.Pointer.CursorVisible == Raylib.IsCursorHidden())
            {
                if (_host.Pointer.CursorVisible) Raylib.ShowCursor();
                else Raylib.HideCursor();
            }
        }
    }
}
