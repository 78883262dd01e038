namespace Salon.Engine.Animation;

/// <summary>Calls <paramref name="Function"/> (a method without arguments) when playback passes <paramref name="NormalizedTime"/>.</summary>
public readonly record struct AnimationEventData(float NormalizedTime, string Function);
