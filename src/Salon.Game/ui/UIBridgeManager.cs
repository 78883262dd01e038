/*
 * Keeps one shared bridge reference, set by initBridge before getBridge is used; getBridge logs an
 * error and returns null when it is unset or destroyed.
 */
using Salon.Engine;
using Salon.Engine.Core;

namespace Salon.Game.UI;

/// <summary>Where the panel manager finds the bridge without knowing its type.</summary>
public static class UIBridgeManager
{
    public static UIFrameInterface? bridge;

    static UIBridgeManager()
    {
        StaticState.Register(() => bridge = null);
    }

    public static void initBridge(UIFrameInterface b) => bridge = b;

    public static UIFrameInterface? getBridge()
    {
        // The destroyed check applies only to bridges that are an EngineObject.
        if (bridge is null || bridge is EngineObject { IsDestroyed: true })
        {
            GameHost.Current?.Log.Error("请选调用 'initBridge' 初始化");
            return null;
        }
        return bridge;
    }
}
