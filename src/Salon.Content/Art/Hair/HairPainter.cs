using Salon.Content.Art.DressKit;
using Salon.Content.Art.Kit;
using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;

namespace Salon.Content.Art.Hair;

/// <summary>
/// Paints a hairstyle in face-root units over an invisible head: the mass behind and around the head, then
/// the face window, neck, chest and any freed ear are cleared so the face and the earrings show, then the
/// pieces that hang in front (braids, pigtails, side tails) and the accessory.
/// </summary>
internal sealed partial class HairPainter
{
    private readonly HeadFrame _f;
    private readonly HairStyle _s;
    private readonly HairType _type;
    private readonly SKColor _base, _hi, _dark, _rim;
    private readonly bool _freeLeft, _freeRight, _lying;
    private readonly float _top, _maxHalf, _lowest;
    private readonly Random _rng;
    private readonly CustomerLook _look;
    private readonly List<SKPoint3> _bumps = new();

    public HairPainter(CustomerLook look, HairStyle style, string name, bool lyingDown, float maxHalf, float lowest)
    {
        _f = HeadFrame.For(look.IsMan);
        _look = look;
        _s = style;
        _type = look.HairType;
        _base = style.Dye ?? look.Hair;
        _hi = style.Dye is { } d ? Lighter(d, 0.45f) : look.HairHighlight;
        _dark = Mix(_base, new SKColor(0x14, 0x0C, 0x14), 0.35f);
        _rim = Mix(_base, new SKColor(0x2A, 0x14, 0x1E), 0.5f);
        (_freeLeft, _freeRight) = DressLayout.FreeEars(name);
        _lying = lyingDown;
        _top = lyingDown ? 1850f : _f.HairTop;
        _maxHalf = maxHalf - 12f;
        _lowest = lowest + 16f;
        _rng = Seeded(name);
    }

    private float End => Math.Max(_s.End, _lowest);
    private bool OnTop => _s.Extra is HairExtra.TopBun or HairExtra.DoubleBuns or HairExtra.Puffs or HairExtra.HighPuff or HairExtra.ManBun or HairExtra.HighTop or HairExtra.Afro;
    private float DomeTop => OnTop ? _f.SkullTop + (_f.IsMan ? 20f : 30f) : _top;
    private float DomeCentre => _f.IsMan ? 1010f : 1250f;
    private float Radius => Math.Min(_f.FaceHalfWidth + _s.Volume, _maxHalf - 30f);
    private bool Curly => _type is HairType.Curly or HairType.Coily;

    public void Paint(SKCanvas c)
    {
        using var mass = BackMass();
        PaintMass(c, mass, _base);
        ClearWindows(c, mass);
        PaintFrontPieces(c);
        PaintAccessory(c);
    }
}
