using Salon.Engine.Graphics;
using Salon.Engine.Resources;
using Salon.Game.Services;

namespace Salon.Game.Tests.services;

/// <summary>Plain pictures for the overlay paths (the drawn ones live in the content), made afresh on every load as drawn art is.</summary>
internal sealed class OverlayStandIns : IResourceProvider
{
    public IEnumerable<string> Paths => OverlayArt.All.Select(n => OverlayArt.Folder + n);

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = type == typeof(Sprite) && Paths.Contains(path)
            ? Sprite.Create(new Texture2D(4, 4, path), path[OverlayArt.Folder.Length..])
            : null;
        return asset is not null;
    }
}
