namespace Salon.Engine.Animation;

/// <summary>
/// Calls <paramref name="Function"/> on the animated node's behaviours when playback passes
/// <paramref name="NormalizedTime"/> (0 = start, 1 = end of the clip). The method may take no argument, or
/// one integer, which receives <paramref name="IntParameter"/> (0 when not given).
/// </summary>
public readonly record struct AnimationEventData(float NormalizedTime, string Function, int? IntParameter = null);
