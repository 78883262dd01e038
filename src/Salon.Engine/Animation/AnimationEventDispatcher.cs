using System.Collections.Concurrent;
using System.Reflection;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;

namespace Salon.Engine.Animation;

/// <summary>Calls an animation event's function by name on the behaviours of a node.</summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    /// <summary>Returns false when no behaviour on the node has a method of that name without parameters.</summary>
    public static bool Send(Node node, string function, Log log)
    {
        bool received = false;
        foreach (var c in node.Components.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            var method = s_methods.GetOrAdd((b.GetType(), function), key => Lookup(key.Item1, key.Item2));
            if (method is null) continue;
            received = true;
            try { method.Invoke(b, null); }
            catch (TargetInvocationException e)
            {
                log.Error($"animation event '{function}' on '{node.Name}' ({b.GetType().Name}) failed: {e.InnerException}");
            }
        }
        return received;
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, Type.EmptyTypes, modifiers: null);
            if (m is not null) return m;
        }
        return null;
    }
}
