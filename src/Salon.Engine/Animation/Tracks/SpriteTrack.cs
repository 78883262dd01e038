using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.Animation.Tracks;

/// <summary>Swaps the picture shown on a part (every sprite holder on it); a null key hides the picture.</summary>
public sealed class SpriteTrack(string path, IEnumerable<Keyframe<Sprite?>> keys) : KeyTrack<Sprite?>(path, keys)
{
    protected override bool CanBlend => false;

    internal override void Write(Node part, Sprite? value, RigPose pose)
    {
        foreach (var c in part.Components)
            if (c is ISpriteHolder holder && !c.IsDestroyed && !ReferenceEquals(holder.Sprite, value)) holder.Sprite = value;
    }
}
