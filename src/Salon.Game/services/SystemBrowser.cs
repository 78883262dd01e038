using System.Diagnostics;

namespace Salon.Game.Services;

/// <summary>
/// The system browser, reached through the desktop's fixed opener program with the address as its single
/// argument: no shell is involved, so nothing in the address can become a command.
/// </summary>
public sealed class SystemBrowser : IBrowserLauncher
{
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(Uri address)
    {
        using var process = Process.Start(StartInfo(address));
        return process is not null;
    }

    public static ProcessStartInfo StartInfo(Uri address)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
