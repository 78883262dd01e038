using FrameWork;
using Salon.Engine;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// The game's single-instance behaviours, looked up without side effects: a singleton's accessor makes one
/// when there is none, and the finger must never add anything to the game it watches.
/// </summary>
public static class LiveObjects
{
    public static T? Live<T>() where T : Singleton<T>, new()
    {
        if (Singleton<T>.Exists) return Singleton<T>.Instance;
        var found = GameHost.Current?.World.FindFirst<T>(includeInactive: true);
        return found is { IsDestroyed: false } ? found : null;
    }
}
