using System.Numerics;

namespace Salon.Engine.Animation.Tracks;

/// <summary>Turns a part about Z, in degrees (blended as numbers, so 0 to 720 spins twice).</summary>
public sealed class RotationTrack(string path, IEnumerable<Keyframe<float>> keys) : KeyTrack<float>(path, keys)
{
    protected override float Blend(float a, float b, float t) => a + (b - a) * t;

    internal override void Write(Core.Node part, float value, RigPose pose)
    {
        var e = part.LocalEulerAngles;
        part.LocalEulerAngles = new Vector3(e.X, e.Y, value);
    }
}
