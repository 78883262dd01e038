using SkiaSharp;
using Salon.Content.Art.FaceKit;

namespace Salon.Content.Art.EyeBall;

/// <summary>
/// The contact lenses of the lens strip. Each has an item code (name$number, the strip icon's name) and a lens
/// picture under the name before "$" that replaces the pupil.
/// </summary>
public static class Lenses
{
    public sealed record Lens(string Code, SKColor Colour, IrisPattern Pattern, SKColor Accent)
    {
        public string Name => Code[..Code.IndexOf('$')];
    }

    public static readonly IReadOnlyList<Lens> All = new Lens[]
    {
        new("美瞳1$0", new SKColor(0x4A, 0x9A, 0xE8), IrisPattern.Starburst, new SKColor(0xC8, 0xEC, 0xFF)),
        new("美瞳2$-1", new SKColor(0xA0, 0x6A, 0xD8), IrisPattern.Flower, new SKColor(0xF0, 0xD8, 0xFF)),
        new("美瞳3$200", new SKColor(0x3C, 0xB8, 0x8C), IrisPattern.Ring, new SKColor(0xE8, 0xFF, 0xB0)),
        new("美瞳4$-1", new SKColor(0xE8, 0x70, 0x9E), IrisPattern.Heart, new SKColor(0xFF, 0xE0, 0xEE)),
        new("美瞳5$300", new SKColor(0xC8, 0x8A, 0x3A), IrisPattern.Starburst, new SKColor(0xFF, 0xE8, 0x9A)),
    };
}
