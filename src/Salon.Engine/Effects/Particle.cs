/*
 * Holds one particle's motion, look and age as a plain value; a default one, with Age and Life
 * both zero, is not alive.
 */
using System.Numerics;
using Salon.Engine.Graphics;

namespace Salon.Engine.Effects;

/// <summary>One live particle, simulated in world space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Gravity;
    public float Angle;
    public float Spin;
    public float Age;
    public float Life;
    public float Size;
    public Color Color;

    public readonly bool Alive => Age < Life;
}
