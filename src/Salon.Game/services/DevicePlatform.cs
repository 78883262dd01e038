using Salon.Engine.Core;

namespace Salon.Game.Services;

public enum DeviceKind
{
    Desktop,
    Android,
    iOS,
    Editor,
}

/// <summary>Which device the game runs on. This program is a desktop build; tests may stand in for others.</summary>
public static class DevicePlatform
{
    public static DeviceKind Current = DeviceKind.Desktop;

    static DevicePlatform()
    {
        StaticState.Register(() => Current = DeviceKind.Desktop);
    }
}
