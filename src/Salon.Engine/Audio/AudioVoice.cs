namespace Salon.Engine.Audio;

/// <summary>
/// One clip being played by the mixer: the read position in clip frames (fractional, so clips at other rates
/// resample), its gain and whether it loops. Owned by a source; a source's one-shots are voices too.
/// </summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioSource? owner, AudioClip clip, bool loop, float volume, bool isOneShot)
    {
        Owner = owner;
        Clip = clip;
        Loop = loop;
        Volume = volume;
        IsOneShot = isOneShot;
    }

    public AudioSource? Owner { get; }
    public AudioClip Clip { get; }
    public bool Loop { get; set; }

    /// <summary>The voice's own gain (a one-shot's volume); the owner's volume and mute apply on top.</summary>
    public float Volume { get; }

    public bool IsOneShot { get; }

    /// <summary>Read position in frames of the clip.</summary>
    public double Position { get; set; }

    public bool Paused { get; set; }

    /// <summary>Gain used at the end of the last mix, so volume changes ramp instead of clicking.</summary>
    public float LastGain { get; set; } = -1f;

    /// <summary>Frames left of the short fade a stopped voice plays out with (0: not fading).</summary>
    public int FadeFramesLeft { get; set; }

    /// <summary>Set once the voice has played out or been stopped; the mixer drops it.</summary>
    public bool Finished { get; set; }

    public float EffectiveGain
    {
        get
        {
            if (Owner is null) return Volume;
            if (Owner.Mute) return 0f;
            return Volume * Owner.Volume;
        }
    }

    /// <summary>Moves the read position on by <paramref name="frames"/> clip frames, wrapping or finishing.</summary>
    public void Advance(double frames)
    {
        int length = Clip.FrameCount;
        if (length == 0) { Finished = true; return; }
        Position += frames;
        if (Position < length) return;
        if (Loop) Position %= length;
        else { Position = length; Finished = true; }
    }
}
