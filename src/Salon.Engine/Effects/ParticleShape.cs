namespace Salon.Engine.Effects;

/// <summary>The built-in particle pictures (drawn in code, white so a colour tints them).</summary>
public enum ParticleShape
{
    /// <summary>A four-pointed twinkle with a soft glow.</summary>
    Sparkle,
    /// <summary>A see-through soap bubble with a rim and a shine.</summary>
    Bubble,
    /// <summary>A soft round dot.</summary>
    Dot,
    /// <summary>An uneven little flake (skin flakes, nail dust, powder).</summary>
    Flake,
    /// <summary>A rounded heart.</summary>
    Heart,
}
