using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Salon.Engine.Graphics;

namespace Salon.Content.Art;

/// <summary>
/// Keeps the pixels of drawn sprites for the rest of the process, so each recipe runs once: the art is
/// deterministic, so kept pixels are what a fresh drawing would give. A picture the loader frees untouched hands
/// its array over (<see cref="Recycle"/>), and the next load of its path takes the array back as its texture's
/// own, without a copy: what a visit loaded waits here between visits, and what stays on screen is not held
/// twice. <see cref="Prefetch"/> draws ahead on worker threads; a load that meets a drawing under way waits for
/// it, one that meets a drawing still queued draws it itself. With <see cref="ShareSwitch"/> on (the test
/// projects), every first load keeps a copy and every load gets a copy of its own, so the many games of a test
/// run share one drawing. Entries are keyed by path and recipe, so a path whose recipe is replaced is drawn
/// afresh. At most <see cref="BudgetBytes"/> are kept, the least recently used going first.
/// </summary>
internal sealed class ArtCache(long budgetBytes, bool keepOnLoad)
{
    /// <summary>The runtime switch of the test projects: every first load keeps a copy, and the budget is larger.</summary>
    public const string ShareSwitch = "Salon.Content.ShareArtDrawings";

    /// <summary>Enough for a customer's pictures and a second customer's, or the feet spa's.</summary>
    public const long ProgramBudgetBytes = 128L << 20;

    public const long SharedBudgetBytes = 512L << 20;

    /// <summary>Worker threads drawing ahead: enough to finish a customer within the loading screen, leaving the game its core.</summary>
    public static int Workers { get; } = Math.Clamp(Environment.ProcessorCount - 1, 1, 3);

    /// <summary>The process's cache. It holds pure functions of the recipes, not game state: the statics reset leaves it alone.</summary>
    public static ArtCache Shared { get; } = Sharing
        ? new(SharedBudgetBytes, keepOnLoad: true)
        : new(ProgramBudgetBytes, keepOnLoad: false);

    private static bool Sharing => AppContext.TryGetSwitch(ShareSwitch, out bool on) && on;

    private readonly object _lock = new();
    // What each loaded texture was drawn as, to take its pixels back while no one has changed them.
    private readonly ConditionalWeakTable<Texture2D, Origin> _loaded = new();
    private readonly Kept _kept = new();
    private readonly Ahead _ahead = new();
    private long _drawn;

    public long BudgetBytes { get; } = budgetBytes;

    /// <summary>Bytes of pixels kept now.</summary>
    public long KeptBytes { get { lock (_lock) return _kept.Bytes; } }

    /// <summary>How many times a recipe has run here (on a load or ahead of one).</summary>
    public long Drawn => Interlocked.Read(ref _drawn);

    /// <summary>The sprite of <paramref name="path"/>, drawn by <paramref name="recipe"/> unless it is kept or being drawn.</summary>
    public Sprite Load(string path, Func<Sprite> recipe)
    {
        var key = new Key(path, recipe.Method);
        var sprite = Take(key);
        if (sprite is null)
        {
            Interlocked.Increment(ref _drawn);
            sprite = recipe();
            // Keep a copy, not the texture itself: the caller may paint into it, and its host may free it.
            if (keepOnLoad) Keep(key, Drawing.Of(sprite, sprite.Texture.Pixels.AsSpan().ToArray()));
        }
        _loaded.AddOrUpdate(sprite.Texture, new Origin(key, sprite, sprite.Texture.Version));
        return sprite;
    }

    /// <summary>The sprite of a kept drawing, or of one a worker is drawing now (waited for); null when neither.</summary>
    private Sprite? Take(Key key)
    {
        var (kept, job) = Find(key);
        if (kept is null && job is not null)
        {
            var drawn = job.Done.Task.Result;
            kept = Find(key).Kept;
            // too large to keep, or taken by another load meanwhile: others may hold the same drawing, so copy it
            if (kept is null) return drawn?.Copy();
        }
        if (kept is null) return null;
        return keepOnLoad ? kept.Copy() : kept.Adopt();
    }

    /// <summary>
    /// The kept drawing of a key (taken off the shelf unless every load keeps a copy: the texture made from it
    /// owns its pixels until it is recycled), or else the job drawing it on a worker.
    /// </summary>
    private (Drawing? Kept, Job? Job) Find(Key key)
    {
        lock (_lock)
        {
            if (_kept.ByKey.TryGetValue(key, out var node))
            {
                _kept.Order.Remove(node);
                if (keepOnLoad) _kept.Order.AddFirst(node);
                else
                {
                    _kept.ByKey.Remove(key);
                    _kept.Bytes -= node.Value.Drawing.Bytes;
                }
                return (node.Value.Drawing, null);
            }
            if (!_ahead.Jobs.TryGetValue(key, out var job)) return (null, null);
            if (job.Started) return (null, job);
            // still queued: drawing it here is quicker than waiting for a worker to reach it
            _ahead.Jobs.Remove(key);
            return (null, null);
        }
    }

    /// <summary>
    /// Takes the pixels of a texture <see cref="Load"/> gave for <paramref name="path"/>, disposing it, when
    /// nothing has been applied to it since; false (and the texture left alone) otherwise.
    /// </summary>
    public bool Recycle(string path, Texture2D texture)
    {
        if (texture.IsDisposed || !_loaded.TryGetValue(texture, out var origin)) return false;
        if (origin.Key.Path != path || origin.Version != texture.Version) return false;
        _loaded.Remove(texture);
        lock (_lock)
            if (_kept.ByKey.TryGetValue(origin.Key, out var node))
            {
                // kept already: the texture goes the ordinary way
                _kept.Order.Remove(node);
                _kept.Order.AddFirst(node);
                return false;
            }
        var pixels = texture.DisposeKeepingPixels();
        if (pixels is null) return false;
        Keep(origin.Key, Drawing.Of(origin.Sprite, pixels));
        return true;
    }

