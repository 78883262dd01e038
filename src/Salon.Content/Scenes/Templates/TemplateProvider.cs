using Salon.Engine.Core;
using Salon.Engine.Resources;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// Serves the scene templates built in code as detached node trees, by path ("UIPanel/Women", "other/Eyebrow").
/// Families register their builders through <see cref="ITemplateFamily"/>; each build makes a fresh tree (the
/// resource loader caches it, the game clones it). A builder that throws is logged by the loader as a miss.
/// </summary>
public sealed class TemplateProvider : IResourceProvider
{
    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.Ordinal);

    public TemplateProvider()
    {
        Kit = new TemplateKit();
        var families = typeof(TemplateProvider).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(ITemplateFamily).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var t in families) ((ITemplateFamily)Activator.CreateInstance(t)!).Register(this);
    }

    /// <summary>Node and art helpers shared by the builders; its pictures belong to the templates, not to a visit.</summary>
    public TemplateKit Kit { get; }

    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>Adds a builder under one or more paths (several spellings of one template share it).</summary>
    public void Add(Func<TemplateKit, Node> build, params string[] paths)
    {
        foreach (var path in paths) _builders[path] = () => build(Kit);
    }

    public bool Has(string path) => _builders.ContainsKey(path);

    /// <summary>Builds the template of a path afresh, or null for an unknown path.</summary>
    public Node? Build(string path) => _builders.TryGetValue(path, out var b) ? b() : null;

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(Node) || !_builders.TryGetValue(path, out var build)) return false;
        asset = build();
        return true;
    }
}

/// <summary>A group of templates (one per scene piece or folder) that registers its builders with the provider.</summary>
public interface ITemplateFamily
{
    void Register(TemplateProvider templates);
}
