using Salon.Engine.Core;

namespace FrameWork;

/// <summary>
/// Base of the device bridges: the instance is whatever the scene placed; it is never created here.
/// </summary>
public abstract class SingletonForBrige<T> : Behaviour where T : SingletonForBrige<T>
{
    /// <summary>Set in the scene: keep the bridge's node across scene loads.</summary>
    public bool dontDestroyOnLoad;

    protected static T? _instance;

    static SingletonForBrige()
    {
        StaticState.Register(() => _instance = null);
    }

    /// <summary>The bridge placed in the scene, or null; callers must test for it.</summary>
    public static T? getInstance() => _instance ? _instance : null;

    /// <summary>Subclasses that override this must call the base first.</summary>
    protected override void Awake()
    {
        _instance = (T)this;
        if (dontDestroyOnLoad) World.MakePersistent(Node);
    }
}
