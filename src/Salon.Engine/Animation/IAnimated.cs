namespace Salon.Engine.Animation;

/// <summary>Something the animation system moves on by game time each frame while it is enabled.</summary>
internal interface IAnimated
{
    void Advance(float deltaTime);
}
