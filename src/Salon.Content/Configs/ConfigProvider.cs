/*
 * Indexes the embedded JSON tables once, in the constructor, and then answers TryLoad by exact,
 * case-sensitive path, reading the text afresh on each successful call.
 */
using System.Reflection;
using Salon.Engine.Resources;

namespace Salon.Content.Configs;

/// <summary>
/// Serves the configuration tables packed into this assembly ("Configs/RoleLevel" from RoleLevel.json...)
/// as text assets; the game parses them into its record types.
/// </summary>
public sealed class ConfigProvider : IResourceProvider
{
    private const string Prefix = "Configs/";
    private const string Extension = ".json";

    private static readonly Assembly s_assembly = typeof(ConfigProvider).Assembly;

    private readonly Dictionary<string, string> _resourceByPath = new(StringComparer.Ordinal);

    public ConfigProvider()
    {
        foreach (var name in s_assembly.GetManifestResourceNames())
            if (name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal))
                _resourceByPath[name[..^Extension.Length]] = name;
    }

    public IEnumerable<string> Paths => _resourceByPath.Keys;

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        // Only a request for TextAsset itself or for plain object is served; other types get false
        // and a null asset.
        if (type != typeof(TextAsset) && type != typeof(object)) return false;
        if (!_resourceByPath.TryGetValue(path, out var resource)) return false;
        using var stream = s_assembly.GetManifestResourceStream(resource);
        if (stream is null) return false;
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        // Each key begins with the prefix, as the constructor checked, so this slice is in range:
        // "Configs/RoleLevel" names the asset "RoleLevel".
        asset = new TextAsset(path[Prefix.Length..], reader.ReadToEnd());
        return true;
    }
}
