using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Which player plays which makeover step. A step without a row stops the run, naming the step, so a
/// step whose game handler lands later is added here as one row.
/// </summary>
public static class StepPlayers
{
    public static IReadOnlyDictionary<MessageStr, StepPlayer> Table { get; } = new Dictionary<MessageStr, StepPlayer>
    {
    };

    public static StepPlayer? For(MessageStr step) => Table.TryGetValue(step, out var p) ? p : null;
}
