namespace Salon.Desktop.Autoplay;

/// <summary>The reward screen at the end of a stage. Its player comes with the reward screen itself.</summary>
public static class RewardPlayer
{
    /// <summary>Answers the reward screen; true when it was the customer's last stage (the menu comes back).</summary>
    public static bool Answer(PlayContext c) =>
        throw new AutoplayStop(ExitCode.NotPlayable, $"{c.Where}: no player for the reward screen yet; stopping here");
}
