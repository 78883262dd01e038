using Salon.Engine.Core;

namespace Salon.Engine.Animation;

/// <summary>
/// Plays one of its named states (each a clip on the parts under the node) by game time. A disabled
/// animator holds its pose. Animation events (clip, normalized time, function) call that function on the
/// node's behaviours when playback passes the time: once per play, or once per loop for a looping clip.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private Dictionary<string, AnimationClipData> _states = new(StringComparer.Ordinal);
    private Dictionary<string, List<AnimationEventData>> _events = new(StringComparer.Ordinal);
    [NotCloned] private readonly HashSet<string> _logged = new(StringComparer.Ordinal);
    [NotCloned] private RigPose? _pose;
    [NotCloned] private bool _defaultDone;
    private float _time;
    private float _lastEventTime;

    /// <summary>Played on the animator's first frame unless a state was played before.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Playback speed (0 holds the pose).</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentState { get; private set; }

    public AnimationClipData? CurrentClip => CurrentState is null ? null : _states.GetValueOrDefault(CurrentState);

    /// <summary>Seconds since the state started, over its length; keeps counting past 1 (and per loop).</summary>
    public float NormalizedTime
    {
        get
        {
            float d = CurrentClip?.Duration ?? 0f;
            return d > 0 ? _time / d : (CurrentState is null ? 0f : 1f);
        }
    }

    public IReadOnlyDictionary<string, AnimationClipData> States => _states;

    private RigPose Pose => _pose ??= new RigPose(Node);

    /// <summary>Maps a state name to a clip (replacing an earlier mapping).</summary>
    public Animator AddState(string state, AnimationClipData clip)
    {
        _states[state] = clip;
        return this;
    }

    public bool HasState(string state) => _states.ContainsKey(state);

    /// <summary>Starts a state from the beginning (also when it is the one playing).</summary>
    public void Play(string state)
    {
        _defaultDone = true;
        if (!_states.ContainsKey(state))
        {
            if (_logged.Add("state:" + state))
                (NodeOrNull?.World?.Host.Log)?.Warning($"animator '{NodeOrNull?.Name}': no state '{state}'");
            return;
        }
        CurrentState = state;
        _time = 0;
        _lastEventTime = -1e-6f; // an event at 0 fires on the first step
        if (NodeOrNull?.World is { } world) Pose.Apply(CurrentClip!, 0, world.Host.Log);
    }

    public bool IsPlaying(string state) => CurrentState == state;

    /// <summary>The distinct clips of the states, in the order the states were added.</summary>
    public IReadOnlyList<AnimationClipData> Clips => _states.Values.Distinct().ToList();

    /// <summary>The first clip of that name among the states, or null.</summary>
    public AnimationClipData? FindClip(string clipName) => _states.Values.FirstOrDefault(c => c.Name == clipName);

    /// <summary>Adds an event to a clip (by clip name) for this animator only.</summary>
    public void AddEvent(string clip, float normalizedTime, string function, int? intParameter = null)
    {
        if (!_events.TryGetValue(clip, out var list)) _events[clip] = list = new List<AnimationEventData>();
        list.Add(new AnimationEventData(normalizedTime, function, intParameter));
    }

    /// <summary>Removes the events added to one clip (events authored with the clip stay).</summary>
    public void ClearEvents(string clip) => _events.Remove(clip);

    public void ClearEvents() => _events.Clear();

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // a copy gets its own states and events, so changing one never changes the other
        _states = new Dictionary<string, AnimationClipData>(_states, StringComparer.Ordinal);
        _events = _events.ToDictionary(p => p.Key, p => new List<AnimationEventData>(p.Value), StringComparer.Ordinal);
    }

    protected internal override void OnEnable() => AnimationSystem.Of(Host).Register(this);

    protected internal override void Start()
    {
        if (!_defaultDone && DefaultState is not null) Play(DefaultState);
        _defaultDone = true;
    }

    protected internal override void OnDisable() => AnimationSystem.Of(Host).Unregister(this);

    void IAnimated.Advance(float deltaTime)
    {
        var clip = CurrentClip;
        if (clip is null) return;
        string state = CurrentState!;
        float d = clip.Duration;
        float step = deltaTime * Speed;
        if (float.IsFinite(step) && step > 0) _time += step;
        float from = _lastEventTime;
        // summed frame times fall a hair short of round numbers: an event that close counts as passed
        float to = d > 0 ? _time / d + 1e-5f : 1f;
        if (!clip.Loop) to = Math.Min(to, 1f);
        _lastEventTime = to;

        float poseTime = d <= 0 ? 0 : clip.Loop ? _time % d : Math.Min(_time, d);
        Pose.Apply(clip, poseTime, Host.Log);
        FireEvents(clip, from, to, state);
    }

    private void FireEvents(AnimationClipData clip, float from, float to, string state)
    {
        if (to <= from) return;
        var added = _events.GetValueOrDefault(clip.Name);
        if (clip.Events.Count == 0 && (added is null || added.Count == 0)) return;
        // Every (loop, event) whose time lies in (from, to], in time order; stop if an event starts another state.
        var due = new List<(float At, AnimationEventData Event)>();
        void Gather(IEnumerable<AnimationEventData> events)
        {
            foreach (var e in events)
            {
                float t = Math.Clamp(e.NormalizedTime, 0f, 1f);
                long firstLoop = clip.Loop ? Math.Max(0, (long)MathF.Floor(from - t) + 1) : 0;
                long lastLoop = clip.Loop ? (long)MathF.Floor(to - t) : 0;
                for (long k = firstLoop; k <= lastLoop && k - firstLoop < 100; k++)
                    if (k + t > from && k + t <= to) due.Add((k + t, e));
            }
        }
        Gather(clip.Events);
        if (added is not null) Gather(added.ToArray());
        foreach (var (_, e) in due.OrderBy(d => d.At))
        {
            if (IsDestroyed || CurrentState != state || _lastEventTime != to) return;
            if (!AnimationEventDispatcher.Send(Node, e, Host.Log) && _logged.Add("event:" + e.Function))
                Host.Log.Warning($"animator '{Node.Name}': animation event '{e.Function}' has no receiver");
        }
    }
}
