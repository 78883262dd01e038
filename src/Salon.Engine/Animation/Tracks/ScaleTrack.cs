using System.Numerics;

namespace Salon.Engine.Animation.Tracks;

/// <summary>Scales a part in x and y (z is left alone).</summary>
public sealed class ScaleTrack(string path, IEnumerable<Keyframe<Vector2>> keys) : KeyTrack<Vector2>(path, keys)
{
    protected override Vector2 Blend(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);

    internal override void Write(Core.Node part, Vector2 value, RigPose pose) =>
        part.LocalScale = new Vector3(value, part.LocalScale.Z);
}
