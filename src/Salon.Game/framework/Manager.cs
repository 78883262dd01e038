using Salon.Engine;
using Salon.Engine.Core;

namespace FrameWork;

/// <summary>
/// Root of the game's managers. Managers that the scene lacks are created on demand under the persistent
/// node "ManagerGame"; once the application quits, singleton accessors yield nothing.
/// </summary>
public class Manager : Behaviour
{
    public const string ManagerGameName = "ManagerGame";

    /// <summary>Set when the application quits; never goes back to false within a run.</summary>
    public static bool applicationQuit;

    /// <summary>The node "ManagerGame", created by the first <see cref="CreateManager{T}"/>.</summary>
    public static Node? parent;

    static Manager()
    {
        StaticState.Register(() =>
        {
            applicationQuit = false;
            parent = null;
        });
    }

    /// <summary>Creates a node named after T under "ManagerGame" (made on first use) and adds T to it.</summary>
    public static T CreateManager<T>() where T : Behaviour, new()
    {
        var host = GameHost.Current ?? throw new InvalidOperationException("no game host is running");
        if (!parent || parent!.World is null || parent.World.Host != host)
        {
            parent = host.World.CreateNode(ManagerGameName);
            host.World.MakePersistent(parent);
        }
        var node = host.World.CreateNode(typeof(T).Name, parent);
        return node.AddComponent<T>();
    }

    /// <summary>The quit notification: from now on accessors neither find nor create anything.</summary>
    public static void OnApplicationQuit() => applicationQuit = true;

    protected override void Start()
    {
        // Some singleton made "ManagerGame" on demand before this first frame: hang the game parents there.
        var managerGame = World.FindNode(ManagerGameName);
        if (managerGame) GameParentManager.Init(managerGame!);
    }
}
