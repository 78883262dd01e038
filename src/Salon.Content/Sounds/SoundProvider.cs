using Salon.Engine.Audio;
using Salon.Engine.Resources;

namespace Salon.Content.Sounds;

/// <summary>
/// Serves "Sounds/&lt;clip name&gt;" as a mono 44.1 kHz <see cref="AudioClip"/>, synthesized from its recipe
/// on first load. Clips share their samples, which nothing may write to.
/// </summary>
public sealed class SoundProvider : IResourceProvider
{
    public const string Folder = "Sounds/";

    /// <summary>The tune is wanted as soon as the menu appears and takes longest to make: start it now.</summary>
    public SoundProvider() => SoundCatalogue.WarmUp("bgm1");

    public IEnumerable<string> Paths => SoundCatalogue.Recipes.Keys.Select(n => Folder + n);

    /// <summary>Whether the clip loops by design (music and held tool sounds).</summary>
    public static bool IsLoop(string clipName) => SoundCatalogue.Recipes.TryGetValue(clipName, out var r) && r.Loops;

    public static SoundKind? KindOf(string clipName) => SoundCatalogue.Recipes.TryGetValue(clipName, out var r) ? r.Kind : null;

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(AudioClip) || !path.StartsWith(Folder, StringComparison.Ordinal)) return false;
        string name = path[Folder.Length..];
        if (!SoundCatalogue.Recipes.TryGetValue(name, out var recipe)) return false;
        asset = new AudioClip(name, SoundCatalogue.Pcm(recipe), SynthBuffer.Rate);
        return true;
    }
}
