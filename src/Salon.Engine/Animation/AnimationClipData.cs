using System.Numerics;
using Salon.Engine.Animation.Tracks;
using Salon.Engine.Graphics;

namespace Salon.Engine.Animation;

/// <summary>
/// A named animation as data: a duration and key-framed tracks on the parts of a rig. Content builds clips
/// in code with the fluent helpers, e.g.
/// <c>new AnimationClipData("stir", 2f).Rotate("spoon", (0, 0f), (1, 30f), (2, 0f))</c>.
/// </summary>
public sealed class AnimationClipData
{
    private readonly List<PartTrack> _tracks = new();
    private readonly List<AnimationEventData> _events = new();
    private float? _duration;

    /// <param name="duration">Seconds; when left out the clip lasts until its last key.</param>
    public AnimationClipData(string name, float? duration = null)
    {
        Name = name;
        if (duration is float d) Duration = d;
    }

    public string Name { get; }

    public float Duration
    {
        get => _duration ?? (_tracks.Count == 0 ? 0f : _tracks.Max(t => t.EndTime));
        set => _duration = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Whether an animator state playing this clip starts over at the end (skeleton tracks say it per entry).</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<PartTrack> Tracks => _tracks;

    /// <summary>Events authored with the clip (an animator adds its own on top).</summary>
    public IReadOnlyList<AnimationEventData> Events => _events;

    public AnimationClipData Add(PartTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>Frames per second the clip was authored at (frame counts and frame-to-time conversions use it).</summary>
    public float FrameRate { get; set; } = 30f;

    /// <summary>Number of frames: duration times frame rate.</summary>
    public float FrameCount => Duration * FrameRate;

    /// <summary>Adds an event to the clip itself: every animator playing this clip fires it.</summary>
    public AnimationClipData AddEvent(float normalizedTime, string function, int? intParameter = null)
    {
        _events.Add(new AnimationEventData(normalizedTime, function, intParameter));
        return this;
    }

    public void ClearEvents() => _events.Clear();

    public AnimationClipData Move(string path, params (float Time, Vector2 Value)[] keys) =>
        Add(new PositionTrack(path, keys.Select(k => new Keyframe<Vector2>(k.Time, k.Value))));

    public AnimationClipData Rotate(string path, params (float Time, float Degrees)[] keys) =>
        Add(new RotationTrack(path, keys.Select(k => new Keyframe<float>(k.Time, k.Degrees))));

    public AnimationClipData Scale(string path, params (float Time, Vector2 Value)[] keys) =>
        Add(new ScaleTrack(path, keys.Select(k => new Keyframe<Vector2>(k.Time, k.Value))));

    public AnimationClipData Tint(string path, params (float Time, Color Value)[] keys) =>
        Add(new ColorTrack(path, keys.Select(k => new Keyframe<Color>(k.Time, k.Value))));

    public AnimationClipData Fade(string path, params (float Time, float Alpha)[] keys) =>
        Add(new AlphaTrack(path, keys.Select(k => new Keyframe<float>(k.Time, k.Alpha))));

    public AnimationClipData Swap(string path, params (float Time, Sprite? Sprite)[] keys) =>
        Add(new SpriteTrack(path, keys.Select(k => new Keyframe<Sprite?>(k.Time, k.Sprite, Interpolation.Stepped))));

    public AnimationClipData Show(string path, params (float Time, bool Active)[] keys) =>
        Add(new ActiveTrack(path, keys.Select(k => new Keyframe<bool>(k.Time, k.Active, Interpolation.Stepped))));

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
