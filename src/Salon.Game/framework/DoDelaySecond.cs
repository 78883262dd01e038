using System.Runtime.CompilerServices;
using Salon.Engine;

namespace FrameWork;

/// <summary>
/// Awaitable wait of real time: whole milliseconds (the fraction is cut off), resumed on the main thread at
/// the frame's main-thread point. Always suspends, even for zero.
/// </summary>
public class DoDelaySecond : INotifyCompletion
{
    public float time;

    public DoDelaySecond(float time) { this.time = time; }

    public bool IsCompleted => false;

    public DoDelaySecond GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation)
    {
        var host = GameHost.Current ?? throw new InvalidOperationException("no game host is running");
        int ms = (int)(time * 1000);
        // Whoever awaits, the continuation touches scene nodes: it always comes back through the main thread.
        host.DelayReal(Math.Max(0, ms) / 1000.0).ContinueWith(_ => host.MainThread.Post(continuation),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
