using System.Diagnostics;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Window;

/// <summary>
/// Uploads the pictures of the frame's draws that were not drawn (a layer wholly covered, such as a visit's
/// scene built behind the loading screen), a few milliseconds' worth a frame. When the cover lifts they are on
/// the GPU already, so no single frame carries all their uploads. Pictures nothing draws are not uploaded.
/// </summary>
internal static class UploadAhead
{
    /// <summary>Upload time a frame may spend on pictures not drawn yet.</summary>
    public const double BudgetMs = 3;

    public static void Run(IReadOnlyList<DrawCommand> commands)
    {
        long start = Stopwatch.GetTimestamp();
        foreach (var cmd in commands)
        {
            if (cmd.Texture is not { IsDisposed: false, RendererData: null } tex) continue;
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= BudgetMs) return;
            GpuTexture.Sync(tex);
        }
    }
}
