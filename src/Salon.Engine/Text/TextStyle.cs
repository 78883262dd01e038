using System.Numerics;
using Salon.Engine.Graphics;

namespace Salon.Engine.Text;

/// <summary>Everything besides the characters that shapes a rasterised label.</summary>
/// <param name="Size">Em size in pixels.</param>
/// <param name="Fill">Letter colour.</param>
/// <param name="Outline">Outline colour, or null for none.</param>
/// <param name="OutlineWidth">Outline thickness in pixels.</param>
/// <param name="Shadow">Drop-shadow colour, or null for none.</param>
/// <param name="ShadowOffset">Shadow offset in pixels (x right, y up).</param>
/// <param name="HorizontalAlign">0 left, 1 centre, 2 right: how lines of a multi-line label line up.</param>
public readonly record struct TextStyle(float Size, Color Fill, Color? Outline = null, float OutlineWidth = 0f,
    Color? Shadow = null, Vector2 ShadowOffset = default, int HorizontalAlign = 1)
{
    public static TextStyle Plain(float size, Color fill) => new(size, fill);
}
