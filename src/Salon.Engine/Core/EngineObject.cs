namespace Salon.Engine.Core;

/// <summary>
/// Base of everything that lives in the scene (nodes and components). A destroyed object reads as
/// gone: it compares equal to null, converts to false and its text form is "null".
/// </summary>
public abstract class EngineObject
{
    private static long s_nextId;

    /// <summary>Creation order, unique for the process.</summary>
    public long InstanceId { get; internal set; } = NextId();

    internal static long NextId() => Interlocked.Increment(ref s_nextId);

    /// <summary>True once a queued destroy has been carried out at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment destroy was asked for until it is carried out (and after).</summary>
    public bool IsQueuedForDestruction { get; internal set; }

    public abstract string Name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId.GetHashCode();

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().Name})";

    /// <summary>Queues the object for destruction at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsQueuedForDestruction) return;
        obj.IsQueuedForDestruction = true;
        var world = obj switch
        {
            Node n => n.World,
            Component c => c.Node.World,
            _ => null,
        };
        if (world is null) obj.DestroyNow();
        else world.QueueDestroy(obj);
    }

    internal abstract void DestroyNow();
}
