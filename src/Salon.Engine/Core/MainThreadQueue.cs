namespace Salon.Engine.Core;

/// <summary>
/// Work posted to the main thread, run at one fixed point of the frame loop (before first-frame calls).
/// Also the synchronization context installed while a frame runs, so awaits resume on the main thread.
/// </summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback, object?)> _queue = new();
    private readonly object _lock = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_lock) _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    public void Post(Action action) => Post(_ => action(), null);

    internal void RunPending(Diagnostics.Log log)
    {
        while (true)
        {
            (SendOrPostCallback, object?) item;
            lock (_lock)
            {
                if (_queue.Count == 0) return;
                item = _queue.Dequeue();
            }
            try { item.Item1(item.Item2); }
            catch (Exception e) { log.Error($"main-thread work failed: {e}"); }
        }
    }
}
