namespace Salon.Engine.Audio;

/// <summary>One start of a clip, as kept in the mixer's history (game time in seconds).</summary>
public readonly record struct AudioPlayRecord(string ClipName, bool Loop, float Volume, double Time, string SourceName, bool OneShot);
