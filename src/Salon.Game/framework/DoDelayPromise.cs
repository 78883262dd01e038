using System.Runtime.CompilerServices;
using Salon.Engine;

namespace FrameWork;

/// <summary>
/// Awaitable that resumes when the promise (a task) is fulfilled. A rejected or cancelled promise never
/// resumes the awaiting code.
/// </summary>
public class DoDelayPromise : INotifyCompletion
{
    public Task promise;

    public DoDelayPromise(Task promise) { this.promise = promise; }

    public bool IsCompleted => false;

    public DoDelayPromise GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation)
    {
        var host = GameHost.Current ?? throw new InvalidOperationException("no game host is running");
        promise.ContinueWith(t =>
        {
            if (t.Status == TaskStatus.RanToCompletion) host.MainThread.Post(continuation);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
