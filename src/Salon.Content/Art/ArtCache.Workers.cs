using Salon.Engine.Graphics;

namespace Salon.Content.Art;

internal sealed partial class ArtCache
{
    /// <summary>
    /// Queues the pictures not ready yet for the workers, in the order given (drawn if never drawn, unpacked if
    /// packed); returns at once.
    /// </summary>
    public void Prefetch(IEnumerable<(string Path, Func<Sprite> Recipe)> work)
    {
        lock (_lock)
            foreach (var (path, recipe) in work)
            {
                var key = new Key(path, recipe.Method);
                var kept = _shelf.Find(key);
                if (kept is not null) _shelf.Touch(kept);
                if (kept is { Pixels: not null } || _ahead.Jobs.ContainsKey(key)) continue;
                var job = new Job(key, recipe, draw: kept is null);
                _ahead.Jobs[key] = job;
                _ahead.Queue.Enqueue(job);
            }
        StartWorkers();
    }

    /// <summary>Waits until nothing is queued, drawn, unpacked or packed on the workers (for tests and benchmarks).</summary>
    public void WaitForWorkers()
    {
        lock (_lock)
            while (_ahead.Running > 0 || _ahead.Queue.Count > 0 || _ahead.Packs.Count > 0) Monitor.Wait(_lock, 10);
    }

    private void StartWorkers()
    {
        int start;
        lock (_lock)
        {
            start = Math.Min(Workers - _ahead.Running, _ahead.Queue.Count + _ahead.Packs.Count);
            if (start <= 0) return;
            _ahead.Running += start;
        }
        // Off the game's flow: textures drawn here belong to no host and count on no host's ledger.
        using (ExecutionContext.SuppressFlow())
            for (int i = 0; i < start; i++) Task.Run(Work);
    }

    /// <summary>A worker: pictures wanted for a load first, then packing.</summary>
    private void Work()
    {
        while (true)
        {
            Job? job = null;
            Entry? pack = null;
            lock (_lock)
            {
                while (_ahead.Queue.Count > 0 && job is null)
                {
                    var next = _ahead.Queue.Dequeue();
                    // a load may have taken it over meanwhile
                    if (_ahead.Jobs.TryGetValue(next.Key, out var j) && ReferenceEquals(j, next)) job = next;
                }
                if (job is not null) job.Started = true;
                else if (_ahead.Packs.Count > 0) pack = _ahead.Packs.Dequeue();
                else
                {
                    _ahead.Running--;
                    Monitor.PulseAll(_lock);
                    return;
                }
            }
            if (job is not null) Run(job);
            else Pack(pack!);
        }
    }

    private void Run(Job job)
    {
        try
        {
            if (job.Draw || !UnpackAhead(job.Key))
            {
                // nobody else sees this texture: its pixels become the kept picture as they are
                Interlocked.Increment(ref _drawn);
                var sprite = job.Recipe();
                Keep(job.Key, Look.Of(sprite), sprite.Texture.Pixels, aheadOfLoad: true);
            }
        }
        catch
        {
            // the load that needs it draws it again and reports the failure there
        }
        finally
        {
            lock (_lock)
                if (_ahead.Jobs.TryGetValue(job.Key, out var j) && ReferenceEquals(j, job)) _ahead.Jobs.Remove(job.Key);
            job.Done.SetResult();
        }
    }

    /// <summary>Unpacks a packed picture for its load; false when it had to be dropped (to be drawn instead).</summary>
    private bool UnpackAhead(Key key)
    {
        Entry? e;
        lock (_lock)
        {
            e = _shelf.Find(key);
            if (e is not { IsPacked: true, Pixels: null }) return true;
        }
        var pixels = Unpacked(e);
        if (pixels is null) return false;
        lock (_lock)
        {
            if (_shelf.Holds(e) && e.Pixels is null)
            {
                _shelf.PutPixels(e, pixels, Deadline());
                pixels = null;
                Evict();
            }
        }
        if (pixels is not null) PixelPool.Return(pixels);
        else SweepLater();
        return true;
    }

    /// <summary>Packs a picture's pixels; once packed, pixels that no load waits for go back to the pool.</summary>
    private void Pack(Entry e)
    {
        Rgba32[] pixels;
        lock (_lock)
        {
            if (!_shelf.Holds(e) || e.Pixels is null || e.IsPacked) return;
            pixels = e.Pixels;
        }
        byte[]? packed = null;
        try { packed = PackedPixels.Pack(pixels); }
        catch (Exception)
        {
            // left unpacked: it is dropped like any picture when the shelf needs room
        }
        var spilled = packed is null ? null : Spill(packed);
        bool waiting = false;
        Rgba32[]? free = null;
        lock (_lock)
        {
            if (!_shelf.Holds(e)) return; // dropped meanwhile: its pixels go to the collector
            if (packed is not null)
            {
                if (spilled is { } at) _shelf.PutSpilled(e, at);
                else _shelf.PutPacked(e, packed);
                waiting = e.PixelsUntil > Environment.TickCount64;
                if (!waiting) free = _shelf.TakePixels(e);
            }
            Evict();
        }
        if (free is not null) PixelPool.Return(free);
        if (waiting) SweepLater();
    }

    /// <summary>Lets unclaimed pixels of packed pictures go once their wait is over (one sweep pending at a time).</summary>
    private void SweepLater()
    {
        lock (_lock)
        {
            if (_ahead.SweepPending) return;
            _ahead.SweepPending = true;
        }
        using (ExecutionContext.SuppressFlow())
            Task.Delay(UnclaimedFor + TimeSpan.FromMilliseconds(50)).ContinueWith(_ => Sweep(), TaskScheduler.Default);
    }

    /// <summary>Lets every unclaimed pixel array of a packed picture go now (the pictures stay packed).</summary>
    public void DropUnclaimed()
    {
        ReportNotes();
        lock (_lock)
            foreach (var e in _shelf.Entries)
                if (e is { IsPacked: true, Pixels: not null }) _shelf.TakePixels(e);
    }

    private void Sweep()
    {
        var free = new List<Rgba32[]>();
        bool more = false;
        lock (_lock)
        {
            _ahead.SweepPending = false;
            long now = Environment.TickCount64;
            foreach (var e in _shelf.Entries)
                if (e is { IsPacked: true, Pixels: not null })
                {
                    if (e.PixelsUntil <= now) free.Add(_shelf.TakePixels(e));
                    else more = true;
                }
        }
        foreach (var pixels in free) PixelPool.Return(pixels);
        if (more) SweepLater();
    }

    /// <summary>Work queued for the workers: pictures wanted for a load by key, and pictures to pack.</summary>
    private sealed class Ahead
    {
        public readonly Dictionary<Key, Job> Jobs = new();
        public readonly Queue<Job> Queue = new();
        public readonly Queue<Entry> Packs = new();
        public int Running;
        public bool SweepPending;
    }

    /// <summary>A picture to draw by its recipe, or to unpack from the shelf (drawn if that fails).</summary>
    private sealed class Job(Key key, Func<Sprite> recipe, bool draw)
    {
        public Key Key { get; } = key;
        public Func<Sprite> Recipe { get; } = recipe;
        public bool Draw { get; } = draw;
        public bool Started { get; set; }
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