    /// <summary>Queues the drawings not kept yet for the workers, in the order given; returns at once.</summary>
    public void Prefetch(IEnumerable<(string Path, Func<Sprite> Recipe)> work)
    {
        int start;
        lock (_lock)
        {
            foreach (var (path, recipe) in work)
            {
                var key = new Key(path, recipe.Method);
                if (_kept.ByKey.ContainsKey(key) || _ahead.Jobs.ContainsKey(key)) continue;
                var job = new Job(key, recipe);
                _ahead.Jobs[key] = job;
                _ahead.Queue.Enqueue(job);
            }
            start = Math.Min(Workers - _ahead.Running, _ahead.Queue.Count);
            _ahead.Running += start;
        }
        // Off the game's flow: textures drawn here belong to no host and count on no host's ledger.
        using (ExecutionContext.SuppressFlow())
            for (int i = 0; i < start; i++) Task.Run(Work);
    }

    /// <summary>Waits until nothing is queued or being drawn ahead (for tests and benchmarks).</summary>
    public void WaitForPrefetch()
    {
        while (true)
        {
            Job? job;
            lock (_lock)
            {
                if (_ahead.Running == 0 && _ahead.Queue.Count == 0) return;
                job = _ahead.Jobs.Values.FirstOrDefault();
            }
            if (job is null) Thread.Sleep(1);
            else job.Done.Task.Wait();
        }
    }

    /// <summary>Whether the drawing of a path by a recipe is kept now.</summary>
    public bool IsKept(string path, Func<Sprite> recipe)
    {
        lock (_lock) return _kept.ByKey.ContainsKey(new Key(path, recipe.Method));
    }

    private void Work()
    {
        while (true)
        {
            Job? job = null;
            lock (_lock)
            {
                while (_ahead.Queue.Count > 0 && job is null)
                {
                    var next = _ahead.Queue.Dequeue();
                    // a load may have taken it over meanwhile
                    if (_ahead.Jobs.TryGetValue(next.Key, out var j) && ReferenceEquals(j, next)) job = next;
                }
                if (job is null)
                {
                    _ahead.Running--;
                    return;
                }
                job.Started = true;
            }
            Drawing? drawing = null;
            try
            {
                // nobody else sees this texture: its pixels become the kept drawing as they are
                Interlocked.Increment(ref _drawn);
                var sprite = job.Recipe();
                drawing = Drawing.Of(sprite, sprite.Texture.Pixels);
                Keep(job.Key, drawing);
            }
            catch
            {
                // the load that needs it draws it again and reports the failure there
            }
            finally
            {
                lock (_lock) _ahead.Jobs.Remove(job.Key);
                job.Done.SetResult(drawing);
            }
        }
    }

    private void Keep(Key key, Drawing drawing)
    {
        long size = drawing.Bytes;
        if (size > BudgetBytes / 2) return; // the array goes to the collector
        lock (_lock)
        {
            if (_kept.ByKey.ContainsKey(key)) return;
            _kept.ByKey[key] = _kept.Order.AddFirst((key, drawing));
            _kept.Bytes += size;
            // Evicted pixels go to the collector, not the pixel pool: a copy from them may be under way.
            while (_kept.Bytes > BudgetBytes && _kept.Order.Last is { } oldest)
            {
                _kept.Order.RemoveLast();
                _kept.ByKey.Remove(oldest.Value.Key);
                _kept.Bytes -= oldest.Value.Drawing.Bytes;
            }
        }
    }

    private readonly record struct Key(string Path, MethodInfo Recipe);

    /// <summary>Drawings by key, most recently used first in <see cref="Order"/>.</summary>
    private sealed class Kept
    {
        public readonly LinkedList<(Key Key, Drawing Drawing)> Order = new();
        public readonly Dictionary<Key, LinkedListNode<(Key Key, Drawing Drawing)>> ByKey = new();
        public long Bytes;
    }

    /// <summary>Drawings queued for the workers, and how many workers run.</summary>
    private sealed class Ahead
    {
        public readonly Dictionary<Key, Job> Jobs = new();
        public readonly Queue<Job> Queue = new();
        public int Running;
    }

    private sealed class Job(Key key, Func<Sprite> recipe)
    {
        public Key Key { get; } = key;
        public Func<Sprite> Recipe { get; } = recipe;
        public bool Started { get; set; }
        public TaskCompletionSource<Drawing?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>The sprite a loaded texture belongs to (its rectangle and pivot) and the texture's version when loaded.</summary>
    private sealed record Origin(Key Key, Sprite Sprite, int Version);

    private sealed record Drawing(Rgba32[] Pixels, int Width, int Height, string TextureName, RectInt Rect, Vector2 Pivot,
        float PixelsPerUnit, string Name)
    {
        public long Bytes => Pixels.LongLength * 4;

        public static Drawing Of(Sprite s, Rgba32[] pixels) => new(pixels, s.Texture.Width, s.Texture.Height, s.Texture.Name, s.Rect, s.Pivot, s.PixelsPerUnit, s.Name);

        public Sprite Copy() => new(Texture2D.FromPixels(Width, Height, Pixels, TextureName), Rect, Pivot, PixelsPerUnit, Name);

        /// <summary>A sprite whose texture takes these pixels as its own (the drawing is off the shelf).</summary>
        public Sprite Adopt() => new(Texture2D.Adopt(Width, Height, Pixels, TextureName), Rect, Pivot, PixelsPerUnit, Name);
    }
}
