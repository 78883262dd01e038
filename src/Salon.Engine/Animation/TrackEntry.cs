namespace Salon.Engine.Animation;

/// <summary>
/// One clip playing (or queued) on a skeleton track. <see cref="Complete"/> fires when the clip reaches its
/// end: once for a clip played once, at the end of every loop for a looping one.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonAnimation owner, int trackIndex, string name, AnimationClipData? clip, bool loop)
    {
        Owner = owner;
        TrackIndex = trackIndex;
        AnimationName = name;
        Animation = clip;
        Loop = loop;
    }

    public SkeletonAnimation Owner { get; }
    public int TrackIndex { get; }
    public string AnimationName { get; }

    /// <summary>Null when the skeleton has no clip of that name (the entry then completes at once).</summary>
    public AnimationClipData? Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Multiplies the skeleton's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played, counting every loop.</summary>
    public float TrackTime { get; set; }

    public float Duration => Animation?.Duration ?? 0f;

    /// <summary>Where in the clip the pose is taken from.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Duration;
            if (d <= 0) return 0;
            return Loop ? TrackTime % d : Math.Min(TrackTime, d);
        }
    }

    /// <summary>How many times the end was reached (loops for a looping entry).</summary>
    public int CompleteCount { get; private set; }

    public bool IsComplete => CompleteCount > 0;

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>When this queued entry takes over, in the track time of the entry before it.</summary>
    internal float StartAt { get; set; }

    /// <summary>Set when the entry was replaced or cleared from its track.</summary>
    public bool Dropped { get; internal set; }

    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete()
    {
        CompleteCount++;
        Complete?.Invoke(this);
        Owner.RaiseComplete(this);
    }

    public override string ToString() => $"{AnimationName} on track {TrackIndex} at {TrackTime:0.###} s";
}
