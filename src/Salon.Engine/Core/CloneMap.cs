namespace Salon.Engine.Core;

/// <summary>Source-to-copy pairs of a clone: nodes and components of the cloned subtree.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<EngineObject, EngineObject> Pairs = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="source"/> if it lies in the cloned subtree, else the source itself.</summary>
    public T Remap<T>(T source) where T : class =>
        source is EngineObject o && Pairs.TryGetValue(o, out var copy) ? (T)(object)copy : source;
}

/// <summary>Marks a field that a clone must not copy (the copy keeps what its constructor set).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute { }
