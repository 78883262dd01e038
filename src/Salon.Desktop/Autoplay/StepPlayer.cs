using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// One attempt at the current step: look at the scene, act through the finger, return. The makeover loop
/// calls it again until the step is done or has made no progress for too long.
/// </summary>
public delegate void StepPlayer(PlayContext c, MessageStr step);
