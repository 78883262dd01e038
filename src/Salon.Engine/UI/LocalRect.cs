using System.Numerics;

namespace Salon.Engine.UI;

/// <summary>A rectangle in a node's local space: lower-left corner and size (y up).</summary>
public readonly record struct LocalRect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
}
