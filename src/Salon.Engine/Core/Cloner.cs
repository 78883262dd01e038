using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Salon.Engine.Graphics;

namespace Salon.Engine.Core;

/// <summary>
/// Deep copies a node subtree with its components. Field values are copied; references to nodes and
/// components inside the subtree are remapped to their copies (also inside arrays and lists); references
/// outside stay. Lists and arrays are copied, other objects shared; events are not copied.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static Node Clone(Node source)
    {
        var map = new CloneMap();
        var copy = CopyNodes(source, map);
        var comps = new List<(Component Src, Component Dst)>();
        foreach (var (src, dstObj) in map.Pairs.ToArray())
        {
            if (src is not Node srcNode) continue;
            var dstNode = (Node)dstObj;
            foreach (var c in srcNode.Components)
            {
                if (c.IsDestroyed) continue;
                var d = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
                map.Pairs[c] = d;
                comps.Add((c, d));
            }
        }
        // values a component owns outright (a pixel buffer and its texture) are copied first, so pictures
        // elsewhere in the subtree that show their textures can be pointed at the copies
        foreach (var (src, _) in comps)
            foreach (var f in FieldsOf(src.GetType()))
                if (!src.SkipFieldCopy(f) && f.GetValue(src) is IOwnedByComponent owned) map.CopyOwned(owned);
        foreach (var (src, dst) in comps)
        {
            foreach (var f in FieldsOf(src.GetType()))
            {
                if (src.SkipFieldCopy(f)) continue;
                f.SetValue(dst, CopyValue(f.GetValue(src), map));
            }
            dst.Enabled = src.Enabled;
        }
        // attach in source order so components keep their order on each node
        foreach (var (src, dst) in comps) ((Node)map.Pairs[src.Node]).AddComponent(dst);
        foreach (var (src, dst) in comps) dst.OnCloned(src, map);
        return copy;
    }

    private static Node CopyNodes(Node src, CloneMap map)
    {
        var n = new Node(src.Name)
        {
            Tag = src.Tag,
            LocalPosition = src.LocalPosition,
            LocalEulerAngles = src.LocalEulerAngles,
            LocalScale = src.LocalScale,
        };
        if (!src.ActiveSelf) n.SetActive(false);
        map.Pairs[src] = n;
        foreach (var c in src.Children)
            if (!c.IsDestroyed) CopyNodes(c, map).SetParent(n);
        return n;
    }

    private static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject o: return map.Pairs.TryGetValue(o, out var copy) ? copy : o;
            case string: return value;
            case IOwnedByComponent owned: return map.CopyOwned(owned);
            case Texture2D t: return map.Remap(t);
            case Sprite s: return map.Remap(s);
            case Array arr when arr.Rank == 1:
            {
                var elem = arr.GetType().GetElementType()!;
                if (IsPlainData(elem)) return arr.Clone(); // pixels and vectors: no references to remap
                var a = Array.CreateInstance(elem, arr.Length);
                for (int i = 0; i < arr.Length; i++) a.SetValue(CopyValue(arr.GetValue(i), map), i);
                return a;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var l = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) l.Add(CopyValue(item, map));
                return l;
            }
            default: return value;
        }
    }

    private static readonly ConcurrentDictionary<Type, bool> s_plain = new();

    /// <summary>A primitive, an enum or a struct of those (colours, vectors): copied as raw values.</summary>
    private static bool IsPlainData(Type t) => s_plain.GetOrAdd(t, ty =>
        ty.IsPrimitive || ty.IsEnum || (ty.IsValueType && ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(f => f.FieldType != ty && IsPlainData(f.FieldType))));

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var ty = t; ty is not null && ty != typeof(Component) && ty != typeof(EngineObject); ty = ty.BaseType)
            foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) { list.Add(f); continue; }
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.IsDefined(typeof(NotClonedAttribute))) continue;
                list.Add(f);
            }
        return list.ToArray();
    });
}
