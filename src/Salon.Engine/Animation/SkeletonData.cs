namespace Salon.Engine.Animation;

/// <summary>The set of clips a skeleton can play, by name. Shared by every copy of a template.</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, AnimationClipData> _clips = new(StringComparer.Ordinal);

    public SkeletonData(string name = "", params AnimationClipData[] clips)
    {
        Name = name;
        foreach (var c in clips) Add(c);
    }

    public string Name { get; }

    public IReadOnlyCollection<AnimationClipData> Clips => _clips.Values;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public SkeletonData Add(AnimationClipData clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    public AnimationClipData? Find(string? name) => name is not null && _clips.TryGetValue(name, out var c) ? c : null;

    public override string ToString() => $"{Name} ({_clips.Count} clips)";
}
