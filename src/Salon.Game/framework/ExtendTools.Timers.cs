/*
 * Schedules and cancels callbacks for a behaviour through the shared Timer. Each call passes the
 * behaviour as owner, so a cancel must come from the behaviour that scheduled it.
 */
using Salon.Engine.Core;

namespace FrameWork;

public static partial class ExtendTools
{
    public static string SetTimeOut(this Behaviour owner, Action callback, float time) =>
        Timer.getInstance().Add(callback, time, owner);

    public static void UnsetTimeOut(this Behaviour owner, Action callback) => Timer.getInstance().Remove(callback, owner);

    public static void UnsetTimeOut(this Behaviour owner, string actionName) => Timer.getInstance().Remove(actionName, owner);

    public static void UnsetTimeOutAll(this Behaviour owner) => Timer.getInstance().RemoveAll(owner);
}
