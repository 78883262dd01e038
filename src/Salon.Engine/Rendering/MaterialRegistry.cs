using Salon.Engine.Diagnostics;

namespace Salon.Engine.Rendering;

/// <summary>
/// A renderer's effects for named materials. A command's material is found by its name, or by the last
/// segment of a resource path ("Women/Tools/ToughShadow" finds "ToughShadow"); a command without a material
/// draws plainly, and so does one whose material is not registered (logged once per name).
/// </summary>
public sealed class MaterialRegistry<TEffect> where TEffect : class
{
    private readonly Dictionary<string, TEffect> _effects = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _effects.Keys;

    public IEnumerable<TEffect> Effects => _effects.Values;

    /// <summary>Counts registrations, so a renderer can tell that a kept picture may have been drawn differently.</summary>
    public int Version { get; private set; }

    /// <summary>Registers (or replaces) the effect of <paramref name="name"/>; names hold no '/'.</summary>
    public void Register(string name, TEffect effect)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/'))
            throw new ArgumentException($"a material name is one word without '/', not '{name}'", nameof(name));
        _effects[name] = effect;
        Version++;
    }

    /// <summary>The effect of <paramref name="material"/>, or null to draw it plainly.</summary>
    public TEffect? Find(string? material, Log? log = null)
    {
        if (string.IsNullOrEmpty(material)) return null;
        if (_effects.TryGetValue(material, out var effect)) return effect;
        int slash = material.LastIndexOf('/');
        if (slash >= 0 && _effects.TryGetValue(material[(slash + 1)..], out effect)) return effect;
        log?.WriteOnce("material:" + material, LogLevel.Warning, $"material '{material}' is not known to the renderer; drawn plainly");
        return null;
    }
}
