using Salon.Engine.Animation;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;
using Salon.Engine.Input;
using Salon.Engine.Resources;
using Salon.Engine.Storage;
using Salon.Engine.Time;
using Salon.Engine.Tweens;
using Salon.Engine.UI;

namespace Salon.Engine;

/// <summary>
/// Owns one running game: the world, clocks, pointer, screen, resources, store, log and per-frame systems,
/// and runs the frame loop. The same class serves the window, headless runs and tests; hosts differ only in
/// what they inject (real clock, store, renderer, audio output). The core systems (UI events, tweens,
/// animations, audio mix) come with every host, so a scene gets its events whatever it holds.
/// </summary>
/// <remarks>
/// Frame order: advance clocks; sample the pointer; input systems (UI events); main-thread work, async loads
/// and real-time delays; first-frame calls; updates; routines; animation systems (tweens, animations,
/// particles, audio); late updates; deferred destroys; render; end-of-frame routines and actions (capture);
/// clear pointer edges.
/// </remarks>
public sealed class GameHost
{
    private readonly List<IFrameSystem> _systems = new();
    private readonly List<Action> _endOfFrame = new();
    private readonly List<(double At, TaskCompletionSource Tcs)> _realDelays = new();

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Options = options;
        Log = options.Log ?? new Log();
        Time = new GameClock(options.RealClock ?? new ManualRealClock());
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Store = options.Store ?? new MemoryKeyValueStore();
        Random = new Random(options.Seed);
        Resources = new ResourceLoader(Log, () => Time.FrameCount);
        World = new World(this);
        Events = EventSystem.Of(this);
        Tweens = TweenRunner.Of(this);
        Animations = AnimationSystem.Of(this);
        Mixer = AudioMixer.Of(this);
    }

    /// <summary>
    /// The host the game's static accessors reach. Creating a host does not change it: the program and each
    /// test fixture set it (<see cref="MakeCurrent"/>). The engine itself never reads it; engine code finds
    /// its host through a node, a component or an argument.
    /// </summary>
    public static GameHost? Current { get; set; }

    /// <summary>Makes this the host the game's static accessors reach; returns it.</summary>
    public GameHost MakeCurrent()
    {
        Current = this;
        TextureLedger.Enter(Textures);
        return this;
    }

    /// <summary>This host's live textures (see <see cref="TextureLedger"/>).</summary>
    public TextureLedger Textures { get; } = new();

    public HostOptions Options { get; }
    public Log Log { get; }
    public GameClock Time { get; }
    public Screen Screen { get; }
    public Pointer Pointer { get; } = new();
    public IKeyValueStore Store { get; set; }
    public Random Random { get; }
    public ResourceLoader Resources { get; }
    public World World { get; }
    public MainThreadQueue MainThread { get; } = new();
    public EventSystem Events { get; }
    public TweenRunner Tweens { get; }
    public AnimationSystem Animations { get; }
    public AudioMixer Mixer { get; }

    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Services registered by subsystems (tween runner, event system, mixer...), by type.</summary>
    private readonly Dictionary<Type, object> _services = new();

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Returns the service of type T, creating and registering it on first use.</summary>
    public T Service<T>(Func<GameHost, T> create) where T : class
    {
        if (GetService<T>() is { } s) return s;
        var made = create(this);
        SetService(made);
        if (made is IFrameSystem fs) AddSystem(fs);
        return made;
    }

    public void AddSystem(IFrameSystem system)
    {
        if (_systems.Contains(system)) return;
        _systems.Add(system);
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Runs an action once at the end of the current frame, after rendering.</summary>
    public void RunAtEndOfFrame(Action action) => _endOfFrame.Add(action);

    /// <summary>A delay in real seconds that resumes on the main thread, at the frame's main-thread point.</summary>
    public Task DelayReal(double seconds)
    {
        var tcs = new TaskCompletionSource();
        _realDelays.Add((Time.RealTime + seconds, tcs));
        return tcs.Task;
    }

    /// <summary>Clones a template or a live node (with reference remapping) and attaches it under the parent.</summary>
    public Node Instantiate(Node source, Node? parent = null)
    {
        var copy = Cloner.Clone(source);
        copy.SetParent(parent ?? World.Root);
        return copy;
    }

    public long FrameCount => Time.FrameCount;

    /// <summary>
    /// Runs one frame. <paramref name="dt"/> is the unscaled frame time; when null the real clock decides.
    /// A manual real clock advances by the same amount.
    /// </summary>
    public void RunFrame(float? dt = null)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        var previousLedger = TextureLedger.Enter(Textures);
        try
        {
            if (dt is float d && Time.RealClock is ManualRealClock manual) manual.Advance(d);
            Time.BeginFrame(dt);
            Pointer.Sample();
            TickSystems(FramePhase.Input);
            MainThread.RunPending(Log);
            Resources.Tick();
            CompleteRealDelays();
            MainThread.RunPending(Log);
            World.RunStarts();
            World.RunUpdates(late: false);
            World.Routines.Tick();
            TickSystems(FramePhase.Animation);
            World.RunUpdates(late: true);
            World.FlushDestroys();
            Renderer?.Render(this);
            World.Routines.TickEndOfFrame();
            RunEndOfFrame();
            World.FlushDestroys();
            Pointer.ClearEdges();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
            TextureLedger.Enter(previousLedger);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void RunFrames(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) RunFrame(dt);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)Math.Ceiling(seconds / dt - 1e-4);
        RunFrames(frames, dt);
    }

    /// <summary>Runs frames until the condition holds; throws with <paramref name="because"/> after maxFrames.</summary>
    public void RunUntil(Func<bool> done, string because, int maxFrames = 600, float dt = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return;
            RunFrame(dt);
        }
        if (!done()) throw new TimeoutException($"not reached after {maxFrames} frames: {because}");
    }

    private void TickSystems(FramePhase phase)
    {
        foreach (var s in _systems.ToArray())
        {
            if (s.Phase != phase) continue;
            try { s.Tick(this); }
            catch (Exception e) { Log.Error($"{s.GetType().Name} failed: {e}"); }
        }
    }

    private void CompleteRealDelays()
    {
        if (_realDelays.Count == 0) return;
        var now = Time.RealTime;
        var due = _realDelays.Where(d => d.At <= now + 1e-9).ToList();
        foreach (var d in due)
        {
            _realDelays.Remove(d);
            d.Tcs.TrySetResult();
        }
    }

    private void RunEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        var batch = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var a in batch)
        {
            try { a(); }
            catch (Exception e) { Log.Error($"end-of-frame work failed: {e}"); }
        }
    }
}
