using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.Tests.Animation;

/// <summary>A tinted picture holder, as images are, for rigs under test.</summary>
internal sealed class TestPicture : Component, IColored, ISpriteHolder
{
    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
}
