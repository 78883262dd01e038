using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Salon.Desktop.Window;

/// <summary>
/// Silences the ALSA library's own error printing (dozens of lines on a machine without a sound card); the
/// sound output reports the missing device itself in one log line.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // The handler is variadic in C; the caller cleans the stack, so a handler that ignores the extra arguments is safe.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format) { }

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
