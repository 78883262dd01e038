namespace Salon.Desktop.Autoplay;

/// <summary>Ends a self-played run early, with the exit code and the line that says why.</summary>
public sealed class AutoplayStop : Exception
{
    public AutoplayStop(int exitCode, string message) : base(message) => ExitCode = exitCode;

    public int ExitCode { get; }

    /// <summary>The finger reached a step it does not know how to play yet.</summary>
    public static AutoplayStop NoPlayer(string where, string step) =>
        new(Desktop.ExitCode.NotPlayable, $"{where}: no player for step {step} yet; stopping here");

    /// <summary>Something the finger waits for did not happen in time.</summary>
    public static AutoplayStop Stuck(string where, string what, double seconds) =>
        new(Desktop.ExitCode.Failure, $"{where}: {what} made no progress for {seconds:0} s of game time");
}
