using System.Numerics;

namespace Salon.Desktop.Monkey;

/// <summary>
/// Counts the pointer events a finger makes, one sample a frame: a press, a release, and each frame it
/// moves while down. Resting (down or up) makes none.
/// </summary>
public sealed class PointerEventCount
{
    private bool _held;
    private Vector2 _at;

    public long Events { get; private set; }

    public void Sample(bool held, Vector2 at)
    {
        if (held != _held || (held && at != _at)) Events++;
        _held = held;
        _at = at;
    }
}
