using System.Runtime;
using Salon.Engine.Graphics;

namespace Salon.Engine.Resources;

/// <summary>
/// Gives a finished visit's memory back to the system (and what was got ready for it that it did not load).
/// The game says when (<see cref="AfterThisFrame"/>, once the visit's pictures are freed); the program decides
/// whether, by registering one as a host service (the window and headless runs do, test hosts do not). It runs
/// once, at the end of that frame: a full compacting collection takes tens of milliseconds, which belongs at a
/// scene change and not in play. Without it the collector keeps the visit's freed pictures as committed memory
/// until the next visit reuses it.
/// </summary>
public sealed class MemoryRelease(Action? afterCollect = null)
{
    private bool _due;

    /// <summary>How many times memory has been given back.</summary>
    public int Count { get; private set; }

    /// <summary>Gives the memory back at the end of the current frame (once, however often asked in it).</summary>
    public void AfterThisFrame(GameHost host)
    {
        if (_due) return;
        _due = true;
        host.RunAtEndOfFrame(() =>
        {
            _due = false;
            Count++;
            host.Resources.DropUnclaimed();
            Collect();
            afterCollect?.Invoke();
        });
    }

    /// <summary>The pool's spare arrays go, and a full collection compacts the heap and returns its free pages.</summary>
    private static void Collect()
    {
        PixelPool.Clear();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
