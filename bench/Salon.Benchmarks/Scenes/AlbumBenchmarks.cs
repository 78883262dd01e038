using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using FrameWork;
using Salon.Content;
using Salon.Content.Scenes;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Input;
using Salon.Engine.Storage;
using Salon.Game.Data;
using Salon.Game.UI;

namespace Salon.Benchmarks;

/// <summary>
/// A long album: 200 screen-sized photos. Opening it and playing its first second (what a parent waits
/// through), and the slowest single frame of that second; the allocation column shows what it decodes.
/// </summary>
[MemoryDiagnoser]
public class AlbumBenchmarks
{
    public const int Photos = 200;

    private GameHost _host = null!;
    private PointerDriver _finger = null!;

    /// <summary>The longest frame of the last opening, in milliseconds (printed after the run).</summary>
    public static double SlowestFrameMs;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        _host = new GameHost(new HostOptions { Store = new MemoryKeyValueStore() }).MakeCurrent();
        ContentPack.Register(_host);
        var photo = Capture();
        var record = GameDate.Instance.date;
        for (int i = 0; i < Photos; i++) record.RemberPersonImage.Add(photo);
        GameDate.Instance.SaveInfor();
        StartScene.Build(_host);
        _finger = new PointerDriver(_host);
        _host.RunSeconds(1.5f);
    }

    // A screen of soft colour with some grain: a capture's JPEG is about this size and this slow to decode.
    private static string Capture()
    {
        using var t = new Texture2D(750, 1334);
        var rnd = new Random(3);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                t.Pixels[y * t.Width + x] = new Rgba32((byte)(200 + rnd.Next(30)), (byte)(120 + y / 20), (byte)(150 + x / 10), 255);
        return Sys.Instance.Texture2DToBase64(t);
    }

    [GlobalCleanup]
    public void Report() => Console.WriteLine($"album: slowest frame of the last opening {SlowestFrameMs:F1} ms, textures alive after closing {Texture2D.LiveCount}");

    [Benchmark]
    public double OpenAlbumAndPlayOneSecond()
    {
        _finger.Tap(_host.World.FindNode("IntroPanel")!.Child(1, 4));
        double slowest = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < 60; i++)
        {
            clock.Restart();
            _host.RunFrame(1 / 60f);
            slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
        }
        SlowestFrameMs = slowest;
        _finger.Tap(_host.World.FindNode("PhotoAlbum")!.Child(0, 1));
        _host.RunFrames(30);
        return slowest;
    }
}
