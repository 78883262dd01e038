/*
 * Checks how routines, delays and asynchronous loads advance as frames are run by hand. Time moves
 * only by the step given to RunFrame, so expected frame numbers and times can be worked out
 * exactly, with no real waiting. Marks logs a stamp after each kind of wait, and OneSprite
 * supplies a single asset for the loading test.
 */
using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Resources;
using Salon.Engine.Routines;
using Salon.Engine.Time;

namespace Salon.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Behaviour { }

    private static IEnumerator Marks(List<string> log, GameHost host)
    {
        log.Add($"start@{host.FrameCount}");
        yield return null;
        log.Add($"next@{host.FrameCount}");
        yield return new WaitSeconds(1f);
        log.Add($"game1s@{host.Time.Time:0.00}");
        yield return new WaitRealSeconds(1f);
        log.Add($"real1s@{host.Time.RealTime:0.00}");
        yield return WaitEndOfFrame.Instance;
        log.Add("eof");
    }

    [Fact]
    public void Waits_count_game_time_and_real_time_separately()
    {
        var host = new GameHost();
        var r = host.World.CreateNode("r").AddComponent<Runner>();
        host.Time.TimeScale = 0.5f;
        var log = new List<string>();
        host.RunFrame(0.1f);
        // Starting the routine runs it to its first yield at once, hence "start@1". With 0.05 game
        // seconds per frame, the game wait ends 20 frames after frame 2, at real time 2.2; one
        // more real second gives 3.20.
        r.StartRoutine(Marks(log, host));
        host.RunFrames(60, 0.1f);
        // the game wait begins on frame 2 (game time 0.1) and takes 2 real seconds at half speed
        Assert.Equal(new[] { "start@1", "next@2", "game1s@1.10", "real1s@3.20", "eof" }, log);
    }

    [Fact]
    public void A_routine_stops_when_its_behaviour_is_disabled()
    {
        var host = new GameHost();
        var r = host.World.CreateNode("r").AddComponent<Runner>();
        int ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }
        r.StartRoutine(Count());
        host.RunFrames(3);
        r.Node.SetActive(false);
        host.RunFrames(3);
        // One tick comes from StartRoutine itself and three from the first three frames. The
        // frames after deactivation add none.
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Real_delay_resumes_on_the_main_thread_inside_a_frame()
    {
        var host = new GameHost();
        var frames = new List<(long Frame, int Thread)>();
        host.MainThread.Post(async () =>
        {
            await host.DelayReal(0.5);
            frames.Add((host.FrameCount, Environment.CurrentManagedThreadId));
        });
        host.RunFrames(40, 1f / 60);
        Assert.Single(frames);
        // At 1/60 s per frame, 0.5 s is 30 frames. The range leaves room for the frame in which
        // the wait begins and for rounding.
        Assert.InRange(frames[0].Frame, 30, 31);
        Assert.Equal(Environment.CurrentManagedThreadId, frames[0].Thread);
    }

    private sealed class OneSprite : IResourceProvider
    {
        public IEnumerable<string> Paths => new[] { "a/b" };
        public bool TryLoad(string path, Type type, out object? asset)
        {
            // A successful call builds a new sprite, so the Assert.Same checks below hold only if
            // the resource system keeps the first result.
            asset = path == "a/b" && type == typeof(Sprite) ? Sprite.Create(new Texture2D(4, 4, "b")) : null;
            return asset is not null;
        }
    }

    [Fact]
    public void An_async_load_completes_a_frame_later_and_a_missing_path_yields_null()
    {
        var host = new GameHost();
        host.Resources.Register(new OneSprite());
        var req = host.Resources.LoadAsync<Sprite>("a/b");
        var miss = host.Resources.LoadAsync<Sprite>("a/missing");
        Assert.False(req.IsDone);
        host.RunFrame(0.016f);
        Assert.True(req.IsDone);
        Assert.Equal("b", req.Asset!.Name);
        Assert.True(miss.IsDone);
        Assert.Null(miss.Asset);
        Assert.Same(req.Asset, host.Resources.Load<Sprite>("a/b"));
        // The provider refuses Texture2D requests, so this texture has to come from the sprite
        // loaded under the same path.
        Assert.Same(req.Asset!.Texture, host.Resources.Load<Texture2D>("a/b"));
        Assert.Contains(host.Log.Lines, l => l.Contains("a/missing"));
    }
}
