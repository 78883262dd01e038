using Salon.Engine.Graphics;

namespace Salon.Engine.Painting;

/// <summary>
/// What a brush stamp does to one pixel: <paramref name="pixel"/> is the working colour at
/// <paramref name="index"/> (x + y x width), <paramref name="brushAlpha"/> the brush's alpha there (above 0).
/// Implement it on a struct so the stamp loop is specialised and inlined for each rule.
/// </summary>
public interface IStampRule
{
    void Paint(ref Color pixel, int index, float brushAlpha);
}
