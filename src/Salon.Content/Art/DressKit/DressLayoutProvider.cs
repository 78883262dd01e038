/*
 * Makes the dress tables available to the game as a loadable resource. The object is both provider
 * and layout: it offers a single path and answers a load of that path with itself. The Try methods
 * then pass each lookup to DressLayout and split the placement into plain vectors.
 */
using System.Numerics;
using Salon.Engine.Resources;
using Salon.Game.Makeover;

namespace Salon.Content.Art.DressKit;

/// <summary>Serves the dress placements of <see cref="DressLayout"/> to the game's dress-up.</summary>
public sealed class DressLayoutProvider : IResourceProvider, IDressLayout
{
    public IEnumerable<string> Paths => new[] { IDressLayout.Path };

    public bool TryLoad(string path, Type type, out object? asset)
    {
        // Another path, or a type this object cannot be cast to, gives null and so false.
        asset = path == IDressLayout.Path && type.IsInstanceOfType(this) ? this : null;
        return asset is not null;
    }

    public bool TryHair(string name, out Vector3 position, out Vector3 scale)
    {
        var p = DressLayout.Hair(name);
        (position, scale) = (p.Position, p.Scale);
        return DressLayout.HasHair(name);
    }

    public bool TryCloth(string code, out Vector3 position)
    {
        bool found = DressLayout.TryCloth(code, out var p);
        // A miss leaves position at zero, so callers must check the result before moving a
        // garment. Scale is not passed on, as garments are listed at 1.
        position = p.Position;
        return found;
    }

    public bool TryNecklace(string code, out Vector3 position, out Vector3 scale)
    {
        var p = DressLayout.Necklace(code);
        (position, scale) = (p.Position, p.Scale);
        // Compares by value, so a necklace listed with zero position and zero scale would count as
        // unknown.
        return p != DressPlacement.Hidden;
    }

    public bool TryEarring(string code, int customer, out (Vector3 Position, Vector3 Scale) left, out (Vector3 Position, Vector3 Scale) right)
    {
        bool found = DressLayout.TryEarring(code, customer, out var l, out var r);
        left = (l.Position, l.Scale);
        right = (r.Position, r.Scale);
        return found;
    }
}
