using System.Numerics;

namespace Salon.Game.Makeover;

/// <summary>
/// Where each dress picture sits on the customer, by its name: every picture was drawn for its own place, so
/// the places come with the pictures (resource <see cref="Path"/>). Positions are local to the image's holder.
/// </summary>
public interface IDressLayout
{
    public const string Path = "Women/DressLayout";

    /// <summary>A worn hairstyle by name (without the "$" part); false for a name it does not hold.</summary>
    bool TryHair(string name, out Vector3 position, out Vector3 scale);

    /// <summary>A garment by item code; false for one that keeps the placement it had.</summary>
    bool TryCloth(string code, out Vector3 position);

    /// <summary>A necklace by item code; false for one it does not hold.</summary>
    bool TryNecklace(string code, out Vector3 position, out Vector3 scale);

    /// <summary>Both earrings by item code for customer 1..9; false for a code it does not hold.</summary>
    bool TryEarring(string code, int customer, out (Vector3 Position, Vector3 Scale) left, out (Vector3 Position, Vector3 Scale) right);
}
