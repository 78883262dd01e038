/*
 * Drives the sound front door, AudioManager, and the static Sounds cache behind it. The kit serves
 * 0.1 s effect clips and a 2 s tune, creates the game record and then adds the manager; tests call
 * the manager or Sounds and run frames. Results are read from the mixer's history, which gains an
 * entry per start, and from the cached sources. Since Sounds and the record are static, each test
 * must build its kit before touching them.
 */
using Salon.Engine.Core;
using Salon.Game.Sound;

namespace Salon.Game.Tests.sound;

public class SoundManagerTests
{
    /// <summary>
    /// The history counts starts, not sources: two requests give two entries, yet one node and one
    /// voice. A frame runs in between so that the second request meets a clip still playing.
    /// </summary>
    [Fact]
    public void An_effect_asked_for_twice_restarts_its_one_source()
    {
        var k = new SoundTestKit();
        k.Manager.PlayMusic(SoundName.刷子, 1);
        k.G.Frame();
        k.Manager.PlayMusic(SoundName.刷子, 1);

        Assert.Equal(new[] { "刷子", "刷子" }, k.Started);
        Assert.Single(k.Root.Children, n => n.Name == "刷子");
        Assert.Equal(1, k.Mixer.ActiveVoiceCount);
        Assert.True(k.Root.IsPersistent);
        Assert.False(k.Effect("刷子").Loop);
    }

    /// <summary>
    /// The record's field names mislead: musicNum switches the effects, button click and loops
    /// included, while music switches the background tune. The expected names are in the order of
    /// the calls below, and SoundName.None starts nothing even with effects on.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { "刷子", "button_click", "电钻" })]           // music off: effects still play
    [InlineData(0, 1, new[] { "bgm1" })]                                  // effects off: only the tune
    [InlineData(0, 0, new string[0])]
    public void The_records_switches_gate_what_starts(int musicNum, int music, string[] expected)
    {
        var k = new SoundTestKit();
        k.Record.musicNum = musicNum;
        k.Record.music = music;

        k.Manager.PlayMusic(SoundName.刷子);
        k.Manager.ClickButtonMusic();
        k.Manager.PlayLoopMusic(SoundName.电钻);
        k.Manager.PlayBgMusic();
        k.Manager.PlayMusic(SoundName.None);

        Assert.Equal(expected, k.Started);
    }

    [Fact]
    public void A_loop_asked_for_every_frame_runs_on_without_restarting()
    {
        var k = new SoundTestKit();
        for (int i = 0; i < 30; i++)
        {
            k.Manager.PlayLoopMusic(SoundName.撕面膜);
            k.G.Frame();
        }
        Assert.Equal(new[] { "撕面膜" }, k.Started);

        // An explicit stop ends the "already running" state, so the next request counts as a
        // second start.
        k.Manager.StopLoopMusic(SoundName.撕面膜);
        k.Manager.PlayLoopMusic(SoundName.撕面膜);
        Assert.Equal(2, k.Started.Count);
    }

