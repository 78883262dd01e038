/*
 * Registers two drawing recipes for each entry of Lenses.All, both painted by IrisPainter with the
 * same colours and pattern, so the worn lens and its icon match.
 */
using Salon.Content.Art.Kit;
using SkiaSharp;
using Salon.Content.Art.FaceKit;

namespace Salon.Content.Art.EyeBall;

/// <summary>"Women/EyeBall/": each lens at pupil size, and its strip icon (the lens in a little case).</summary>
public sealed class EyeBallFamily : IArtFamily
{
    public const string Folder = "Women/EyeBall/";
    public const int IconSize = 160;

    public void Register(ArtProvider art)
    {
        foreach (var lens in Lenses.All)
        {
            var l = lens;
            // The key is the code up to "$": "美瞳3$200" registers this picture as "美瞳3" and the
            // icon below under the full code.
            art.Add(Folder + l.Name, () => FaceCanvas.Local(l.Name, IrisPainter.Size, IrisPainter.Size, c => IrisPainter.Iris(c, l.Colour, l.Pattern, l.Accent)));
            art.Add(Folder + l.Code, () => FaceCanvas.Local(l.Code, IconSize, IconSize, c =>
            {
                var caseColour = Paint.Lighter(l.Colour, 0.7f);
                Shapes.Oval(c, new SKPoint(0, 0), 74, 74, caseColour, Paint.Darker(caseColour, 0.2f), 5);
                c.Save();
                // Shrinks only the lens; Restore brings back full units for the highlight, which
                // is painted last to lie over it.
                c.Scale(0.72f);
                IrisPainter.Iris(c, l.Colour, l.Pattern, l.Accent);
                c.Restore();
                Shapes.SoftOval(c, new SKPoint(-34, 38), 22, 12, Paint.Alpha(SKColors.White, 0.7f));
            }));
        }
    }
}
