using System.Numerics;
using Salon.Engine;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Tweens;

namespace Salon.Game.Sound;

/// <summary>
/// The sound cache: one audio source per clip under the persistent node "sound_play_object", created on first
/// request and kept for the run, so each clip is loaded once. Music sources are keyed "Sounds/" + name,
/// effects by the bare name. The two mute switches persist in the store as "music_mute" and "effect_mute".
/// </summary>
public static class Sounds
{
    public const string RootName = "sound_play_object";
    public const string Folder = "Sounds/";
    public const string MusicMuteKey = "music_mute";
    public const string EffectMuteKey = "effect_mute";

    /// <summary>Music fades take this long, in real seconds (sound runs at real pace).</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>A freshly made music source starts this loud and fades up from there.</summary>
    public const float MusicStartVolume = 0.4f;

    public static Node? sound_play_object;
    public static Node? Bgm;
    public static Dictionary<string, AudioSource?> musics = new();
    public static Dictionary<string, AudioSource?> effects = new();
    public static bool is_music_mute;
    public static bool is_effect_mute;

    /// <summary>Make-up brush nodes that play quietly when started through <see cref="play_effectbyNoReturn"/>.</summary>
    private static readonly HashSet<string> s_quietBrushes = new(StringComparer.Ordinal)
    {
        "化妆刷声音1", "化妆刷声音2", "化妆刷声音3", "化妆刷声音4",
    };

    static Sounds()
    {
        StaticState.Register(() =>
        {
            sound_play_object = null;
            Bgm = null;
            musics = new();
            effects = new();
            is_music_mute = false;
            is_effect_mute = false;
        });
    }

    public static void init()
    {
        var host = GameHost.Current ?? throw new InvalidOperationException("no game host is running");
        sound_play_object = host.World.CreateNode(RootName);
        host.World.MakePersistent(sound_play_object);
        Bgm = null;
        musics = new();
        effects = new();
        if (host.Store.HasKey(MusicMuteKey)) is_music_mute = host.Store.GetInt(MusicMuteKey) == 1;
        if (host.Store.HasKey(EffectMuteKey)) is_effect_mute = host.Store.GetInt(EffectMuteKey) == 1;
    }

    // ---- music ------------------------------------------------------------------------------

    public static void play_music(string url, bool is_loop)
    {
        var source = GetOrCreate(musics, Folder + url, url, is_loop, music: true);
        if (source is null) return;
        if (!Bgm) Bgm = source.Node;
        source.Enabled = true;
        source.Play();
        FadeTo(source, 1f);
    }

    public static void stop_music(string url)
    {
        if (Find(musics, Folder + url) is { } source) FadeTo(source, 0f);
    }

    public static void stop_all_music()
    {
        foreach (var source in Live(musics))
        {
            Tweens.Kill(source);
            source.Stop();
        }
    }

    public static void play_musicByNoReturn(string url, bool is_loop, float volume)
    {
        stop_all_music();
        var source = GetOrCreate(musics, Folder + url, url, is_loop, music: true);
        if (source is null) return;
        if (!Bgm) Bgm = source.Node;
        source.Mute = is_music_mute;
        source.Enabled = true;
        if (!source.IsPlaying) source.Play();
        FadeTo(source, volume);
    }

    public static void clear_music(string url) => Clear(musics, url);

    public static void switch_music(bool mute)
    {
        is_music_mute = mute;
        GameHost.Current?.Store.SetInt(MusicMuteKey, mute ? 1 : 0);
        foreach (var source in Live(musics)) source.Mute = mute;
    }

    public static bool music_is_off() => is_music_mute;

    // ---- effects ----------------------------------------------------------------------------

    /// <summary>
    /// Plays an effect from the start, even if it was playing. A loop asked for again while it is still
    /// looping runs on instead: held tools ask every frame, and restarting would turn the loop into a buzz.
    /// </summary>
    public static void play_effect(string url, bool is_loop)
    {
        var source = GetOrCreate(effects, url, url, is_loop, music: false);
        if (source is null) return;
        if (is_loop && source.Loop && source.IsPlaying && source.Enabled)
        {
            source.Mute = is_effect_mute;
            return;
        }
        source.Loop = is_loop;
        source.Mute = is_effect_mute;
        source.Enabled = true;
        source.Play();
    }

