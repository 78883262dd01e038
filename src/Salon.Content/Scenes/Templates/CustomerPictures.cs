using Salon.Engine.Resources;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// Prefetching a customer's face ("Women/Role/Role3") also draws the clothes she is first dressed in, which the
/// face root puts on her in the same frame (see <see cref="WomenDresser"/>). Serves no assets itself.
/// </summary>
public sealed class CustomerPictures : IPrefetchGroups
{
    private const string Faces = "Women/Role/Role";

    public IEnumerable<string> Paths => Enumerable.Empty<string>();

    public IEnumerable<string> PicturesOf(string path) =>
        path.StartsWith(Faces, StringComparison.Ordinal) && int.TryParse(path[Faces.Length..], out int n) && n is >= 1 and <= 9
            ? new[] { WomenDresser.DefaultCloth(n) }
            : Enumerable.Empty<string>();

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        return false;
    }
}
