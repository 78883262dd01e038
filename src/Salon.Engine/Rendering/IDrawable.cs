namespace Salon.Engine.Rendering;

/// <summary>A component that draws: it appends its commands when the scene is compiled to a render list.</summary>
public interface IDrawable
{
    void CollectDraws(RenderContext context);
}

/// <summary>
/// A component that opens a sorting scope for its subtree (a canvas with override sorting): the subtree is
/// drawn as one layer ordered by <see cref="SortingOrder"/>, then hierarchy order.
/// </summary>
public interface ISortingScope
{
    bool OverrideSorting { get; }
    int SortingOrder { get; }
}
