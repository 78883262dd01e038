using Salon.Engine.Core;

namespace Salon.Game.Makeover;

/// <summary>Shows its node for <see cref="hideTime"/> seconds of game time each time it is enabled, then hides it
/// (and destroys it if <see cref="destroyOnHide"/>).</summary>
public class AutoHide : Behaviour
{
    public float hideTime;

    public bool destroyOnHide;

    /// <summary>Seconds left before the node hides.</summary>
    public float _time;

    protected override void OnEnable() => _time = hideTime;

    protected override void Update()
    {
        _time -= Host.Time.DeltaTime;
        if (_time >= 0) return;
        Node.SetActive(false);
        if (destroyOnHide) Destroy(Node);
    }
}
