using BenchmarkDotNet.Attributes;
using FrameWork;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Game.Data;
using Timer = FrameWork.Timer;

namespace Salon.Benchmarks.Framework;

/// <summary>
/// The per-frame cost of the framework during play: a step delivered to a full set of handlers, a timer
/// with pending callbacks, and one save of a record holding an album of photos.
/// </summary>
[MemoryDiagnoser]
public class FrameworkBenchmarks
{
    private sealed class Handler : Behaviour, IMessage
    {
        public int Seen;
        public void message(s_message message) => Seen++;
    }

    private sealed class Owner : Behaviour
    {
        public void Tick() { }
    }

    private GameHost _host = null!;
    private cmessage_center _center = null!;
    private Owner[] _owners = null!;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        _host = new GameHost().MakeCurrent();
        _center = cmessage_center.Instance!;
        for (int i = 0; i < 20; i++) _center.Add_handle(_host.World.CreateNode("h" + i).AddComponent<Handler>());
        _owners = Enumerable.Range(0, 10).Select(i => _host.World.CreateNode("o" + i).AddComponent<Owner>()).ToArray();
        var data = GameDate.Instance;
        // Ten album photos of about 30 KB each, as a long play leaves them.
        for (int i = 0; i < 10; i++) data.date.RemberPersonImage.Add(new string('A', 30_000));
        _host.RunFrames(2);
    }

    [Benchmark]
    public void FrameWithOneStepAndTimers()
    {
        _center.Send(MessageStr.喷水);
        foreach (var o in _owners) o.SetTimeOut(o.Tick, 0.5f);
        _host.RunFrame(1 / 60f);
    }

    [Benchmark]
    public void SaveRecordWithAlbum() => GameDate.Instance.SaveInfor();
}
