namespace Salon.Desktop.Window;

/// <summary>Whether a window can be opened at all, checked before any native windowing call.</summary>
public static class DisplayCheck
{
    /// <summary>The display variables, then (on Linux) a real connection to the X server.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        if (!HasDisplay(out reason)) return false;
        if (!OperatingSystem.IsLinux()) return true;
        return X11Probe.CanConnect(Environment.GetEnvironmentVariable("DISPLAY"), out reason);
    }

    public static bool HasDisplay(out string reason, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        reason = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        if (!string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"))) return true;
        reason = "neither DISPLAY nor WAYLAND_DISPLAY is set";
        return false;
    }
}
