/*
 * Binds the overlay picture names to OverlayPainter calls, fixing the pixel size and colours of
 * each picture here while the painter holds the shapes.
 */
using Salon.Game.Services;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;

namespace Salon.Content.Art.Overlay;

/// <summary>The pictures of the device overlays: the parental gate and the celebration card.</summary>
public sealed class OverlayArtFamily : IArtFamily
{
    public void Register(ArtProvider art)
    {
        // Prefixes the shared folder and wraps the drawing in a callback for the provider. The
        // painter is not told the canvas size by this helper, so the numbers in each lambda must
        // repeat the ones passed as w and h; otherwise the picture would be cropped or leave a
        // gap.
        void Add(string name, int w, int h, Action<SKCanvas> draw) => art.Add(OverlayArt.Folder + name, () => Make(name, w, h, draw));

        Add(OverlayArt.GateCard, 560, 560, c => OverlayPainter.Card(c, 560, 560));
        Add(OverlayArt.CelebrationCard, 600, 720, c => OverlayPainter.Card(c, 600, 720));
        Add(OverlayArt.PageCard, 660, 1100, c => OverlayPainter.Card(c, 660, 1100));
        Add(OverlayArt.Close, 112, 112, c => OverlayPainter.CloseButton(c, 112));
        Add(OverlayArt.Star, 320, 320, c => OverlayPainter.Star(c, 320));
        Add(OverlayArt.HeartPink, 60, 60, c => OverlayPainter.Heart(c, 60, new SKColor(255, 120, 170)));
        Add(OverlayArt.HeartBlue, 48, 48, c => OverlayPainter.Heart(c, 48, new SKColor(150, 170, 255)));
        Add(OverlayArt.SparkleGold, 84, 84, c => OverlayPainter.Sparkle(c, 84, new SKColor(255, 240, 150)));
        Add(OverlayArt.SparklePink, 84, 84, c => OverlayPainter.Sparkle(c, 84, new SKColor(255, 190, 220)));
        Add(OverlayArt.SparkleBlue, 84, 84, c => OverlayPainter.Sparkle(c, 84, new SKColor(180, 220, 255)));
        // The empty and filled bars share one size, as do the two rings below, so the coloured
        // picture covers its track exactly when laid over it.
        Add(OverlayArt.Bar, 440, 30, c => OverlayPainter.Bar(c, 440, 30, filled: false));
        Add(OverlayArt.BarFill, 440, 30, c => OverlayPainter.Bar(c, 440, 30, filled: true));
        Add(OverlayArt.RingTrack, 360, 360, c => OverlayPainter.Ring(c, 360, new SKColor(255, 255, 255, 200)));
        Add(OverlayArt.Ring, 360, 360, c => OverlayPainter.Ring(c, 360, new SKColor(255, 130, 190)));
        Add(OverlayArt.Lock, 300, 300, c => OverlayPainter.LockButton(c, 300));
    }
}
