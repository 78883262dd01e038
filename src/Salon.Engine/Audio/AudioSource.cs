using Salon.Engine.Core;

namespace Salon.Engine.Audio;

/// <summary>
/// Plays a clip through the host's <see cref="AudioMixer"/>, once or looping, plus any number of overlapping
/// one-shots. A source that is disabled, or whose node goes inactive or is destroyed, falls silent.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    [NotCloned] private AudioVoice? _main;
    [NotCloned] private readonly List<AudioVoice> _oneShots = new();

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is not null) _main.Loop = value;
        }
    }
    private bool _loop;

    /// <summary>0..1; applies at once to everything the source is playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Silences the source without stopping it (playback keeps its place).</summary>
    public bool Mute { get; set; }

    /// <summary>True while the main clip or any one-shot is sounding (a paused clip counts as not playing).</summary>
    public bool IsPlaying => (_main is { Finished: false, Paused: false }) || _oneShots.Count > 0;

    /// <summary>Position of the main clip in seconds; setting it seeks.</summary>
    public float Time
    {
        get => _main is { Finished: false } m ? (float)(m.Position / m.Clip.SampleRate) : 0f;
        set
        {
            if (_main is not { Finished: false } m) return;
            double frames = Math.Clamp(value, 0f, m.Clip.Length) * m.Clip.SampleRate;
            m.Position = Math.Min(frames, Math.Max(0, m.Clip.FrameCount - 1));
        }
    }

    internal string NodeOrNullName => NodeOrNull?.Name ?? "";

    /// <summary>Plays <see cref="Clip"/> from the start, replacing what the main clip was doing.</summary>
    public void Play()
    {
        if (!CanSound("Play")) return;
        StopMain();
        if (Clip is null) return;
        _main = new AudioVoice(this, Clip, Loop, 1f, isOneShot: false);
        AudioMixer.Of(Host).Add(_main);
    }

    /// <summary>Plays a clip once on top of whatever is playing, at <paramref name="volumeScale"/> of the source volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanSound("PlayOneShot")) return;
        if (!float.IsFinite(volumeScale)) volumeScale = 0f;
        var voice = new AudioVoice(this, clip, loop: false, Math.Clamp(volumeScale, 0f, 1f), isOneShot: true);
        _oneShots.Add(voice);
        AudioMixer.Of(Host).Add(voice);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (_oneShots.Count == 0) return;
        var mixer = MixerOrNull();
        foreach (var v in _oneShots.ToArray()) mixer?.Remove(v);
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_main is not null) _main.Paused = true;
    }

    public void UnPause()
    {
        if (_main is not null) _main.Paused = false;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    internal void OnVoiceFinished(AudioVoice voice)
    {
        if (ReferenceEquals(voice, _main)) _main = null;
        else _oneShots.Remove(voice);
    }

    private void StopMain()
    {
        if (_main is null) return;
        MixerOrNull()?.Remove(_main);
        _main = null;
    }

    private AudioMixer? MixerOrNull() => NodeOrNull?.World?.Host is { } host ? AudioMixer.Of(host) : null;

    private bool CanSound(string what)
    {
        if (IsActiveAndEnabled) return true;
        var log = NodeOrNull?.World?.Host.Log;
        log?.Warning($"audio: {what} ignored on '{NodeOrNullName}': the source is disabled or inactive");
        return false;
    }
}
