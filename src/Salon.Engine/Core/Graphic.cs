using Salon.Engine.Graphics;

namespace Salon.Engine.Core;

/// <summary>A component with a tint colour (images, text, raw images); animations and tweens drive it.</summary>
public interface IColored
{
    Color Color { get; set; }
}

/// <summary>A component that shows a sprite (images); animations swap it.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}
