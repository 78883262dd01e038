namespace Salon.Engine.Animation.Tracks;

/// <summary>Fades the tinted components on a part, keeping their colour.</summary>
public sealed class AlphaTrack(string path, IEnumerable<Keyframe<float>> keys) : KeyTrack<float>(path, keys)
{
    protected override float Blend(float a, float b, float t) => a + (b - a) * t;

    internal override void Write(Core.Node part, float value, RigPose pose) => pose.SetPartAlpha(part, value);
}
