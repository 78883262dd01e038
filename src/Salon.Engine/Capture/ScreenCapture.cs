using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Capture;

/// <summary>
/// Whole-screen capture at the end of the current frame, after the renderer has drawn it. The result is a
/// new texture owned by the caller. A host without a readable renderer (tests that run no renderer) gets a
/// CPU render of the scene as it stands at that point, which is what would have been drawn. A renderer that
/// draws only on request is told before the frame's render point, so the capture shows that frame.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Completes at the end of this frame with the captured texture (null when nothing can be drawn).</summary>
    public static Task<Texture2D?> CaptureAtEndOfFrame(GameHost host)
    {
        var tcs = new TaskCompletionSource<Texture2D?>();
        WantPicture(host);
        host.RunAtEndOfFrame(() =>
        {
            try { tcs.TrySetResult(CaptureNow(host)); }
            catch (Exception e)
            {
                host.Log.Error($"screen capture failed: {e.Message}");
                tcs.TrySetResult(null);
            }
        });
        return tcs.Task;
    }

    /// <summary>Calls <paramref name="done"/> at the end of this frame with the captured texture.</summary>
    public static void CaptureAtEndOfFrame(GameHost host, Action<Texture2D?> done)
    {
        WantPicture(host);
        host.RunAtEndOfFrame(() =>
        {
            Texture2D? tex = null;
            try { tex = CaptureNow(host); }
            catch (Exception e) { host.Log.Error($"screen capture failed: {e.Message}"); }
            done(tex);
        });
    }

    private static void WantPicture(GameHost host) => (host.Renderer as OnDemandRenderer)?.RequestPicture();

    /// <summary>
    /// The frame now: the renderer's last frame, or a fresh CPU render. Call from end-of-frame work
    /// (a routine after WaitEndOfFrame) so the frame is complete.
    /// </summary>
    public static Texture2D? CaptureNow(GameHost host)
    {
        if (host.Renderer is IFrameReadback readback && readback.ReadFrame() is { } frame) return frame;
        using var cpu = new CpuRenderer(host.Screen.Width, host.Screen.Height);
        cpu.Render(host);
        return cpu.ReadFrame();
    }
}
