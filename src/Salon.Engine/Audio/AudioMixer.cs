using Salon.Engine.Core;

namespace Salon.Engine.Audio;

/// <summary>
/// Sums every playing voice into interleaved stereo at <see cref="OutputRate"/>. One per host
/// (<see cref="Of"/>). When an output pulls the mix through <see cref="Render"/> (the desktop does every
/// frame), that is what moves playback on; with no output attached, the mixer advances voices by frame
/// time itself, so clips still end and loops still wrap in headless runs and tests.
/// </summary>
/// <remarks>Main thread only: sources, voices and rendering are never touched from another thread.</remarks>
public sealed class AudioMixer : IFrameSystem
{
    public const int OutputRate = 44100;

    private readonly GameHost _host;
    private readonly List<AudioVoice> _voices = new();
    private readonly List<AudioPlayRecord> _history = new();
    private readonly SoftLimiter _limiter = new();

    private AudioMixer(GameHost host) => _host = host;

    public static AudioMixer Of(GameHost host) => host.Service(h => new AudioMixer(h));

    public int Order => 900;

    /// <summary>Set by a host that streams <see cref="Render"/> to a device; then frame ticks no longer advance.</summary>
    public bool OutputAttached { get; set; }

    /// <summary>Gain applied to the whole mix before limiting.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Starts of clips, oldest first (at most <see cref="HistoryCapacity"/> kept).</summary>
    public IReadOnlyList<AudioPlayRecord> History => _history;

    public int HistoryCapacity { get; set; } = 4096;

    /// <summary>Voices not yet finished (one-shots included).</summary>
    public int ActiveVoiceCount
    {
        get
        {
            int n = 0;
            foreach (var v in _voices) if (!v.Finished) n++;
            return n;
        }
    }

    public void ClearHistory() => _history.Clear();

    internal void Add(AudioVoice voice)
    {
        _voices.Add(voice);
        if (_history.Count >= HistoryCapacity) _history.RemoveRange(0, HistoryCapacity / 4);
        _history.Add(new AudioPlayRecord(voice.Clip.Name, voice.Loop, voice.EffectiveGain, _host.Time.Time,
            voice.Owner?.NodeOrNullName ?? "", voice.IsOneShot));
    }

    /// <summary>About 5 ms: long enough that stopping a loud loop does not click.</summary>
    internal const int StopFadeFrames = 220;

    /// <summary>
    /// Takes a voice away from its source. With a device attached it fades out over a few milliseconds
    /// (the source already reads as stopped); headless it goes at once.
    /// </summary>
    internal void Remove(AudioVoice voice)
    {
        if (OutputAttached && !voice.Finished && !voice.Paused && voice.LastGain > 0)
        {
            voice.FadeFramesLeft = StopFadeFrames;
            return;
        }
        voice.Finished = true;
        _voices.Remove(voice);
    }

    void IFrameSystem.Tick(GameHost host)
    {
        if (OutputAttached) { DropFinished(); return; }
        // Sound keeps real pace: it is not slowed by the game's time scale.
        double seconds = host.Time.UnscaledDeltaTime;
        foreach (var v in _voices)
        {
            if (v.FadeFramesLeft > 0) v.Finished = true; // nothing is listening to the fade
            if (v.Finished || v.Paused) continue;
            v.Advance(seconds * v.Clip.SampleRate);
        }
        DropFinished();
    }

    /// <summary>
    /// Mixes the next <c>buffer.Length / 2</c> stereo frames into <paramref name="interleavedStereo"/>
    /// (overwriting it) and advances every voice by that much. Allocation-free.
    /// </summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Finished || v.Paused) continue;
            MixVoice(v, interleavedStereo, frames);
        }
        _limiter.Process(interleavedStereo, MasterVolume);
        DropFinished();
    }

    private static void MixVoice(AudioVoice v, Span<float> output, int frames)
    {
        var clip = v.Clip;
        var samples = clip.Pcm;
        const float k = AudioClip.Step;
        int length = clip.FrameCount;
        int channels = clip.Channels;
        if (length == 0) { v.Finished = true; return; }
        // ramp from last buffer's gain to this one's, so volume fades and mutes do not crackle
        float target = v.EffectiveGain;
        float gain = v.LastGain < 0 ? target : v.LastGain;
        float gainStep = (target - gain) / Math.Max(1, frames);
        int fadeLeft = v.FadeFramesLeft;
        double step = clip.SampleRate / (double)OutputRate;
        double pos = v.Position;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!v.Loop) { v.Finished = true; break; }
                pos %= length;
            }
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= length) i1 = v.Loop ? 0 : i0;
            float l, r;
            if (channels == 1)
            {
                float s0 = samples[i0] * k;
                l = r = s0 + (samples[i1] * k - s0) * frac;
            }
            else
            {
                float l0 = samples[i0 * 2] * k, r0 = samples[i0 * 2 + 1] * k;
                l = l0 + (samples[i1 * 2] * k - l0) * frac;
                r = r0 + (samples[i1 * 2 + 1] * k - r0) * frac;
            }
            float g = gain;
            if (fadeLeft > 0)
            {
                g *= fadeLeft / (float)StopFadeFrames;
                if (--fadeLeft == 0) { v.Finished = true; break; }
            }
            output[f * 2] += l * g;
            output[f * 2 + 1] += r * g;
            gain += gainStep;
            pos += step;
        }
        v.LastGain = target;
        v.FadeFramesLeft = fadeLeft;
        if (!v.Finished && pos >= length)
        {
            if (v.Loop) pos %= length;
            else v.Finished = true;
        }
        v.Position = Math.Min(pos, length);
    }

    private void DropFinished()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.Finished) continue;
            _voices.RemoveAt(i);
            v.Owner?.OnVoiceFinished(v);
        }
    }
}
