using FrameWork;
using Salon.Game.Data;

namespace Salon.Game.Makeover;

/// <summary>
/// Pictures a dress-up strip shows or puts on, drawn on the art workers before their step: a strip filled with
/// full-size pictures (the men's outfits), or an outfit or hairdo worn on a pick, would otherwise be drawn in the
/// frame that needs it, a visible freeze.
/// </summary>
public partial class GamePanel
{
    // The makeover and stage whose art has been queued: the first step of a stage queues all of it.
    private WomenMakeUps? _artAheadOf;
    private int _artAheadStage = -1;

    /// <summary>
    /// As a stage begins, queues the art of all its steps to come, so it has the stage's first steps to be drawn;
    /// then, as each step begins, the art of the next one again: pixels drawn ahead and left unclaimed a while
    /// are kept packed only, and this unpacks them on the workers before the step loads them.
    /// </summary>
    private void PrefetchNextStepArt(MessageStr current)
    {
        var makeup = Live.Of<WomenMakeUps>();
        var steps = makeup?.AllNeedDoesMessage;
        if (steps is not { Count: > 1 } || steps[0] != current) return;
        int stage = GameDate.Instance.date.stageNum;
        bool stageBegins = !ReferenceEquals(makeup, _artAheadOf) || stage != _artAheadStage;
        (_artAheadOf, _artAheadStage) = (makeup, stage);
        var paths = (stageBegins ? steps.Skip(1) : steps.Skip(1).Take(1)).SelectMany(s => ArtAhead(s, Customer)).ToArray();
        if (paths.Length > 0) Host.Resources.Prefetch(paths);
    }

    /// <summary>What customer <paramref name="n"/>'s <paramref name="step"/> loads from its strip: the cells, then what a pick wears.</summary>
    public static string[] ArtAhead(MessageStr step, int n) => step switch
    {
        MessageStr.换发型 when n is >= 1 and <= 9 =>
            [.. HairNames[n - 1].Select(h => $"Women/Hair/Role{n}/{h}"), .. HairNames[n - 1].Select(h => "Women/Hair/" + ItemName(h))],
        // the women's strip shows icons, drawn with the game panel: here only the outfits they stand for
        MessageStr.换服饰 when n is >= 1 and <= 9 => [.. (n switch { 8 => Man8Cloth, 9 => Man9Cloth, _ => WomenCloth }).Select(code => ClothFolder + code)],
        _ => [],
    };
}
