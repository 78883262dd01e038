using System.Diagnostics;
using Salon.Engine;
using Texture2D = Salon.Engine.Graphics.Texture2D;

namespace Salon.Desktop.Window;

/// <summary>
/// Uploads loaded pictures to the GPU before they are first drawn, a few milliseconds' worth a frame. A visit
/// loads its pictures behind the loading screen; uploaded there, a little each frame, they need no upload of
/// their own when the screen lifts, so no frame carries them all.
/// </summary>
internal sealed class UploadAhead
{
    /// <summary>Upload time a frame may spend on pictures not drawn yet.</summary>
    public const double BudgetMs = 3;

    private readonly Queue<WeakReference<Texture2D>> _waiting = new();
    private GameHost? _host;

    /// <summary>Follows the loads of <paramref name="host"/> (the first time it is seen).</summary>
    public void Watch(GameHost host)
    {
        if (ReferenceEquals(_host, host)) return;
        if (_host is not null) _host.Resources.TextureLoaded -= Enqueue;
        _waiting.Clear();
        _host = host;
        host.Resources.TextureLoaded += Enqueue;
    }

    /// <summary>Uploads waiting pictures until the frame's budget is spent; the rest wait for the next frame.</summary>
    public void Run()
    {
        if (_waiting.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        while (_waiting.Count > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds < BudgetMs)
            if (_waiting.Dequeue().TryGetTarget(out var tex) && !tex.IsDisposed && tex.RendererData is null)
                GpuTexture.Sync(tex);
    }

    private void Enqueue(Texture2D tex) => _waiting.Enqueue(new WeakReference<Texture2D>(tex));
}
