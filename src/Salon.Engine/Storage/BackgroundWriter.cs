namespace Salon.Engine.Storage;

/// <summary>
/// Writes snapshots one after another on a worker thread, so a large save never stalls a frame. A snapshot
/// queued while another waits replaces it (only the newest matters); both callers learn the newer outcome.
/// Outcomes and log lines are handed back through the caller's synchronization context (the game's main
/// thread during a frame).
/// </summary>
internal sealed class BackgroundWriter<T>
{
    private readonly Func<T, bool> _write;
    private readonly object _gate = new();
    private (T Snapshot, TaskCompletionSource<bool> Done)? _pending;
    private bool _draining;
    private Task _worker = Task.CompletedTask;

    public BackgroundWriter(Func<T, bool> write) { _write = write; }

    /// <summary>True while a snapshot waits or is being written: later writes must queue behind it.</summary>
    public bool Busy
    {
        get { lock (_gate) return _draining; }
    }

    public Task<bool> Enqueue(T snapshot)
    {
        lock (_gate)
        {
            var done = _pending?.Done ?? new TaskCompletionSource<bool>();
            _pending = (snapshot, done);
            if (!_draining)
            {
                _draining = true;
                _worker = Task.Run(Drain);
            }
            return done.Task;
        }
    }

    /// <summary>Blocks until everything queued is written (quitting, tests).</summary>
    public void WaitIdle()
    {
        while (true)
        {
            Task worker;
            lock (_gate)
            {
                if (!_draining) return;
                worker = _worker;
            }
            worker.Wait();
        }
    }

    private void Drain()
    {
        while (true)
        {
            (T Snapshot, TaskCompletionSource<bool> Done) job;
            lock (_gate)
            {
                if (_pending is not { } next)
                {
                    _draining = false;
                    return;
                }
                job = next;
                _pending = null;
            }
            bool ok;
            try { ok = _write(job.Snapshot); }
            catch (Exception) { ok = false; }
            job.Done.SetResult(ok);
        }
    }
}
