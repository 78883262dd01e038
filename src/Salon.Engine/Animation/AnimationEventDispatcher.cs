/*
 * Turns an event's function name into a method by reflection and invokes it on the node's live
 * behaviours in component order. Send takes the method from a shared cache, which Lookup fills on
 * a miss. Animator uses the result to warn about an event without a receiver.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;

namespace Salon.Engine.Animation;

/// <summary>Calls an animation event's function by name on the behaviours of a node.</summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    /// <summary>Returns false when no behaviour on the node has a method of that name (no argument or one int).</summary>
    public static bool Send(Node node, AnimationEventData e, Log log)
    {
        bool received = false;
        string function = e.Function;
        // Loops over a copy, since an invoked method may add or remove components.
        foreach (var c in node.Components.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            // A null result is cached too, so a type lacking the method is not searched again.
            var method = s_methods.GetOrAdd((b.GetType(), function), key => Lookup(key.Item1, key.Item2));
            if (method is null) continue;
            // Set before the call, so a method that throws still counts as a receiver.
            received = true;
            var args = method.GetParameters().Length == 0 ? null : new object[] { e.IntParameter ?? 0 };
            try { method.Invoke(b, args); }
            catch (TargetInvocationException failure)
            {
                log.Error($"animation event '{function}' on '{node.Name}' ({b.GetType().Name}) failed: {failure.InnerException}");
            }
        }
        return received;
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        // Goes from the most derived class up, one level at a time, which also finds private
        // methods of base classes.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var m = t.GetMethod(name, flags, binder: null, Type.EmptyTypes, modifiers: null)
                    ?? t.GetMethod(name, flags, binder: null, new[] { typeof(int) }, modifiers: null);
            if (m is not null) return m;
        }
        return null;
    }
}
