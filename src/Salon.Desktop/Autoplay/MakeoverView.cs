using static Salon.Desktop.Autoplay.LiveObjects;
using FrameWork;
using Salon.Game.Data;
using Salon.Game.Makeover;

namespace Salon.Desktop.Autoplay;

/// <summary>What the finger reads of the makeover's public state to decide what to do next.</summary>
public static class MakeoverView
{
    public const string RewardPanel = "RewardPanel";

    public static WomenMakeUps? Sequencer => Live<WomenMakeUps>();

    /// <summary>The step being played (the head of the sequencer's list), or null when there is none.</summary>
    public static MessageStr? CurrentStep => Sequencer?.CurrentStep;

    /// <summary>Steps left in the stage, the current one included.</summary>
    public static int StepsLeft => Sequencer?.AllNeedDoesMessage.Count ?? 0;

    /// <summary>The stage being played, counted from 1.</summary>
    public static int Stage => (GameDate.Instance?.date.stageNum ?? 0) + 1;

    public static bool RewardShowing(PlayContext c) => c.Showing(RewardPanel);
}
