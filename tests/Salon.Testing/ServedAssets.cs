using Salon.Engine.Resources;

namespace Salon.Testing;

/// <summary>A resource provider answering the paths a test hands it (a TextAsset, a Node template, a clip...).</summary>
public sealed class ServedAssets : IResourceProvider
{
    public Dictionary<string, object> Assets { get; } = new();
    public IEnumerable<string> Paths => Assets.Keys;

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = Assets.TryGetValue(path, out var a) && type.IsInstanceOfType(a) ? a : null;
        return asset is not null;
    }
}
