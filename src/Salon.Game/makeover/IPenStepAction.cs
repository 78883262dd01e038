using FrameWork;

namespace Salon.Game.Makeover;

/// <summary>
/// A step the tool works itself (pimples, stickers, the nose and lip chains...): a behaviour on the tool node.
/// The tool controller hands it every step message and, while the tool is in hand and the finger is held,
/// offers it the frame before following the finger. Actions are tried in <see cref="HookOrder"/>.
/// </summary>
public interface IPenStepAction
{
    /// <summary>Place in the per-frame hook; lower goes first.</summary>
    int HookOrder { get; }

    /// <summary>A step message, delivered while the tool node is active.</summary>
    void OnStep(PenMove pen, s_message m);

    /// <summary>A held frame with the tool in hand: true when the action snapped, animated or completed the tool.</summary>
    bool OfferHeldFrame(PenMove pen);

    /// <summary>The finger lifted with the tool in hand.</summary>
    void OnReleased(PenMove pen);

    /// <summary>A tool swap has finished (the pimple-group hand-over).</summary>
    void OnPenChanged(PenMove pen);

    /// <summary>A frame while the tool is not in hand (the strip tearing works only then).</summary>
    void UpdateImmobile(PenMove pen);
}
