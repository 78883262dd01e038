using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.Animation;

/// <summary>
/// Plays named clips from <see cref="Data"/> on numbered tracks, once or looping, moved on by game time
/// times <see cref="TimeScale"/> (0 freezes the pose). Later tracks are applied over earlier ones.
/// <see cref="Color"/> multiplies every tinted component below the node. A clip name the data does not
/// have logs one line and completes on the next animation step, so nothing waits on it forever.
/// </summary>
public sealed class SkeletonAnimation : Component, IAnimated
{
    // Frame times summed in float fall a hair short of round numbers; an end this close counts as reached.
    private const float TimeEpsilon = 1e-5f;

    [NotCloned] private readonly List<TrackEntry?> _tracks = new();
    [NotCloned] private readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);
    [NotCloned] private readonly List<TrackEntry> _pending = new();
    [NotCloned] private RigPose? _pose;
    [NotCloned] private bool _initialDone;

    public SkeletonData? Data { get; set; }

    public float TimeScale { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Played on track 0 on the skeleton's first frame, unless something was set before.</summary>
    public string? InitialAnimation { get; set; }

    public bool InitialLoop { get; set; }

    /// <summary>Raised for every entry's completion, on any track, after the entry's own event.</summary>
    public event Action<TrackEntry>? Complete;

    public int TrackCount => _tracks.Count;

    private RigPose Pose => _pose ??= new RigPose(Node);

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Name of the clip playing on the track, or null.</summary>
    public string? CurrentAnimationName(int track = 0) => GetCurrent(track)?.AnimationName;

    /// <summary>Plays a clip on a track at once, dropping what was playing or queued there.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track));
        _initialDone = true;
        var entry = NewEntry(track, name, loop);
        while (_tracks.Count <= track) _tracks.Add(null);
        Drop(_tracks[track]);
        _tracks[track] = entry;
        if (entry.Animation is not null && NodeOrNull is not null) ApplyPose();
        return entry;
    }

    /// <summary>
    /// Queues a clip after the last one on the track. With no delay it starts when the one before reaches
    /// its end (for a looping one, the end of its current loop); a positive delay counts seconds from the
    /// start of the one before. On an empty track it plays at once.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var last = GetCurrent(track);
        if (last is null) return SetAnimation(track, name, loop);
        while (last.Next is not null) last = last.Next;
        var entry = NewEntry(track, name, loop);
        float d = last.Duration;
        if (delay > 0) entry.StartAt = delay;
        else if (!last.Loop || d <= 0) entry.StartAt = d;
        else entry.StartAt = Math.Max(1, MathF.Ceiling(last.TrackTime / d - 1e-5f)) * d;
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties a track; the pose stays where it was.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Count) return;
        Drop(_tracks[track]);
        _tracks[track] = null;
    }

    public void ClearTracks()
    {
        foreach (var e in _tracks) Drop(e);
        _tracks.Clear();
    }

    /// <summary>Marks an entry and its queue as replaced, so no completion is raised for them any more.</summary>
    private static void Drop(TrackEntry? entry)
    {
        for (var e = entry; e is not null; e = e.Next) e.Dropped = true;
    }

    protected internal override void OnEnable() => AnimationSystem.Of(Host).Register(this);

    // On the first frame rather than on enable, so whoever builds the node can set the initial clip after adding this.
    protected internal override void Start()
    {
        if (!_initialDone && !string.IsNullOrEmpty(InitialAnimation))
            SetAnimation(0, InitialAnimation, InitialLoop);
        _initialDone = true;
    }

    protected internal override void OnDisable() => AnimationSystem.Of(Host).Unregister(this);

    void IAnimated.Advance(float deltaTime)
    {
        // Times move first, then the pose is set, then completions are raised: a handler sees the final
        // pose of the clip that ended and may start another one at once.
        _pending.Clear();
        for (int t = 0; t < _tracks.Count; t++) AdvanceTrack(t, deltaTime);
        ApplyPose();
        if (_pending.Count == 0) return;
        var due = _pending.ToArray();
        _pending.Clear();
        foreach (var entry in due)
        {
            if (IsDestroyed) return;
            if (!entry.Dropped) entry.RaiseComplete();
        }
    }

    internal void RaiseComplete(TrackEntry entry) => Complete?.Invoke(entry);

    private TrackEntry NewEntry(int track, string name, bool loop)
    {
        var clip = Data?.Find(name);
        if (clip is null && _missingLogged.Add(name ?? ""))
        {
            string why = Data is null ? "it has no skeleton data" : $"'{Data.Name}' has no such animation";
            (NodeOrNull?.World?.Host.Log)?.Warning($"skeleton '{NodeOrNull?.Name}': cannot play '{name}', {why}; completing it at once");
        }
        return new TrackEntry(this, track, name ?? "", clip, loop);
    }

    private void AdvanceTrack(int track, float dt)
    {
        var entry = _tracks[track];
        if (entry is null) return;
        float step = dt * TimeScale * entry.TimeScale;
        if (!float.IsFinite(step)) step = 0;
        Step(entry, step);
        // hand over to queued entries that are due
        for (int guard = 0; guard < 64; guard++)
        {
            var next = entry.Next;
            if (next is null || entry.TrackTime + TimeEpsilon < next.StartAt) return;
            float leftover = Math.Max(0f, entry.TrackTime - next.StartAt);
            entry.Next = null;
            _tracks[track] = next;
            entry = next;
            Step(entry, leftover);
        }
    }

    /// <summary>Moves an entry on and queues its completions (one per loop end crossed).</summary>
    private void Step(TrackEntry entry, float step)
    {
        float before = entry.TrackTime;
        float after = before + Math.Max(0f, step);
        entry.TrackTime = after;
        float d = entry.Duration;
        if (d <= 0)
        {
            // nothing to play (zero length or unknown clip): report the end once
            if (!entry.IsComplete && !_pending.Contains(entry)) _pending.Add(entry);
            return;
        }
        if (!entry.Loop)
        {
            if (after < d - TimeEpsilon) return;
            // within a hair of the end counts as the end: the pose is the clip's last, its final keys included
            entry.TrackTime = Math.Max(after, d);
            if (!entry.IsComplete && !_pending.Contains(entry)) _pending.Add(entry);
            return;
        }
        long ends = (long)MathF.Floor((after + TimeEpsilon) / d) - (long)MathF.Floor((before + TimeEpsilon) / d);
        for (long i = 0; i < Math.Min(ends, 100); i++) _pending.Add(entry);
    }

    private void ApplyPose()
    {
        var pose = Pose;
        var log = NodeOrNull?.World?.Host.Log ?? s_quietLog;
        foreach (var entry in _tracks)
            if (entry?.Animation is { } clip) pose.Apply(clip, entry.AnimationTime, log);
        pose.Tint = Color;
        pose.ApplyTint();
    }

    private static readonly Diagnostics.Log s_quietLog = new();
}
