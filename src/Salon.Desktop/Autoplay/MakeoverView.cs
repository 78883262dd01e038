using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>What the finger reads of the makeover's public state to decide what to do next.</summary>
public static class MakeoverView
{
    /// <summary>The step being played (the head of the sequencer's list), or null when there is none.</summary>
    public static MessageStr? CurrentStep(PlayContext c) => null;
}
