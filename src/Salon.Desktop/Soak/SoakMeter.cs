using Salon.Desktop.Autoplay;
using Salon.Engine;
using Salon.Engine.Diagnostics;

namespace Salon.Desktop.Soak;

/// <summary>
/// The soak: visits played one after another by the self-playing finger (the customers in turn, then the feet
/// spa, round again), with the figures taken at the menu after visits 1, 10, 25, 50 and the last. Counts that
/// grow from the second round to a later one between visits of the same kind are leaks: the run says which, and fails.
/// </summary>
public sealed class SoakMeter
{
    /// <summary>Visits after which the figures are written.</summary>
    public static readonly int[] ReportAfter = { 1, 10, 25, 50, 100 };

    /// <summary>A round of visits: every customer, then the feet spa.</summary>
    public const int Round = AutoplayTarget.Customers + 1;

    /// <summary>Memory the window's process must stay under.</summary>
    public const long ProcessLimitBytes = 300L * 1024 * 1024;

    private readonly Func<SoakFigures> _take;
    private readonly Log _log;
    private readonly int _visits;
    private readonly bool _window;
    private readonly Dictionary<int, SoakFigures> _taken = new();

    public SoakMeter(GameHost host, Log log, int visits, bool window) : this(() => SoakFigures.Take(host), log, visits, window) { }

    /// <param name="take">Takes the figures as they are now.</param>
    public SoakMeter(Func<SoakFigures> take, Log log, int visits, bool window)
    {
        _take = take;
        _log = log;
        _visits = visits;
        _window = window;
    }

    public IReadOnlyDictionary<int, SoakFigures> Taken => _taken;

    /// <summary>The visits of a soak of <paramref name="visits"/>: customers 1 to 9 and the feet spa, round and round.</summary>
    public static AutoplayTarget Target(int visits) => new($"soak:{visits}", Enumerable.Range(0, visits)
        .Select(i => i % Round == Round - 1 ? AutoplayVisit.Pedicure : new AutoplayVisit(i % Round + 1)).ToList());

    /// <summary>Called at the menu after visit <paramref name="number"/> (from 1).</summary>
    public void AfterVisit(int number, AutoplayVisit visit)
    {
        // the first two rounds are measured in full (the second is the warm one later rounds are held to)
        if (number > 2 * Round && !ReportAfter.Contains(number) && number != _visits && number % Round != 0) return;
        var f = _take();
        _taken[number] = f;
        _log.Info($"soak: after visit {number} ({visit}): {f}");
    }

    /// <summary>Compares the figures; the run's exit code, made a failure when something leaks.</summary>
    public int Finish(int code)
    {
        int leaks = 0;
        // The same kind of visit must leave the same counts behind in every round after the second (the
        // first round fills what is kept between visits on purpose, such as the art cache).
        foreach (var (later, f) in _taken.OrderBy(t => t.Key))
        {
            int earlier = (later - 1) % Round + 1 + Round;
            if (later <= 2 * Round || !_taken.TryGetValue(earlier, out var e)) continue;
            foreach (var ((name, a), (_, b)) in e.Counts().Zip(f.Counts()))
                if (b > a)
                {
                    leaks++;
                    _log.Warning($"soak: {name} grew from {a} after visit {earlier} to {b} after visit {later}");
                }
        }
        var last = _taken.OrderBy(t => t.Key).LastOrDefault();
        if (_window && last.Value.ProcessBytes > ProcessLimitBytes)
        {
            leaks++;
            _log.Warning($"soak: the window's process holds {last.Value.ProcessBytes / 1048576} MB after visit {last.Key} (limit {ProcessLimitBytes / 1048576} MB)");
        }
        _log.Info($"soak: {_taken.Count} measures over {_visits} visits, {(leaks == 0 ? "nothing grew" : $"{leaks} figures grew")}");
        return code == ExitCode.Ok && leaks > 0 ? ExitCode.Failure : code;
    }
}
