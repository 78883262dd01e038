namespace Salon.Engine.Resources;

/// <summary>
/// Answers resource paths ("Women/Role/脸", "UIPanel/IntroPanel", "Sounds/bgm1", "Configs/RoleLevel").
/// Providers are registered by the content assembly at start-up and asked in registration order.
/// </summary>
public interface IResourceProvider
{
    /// <summary>
    /// Builds the asset at <paramref name="path"/> as <paramref name="type"/>, or returns false when this
    /// provider does not know the path. Types asked for: Sprite, Texture2D, Node (a template),
    /// AudioClip, TextAsset, or anything a provider chooses to serve.
    /// </summary>
    bool TryLoad(string path, Type type, out object? asset);

    /// <summary>Every path this provider answers (for catalogue checks and art export).</summary>
    IEnumerable<string> Paths { get; }
}
