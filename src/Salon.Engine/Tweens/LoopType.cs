namespace Salon.Engine.Tweens;

/// <summary>How a looping tween starts each new cycle.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start.</summary>
    Restart,
    /// <summary>Play back and forth (odd cycles run backwards).</summary>
    Yoyo,
}
