using System.Runtime.InteropServices;

namespace Salon.Desktop.Window;

/// <summary>
/// Asks the X server for a connection before the window library does: the library's windowing speaks X11
/// only and, when it cannot connect, goes on into GL set-up and crashes. A failed probe turns that into a
/// clear message.
/// </summary>
internal static partial class X11Probe
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    public static bool CanConnect(string? display, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set and the window needs X11 (is XWayland running?)";
            return false;
        }
        try
        {
            var d = XOpenDisplay(display);
            if (d == IntPtr.Zero)
            {
                reason = $"cannot connect to the X display '{display}'";
                return false;
            }
            XCloseDisplay(d);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
    }
}
