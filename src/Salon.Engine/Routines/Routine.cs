using System.Collections;
using Salon.Engine.Core;

namespace Salon.Engine.Routines;

/// <summary>A running iterator routine. Yield it from another routine to wait for it.</summary>
public sealed class Routine : IYieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal object? Waiting { get; set; }

    internal bool AtEndOfFrame { get; set; }

    /// <summary>Frame of the last yield: a wait is never satisfied in the frame it began.</summary>
    internal long YieldFrame { get; set; } = -1;

    public void Stop() => IsRunning = false;

    public bool KeepWaiting(GameHost host) => IsRunning;
}
