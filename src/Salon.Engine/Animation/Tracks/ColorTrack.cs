using Salon.Engine.Graphics;

namespace Salon.Engine.Animation.Tracks;

/// <summary>Sets the colour of the tinted components on a part (the rig's own tint still applies on top).</summary>
public sealed class ColorTrack(string path, IEnumerable<Keyframe<Color>> keys) : KeyTrack<Color>(path, keys)
{
    protected override Color Blend(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    internal override void Write(Core.Node part, Color value, RigPose pose) => pose.SetPartColor(part, value);
}
