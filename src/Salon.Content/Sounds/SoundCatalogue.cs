using System.Collections.Concurrent;
using Salon.Engine.Audio;

namespace Salon.Content.Sounds;

/// <summary>
/// Every clip the game can ask for, by clip name. A clip is rendered once per process (it never changes)
/// and shared by every host; the long background tune can be started early on a worker thread.
/// </summary>
internal static class SoundCatalogue
{
    private static readonly Lazy<IReadOnlyDictionary<string, SoundRecipe>> s_recipes = new(() =>
        UiSounds.All().Concat(EffectSounds.All()).Concat(LoopSounds.All()).Append(BackgroundTune.Recipe)
            .ToDictionary(r => r.Name, StringComparer.Ordinal));

    private static readonly ConcurrentDictionary<string, Lazy<short[]>> s_rendered = new(StringComparer.Ordinal);

    public static IReadOnlyDictionary<string, SoundRecipe> Recipes => s_recipes.Value;

    /// <summary>The clip's 16-bit samples, rendering them on first use (callers must not change them).</summary>
    public static short[] Pcm(SoundRecipe recipe)
        => s_rendered.GetOrAdd(recipe.Name, _ => new Lazy<short[]>(() => AudioClip.Quantize(recipe.Render()), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Starts rendering a clip in the background; a later load waits for it instead of starting over.</summary>
    public static void WarmUp(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe) || s_rendered.ContainsKey(name)) return;
        ThreadPool.QueueUserWorkItem(_ => Pcm(recipe));
    }
}
