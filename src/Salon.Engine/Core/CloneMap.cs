using Salon.Engine.Graphics;

namespace Salon.Engine.Core;

/// <summary>Source-to-copy pairs of a clone: nodes and components of the cloned subtree, and the owned values copied with them.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<EngineObject, EngineObject> Pairs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, object> _owned = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, Sprite> _sprites = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _copiedTextures = new();

    /// <summary>The copy of <paramref name="source"/> if it lies in the cloned subtree, else the source itself.</summary>
    public T Remap<T>(T source) where T : class =>
        source is EngineObject o && Pairs.TryGetValue(o, out var copy) ? (T)(object)copy : source;

    /// <summary>Textures made for the copy (the copy's owners must free them like the ones they made themselves).</summary>
    public IReadOnlyList<Texture2D> CopiedTextures => _copiedTextures;

    /// <summary>Notes that <paramref name="copy"/> replaces <paramref name="source"/> throughout the cloned subtree.</summary>
    public void AddTextureCopy(Texture2D source, Texture2D copy)
    {
        _textures[source] = copy;
        _copiedTextures.Add(copy);
    }

    /// <summary>The texture's copy if the clone made one, else the texture itself.</summary>
    public Texture2D Remap(Texture2D texture) => _textures.TryGetValue(texture, out var c) ? c : texture;

    /// <summary>A sprite over a copied texture becomes a sprite over the copy (one per source sprite).</summary>
    public Sprite Remap(Sprite sprite)
    {
        if (!_textures.TryGetValue(sprite.Texture, out var tex)) return sprite;
        if (!_sprites.TryGetValue(sprite, out var copy))
            _sprites[sprite] = copy = new Sprite(tex, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, sprite.Name);
        return copy;
    }

    internal object CopyOwned(IOwnedByComponent owned)
    {
        if (!_owned.TryGetValue(owned, out var copy)) _owned[owned] = copy = owned.CopyForClone(this);
        return copy;
    }
}

/// <summary>Marks a field that a clone must not copy (the copy keeps what its constructor set).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute { }

/// <summary>
/// A value a component owns outright, such as a pixel buffer and its texture: a clone of the component gets its
/// own copy instead of sharing it. The copy registers replaced textures with <see cref="CloneMap.AddTextureCopy"/>.
/// </summary>
public interface IOwnedByComponent
{
    object CopyForClone(CloneMap map);
}
