namespace Salon.Engine.Storage;

/// <summary>
/// A stored string kept as the means of making it, made afresh each time it is read or written. The string
/// itself is never kept: for the saved record it would be a second copy of the whole album.
/// </summary>
internal sealed class LaterString(Func<string> make)
{
    public string Make() => make();
}