    [Fact]
    public void Turning_effects_off_still_lets_a_running_loop_be_stopped()
    {
        var k = new SoundTestKit();
        k.Manager.PlayLoopMusic(SoundName.电钻, 1);
        // The switch is checked when a sound starts, not while it runs: the loop plays on, and
        // stopping it must work with effects off or it could not be silenced.
        k.Record.musicNum = 0;
        k.Seconds(0.3f);
        Assert.True(k.Effect("电钻").IsPlaying);

        k.Manager.StopLoopMusic(SoundName.电钻);
        Assert.False(k.Effect("电钻").IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loop_plays_past_its_clip_until_it_is_stopped(bool stopAll)
    {
        var k = new SoundTestKit();
        k.Manager.PlayLoopMusic(SoundName.喷洒, 1);
        k.Manager.PlayMusic(SoundName.夹子, 1);
        k.Seconds(1f); // ten times the clip
        Assert.True(k.Effect("喷洒").IsPlaying);
        Assert.False(k.Effect("夹子").IsPlaying);

        // Both ways of stopping must also give the voice back to the mixer, as the count below
        // checks.
        if (stopAll) k.Manager.StopAllEffectMusic();
        else k.Manager.StopLoopMusic(SoundName.喷洒);
        Assert.False(k.Effect("喷洒").IsPlaying);
        Assert.Equal(0, k.Mixer.ActiveVoiceCount);
    }

    /// <summary>
    /// Both fades take about half a second, hence a volume near the middle after 0.25 s and the end
    /// value after 0.55 s. Fading out ends at volume zero with the source still playing, so
    /// IsPlaying does not tell whether the tune can be heard. The next start reuses that source and
    /// fades in again.
    /// </summary>
    [Fact]
    public void The_tune_fades_in_fades_out_silently_running_and_comes_back_from_the_top()
    {
        var k = new SoundTestKit();
        k.Manager.PlayBgMusic();
        var bgm = k.Music("bgm1");
        Assert.Same(bgm.Node, Sounds.Bgm);
        Assert.True(bgm.Loop);
        Assert.Equal(Sounds.MusicStartVolume, bgm.Volume, 2);
        k.Seconds(0.5f);
        Assert.Equal(1f, bgm.Volume, 2);

        k.Manager.StopBgMusic();
        k.Seconds(0.25f);
        Assert.InRange(bgm.Volume, 0.4f, 0.6f);
        k.Seconds(0.3f);
        Assert.Equal(0f, bgm.Volume);
        Assert.True(bgm.IsPlaying);

        k.Seconds(1f);
        k.Manager.PlayBgMusic();
        Assert.True(bgm.Time < 0.05f);
        k.Seconds(0.25f);
        Assert.InRange(bgm.Volume, 0.4f, 0.6f);
        k.Seconds(0.3f);
        Assert.Equal(1f, bgm.Volume, 2);
        Assert.Single(k.Root.Children);
    }

    [Fact]
    public void Stopping_right_after_starting_wins_over_the_fade_in()
    {
        var k = new SoundTestKit();
        k.Manager.PlayBgMusic();
        k.Seconds(0.1f);
        // At 0.1 s the fade-in is still under way. It must give way to the fade-out, or the two
        // would compete and the volume could end above zero.
        k.Manager.StopBgMusic();
        k.Seconds(0.6f);
        Assert.Equal(0f, k.Music("bgm1").Volume);
    }

    [Fact]
    public void Stored_mutes_are_read_at_start_and_switching_persists_and_applies()
    {
        // The callback runs before the manager is added, so the mutes are in the store when the
        // manager starts and reads them.
        var k = new SoundTestKit(g =>
        {
            g.Store.SetInt(Sounds.MusicMuteKey, 1);
            g.Store.SetInt(Sounds.EffectMuteKey, 1);
        });
        Assert.True(Sounds.music_is_off());
        Assert.True(Sounds.effect_is_off());

        k.Manager.PlayMusic(SoundName.夹子);
        // Mute does not prevent a start: the source is created and flagged, which lets the switch
        // below release it in place.
        Assert.True(k.Effect("夹子").Mute);

        Sounds.switch_effect(false);
        Assert.False(k.Effect("夹子").Mute);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, k.G.Store.GetInt(Sounds.EffectMuteKey, -1));

        Sounds.play_musicByNoReturn("bgm1", true, 0.8f);
        Assert.True(k.Music("bgm1").Mute);
        Sounds.switch_music(false);
        Assert.False(k.Music("bgm1").Mute);
        k.Seconds(0.5f);
        // The requested 0.8 is the level the tune settles at; starting muted and being released
        // must not turn it into full volume.
        Assert.Equal(0.8f, k.Music("bgm1").Volume, 2);
    }

    [Fact]
    public void Without_stored_mutes_both_switches_are_off()
    {
        new SoundTestKit();
        Assert.False(Sounds.music_is_off());
        Assert.False(Sounds.effect_is_off());
    }

    [Fact]
    public void The_no_restart_form_leaves_a_playing_effect_alone_and_quiets_the_brow_razor()
    {
        var k = new SoundTestKit();
        // Unlike PlayMusic, this form ignores a repeat while the clip plays. The second call comes
        // one frame later, about 17 ms into a 100 ms clip.
        Sounds.play_effectbyNoReturn("剃眉毛", true);
        k.G.Frame();
        Sounds.play_effectbyNoReturn("剃眉毛", true);

        Assert.Equal(new[] { "剃眉毛" }, k.Started);
        Assert.Equal(0.2f, k.Effect("剃眉毛").Volume);
    }

    [Fact]
    public void A_missing_clip_makes_a_silent_source_and_nothing_breaks()
    {
        var k = new SoundTestKit();
        // The kit serves no clip under this name. A source is cached all the same, so looking it
        // up below works, but nothing reaches the mixer.
        Sounds.play_effect("没有这个声音", false);
        k.G.Frame();

        Assert.Null(k.Effect("没有这个声音").Clip);
        Assert.False(k.Effect("没有这个声音").IsPlaying);
        Assert.Empty(k.Started);
    }

    [Fact]
    public void Cleared_sources_are_rebuilt_and_idle_ones_can_be_disabled()
    {
        var k = new SoundTestKit();
        k.Manager.PlayMusic(SoundName.关盖);
        k.Manager.PlayLoopMusic(SoundName.口红);
        k.Seconds(0.3f);
        // After 0.3 s the 0.1 s effect is over and its source is disabled, while the loop is still
        // playing and must stay enabled.
        Sounds.disable_over_audio();
        Assert.False(k.Effect("关盖").Enabled);
        Assert.True(k.Effect("口红").Enabled);

        // The old source is held before the clear because the cache entry will be replaced; after
        // a frame it tests false, which marks it as destroyed.
        var old = k.Effect("关盖");
        Sounds.clear_effect("关盖");
        k.G.Frame();
        Assert.False(old);
        k.Manager.PlayMusic(SoundName.关盖);
        Assert.True(k.Effect("关盖").IsPlaying);
    }

    [Fact]
    public void A_second_front_door_keeps_the_first_and_starts_a_fresh_cache()
    {
        var k = new SoundTestKit();
        k.Manager.PlayMusic(SoundName.刷子);
        // Root reads the static field anew on each call, so the first root has to be captured
        // before the second manager replaces it.
        var firstRoot = k.Root;

        var second = k.G.Add<AudioManager>("AudioManager2");
        k.G.Frame();

        Assert.Same(k.Manager, AudioManager.Instance);
        Assert.True(k.Manager.Node.IsPersistent);
        Assert.NotSame(firstRoot, Sounds.sound_play_object);
        Assert.Empty(Sounds.effects);
        // The extra manager stays alive; it just does not become Instance.
        Assert.True(second);
    }

    [Fact]
    public void Animation_events_play_effects_through_the_front_door()
    {
        var k = new SoundTestKit();
        k.G.Add<JustForSounds>("lens case").PlaySounds(SoundName.旋转美瞳盖子);
        Assert.Equal(new[] { "旋转美瞳盖子" }, k.Started);
    }
}