    public static void play_effectbyNoReturn(string url, bool is_loop)
    {
        var source = GetOrCreate(effects, url, url, is_loop, music: false);
        if (source is null) return;
        source.Loop = is_loop;
        source.Mute = is_effect_mute;
        source.Enabled = true;
        if (!source.IsPlaying) source.Play();
        if (s_quietBrushes.Contains(source.Node.Name)) source.Volume = 0.1f;
        else if (source.Node.Name == "剃眉毛") source.Volume = 0.2f;
    }

    /// <summary>
    /// An effect placed in the world. The mixer is flat stereo, so the position is kept on the node (for
    /// anything that looks at it) but does not change how the clip sounds.
    /// </summary>
    public static void play_effect3D(string url, Vector3 pos, bool is_loop)
    {
        var source = GetOrCreate(effects, Folder + url, url, is_loop, music: false);
        if (source is null) return;
        source.Node.Position = pos;
        source.Loop = is_loop;
        source.Mute = is_effect_mute;
        source.Enabled = true;
        source.Play();
    }

    public static void stop_effect(string url) => Find(effects, url)?.Stop();

    public static void stop_all_effect()
    {
        foreach (var source in Live(effects)) source.Stop();
    }

    public static void clear_effect(string url) => Clear(effects, url);

    public static void switch_effect(bool mute)
    {
        is_effect_mute = mute;
        GameHost.Current?.Store.SetInt(EffectMuteKey, mute ? 1 : 0);
        foreach (var source in Live(effects)) source.Mute = mute;
    }

    public static bool effect_is_off() => is_effect_mute;

    public static void disable_over_audio()
    {
        foreach (var source in Live(musics).Concat(Live(effects)).ToList())
            if (!source.IsPlaying) source.Enabled = false;
    }

    // ---- plumbing ---------------------------------------------------------------------------

    /// <summary>
    /// The source under <paramref name="key"/>, made on first use: a node named after the key under
    /// "sound_play_object" with the clip "Sounds/" + name. A missing clip leaves a silent source.
    /// </summary>
    private static AudioSource? GetOrCreate(Dictionary<string, AudioSource?> table, string key, string clipName, bool loop, bool music)
    {
        if (Find(table, key) is { } existing) return existing;
        var host = GameHost.Current;
        if (host is null) return null;
        // Sound may be asked for before the front door set the cache up (or after a new host took over).
        if (!sound_play_object || sound_play_object!.World?.Host != host) init();
        var node = host.World.CreateNode(key, sound_play_object);
        var source = node.AddComponent<AudioSource>();
        source.Clip = host.Resources.Load<AudioClip>(Folder + clipName);
        source.Loop = loop;
        if (music) source.Volume = MusicStartVolume;
        table[key] = source;
        return source;
    }

    private static AudioSource? Find(Dictionary<string, AudioSource?> table, string key)
        => table.TryGetValue(key, out var s) && s ? s : null;

    private static IEnumerable<AudioSource> Live(Dictionary<string, AudioSource?> table)
    {
        foreach (var s in table.Values.ToList())
            if (s) yield return s!;
    }

    private static void Clear(Dictionary<string, AudioSource?> table, string url)
    {
        if (!table.TryGetValue(url, out var source)) return;
        table[url] = null;
        if (source) EngineObject.Destroy(source!.Node);
    }

    /// <summary>Fades from the current volume; a new fade replaces one still running on the same source.</summary>
    private static void FadeTo(AudioSource source, float volume)
    {
        Tweens.Kill(source);
        Tweens.To(() => source.Volume, v => source.Volume = v, volume, FadeSeconds, target: source)
            .SetEase(Ease.Linear).SetUnscaled();
    }
}
