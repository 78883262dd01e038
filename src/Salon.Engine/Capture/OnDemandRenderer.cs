using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Capture;

/// <summary>
/// A CPU renderer that builds pixels only when a picture is wanted, for runs nobody watches. A frame asked
/// for before its render point (<see cref="RequestPicture"/>, as the end-of-frame capture does) is drawn at
/// that point, exactly as a watched run would draw it; any other frame is skipped, and reading it back later
/// (a script's shot, the closing screenshot) draws the scene as it stands at that moment.
/// </summary>
public sealed class OnDemandRenderer : IFrameRenderer, IFrameReadback, IDisposable
{
    private readonly CpuRenderer _cpu;
    private GameHost? _skipped;
    private bool _wanted;

    public OnDemandRenderer(int width = 750, int height = 1334) => _cpu = new CpuRenderer(width, height);

    public int Width => _cpu.Width;
    public int Height => _cpu.Height;

    /// <summary>Frames that were drawn, and frames whose drawing was skipped.</summary>
    public int FramesDrawn { get; private set; }
    public int FramesSkipped { get; private set; }

    /// <summary>Images of engine textures the renderer holds (native copies, let go after a while undrawn).</summary>
    public int CachedTextureCount => _cpu.CachedTextureCount;

    /// <summary>Asks for a picture of the frame now running; if its render point has passed, of the next.</summary>
    public void RequestPicture() => _wanted = true;

    public void Render(GameHost host)
    {
        if (!_wanted)
        {
            _skipped = host;
            FramesSkipped++;
            _cpu.SkipFrame();
            return;
        }
        _wanted = false;
        Draw(host);
    }

    public Texture2D? ReadFrame(string name = "ScreenCapture")
    {
        if (_skipped is { } host) Draw(host);
        return _cpu.ReadFrame(name);
    }

    private void Draw(GameHost host)
    {
        _skipped = null;
        _cpu.Render(host);
        _cpu.ReleaseDraws(); // the next picture may be a visit away
        FramesDrawn++;
    }

    public void Dispose() => _cpu.Dispose();
}
