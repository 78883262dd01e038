/*
 * Registers a sprite for each catalogue row, drawn only when its delegate is called, on a canvas
 * sized here and painted by EarringPainter.
 */
using Salon.Content.Art.DressKit;

namespace Salon.Content.Art.Earring;

/// <summary>"Women/Earring/GameN/": each sprite is the strip icon and the picture worn on both ears.</summary>
public sealed class EarringFamily : IArtFamily
{
    public const string Folder = "Women/Earring/";

    public void Register(ArtProvider art)
    {
        foreach (var e in EarringCatalogue.All)
            art.Add($"{Folder}{e.Folder}/{e.Code}", () => Draw(e));
    }

    private static Engine.Graphics.Sprite Draw(EarringCatalogue.Entry e)
    {
        DressLayout.TryEarring(e.Code, 0, out var left, out _);
        // Inverse of the worn scale: at 0.5, u is 2, so a 6-unit stud takes 12 texels and shrinks
        // back to 6 on the face.
        float u = 1f / left.Scale.Y;
        float hw = e.Height * EarringPainter.HalfWidthShare(e.Kind);
        // The hook offset widens both halves, which keeps the origin centred: hook -3, hw 45.6 and
        // u 1 give 58.6, rounded up to 59, so 118 wide.
        int width = 2 * (int)MathF.Ceiling(Math.Abs(e.HookX) + hw + 6f * u + 4);
        bool man = e.Folder is "Game8" or "Game9";
        return DressCanvas.DrawLocal(e.Code, width, e.Height, c => EarringPainter.Paint(c, e, e.Height / 2f, u, man));
    }
}
