using Salon.Engine.Core;

namespace Salon.Engine.Animation;

/// <summary>
/// Advances every enabled skeleton and animator once per frame by game time (the scaled frame time), in
/// the order they were enabled. One per host.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<IAnimated> _items = new();
    private IAnimated[] _snapshot = Array.Empty<IAnimated>();

    private AnimationSystem() { }

    public static AnimationSystem Of(GameHost host) => host.Service(_ => new AnimationSystem());

    public int Order => 200;

    public int Count => _items.Count;

    internal void Register(IAnimated item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    internal void Unregister(IAnimated item) => _items.Remove(item);

    void IFrameSystem.Tick(GameHost host)
    {
        int n = _items.Count;
        if (n == 0) return;
        if (_snapshot.Length < n) _snapshot = new IAnimated[Math.Max(n, _snapshot.Length * 2)];
        _items.CopyTo(_snapshot);
        float dt = host.Time.DeltaTime;
        for (int i = 0; i < n; i++)
        {
            var item = _snapshot[i];
            _snapshot[i] = null!;
            // a callback earlier in this frame may have disabled or destroyed it
            if (!_items.Contains(item)) continue;
            try { item.Advance(dt); }
            catch (Exception e) { host.Log.Error($"animation on '{(item as Component)?.Node.Name}' failed: {e}"); }
        }
    }
}
