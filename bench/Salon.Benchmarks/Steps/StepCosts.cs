using System.Diagnostics;
using System.Globalization;
using Salon.Desktop.Autoplay;
using Salon.Engine.Rendering;

namespace Salon.Benchmarks.Steps;

/// <summary>
/// Which steps weigh most: the self-playing finger plays a target headless (every customer and the feet spa
/// by default), and every frame is timed (update plus render list) and its draws counted, per step played.
/// Every tenth frame of a step is also drawn on the CPU with every draw made. Prints the heaviest makeover
/// and feet-spa steps by draws, by frame cost and by CPU frame; frames under the loading screen (a visit's
/// first step starts behind it) are listed apart.
/// Run: <c>dotnet run -c Release --project bench/Salon.Benchmarks -- step-costs [all|customer:N|pedicure] [table.tsv]</c>.
/// </summary>
public static class StepCosts
{
    public const string Command = "step-costs";
    private const int EveryDrawSample = 10;
    private const int Listed = 12;
    private const int MinFrames = 10;

    private sealed class Step(string where, string name)
    {
        public string Where { get; } = where;
        public string Name { get; } = name;
        public bool IsPedicure => Where.StartsWith("pedicure", StringComparison.Ordinal);
        public List<double> FrameMs { get; } = new();
        public List<double> EveryDrawMs { get; } = new();
        public int MaxDraws;
        public long DrawSum;
        public bool HeldAtMax;
        public int FrameOfMax;

        /// <summary>The 95th percentile of the step's frame times.</summary>
        public double FrameMsP95 => Percentile(FrameMs, 0.95);

        private static double Percentile(List<double> values, double p)
        {
            if (values.Count == 0) return double.NaN;
            var sorted = values.Order().ToList();
            return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)];
        }
    }

    public static int Run(TextWriter output, string target = "all", string? tablePath = null)
    {
        var game = new AutoplayedGame();
        var steps = new Dictionary<(string, string), Step>();
        var order = new List<Step>();
        var commands = new List<DrawCommand>();
        using var everyDraw = new CpuRenderer(game.Host.Screen.Width, game.Host.Screen.Height) { ReuseStableDraws = false };
        long last = Stopwatch.GetTimestamp();
        game.AfterFrame = () =>
        {
            // the frame ran since the last call; the list is compiled here as a renderer would
            RenderList.Compile(game.Host.World, game.Host.Screen, commands);
            double ms = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
            if (game.Step is { } name)
            {
                // a visit's first steps begin while the loading screen still covers the play scene
                string where = game.Game.Find(MenuPlayer.Loading) is { ActiveInHierarchy: true } ? game.Where + " (under the loading screen)" : game.Where;
                var key = (where, name);
                if (!steps.TryGetValue(key, out var step))
                {
                    steps[key] = step = new Step(where, name);
                    order.Add(step);
                }
                step.FrameMs.Add(ms);
                step.DrawSum += commands.Count;
                if (commands.Count > step.MaxDraws)
                {
                    step.MaxDraws = commands.Count;
                    step.HeldAtMax = game.Finger.Held;
                    step.FrameOfMax = step.FrameMs.Count;
                }
                if (step.FrameMs.Count % EveryDrawSample == 1)
                {
                    long t = Stopwatch.GetTimestamp();
                    everyDraw.Draw(commands);
                    step.EveryDrawMs.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                }
            }
            last = Stopwatch.GetTimestamp();
        };
        var clock = Stopwatch.StartNew();
        int code = game.Play(target);
        output.WriteLine($"{target}: exit {code}, {game.Finger.FramesRun} frames in {clock.Elapsed.TotalSeconds:F0} s, {order.Count} steps played");

        foreach (var pedicure in new[] { false, true })
        {
            var mode = order.Where(s => s.IsPedicure == pedicure).ToList();
            string what = pedicure ? "feet spa" : "makeover";
            Print(output, $"{what}: most draws", mode.OrderByDescending(s => s.MaxDraws).ThenByDescending(s => s.DrawSum / (double)s.FrameMs.Count));
            // a percentile of a step that lasts a frame or two is only its worst frame
            Print(output, $"{what}: costliest frames (95th percentile of update + render list, steps of {MinFrames}+ frames)",
                mode.Where(s => s.FrameMs.Count >= MinFrames).OrderByDescending(s => s.FrameMsP95));
            Print(output, $"{what}: costliest CPU frames, every draw made (the worst sampled)", mode.OrderByDescending(s => s.EveryDrawMs.DefaultIfEmpty().Max()));
        }
        if (tablePath is not null) WriteTable(tablePath, order);
        return code;
    }

    private static void Print(TextWriter output, string title, IEnumerable<Step> steps)
    {
        output.WriteLine();
        output.WriteLine(title);
        output.WriteLine("  draws max  mean  held | frame ms mean   p95   max | every draw ms mean   max | frames | step");
        foreach (var s in steps.Take(Listed))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {s.MaxDraws,9} {s.DrawSum / (double)s.FrameMs.Count,5:F1} {(s.HeldAtMax ? "yes" : "no"),5} | {s.FrameMs.Average(),13:F3} {s.FrameMsP95,5:F3} {s.FrameMs.Max(),5:F1} | {s.EveryDrawMs.DefaultIfEmpty().Average(),18:F2} {s.EveryDrawMs.DefaultIfEmpty().Max(),5:F2} | {s.FrameMs.Count,6} | {s.Where}: {s.Name}"));
    }

    private static void WriteTable(string path, List<Step> steps)
    {
        using var w = new StreamWriter(path);
        w.WriteLine("where\tstep\tframes\tdraws_max\tdraws_mean\theld_at_max\tframe_of_max\tframe_ms_mean\tframe_ms_p95\tframe_ms_max\tevery_draw_ms_mean\tevery_draw_ms_max");
        foreach (var s in steps)
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{s.Where}\t{s.Name}\t{s.FrameMs.Count}\t{s.MaxDraws}\t{s.DrawSum / (double)s.FrameMs.Count:F1}\t{s.HeldAtMax}\t{s.FrameOfMax}\t{s.FrameMs.Average():F4}\t{s.FrameMsP95:F4}\t{s.FrameMs.Max():F3}\t{s.EveryDrawMs.DefaultIfEmpty().Average():F3}\t{s.EveryDrawMs.DefaultIfEmpty().Max():F3}"));
    }
}
