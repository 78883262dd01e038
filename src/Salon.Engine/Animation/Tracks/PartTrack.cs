namespace Salon.Engine.Animation.Tracks;

/// <summary>
/// A key-framed property of one part of a rig. The part is a node under the rig's root addressed by a
/// child path ("arm/hand"; empty for the root itself).
/// </summary>
public abstract class PartTrack
{
    protected PartTrack(string path) => Path = path ?? "";

    public string Path { get; }

    /// <summary>Time of the last key (a clip with no duration given lasts as long as its longest track).</summary>
    public abstract float EndTime { get; }

    /// <summary>Sets the part's property to its value at <paramref name="time"/> seconds.</summary>
    internal abstract void Apply(Core.Node part, float time, RigPose pose);
}
