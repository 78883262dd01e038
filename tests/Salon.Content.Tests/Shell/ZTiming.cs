/*
 * Times one drawing of each UI and background picture and reports the twelve slowest, with the
 * total in milliseconds, through the message of a deliberate test failure.
 */
using Salon.Content.Art;
namespace Salon.Content.Tests.Shell;
public class ZTiming
{
    [Fact]
    public void Time()
    {
        var art = new ArtProvider();
        var log = new List<(long, string)>();
        foreach (var p in art.Paths.Where(p => p.StartsWith("UI/") || p.StartsWith("Bg/")))
        {
            var sw = System.Diagnostics.Stopwatch.StartNew();
            art.Draw(p);
            log.Add((sw.ElapsedMilliseconds, p));
        }
        Assert.Fail(string.Join("; ", log.OrderByDescending(l => l.Item1).Take(12).Select(l => $"{l.Item2} {l.Item1}")) + $" total {log.Sum(l => l.Item1)}");
    }
}
