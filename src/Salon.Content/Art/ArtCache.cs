using System.Reflection;
using System.Runtime.CompilerServices;
using Salon.Engine.Graphics;

namespace Salon.Content.Art;

/// <summary>
/// Keeps drawn sprites for the rest of the process, so each recipe runs once: the art is deterministic, so kept
/// pixels are what a fresh drawing would give. A worker packs every new drawing (<see cref="PackedPixels"/>, a few
/// percent of its size), so between visits the shelf holds packed pictures only, and a texture the loader frees
/// untouched goes the ordinary way (a picture no longer packed is taken back by <see cref="Recycle"/> and packed
/// then). <see cref="Prefetch"/> works ahead on worker threads: it draws what was never drawn and unpacks what is
/// packed, and the next load takes those pixels as its texture's own, without a copy. A load that meets work under
/// way waits for it, one that meets work still queued does it itself (unpacking costs little). Pixels got ready
/// ahead that no load takes go again after <see cref="UnclaimedFor"/>. With <see cref="ShareSwitch"/> on (the test
/// projects), every first load keeps an unpacked copy and every load gets a copy of its own, so the many games of
/// a test run share one drawing. Entries are keyed by path and recipe, so a path whose recipe is replaced is drawn
/// afresh. At most <see cref="BudgetBytes"/> are held (packed and unpacked bytes as they are): unclaimed pixels of
/// the least recently used pictures go first, then whole pictures. Once <see cref="SpillTo"/> names a folder, packed
/// pictures are kept in a file of the run there rather than in memory (all but the smallest).
/// </summary>
internal sealed partial class ArtCache(long budgetBytes, bool keepOnLoad, TimeSpan? unclaimedFor = null)
{
    /// <summary>The runtime switch of the test projects: every first load keeps a copy, and the budget is larger.</summary>
    public const string ShareSwitch = "Salon.Content.ShareArtDrawings";

    /// <summary>Every customer's pictures packed, with room for a visit's worth unpacked ahead of its loads.</summary>
    public const long ProgramBudgetBytes = 128L << 20;

    public const long SharedBudgetBytes = 512L << 20;

    /// <summary>How long pixels got ready ahead wait for their load before only the packed picture stays.</summary>
    public static readonly TimeSpan ProgramUnclaimedFor = TimeSpan.FromSeconds(10);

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
    private readonly Shelf _shelf = new();
    private readonly Ahead _ahead = new();
    private long _drawn;

    public long BudgetBytes { get; } = budgetBytes;

    public TimeSpan UnclaimedFor { get; } = unclaimedFor ?? ProgramUnclaimedFor;

    /// <summary>Bytes held in memory now: packed pictures not spilled, and pixels waiting for a load or for their packing.</summary>
    public long KeptBytes { get { lock (_lock) return _shelf.Bytes; } }

    /// <summary>How many times a recipe has run here (on a load or ahead of one).</summary>
    public long Drawn => Interlocked.Read(ref _drawn);

    /// <summary>The sprite of <paramref name="path"/>, drawn by <paramref name="recipe"/> unless it is kept or being drawn.</summary>
    public Sprite Load(string path, Func<Sprite> recipe)
    {
        ReportNotes();
        var key = new Key(path, recipe.Method);
        var sprite = Take(key);
        if (sprite is null)
        {
            Interlocked.Increment(ref _drawn);
            sprite = recipe();
            // Keep a copy, not the texture itself: the caller may paint into it, and its host may free it. Packed
            // while the picture is in use, it leaves nothing to pack when the visit ends.
            Keep(key, Look.Of(sprite), sprite.Texture.Pixels.AsSpan().ToArray(), aheadOfLoad: keepOnLoad);
        }
        var look = Look.Of(sprite);
        _loaded.AddOrUpdate(sprite.Texture, new Origin(key, look, sprite.Texture.Version));
        sprite.Texture.AllowLettingGo(() => Again(key, look, recipe), Note);
        return sprite;
    }

    /// <summary>
    /// The pixels of a picture once more, in an array of their own, for a texture that let its own go: from the
    /// shelf, or drawn again when the shelf no longer has it (the art is deterministic). Null when neither works.
    /// </summary>
    private Rgba32[]? Again(Key key, Look look, Func<Sprite> recipe)
    {
        Entry? packed = null;
        lock (_lock)
            if (_shelf.Find(key) is { } e)
            {
                _shelf.Touch(e);
                if (e.Pixels is { } pixels) // the packer may be reading them: a copy, as a load gets
                {
                    var copy = PixelPool.Rent(pixels.Length, clear: false);
                    pixels.CopyTo(copy, 0);
                    return copy;
                }
                packed = e;
            }
        if (packed is not null && Unpacked(packed) is { } unpacked) return unpacked;
        Interlocked.Increment(ref _drawn);
        var drawn = recipe().Texture;
        if (drawn.Width == look.Width && drawn.Height == look.Height) return drawn.DisposeKeepingPixels();
        drawn.Dispose(); // not the picture let go: the texture reports it, and this drawing must not stay live
        return null;
    }

