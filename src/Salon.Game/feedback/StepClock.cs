namespace Salon.Game.Feedback;

/// <summary>
/// Tells a step the player played from one the sequence handed straight on: a step counts as played when it
/// lasted at least <see cref="FeedbackLayer.EarnedStepSeconds"/> of game time. Each lap starts the next
/// step's clock, so call it before the next step is announced (a step that ends as it is announced is then
/// handed on).
/// </summary>
public sealed class StepClock
{
    private double _began;

    public void Start(double now) => _began = now;

    /// <summary>Whether the step since the last start was played; the next one's clock starts at <paramref name="now"/>.</summary>
    public bool Lap(double now)
    {
        bool played = now - _began >= FeedbackLayer.EarnedStepSeconds;
        _began = now;
        return played;
    }
}
