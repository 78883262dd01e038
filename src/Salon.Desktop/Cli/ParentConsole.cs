using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Salon.Desktop.Cli;

/// <summary>
/// The Windows build is a window program, so it starts without a console and what it prints before the window
/// opens (the help, a bad option's error, the log) would go nowhere. Started from a terminal it joins that
/// terminal's console; started with a double-click there is no parent console to join and none is made, so
/// no console window appears beside the game. Output already redirected to a file or pipe stays where it is.
/// </summary>
internal static partial class ParentConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);

    /// <summary>Joins the parent's console on Windows; elsewhere the terminal is already there. Call before any output.</summary>
    public static void Join()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(AttachParentProcess);
    }

    [SupportedOSPlatform("windows")]
    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
