using Salon.Engine;
using Salon.Engine.Core;

namespace Salon.Game.Makeover;

/// <summary>
/// The one behaviour of a kind in the running scene, or nothing. Unlike a singleton accessor it never makes
/// one: a late callback after the visit has been torn down must not bring up a stray tool or sequencer.
/// </summary>
public static class Live
{
    public static T? Of<T>() where T : Behaviour =>
        GameHost.Current?.World.FindFirst<T>(includeInactive: true) is { IsDestroyed: false } found ? found : null;
}