    /// <summary>A line for the log, passed on at once when the thread that loads art writes it.</summary>
    private void Note(string line)
    {
        _notes.Enqueue(line);
        ReportNotes();
    }

    /// <summary>The sprite of a kept picture, or of one a worker is getting ready now (waited for); null when neither.</summary>
    private Sprite? Take(Key key)
    {
        for (bool waited = false; ; waited = true)
        {
            Job? job;
            Entry? packed = null;
            lock (_lock)
            {
                _ahead.Jobs.TryGetValue(key, out job);
                if (_shelf.Find(key) is { } e)
                {
                    _shelf.Touch(e);
                    if (e.Pixels is { } pixels)
                    {
                        if (keepOnLoad) return e.Look.Copy(pixels);
                        if (!e.IsPacked)
                        {
                            // the packer reads them: copied, under the lock it lets them go under, and let go once packed
                            e.PixelsUntil = 0;
                            return e.Look.Copy(pixels);
                        }
                        return e.Look.Adopt(_shelf.TakePixels(e));
                    }
                    packed = e;
                }
                // work under way is waited for below (once); work still queued is quicker done here than waited for
                if (waited || job is not { Started: true })
                {
                    if (job is not null) _ahead.Jobs.Remove(key);
                    job = null;
                }
            }
            if (job is not null)
            {
                job.Done.Task.Wait();
                continue;
            }
            // null when the spill file failed it: drawn again by the load
            return packed is not null && Unpacked(packed) is { } unpacked ? packed.Look.Adopt(unpacked) : null;
        }
    }

    /// <summary>
    /// Takes the pixels of a texture <see cref="Load"/> gave for <paramref name="path"/>, disposing it, when
    /// nothing has been applied to it since; false otherwise, the texture left to the caller to free. (A texture
    /// that let go of its pixels and is no longer on the shelf has nothing to give: it is disposed here and false
    /// returned, so the caller's freeing finds it freed.)
    /// </summary>
    public bool Recycle(string path, Texture2D texture)
    {
        if (texture.IsDisposed || !_loaded.TryGetValue(texture, out var origin)) return false;
        if (origin.Key.Path != path || origin.Version != texture.Version) return false;
        _loaded.Remove(texture);
        lock (_lock)
            if (_shelf.Find(origin.Key) is { } kept)
            {
                // kept already (packed, or shared): the texture goes the ordinary way
                _shelf.Touch(kept);
                return false;
            }
        var pixels = texture.DisposeKeepingPixels();
        if (pixels is null) return false;
        Keep(origin.Key, origin.Look, pixels, aheadOfLoad: false);
        return true;
    }

    /// <summary>Whether the picture of a path by a recipe is kept now (packed or not).</summary>
    public bool IsKept(string path, Func<Sprite> recipe)
    {
        lock (_lock) return _shelf.Find(new Key(path, recipe.Method)) is not null;
    }

    /// <summary>
    /// Puts drawn pixels on the shelf (unless kept already or too large), and has them packed: pixels got ready
    /// ahead of a load wait for it, freed ones go once packed.
    /// </summary>
    private void Keep(Key key, Look look, Rgba32[] pixels, bool aheadOfLoad)
    {
        if (look.Bytes > BudgetBytes / 2) return; // the array goes to the collector
        lock (_lock)
        {
            if (_shelf.Find(key) is not null) return;
            var e = _shelf.Add(key, look);
            _shelf.PutPixels(e, pixels, keepOnLoad ? long.MaxValue : aheadOfLoad ? Deadline() : 0);
            if (!keepOnLoad) _ahead.Packs.Enqueue(e);
            Evict();
        }
        if (!keepOnLoad) StartWorkers();
    }

    /// <summary>Drops what is over the budget (in memory and spilled): unclaimed pixels of packed pictures first (cheap to unpack again), then pictures, oldest first.</summary>
    private void Evict()
    {
        for (var node = _shelf.Oldest; node is not null && _shelf.HeldBytes > BudgetBytes; node = node.Previous)
            if (node.Value is { IsPacked: true, Pixels: not null } e) PixelPool.Return(_shelf.TakePixels(e));
        // Whole pictures' pixels go to the collector, not the pixel pool: the packer may be reading them.
        while (_shelf.HeldBytes > BudgetBytes && _shelf.Oldest is { } oldest) _shelf.Remove(oldest.Value);
    }

    private long Deadline() => Environment.TickCount64 + (long)UnclaimedFor.TotalMilliseconds;

    /// <summary>Inflates a packed picture into an array of its own.</summary>
    private static Rgba32[] Unpacked(byte[] packed, Look look)
    {
        var pixels = PixelPool.Rent(look.Width * look.Height, clear: false);
        PackedPixels.Unpack(packed, pixels);
        return pixels;
    }

    private readonly record struct Key(string Path, MethodInfo Recipe);

    /// <summary>The loaded texture's picture and its version when loaded.</summary>
    private sealed record Origin(Key Key, Look Look, int Version);
}
