using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Game.Data;

namespace Salon.Game.Makeover;

/// <summary>What the tool's own step actions share: the visit's parts (found, never created) and distances.</summary>
public static class ToolSteps
{
    public static WomenMakeUps? Sequencer(GameHost host) => host.World.FindFirst<WomenMakeUps>(includeInactive: true);

    public static GamePanel? Panel(GameHost host) => host.World.FindFirst<GamePanel>(includeInactive: true);

    public static OpenEye? Open(GameHost host) => host.World.FindFirst<OpenEye>(includeInactive: true);

    public static HalfOpenEye? Half(GameHost host) => host.World.FindFirst<HalfOpenEye>(includeInactive: true);

    /// <summary>Scene distance between two nodes' origins, in world units (the screen is 10 high), in the screen plane.</summary>
    public static float Distance(Node a, Node b)
    {
        var d = a.Position - b.Position;
        return new Vector2(d.X, d.Y).Length();
    }

    public static float Distance(Vector3 world, Node b)
    {
        var d = world - b.Position;
        return new Vector2(d.X, d.Y).Length();
    }

    /// <summary>A tutorial hint of the game panel (children of its hint holder).</summary>
    public static Node? Hint(GameHost host, int index) => Panel(host)?.ToTurial?.TryChild(index);

    /// <summary>Shows a first-time hint, and three seconds later hides it and clears its flag in the saved record.</summary>
    public static void FirstTimeHint(GameHost host, object owner, int index, Func<Date, bool> isSet, Action<Date> clear, float seconds = 3f)
    {
        var record = GameDate.Instance;
        if (!isSet(record.date)) return;
        var hint = Hint(host, index);
        hint?.SetActive(true);
        Salon.Engine.Tweens.Tweens.DelayedCall(seconds, () =>
        {
            if (!isSet(record.date)) return;
            hint?.SetActive(false);
            clear(record.date);
            record.SaveInfor();
        }, owner);
    }
}
