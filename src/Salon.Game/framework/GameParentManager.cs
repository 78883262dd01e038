/*
 * Holds static references to the nodes that spawned things hang under. Manager.Start calls Init,
 * which instantiates the template and sets gameParent; the other three are filled by Awake, from
 * nodes found by name under the component's own node.
 */
using Salon.Engine;
using Salon.Engine.Core;

namespace FrameWork;

/// <summary>The shared parents of spawned things, made once from the template "other/Allparent".</summary>
public class GameParentManager : Behaviour
{
    public const string AllparentName = "Allparent";
    public const string TemplatePath = "other/Allparent";

    public static Node? enemyParent;
    public static Node? effectParent;
    public static Node? bulletParent;
    public static Node? gameParent;

    static GameParentManager()
    {
        // Statics outlive a game host, so the registered reset clears references to nodes of an
        // earlier world.
        StaticState.Register(() => enemyParent = effectParent = bulletParent = gameParent = null);
    }

    /// <summary>Instantiates "Allparent" under <paramref name="parent"/> unless the scene has one already.</summary>
    public static void Init(Node parent)
    {
        var host = GameHost.Current;
        if (host is null || host.World.FindNode(AllparentName) is not null) return;
        var template = host.Resources.Load<Node>(TemplatePath);
        if (template is null)
        {
            host.Log.Warning($"GameParentManager: template '{TemplatePath}' is missing; no game parents");
            return;
        }
        var made = host.Instantiate(template, parent);
        // The guard above searches by this name; without the rename a second Init could miss this
        // node and build another.
        made.Name = AllparentName;
        gameParent = made;
    }

    protected override void Awake()
    {
        enemyParent = Node.Find("EnemyParent");
        effectParent = Node.Find("EffectParent");
        bulletParent = Node.Find("BulletParent");
    }
}
