using Salon.Game.Makeover;

namespace Salon.Benchmarks.Steps;

/// <summary>
/// The heaviest steps found by <see cref="StepCosts"/> over a whole self-played run: the makeover step with the
/// most draws and the heaviest one that paints, and the same two of the feet spa.
/// </summary>
public enum HeavyStep
{
    /// <summary>Customer 5, stage 3: the earrings strip over the dressed customer (58 draws, the most of any makeover step).</summary>
    Earrings,

    /// <summary>Customer 6, stage 1: erasing the buck teeth, the tool held on the mouth (44 draws, the most of a painting step).</summary>
    BuckTeeth,

    /// <summary>The feet spa's nail colour strip (32 draws, the most of the feet spa).</summary>
    NailColour,

    /// <summary>The feet spa's hair-removal cream painted on, the tool held on the foot (31 draws).</summary>
    HairCream,
}

/// <summary>The game standing on one of the <see cref="HeavyStep"/>s, reached by the self-playing finger.</summary>
public sealed class HeavyStepScene
{
    /// <summary>Frames the finger keeps the tool on a painting step's layer before the play stops.</summary>
    private const int HeldFrames = 30;

    private sealed record Place(string Target, string Where, string Step, bool Painting);

    private static readonly Dictionary<HeavyStep, Place> Places = new()
    {
        [HeavyStep.Earrings] = new("customer:5", "customer 5 stage 3", "换耳饰", Painting: false),
        [HeavyStep.BuckTeeth] = new("customer:6", "customer 6 stage 1", "修补兔牙", Painting: true),
        [HeavyStep.NailColour] = new("pedicure", "pedicure", "选择美甲", Painting: false),
        [HeavyStep.HairCream] = new("pedicure", "pedicure", "涂去毛膏", Painting: true),
    };

    private HeavyStepScene(HeavyStep step, AutoplayedGame game, DrawSlot? slot)
    {
        Step = step;
        Game = game;
        Slot = slot;
    }

    public HeavyStep Step { get; }
    public AutoplayedGame Game { get; }

    /// <summary>The paint slot the held tool is painting, on a painting step.</summary>
    public DrawSlot? Slot { get; }

    /// <summary>
    /// Plays from the menu until <paramref name="step"/> is the one being played (on a painting step, until the
    /// finger has held the tool on the layer a while), then lets the scene settle: a choice step with the
    /// finger lifted, a painting step with the finger kept still where it is.
    /// </summary>
    public static HeavyStepScene Reach(HeavyStep step)
    {
        var place = Places[step];
        var game = new AutoplayedGame();
        int held = 0;
        bool There() => IsOn(game, place);
        game.AfterFrame = () => { if (There() && game.Finger.Held) held++; };
        game.StopWhen = () => There() && (!place.Painting || held >= HeldFrames);
        game.Play(place.Target);
        if (!There())
            throw new InvalidOperationException($"the finger never stood on {place.Where} step {place.Step} (it ended at {game.Where} {game.Step})");
        game.StopWhen = null;
        game.AfterFrame = null;
        game.Host.RunSeconds(place.Painting ? 0.5f : 2.5f, AutoplayedGame.Dt);
        if (!There()) throw new InvalidOperationException($"{place.Where} step {place.Step} ended while the scene settled");
        var slot = place.Painting ? ControlAllDrag.CurDrawSlot : null;
        if (place.Painting && slot is not { IsPrepared: true })
            throw new InvalidOperationException($"{place.Where} step {place.Step} has no prepared paint slot under the tool");
        return new HeavyStepScene(step, game, slot);
    }

    /// <summary>True while the game is still playing the step (a benchmark's frames must not have finished it).</summary>
    public bool IsOnStep => IsOn(Game, Places[Step]);

    private static bool IsOn(AutoplayedGame game, Place place) => game.Where == place.Where && game.Step == place.Step;

    public override string ToString() => $"{Places[Step].Where} step {Places[Step].Step}";
}
