namespace Salon.Engine.UI;

/// <summary>Distances from the parent's edges, in canvas pixels, for a stretched rect.</summary>
public readonly record struct UiInsets(float Left, float Bottom, float Right, float Top)
{
    public static UiInsets All(float inset) => new(inset, inset, inset, inset);
}
