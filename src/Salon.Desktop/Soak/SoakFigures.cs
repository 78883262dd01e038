using System.Diagnostics;
using System.Globalization;
using FrameWork;
using Salon.Content.Art;
using Salon.Engine;
using Salon.Engine.Graphics;
using Salon.Game.UI;

namespace Salon.Desktop.Soak;

/// <summary>
/// What a soak measures at the menu after a visit: what a visit could leave behind, and the process's memory.
/// <see cref="ManagedBytes"/> is every managed object alive after a full collection: with it the pictures kept
/// on purpose for the next visit (<see cref="KeptBytes"/>: the art shelf and the pixel pool, within their
/// budgets) and the arrays the runtime's shared pools hold between uses (rooted in thread statics, which a heap
/// dump's live view leaves out, so a dump reads lower). <see cref="SpilledBytes"/> and <see cref="SpillFileBytes"/> are
/// the packed pictures the shelf keeps on disk instead, outside the process's memory.
/// </summary>
public readonly record struct SoakFigures(
    int LiveTextures, int CreatedTextures, int Handlers, int Tweens, int Routines, int Components, long ManagedBytes, long CommittedBytes, long ProcessBytes,
    long KeptBytes = 0, long SpilledBytes = 0, long SpillFileBytes = 0)
{
    public static SoakFigures Take(GameHost host)
    {
        var bridge = UIBridgeManager.getBridge() as UiBridge;
        int handlers = cmessage_center.Exists ? cmessage_center.Instance!.m_handles.Count : 0;
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        using var self = Process.GetCurrentProcess();
        var (spilled, spillFile) = ArtShelf.SpilledBytes;
        return new SoakFigures(host.Textures.LiveCount, bridge?.AllCreatTexture.Count ?? 0, handlers, host.Tweens.ActiveCount,
            host.World.Routines.Count, host.World.LiveComponents.Count, managed, GC.GetGCMemoryInfo().TotalCommittedBytes, self.WorkingSet64,
            ArtShelf.KeptBytes + PixelPool.FreeBytes, spilled, spillFile);
    }

    /// <summary>The counts that must come back to the same value after every visit of the same kind.</summary>
    public IEnumerable<(string Name, long Value)> Counts()
    {
        yield return ("live textures", LiveTextures);
        yield return ("created textures", CreatedTextures);
        yield return ("message handlers", Handlers);
        yield return ("tweens", Tweens);
        yield return ("routines", Routines);
        yield return ("components", Components);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{LiveTextures} live textures, {CreatedTextures} created textures, {Handlers} message handlers, {Tweens} tweens, " +
        $"{Routines} routines, {Components} components, {ManagedBytes / 1048576.0:0.0} MB managed ({KeptBytes / 1048576.0:0.0} MB of it pictures kept for the next visit; {CommittedBytes / 1048576.0:0} MB committed), {ProcessBytes / 1048576.0:0} MB process; " +
        $"{SpilledBytes / 1048576.0:0.0} MB of pictures in the spill file ({SpillFileBytes / 1048576.0:0.0} MB written)");
}
