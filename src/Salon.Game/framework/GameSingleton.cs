using Salon.Engine;
using Salon.Engine.Core;

namespace FrameWork;

/// <summary>
/// Single-instance behaviour on its own persistent node "[TypeName]", created on first use.
/// </summary>
public abstract class GameSingleton<T> : Behaviour where T : GameSingleton<T>, new()
{
    protected static T? _instance;

    static GameSingleton()
    {
        StaticState.Register(() => _instance = null);
    }

    public static T getInstance()
    {
        var host = GameHost.Current ?? throw new InvalidOperationException("no game host is running");
        if (!_instance || _instance!.LiveWorld() is not { } w || w.Host != host)
        {
            var node = host.World.CreateNode("[" + typeof(T).Name + "]");
            // Awake stores the instance; assign as well in case the node starts inactive.
            _instance = node.AddComponent<T>();
            node.SetActive(true);
        }
        return _instance!;
    }

    /// <summary>Subclasses that override this must call the base first.</summary>
    protected override void Awake()
    {
        _instance = (T)this;
        World.MakePersistent(Node);
    }
}
