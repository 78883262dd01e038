using System.Collections;
using Salon.Engine.Routines;

namespace Salon.Engine.Core;

/// <summary>A scripted component: lifecycle callbacks plus routines that it owns.</summary>
public abstract class Behaviour : Component
{
    /// <summary>
    /// Starts an iterator routine owned by this behaviour. It stops when the behaviour is disabled or
    /// destroyed. The first step runs at once, up to its first wait.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);
}
