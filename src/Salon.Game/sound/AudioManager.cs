using Salon.Engine.Core;
using Salon.Game.Data;

namespace Salon.Game.Sound;

/// <summary>
/// The front door for sound. It applies the player's switches from the saved record (<c>music</c> for the
/// background tune, <c>musicNum</c> for every effect including the button click) and hands the request
/// to <see cref="Sounds"/>. Stopping is never gated, so a looping effect can always be silenced.
/// </summary>
public class AudioManager : Behaviour
{
    public const string BgmName = "bgm1";
    public const string ClickName = "button_click";

    /// <summary>The first front door created; every caller goes through it.</summary>
    public static AudioManager? Instance;

    /// <summary>Kept for scene data; nothing reads it.</summary>
    public List<string> allMusicName = new();

    static AudioManager()
    {
        StaticState.Register(() => Instance = null);
    }

    protected override void Awake()
    {
        if (!Instance)
        {
            Instance = this;
            World.MakePersistent(Node);
        }
        // A second front door starts a fresh cache too; the old sources are left behind.
        Sounds.init();
    }

    private static Date Record => GameDate.Instance.date;

    public void PlayBgMusic()
    {
        if (Record.music == 1) Sounds.play_music(BgmName, true);
    }

    public void StopBgMusic() => Sounds.stop_music(BgmName);

    public void ClickButtonMusic()
    {
        if (Record.musicNum == 1) Sounds.play_effect(ClickName, false);
    }

    /// <summary>Plays an effect once. <paramref name="volume"/> is accepted for callers and not used.</summary>
    public void PlayMusic(SoundName name, float volume = 1)
    {
        if (name == SoundName.None) return;
        if (Record.musicNum == 1) Sounds.play_effect(name.ToString(), false);
    }

    /// <summary>Starts a looping effect (until <see cref="StopLoopMusic"/>). <paramref name="volume"/> is not used.</summary>
    public void PlayLoopMusic(SoundName name, float volume = 1)
    {
        if (name == SoundName.None) return;
        if (Record.musicNum == 1) Sounds.play_effect(name.ToString(), true);
    }

    public void StopLoopMusic(SoundName name) => Sounds.stop_effect(name.ToString());

    public void StopAllEffectMusic() => Sounds.stop_all_effect();
}
