using System.Reflection;
using Salon.Engine;
using Salon.Engine.Resources;

namespace Salon.Content;

/// <summary>
/// Registers every asset provider of this assembly with a host: art, templates, sounds, tables.
/// Providers are found by type (public, parameterless, implementing <see cref="IResourceProvider"/>) and
/// registered in name order, so adding a provider needs no edit here.
/// </summary>
public static class ContentPack
{
    public static void Register(GameHost host)
    {
        var types = typeof(ContentPack).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false, IsPublic: true } && typeof(IResourceProvider).IsAssignableFrom(t)
                        && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var t in types) host.Resources.Register((IResourceProvider)Activator.CreateInstance(t)!);
    }
}
