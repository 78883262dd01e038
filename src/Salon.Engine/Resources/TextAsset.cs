namespace Salon.Engine.Resources;

/// <summary>A text resource (configuration tables are JSON text assets).</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;
    public string Text { get; } = text;
    public override string ToString() => Text;
}
