/*
 * Plays the pedicure from start to finish through HeadlessRun and checks what it leaves in the
 * log, the player's record and the live scene. One test makes two visits in a single run; the
 * other stops at a named step and lets the remaining frames pass. Both compare the logged steps
 * with the step table, read through the static GameDate.Instance once the run is over.
 */
using FrameWork;
using Salon.Desktop.Autoplay;
using Salon.Desktop.Cli;
using Salon.Engine.Diagnostics;
using Salon.Game.Data;
using Salon.Game.Makeover;
using Salon.Game.Pedicure;

namespace Salon.Desktop.Tests;

/// <summary>The feet spa played headless by the finger alone, from the menu to the reward and back.</summary>
public sealed class PedicureAutoplayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-pedicure-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_finger_plays_the_pedicure_twice_in_a_row_every_step_in_table_order_each_paying_100_coins_and_keeping_its_photo()
    {
        var options = CommandLine.Parse(new[] { "--headless", "--autoplay", "pedicure", "--data-dir", Path.Combine(_dir, "data") }).Options!;
        // The parsed options are copied with a target of two visits, so the second starts in the
        // same process, on whatever the first left behind.
        options = options with { Autoplay = new AutoplayTarget("pedicure twice", new[] { AutoplayVisit.Pedicure, AutoplayVisit.Pedicure }) };
        var log = new Log();
        var run = new HeadlessRun(options, log, null);
        int code = run.Run(new StringWriter());

        Assert.True(code == ExitCode.Ok, string.Join("\n", log.Lines.TakeLast(20)));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(ConfigSteps.TryBuildPedicureSteps(GameDate.Instance.tinyWequenceExcelArray, out var expected, out _));
        // A step line splits at spaces into autoplay:, pedicure, step and the name, so the name is
        // word 3.
        var played = log.Lines.Where(l => l.StartsWith("autoplay: pedicure step ", StringComparison.Ordinal))
            .Select(l => l.Split(' ')[3]).ToList();
        // The full table must appear twice in a row; a skipped, repeated or swapped step fails.
        Assert.Equal(expected.Concat(expected).Select(s => s.ToString()), played);
        var record = GameDate.Instance.date;
        // Two visits at 100 coins each, starting from an empty data folder.
        Assert.Equal(200, record.goldNum);
        Assert.Equal(2, record.RemberPersonImage.Count);
        Assert.Equal(2, record.RemeberLikes.Count);
        Assert.All(record.RemeberLikes, l => Assert.InRange(l, 7000, 8999));
        Assert.True(run.Host!.World.FindNode("IntroPanel") is { ActiveInHierarchy: true }, "the menu is back");
        // the stroke receiver outlives the visit and paints with the makeover tool again
        Assert.True(ControlAllDrag.Current?.IsWomen);
    }

    [Fact]
    public void Standing_at_a_step_stops_the_finger_there_and_the_run_goes_on_with_its_frames()
    {
        // The 600 frames are what keeps the run going after the finger stops.
        var options = CommandLine.Parse(new[] { "--headless", "--autoplay", "pedicure", "--stand-at", "扎水泡", "--frames", "600",
            "--data-dir", Path.Combine(_dir, "data") }).Options!;
        var log = new Log();
        var run = new HeadlessRun(options, log, null);
        int code = run.Run(new StringWriter());

        Assert.True(code == ExitCode.Ok, string.Join("\n", log.Lines.TakeLast(20)));
        Assert.Contains("autoplay: standing at pedicure step 扎水泡", log.Lines);
        Assert.True(ConfigSteps.TryBuildPedicureSteps(GameDate.Instance.tinyWequenceExcelArray, out var steps, out _));
        var played = log.Lines.Where(l => l.StartsWith("autoplay: pedicure step ", StringComparison.Ordinal)).Select(l => l.Split(' ')[3]);
        // TakeWhile leaves out the step stood at, so the log may name only the steps before it.
        Assert.Equal(steps.TakeWhile(s => s != MessageStr.扎水泡).Select(s => s.ToString()), played);
        // ten seconds later nobody has played it: the foot is still on that step
        Assert.Equal(MessageStr.扎水泡, Live.Of<Pedicure>()?.CurrentStep);
    }
}
