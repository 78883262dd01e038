using System.Diagnostics;
using Salon.Content.Art;
using Salon.Engine.Resources;
using Salon.Testing;

namespace Salon.Benchmarks.Scenes;

/// <summary>
/// The frames of visit starts, timed one by one: from Play to the game panel, paced like the window (a frame
/// every 1/60 s), so that work done on worker threads during the loading screen has the time it has there.
/// Visits customer 2, then customer 1 twice: a first visit to a run's first customer, a first visit to a
/// second one, and a repeat visit. Prints the frames over 30 ms, each visit's worst frame and the worst frame of
/// going home (where the visit's memory is given back).
/// Run: <c>dotnet run -c Release --project bench/Salon.Benchmarks -- visit-frames</c>.
/// </summary>
public static class VisitFrames
{
    public const string Command = "visit-frames";

    private const double FrameMs = 1000.0 / 60;

    public static void Run(TextWriter output)
    {
        // as the program does, kept art waits in a spill file and a visit's end gives its memory back (that frame is timed too)
        string spillParent = Directory.CreateTempSubdirectory("salon-bench-").FullName;
        ArtShelf.SpillUnder(spillParent, output.WriteLine);
        try { Visits(output); }
        finally
        {
            ArtShelf.CloseSpill();
            Directory.Delete(spillParent, recursive: true);
        }
    }

    private static void Visits(TextWriter output)
    {
        var game = new SalonFixture(r => r.FinishRole = 8, beforeContent: h => h.SetService(new MemoryRelease()));
        foreach (var (customer, what) in new[] { (2, "first visit of the run"), (1, "first visit of customer 1"), (1, "repeat visit") })
        {
            game.Record.chooseRoleId = customer - 1;
            game.TapPlay();
            double worst = 0;
            int frame = 0;
            while (!(game.Find("GamingPanel") is { ActiveInHierarchy: true } && !game.Panel("LoadingPanel").ActiveSelf) && frame < 600)
            {
                double ms = Paced(game);
                frame++;
                worst = Math.Max(worst, ms);
                if (ms > 30) output.WriteLine($"  frame {frame}: {ms:F0} ms");
            }
            output.WriteLine($"customer {customer}, {what}: worst frame {worst:F0} ms of {frame}");
            game.GoHome();
            double home = 0;
            for (int i = 0; i < 180; i++) home = Math.Max(home, Paced(game));
            output.WriteLine($"  going home: worst frame {home:F0} ms");
        }
    }

    /// <summary>One frame, then the rest of its 1/60 s; returns the frame's milliseconds.</summary>
    private static double Paced(SalonFixture game)
    {
        var clock = Stopwatch.StartNew();
        game.Frames(1);
        double ms = clock.Elapsed.TotalMilliseconds;
        if (ms < FrameMs) Thread.Sleep(TimeSpan.FromMilliseconds(FrameMs - ms));
        return ms;
    }
}
