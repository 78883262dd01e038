/*
 * Drives SoakMeter with invented figures instead of a real game, so each test decides exactly when
 * a count grows. Soak replays the visit list, lets the meter take a reading after each visit, and
 * returns the final exit code with the log.
 */
using Salon.Desktop.Autoplay;
using Salon.Desktop.Soak;
using Salon.Engine.Diagnostics;

namespace Salon.Desktop.Tests;

/// <summary>The soak's judgement: a count that grows from the second round on is a leak; the first round may fill caches.</summary>
public sealed class SoakMeterTests
{
    private static (int Code, Log Log) Soak(int visits, Func<int, SoakFigures> figuresAfter, int code = ExitCode.Ok)
    {
        var log = new Log();
        int visit = 0;
        var meter = new SoakMeter(() => figuresAfter(visit), log, visits, window: false);
        // The counter is raised before AfterVisit is entered, so the figures read inside that call
        // belong to the visit just finished.
        foreach (var v in SoakMeter.Target(visits).Visits) meter.AfterVisit(++visit, v);
        return (meter.Finish(code), log);
    }

    private static SoakFigures Flat => new(120, 0, 2, 1, 0, 260, 200 << 20, 400 << 20, 600 << 20);

    [Fact]
    public void The_visits_go_round_the_customers_then_the_feet_spa()
    {
        var visits = SoakMeter.Target(21).Visits;
        // A round is customers 1 to 9 and then 0, the feet spa; 21 visits are two rounds and the
        // first customer again.
        Assert.Equal(Enumerable.Range(1, 9).Append(0).Concat(Enumerable.Range(1, 9)).Append(0).Append(1), visits.Select(v => v.Customer));
    }

    [Fact]
    public void Counts_that_fill_in_the_first_round_and_then_hold_are_no_leak()
    {
        // Textures rise from 101 to 110 in the first round, then stand at 120 from visit 11 on;
        // that last step must not count as growth either.
        var (code, log) = Soak(50, visit => visit <= SoakMeter.Round ? Flat with { LiveTextures = 100 + visit } : Flat);
        Assert.Equal(ExitCode.Ok, code);
        Assert.Contains("soak: after visit 25 (customer 5): 120 live textures", string.Join("\n", log.Lines));
        Assert.Contains(log.Lines, l => l.EndsWith("over 50 visits, nothing grew", StringComparison.Ordinal));
    }

    [Fact]
    public void A_handler_left_by_every_feet_spa_fails_the_soak_naming_the_count_and_the_visits()
    {
        // Integer division adds one handler per full round: 3 at visit 10, 4 at 20, 5 at 30.
        var (code, log) = Soak(30, visit => Flat with { Handlers = 2 + visit / SoakMeter.Round });
        Assert.Equal(ExitCode.Failure, code);
        Assert.Contains("soak: message handlers grew from 4 after visit 20 to 5 after visit 30", log.Lines);
        // a run that already failed keeps its own exit code
        Assert.Equal(ExitCode.NotPlayable, Soak(30, visit => Flat with { Handlers = visit }, ExitCode.NotPlayable).Code);
    }
}
