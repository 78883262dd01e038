using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.Text;

namespace Salon.Engine.UI;

/// <summary>
/// A label drawn with the rounded stroke font. The text is rasterised once into a texture and rebuilt only
/// when the text, size or style change, or the colour of an outlined or shadowed label (alpha excepted:
/// fades are a vertex tint); freed on destroy.
/// </summary>
public sealed class UiText : UiGraphic
{
    // the baked label belongs to this component alone: a clone bakes its own
    [NotCloned] private Texture2D? _texture;
    [NotCloned] private TextStyle _builtStyle;
    [NotCloned] private string? _builtText;
    [NotCloned] private StrokeFont? _builtFont;

    public UiText() { RaycastTarget = false; }

    public string Text { get; set; } = "";

    /// <summary>The font the label is drawn with.</summary>
    public StrokeFont Font { get; set; } = StrokeFont.Default;

    /// <summary>Height of a capital letter plus ascent, in canvas pixels (the em size).</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = new(1, 1, 1, 1);
    /// <summary>Outline thickness in canvas pixels.</summary>
    public float OutlineWidth { get; set; } = 3f;

    public bool Shadow { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.35f);
    /// <summary>Shadow offset in canvas pixels (x right, y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2, -2);

    /// <summary>The cached label texture (null until drawn or for empty text).</summary>
    public Texture2D? Texture => _texture;

    /// <summary>How many times the label texture was built (a rebuild check for tests and tuning).</summary>
    public int BuildCount { get; private set; }

    /// <summary>Size of the text block in canvas pixels.</summary>
    public Vector2 PreferredSize => Font.Measure(Text ?? "", FontSize);

    public override void CollectDraws(RenderContext context)
    {
        if (!ShouldDraw) return;
        EnsureTexture();
        if (_texture is null) return;
        var r = Rect.Rect;
        var style = CurrentStyle();
        var pad = StrokeFont.PaddingFor(style);
        var block = Font.BlockSize(_builtText ?? "", style);
        var textSize = block - new Vector2(pad * 2, pad * 2);
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float x = r.Min.X + (r.Size.X - textSize.X) * col / 2f - pad;
        float yTop = r.Max.Y - (r.Size.Y - textSize.Y) * row / 2f + pad;
        var min = new Vector2(x, yTop - block.Y);
        var max = new Vector2(x + block.X, yTop);
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = ToPixel(context, new Vector2(min.X, max.Y));
        corners[1] = ToPixel(context, max);
        corners[2] = ToPixel(context, new Vector2(max.X, min.Y));
        corners[3] = ToPixel(context, min);
        Span<Vector2> uvs = stackalloc Vector2[4];
        uvs[0] = new(0, 0); uvs[1] = new(1, 0); uvs[2] = new(1, 1); uvs[3] = new(0, 1);
        var c = DrawColor;
        var clip = MaskClip(context, out bool hidden);
        if (hidden) return;
        var tint = BakesColour ? new Color(StateTint.R, StateTint.G, StateTint.B, c.A) : c;
        context.Add(DrawCommand.Quad(_texture, corners, uvs, tint, Material, Node, clip));
    }

    /// <summary>A plain label is baked white and tinted when drawn, so colour tweens cost no rebuild.</summary>
    private bool BakesColour => Outline || Shadow;

    private TextStyle CurrentStyle() => new(FontSize, BakesColour ? Color.WithAlpha(1f) : Color.White,
        Outline ? OutlineColor : null, Outline ? OutlineWidth : 0f,
        Shadow ? ShadowColor : null, Shadow ? ShadowOffset : Vector2.Zero, (int)Alignment % 3);

    /// <summary>Builds the label texture if anything that shapes it changed.</summary>
    public void EnsureTexture()
    {
        var style = CurrentStyle();
        var text = Text ?? "";
        if (_builtText == text && _builtStyle == style && _builtFont == Font && (_texture is { IsDisposed: false } || text.Length == 0)) return;
        FreeTexture();
        _builtText = text;
        _builtStyle = style;
        _builtFont = Font;
        if (text.Length == 0 || !(FontSize > 0) || float.IsInfinity(FontSize)) return;
        _texture = Font.Render(text, style, Node.World?.Host.Log);
        BuildCount++;
    }

    private void FreeTexture()
    {
        _texture?.Dispose();
        _texture = null;
    }

    protected internal override void OnDestroy() => FreeTexture();

    protected internal override void OnCloned(Core.Component source, Core.CloneMap map)
    {
        // The copy must own its texture, not share (and later free) the source's.
        _texture = null;
        _builtText = null;
    }
}
