namespace Salon.Engine.Text;

public sealed partial class StrokeFont
{
    /// <summary>Stroke thickness in em units (of 100).</summary>
    private const float GlyphStroke = 14f;

    private const float SpaceAdvance = 32f;

    private sealed record Glyph(float Advance, string Path);

    private static readonly Dictionary<char, Glyph> GlyphTable = new();
}
