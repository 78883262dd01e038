namespace Salon.Desktop.Autoplay;

/// <summary>Plays the feet spa from the menu. Its steps come with the pedicure's own issue.</summary>
public static class PedicurePlayer
{
    public static void Play(PlayContext c)
    {
        c.Where = "pedicure";
        MenuPlayer.StartPedicure(c);
        throw new AutoplayStop(ExitCode.NotPlayable, "pedicure: its steps have no players yet; stopping at the feet spa panel");
    }
}
