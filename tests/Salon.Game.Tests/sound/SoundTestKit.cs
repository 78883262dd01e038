using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Game.Data;
using Salon.Game.Sound;

namespace Salon.Game.Tests.sound;

/// <summary>A game with the sound front door in its scene and short silent-ish clips served under "Sounds/".</summary>
internal sealed class SoundTestKit
{
    public SoundTestKit(Action<GameFixture>? beforeFrontDoor = null)
    {
        G = new GameFixture();
        foreach (string name in Enum.GetNames<SoundName>().Append(AudioManager.BgmName).Append(AudioManager.ClickName))
            G.Serve("Sounds/" + name, new AudioClip(name, Tone(0.1f)));
        G.Serve("Sounds/" + AudioManager.BgmName, new AudioClip(AudioManager.BgmName, Tone(2f)));
        _ = GameDate.Instance; // the first record is made (and the store wiped) before the test sets anything
        beforeFrontDoor?.Invoke(G);
        Manager = G.Add<AudioManager>("AudioManager");
        G.Frame();
    }

    public GameFixture G { get; }
    public AudioManager Manager { get; }
    public AudioMixer Mixer => AudioMixer.Of(G.Host);
    public Date Record => GameDate.Instance.date;

    public List<string> Started => Mixer.History.Select(h => h.ClipName).ToList();

    public Node Root => Sounds.sound_play_object!;

    public AudioSource Effect(string name) => Sounds.effects[name]!;

    public AudioSource Music(string name) => Sounds.musics["Sounds/" + name]!;

    public void Seconds(float s) => G.Host.RunSeconds(s);

    private static float[] Tone(float seconds)
    {
        var s = new float[(int)(44100 * seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = 0.1f * MathF.Sin(i * 0.06f);
        return s;
    }
}
