using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Game.UI;

/// <summary>
/// Frees the loaded pictures that nothing refers to any more: not shown in the live scene, not held in a
/// behaviour's field (a portrait list, a chosen sprite) and not part of a cached template.
/// </summary>
public static class VisitAssets
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static int UnloadUnused(GameHost host) => host.Resources.UnloadUnused(InUse(host));

    /// <summary>
    /// The pictures something still refers to: the live scene (nodes on their way out excepted), behaviours'
    /// fields and cached templates.
    /// </summary>
    public static HashSet<Texture2D> InUse(GameHost host)
    {
        var inUse = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var top in new[] { host.World.Root, host.World.PersistentRoot }) Collect(top, inUse);
        foreach (var asset in host.Resources.CachedAssets)
            if (asset is Node template) Collect(template, inUse);
        return inUse;
    }

    /// <summary>What a subtree refers to; nodes already on their way out (destroyed at the frame's end) count for nothing.</summary>
    private static void Collect(Node node, HashSet<Texture2D> inUse)
    {
        if (node.IsQueuedForDestruction) return;
        foreach (var c in node.Components)
        {
            if (c is ISpriteHolder { Sprite: { } s }) inUse.Add(s.Texture);
            if (c is RawImage { Texture: { } t }) inUse.Add(t);
            foreach (var f in FieldsOf(c.GetType())) Add(f.GetValue(c), inUse);
        }
        foreach (var child in node.Children) Collect(child, inUse);
    }

    private static void Add(object? value, HashSet<Texture2D> inUse)
    {
        switch (value)
        {
            case Sprite s: inUse.Add(s.Texture); break;
            case Texture2D t: inUse.Add(t); break;
            case IEnumerable list and not string:
                foreach (var item in list)
                    if (item is Sprite si) inUse.Add(si.Texture);
                    else if (item is Texture2D ti) inUse.Add(ti);
                break;
        }
    }

    /// <summary>Fields that can hold pictures: sprites, textures and collections of them.</summary>
    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var ty = t; ty is not null && ty != typeof(Component); ty = ty.BaseType)
            foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (ft == typeof(Sprite) || ft == typeof(Texture2D)
                    || typeof(IEnumerable<Sprite>).IsAssignableFrom(ft) || typeof(IEnumerable<Texture2D>).IsAssignableFrom(ft))
                    list.Add(f);
            }
        return list.ToArray();
    });
}
