using Raylib_cs;
using Salon.Engine.Diagnostics;

namespace Salon.Desktop.Window;

/// <summary>
/// Streams the game's mix to the sound card: interleaved stereo float frames at 44100 Hz, pulled on the main
/// thread whenever the device has played a buffer. Without an audio device it stays silent.
/// </summary>
internal sealed unsafe class AudioOut : IDisposable
{
    public const int SampleRate = 44100;
    private const int FramesPerBuffer = 1024;

    private readonly SpanAction _pull;
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private readonly AudioStream _stream;
    private readonly bool _ready;

    public delegate void SpanAction(Span<float> interleavedStereo);

    public AudioOut(SpanAction pull, Log log)
    {
        _pull = pull;
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("audio: no sound device; playing silently");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        Raylib.PlayAudioStream(_stream);
        _ready = true;
    }

    public bool IsPlaying => _ready;

    /// <summary>Refills every buffer the device has finished with.</summary>
    public void Pump()
    {
        if (!_ready) return;
        for (int guard = 0; guard < 4 && Raylib.IsAudioStreamProcessed(_stream); guard++)
        {
            Array.Clear(_buffer);
            _pull(_buffer);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (!_ready) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
