/*
 * Switches a node on or off from boolean keys; a key's state holds until the next key's time.
 */
namespace Salon.Engine.Animation.Tracks;

/// <summary>Shows and hides a part.</summary>
public sealed class ActiveTrack(string path, IEnumerable<Keyframe<bool>> keys) : KeyTrack<bool>(path, keys)
{
    protected override bool CanBlend => false;

    internal override void Write(Core.Node part, bool value, RigPose pose)
    {
        if (part.ActiveSelf != value) part.SetActive(value);
    }
}
