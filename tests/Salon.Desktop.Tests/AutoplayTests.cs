/*
 * Runs the headless autoplay inside the test process and judges it by exit code, log and final
 * game state. Play parses a real command line, points the data folder into a temporary directory
 * and gives HeadlessRun a log of its own. xUnit constructs and disposes the class around each
 * test, so no saved progress passes from one to the other.
 */
using Salon.Desktop.Cli;
using Salon.Engine.Diagnostics;
using Salon.Game.Data;

namespace Salon.Desktop.Tests;

/// <summary>The self-playing finger, run headless in-process from a fresh data folder.</summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-autoplay-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private (int Code, HeadlessRun Run, Log Log) Play(string target)
    {
        var options = CommandLine.Parse(new[] { "--headless", "--autoplay", target, "--data-dir", Path.Combine(_dir, "data") }).Options!;
        var log = new Log();
        var run = new HeadlessRun(options, log, null);
        return (run.Run(new StringWriter()), run, log);
    }

    [Fact]
    public void From_the_menu_the_finger_picks_the_customer_and_reaches_the_game_panel_through_the_pointer_alone()
    {
        var (code, run, log) = Play("customer:1");
        Assert.Contains(log.Lines, l => l.StartsWith("autoplay: customer 1 game panel up at ", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        // Two endings are accepted, and the checks below depend on which one came. Ok needs one
        // line for each of the three stages and a chosen id of 1; NotPlayable, a step without a
        // player, needs the id still at 0 and GamingPanel still showing.
        Assert.True(code is ExitCode.Ok or ExitCode.NotPlayable, string.Join("\n", log.Lines));
        // each stage's end is logged once, under its own number (the last photo resets the saved stage)
        if (code == ExitCode.Ok)
            foreach (int stage in new[] { 1, 2, 3 })
                Assert.Single(log.Lines, l => l.StartsWith($"autoplay: customer 1 stage {stage} done at ", StringComparison.Ordinal));
        // a run that finishes the customer leaves the next one chosen
        Assert.Equal(code == ExitCode.Ok ? 1 : 0, GameDate.Instance?.date.chooseRoleId ?? -1);
        var gaming = run.Host!.World.FindNode("GamingPanel");
        Assert.True(code == ExitCode.Ok || gaming is { ActiveInHierarchy: true }, "the run stopped on the game panel");
    }

    [Fact]
    public void A_customer_not_yet_unlocked_stops_the_run_saying_so()
    {
        var (code, _, log) = Play("customer:4");
        Assert.Equal(ExitCode.Failure, code);
        Assert.Contains(log.Lines, l => l.Contains("customer 4 is not unlocked yet (1 unlocked)"));
    }
}
