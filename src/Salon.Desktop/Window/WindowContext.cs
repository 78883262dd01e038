namespace Salon.Desktop.Window;

/// <summary>Whether the window and its GL context exist (GPU resources may only be freed while they do).</summary>
internal static class WindowContext
{
    public static bool IsOpen { get; set; }
}
