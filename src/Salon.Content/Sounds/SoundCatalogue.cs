namespace Salon.Content.Sounds;

/// <summary>Every clip the game can ask for, by clip name.</summary>
internal static class SoundCatalogue
{
    private static readonly Lazy<IReadOnlyDictionary<string, SoundRecipe>> s_recipes = new(() =>
        UiSounds.All().Concat(EffectSounds.All()).Concat(LoopSounds.All()).Append(BackgroundTune.Recipe)
            .ToDictionary(r => r.Name, StringComparer.Ordinal));

    public static IReadOnlyDictionary<string, SoundRecipe> Recipes => s_recipes.Value;
}
