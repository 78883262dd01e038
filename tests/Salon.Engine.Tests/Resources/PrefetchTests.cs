/*
 * Checks how ResourceLoader turns prefetch requests into one ordered list for a picture provider,
 * and how it offers unused textures back to that provider. Pictures is a fake that records both
 * kinds of call, while PanelGroups only names the pictures belonging to a panel. Loader registers
 * the two with a new loader for each test, so the recordings start empty.
 */
using System.Numerics;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;
using Salon.Engine.Resources;

namespace Salon.Engine.Tests.Resources;

public class PrefetchTests
{
    /// <summary>Pictures by path; records what it was asked to prefetch and what was handed back to it.</summary>
    private sealed class Pictures(params string[] paths) : IReusingProvider
    {
        public readonly List<IReadOnlyList<string>> Asked = new();
        public readonly List<string> Recycled = new();
        public IEnumerable<string> Paths => paths;

        public bool TryLoad(string path, Type type, out object? asset)
        {
            asset = type == typeof(Sprite) && paths.Contains(path)
                ? new Sprite(new Texture2D(4, 4, path), new RectInt(0, 0, 4, 4), Vector2.Zero) : null;
            return asset is not null;
        }

        public void Prefetch(IReadOnlyList<string> list) => Asked.Add(list);

        public bool Recycle(string path, Texture2D texture)
        {
            // Returning false declines the texture, which leaves the loader to dispose it.
            Recycled.Add(path);
            return false;
        }
    }

    private sealed class PanelGroups : IPrefetchGroups
    {
        public IEnumerable<string> Paths => new[] { "UIPanel/Game" };
        /// <summary>
        /// Cloth/2 comes before Cloth/1 on purpose: a loader that sorted the names would fail the
        /// order check.
        /// </summary>
        public IEnumerable<string> PicturesOf(string path) => path == "UIPanel/Game" ? new[] { "Cloth/2", "Cloth/1" } : Array.Empty<string>();
        public bool TryLoad(string path, Type type, out object? asset) { asset = null; return false; }
    }

    private static (ResourceLoader, Pictures) Loader()
    {
        var loader = new ResourceLoader(new Log(), () => 0);
        var pictures = new Pictures("Face/1", "Hair/1", "Hair/2", "Cloth/1", "Cloth/2", "Cloth/3", "Face/10");
        loader.Register(pictures);
        loader.Register(new PanelGroups());
        return (loader, pictures);
    }

    [Fact]
    public void Prefetch_asks_in_the_order_given_with_an_assets_pictures_after_it_and_leaves_out_what_is_loaded()
    {
        var (loader, pictures) = Loader();
        loader.Load<Sprite>("Hair/2");

        // Hair/ stands for Hair/1 and Hair/2, but Hair/2 is already loaded. UIPanel/Game brings
        // Cloth/2 and Cloth/1 and is not itself asked for. Face/1/ ends in a slash, so it matches
        // neither Face/1 nor Face/10, and Nowhere/ matches nothing.
        loader.Prefetch("Hair/", "UIPanel/Game", "Face/1/", "Nowhere/");

        Assert.Equal(new[] { new[] { "Hair/1", "Cloth/2", "Cloth/1" } }, pictures.Asked);
        loader.Prefetch("Nowhere/");
        Assert.Single(pictures.Asked); // nothing to ask for: the provider is not bothered
    }

    [Fact]
    public void A_freed_picture_is_offered_to_its_provider_under_its_path()
    {
        var (loader, pictures) = Loader();
        var sprite = loader.Load<Sprite>("Face/1")!;
        loader.Load<Sprite>("Cloth/1");
        // The empty set says no texture is in use, so both loaded pictures are let go. Their order
        // is not part of the rule, hence the sort below.
        loader.UnloadUnused(new HashSet<Texture2D>());
        Assert.True(sprite.Texture.IsDisposed); // declined, so the loader freed it
        Assert.Equal(new[] { "Cloth/1", "Face/1" }, pictures.Recycled.Order());
    }
}
