using Salon.Engine;
using Salon.Engine.Core;

namespace FrameWork;

/// <summary>
/// Single-instance behaviour found in the scene or, when absent, created under "ManagerGame".
/// After quit the accessor yields null and creates nothing.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    protected static T? _instance;

    static Singleton()
    {
        StaticState.Register(() => _instance = null);
    }

    /// <summary>True while an instance is cached and alive; never finds or creates one (for teardown paths).</summary>
    public static bool Exists =>
        !Manager.applicationQuit && _instance && _instance!.LiveWorld() is { } w && w.Host == GameHost.Current;

    public static T? Instance
    {
        get
        {
            if (Manager.applicationQuit) return null;
            var host = GameHost.Current;
            if (host is null) return null;
            if (!_instance || _instance!.LiveWorld() is not { } w || w.Host != host)
            {
                // Inactive ones count too: a hidden panel is still the one instance.
                var found = host.World.FindFirst<T>(includeInactive: true);
                _instance = found ?? Manager.CreateManager<T>();
            }
            return _instance;
        }
    }

    /// <summary>
    /// Lets the cached instance go with the visit that destroyed it: a static must not keep a dead scene alive.
    /// Subclasses that override this must call the base.
    /// </summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}

internal static class ComponentWorldExtensions
{
    /// <summary>The world a component lives in, or null when detached or destroyed.</summary>
    public static World? LiveWorld(this Component c)
    {
        if (c.IsDestroyed) return null;
        try { return c.Node.World; }
        catch (InvalidOperationException) { return null; }
    }
}
