/*
 * Plays the background tune, a looping tool sound and a one-shot together through the real mixer,
 * then measures three seconds of output for loudness, peak and the voices still playing.
 */
using Salon.Engine;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Game.Data;
using Salon.Game.Sound;

namespace Salon.Content.Tests.Sounds;

[Collection(GameCollection.Name)]
public sealed class MixedSoundTests
{
    [Fact]
    public void Music_a_held_tool_and_a_reward_mix_into_loud_enough_sound_that_never_clips()
    {
        StaticState.ResetAll();
        var host = new GameHost().MakeCurrent();
        ContentPack.Register(host);
        _ = GameDate.Instance;
        var audio = host.World.CreateNode("AudioManager").AddComponent<AudioManager>();
        host.RunFrame(1f / 60);
        var mixer = AudioMixer.Of(host);
        mixer.OutputAttached = true;

        audio.PlayBgMusic();
        audio.PlayLoopMusic(SoundName.刷子);
        audio.PlayMusic(SoundName.获得钱币);
        // Two channels of 4410 samples are 0.1 s at 44.1 kHz, the same step the host advances per
        // pass, so game time and sound time stay level.
        var block = new float[2 * 4410];
        double sum = 0, peak = 0;
        for (int i = 0; i < 30; i++) // three seconds, past the end of the one-shot and round the loop
        {
            host.RunFrame(0.1f);
            mixer.Render(block);
            foreach (float s in block) { sum += s * (double)s; peak = Math.Max(peak, Math.Abs(s)); }
        }
        // The mean runs over 30 blocks of 8820 values, both channels counted, which is 264600
        // samples.
        double rms = Math.Sqrt(sum / (30.0 * block.Length));

        Assert.InRange(rms, 0.03, 0.5);
        Assert.True(peak <= 1.0, $"peak {peak}");
        Assert.Equal(2, mixer.ActiveVoiceCount); // the tune and the brush go on; the coins have finished
    }
}
