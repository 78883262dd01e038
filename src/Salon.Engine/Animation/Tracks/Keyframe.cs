namespace Salon.Engine.Animation.Tracks;

/// <summary>How a key moves on to the next one.</summary>
public enum Interpolation
{
    /// <summary>Blend evenly towards the next key.</summary>
    Linear,
    /// <summary>Hold this key's value until the next key.</summary>
    Stepped,
}

/// <summary>A value at a time (seconds from the clip's start).</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Interpolation Interpolation = Interpolation.Linear);
