using System.Numerics;

namespace Salon.Engine.Input;

/// <summary>
/// The primary pointer (left mouse button or first touch). Positions are screen points: origin at the
/// lower-left corner, y up, in logical pixels. Hosts write <see cref="Feed"/> before each frame; the
/// down/up edges hold for exactly one frame.
/// </summary>
public sealed class Pointer
{
    private bool _rawHeld;
    private Vector2 _rawPos;
    private bool _rawSecondary;

    public bool Down { get; private set; }
    public bool Held { get; private set; }
    public bool Up { get; private set; }
    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }

    /// <summary>The secondary button (right mouse button) went down this frame. Touch screens have none.</summary>
    public bool SecondaryDown { get; private set; }

    public bool SecondaryHeld { get; private set; }

    /// <summary>Whether the host shows the system cursor; a behaviour carrying something under the pointer hides it.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Sets what the device reports now (held and position); edges are derived at sampling.</summary>
    public void Feed(bool held, Vector2 screenPosition)
    {
        _rawHeld = held;
        _rawPos = screenPosition;
    }

    /// <summary>Sets whether the secondary button is held now.</summary>
    public void FeedSecondary(bool held) => _rawSecondary = held;

    /// <summary>Latches the fed state for this frame.</summary>
    internal void Sample()
    {
        Down = _rawHeld && !Held;
        Up = !_rawHeld && Held;
        Held = _rawHeld;
        Delta = _rawPos - Position;
        Position = _rawPos;
        SecondaryDown = _rawSecondary && !SecondaryHeld;
        SecondaryHeld = _rawSecondary;
    }

    internal void ClearEdges()
    {
        Down = false;
        Up = false;
        Delta = Vector2.Zero;
        SecondaryDown = false;
    }
}
