using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Painting;
using Salon.Engine.UI;
using Salon.Game.Services;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// A paint slot: the UI image on this node is a layer edited pixel by pixel. A revealing slot starts
/// transparent and takes on the target picture's colours where the brush passes; an erasing slot starts as
/// its own picture and is cleared. When the share of changed pixels passes <see cref="FinishPercent"/> while
/// the finger is down, the completion action chosen by the ancestors' names runs, once.
/// Stamps land where the tool's working end is drawn over the layer, whatever the framing or mirroring.
/// </summary>
public partial class DrawSlot : Behaviour, IMessage
{
    // set by the slot's creator
    public Texture2D? Pentexure;
    public UiImage? NeedDrawImage;
    public float FinishPercent = 0.9f;
    public int drawStep = 20;

    // made when the slot starts; a clone prepares its own
    // the brush as bytes: nothing paints from it (the stamp reads the brush's alpha), so it need not cost 16 bytes a texel
    [NotCloned] public Rgba32[]? pentex;
    // the target's bytes, copied at start (a picture may be written or freed while the slot lives), from the
    // pixel pool and back to it with the slot; the working copy keeps floats only for the rows a stroke edits
    [NotCloned] public Rgba32[]? oldPixels;
    /// <summary>The layer's working pixels, once the slot has started.</summary>
    public PixelBuffer? currPixels => _layer?.Current;
    public Texture2D? currTex;
    public Vector2 wPosition;
    public int width;
    public int height;
    public Vector2 lastPos;
    public bool canDraw;
    public bool Finish;
    public bool PrePhotoWasNotEmpty;
    public int CurNeedChangeCount;
    public int CurChangePixcelCount;

    // the layer's pixels; a clone copies them (and its picture shows the copy) until it prepares its own
    private PixelBuffer? _buffer;
    [NotCloned] private SlotLayer? _layer;
    [NotCloned] private Brush? _brush;
    [NotCloned] private Color _trailColour;
    [NotCloned] private Feedback.FeedbackLayer? _feedback;

    /// <summary>True once the slot has prepared its layer and can take stamps.</summary>
    public bool IsPrepared => _layer is not null;

    /// <summary>The paint layer's pixels and rules (null until prepared).</summary>
    public SlotLayer? Layer => _layer;

    /// <summary>The layer image on this node.</summary>
    public UiImage? LayerImage => GetComponent<UiImage>();

    protected override void Start()
    {
        cmessage_center.Instance?.Add_handle(this);
        Prepare();
    }

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        if (ReferenceEquals(ControlAllDrag.CurDrawSlot, this)) ControlAllDrag.CurDrawSlot = null;
        if (oldPixels is { } target)
        {
            _layer = null;
            oldPixels = null;
            PixelPool.Return(target);
        }
    }

    protected override void OnCloned(Component source, CloneMap map)
    {
        // pixels copied for the clone are the visit's to free, like the ones the slot makes itself
        foreach (var t in map.CopiedTextures)
            if (ReferenceEquals(t, _buffer?.Texture)) Bridge()?.AddCreatTexure(t);
    }

    public void message(s_message m) { }

    /// <summary>Reads the brush and the target, makes the layer texture and counts the pixels that must change.</summary>
    private void Prepare()
    {
        var log = Host.Log;
        var targetTex = NeedDrawImage?.Sprite?.Texture;
        if (Pentexure is null || Pentexure.IsDisposed || targetTex is null || targetTex.IsDisposed)
        {
            log.Warning($"DrawSlot '{Node.Name}': no {(Pentexure is null || Pentexure.IsDisposed ? "brush" : "target picture")}; the slot cannot be painted");
            return;
        }
        pentex = Pentexure.GetPixels32();
        _brush = Brush.FromTexture(Pentexure);
        var inherited = _buffer; // a clone's copy of its source's pixels, replaced now

        int w = targetTex.Width, h = targetTex.Height;
        var tex = new Texture2D(w, h, Node.Name + "-paint");
        Bridge()?.AddCreatTexure(tex);
        var image = LayerImage ?? Node.AddComponent<UiImage>();
        var start = image.Sprite?.Texture is { IsDisposed: false } own ? own : null;
        PrePhotoWasNotEmpty = start is not null;
        var px = tex.Pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[x + y * w] = start is null ? new Rgba32(255, 255, 255, 0) : start.GetPixel32(Math.Min(x, start.Width - 1), Math.Min(y, start.Height - 1));
        tex.Apply();

        image.Sprite = new Sprite(tex, new RectInt(0, 0, w, h), Vector2.Zero, 100f, tex.Name);
        image.Color = Color.White;
        image.SetNativeSize();
        image.RaycastTarget = false; // a paint layer must never take the press from the stroke receiver
        width = (int)image.Rect.Size.X;
        height = (int)image.Rect.Size.Y;

        _buffer = new PixelBuffer(tex);
        currTex = tex;
        oldPixels = PixelPool.Rent(w * h, clear: false);
        targetTex.Pixels.CopyTo(oldPixels, 0);
        _layer = new SlotLayer(_buffer, oldPixels, _brush, PrePhotoWasNotEmpty);
        CurNeedChangeCount = _layer.NeedChangeCount;
        _trailColour = TrailColour(oldPixels, PrePhotoWasNotEmpty);
        if (inherited is not null && !ReferenceEquals(inherited.Texture, tex)) inherited.Texture.Dispose();
    }

    // found in the slot's own world: the singleton's cached instance may not be set yet on a later visit,
    // and a layer missing from the visit's list would outlive the visit
    private UiBridge? Bridge() => Node.World?.FindFirst<UiBridge>(includeInactive: true);

    /// <summary>Stamps once, centred on the screen point <paramref name="offset"/> away from <see cref="wPosition"/>.</summary>
    public void Draw(Vector2 offset) => DrawAtScreenPoint(wPosition + offset);

    /// <summary>
    /// Stamps once under a screen point: the point is taken into this node's plane through the inverse of its
    /// world transform, magnified about the slot by 1 / <see cref="UiBridge.WomenScale"/> (the close filing of
    /// toe nails), and rounded towards the layer's centre. Returns false when nothing could be stamped.
    /// </summary>
    public bool DrawAtScreenPoint(Vector2 screenPoint)
    {
        if (_layer is null || !TryScreenToStamp(screenPoint, out int cx, out int cy)) return false;
        int changes = _layer.Stamp(cx, cy, ScrapeVibrates(), out bool scraped);
        if (changes > 0)
        {
            CurChangePixcelCount += changes;
            WomenMakeUps.Ispainted = true;
        }
        // the brush is on the layer (painting anew or going over paint already there): its colour trails it
        if (changes > 0 || OnLayer(_layer.Paintable, cx, cy)) Feedback().Painted(screenPoint, _trailColour);
        if (scraped) SDKManager.Virbate(0.01f);
        return true;
    }

    private static bool OnLayer(RectInt r, int x, int y) => x >= r.X && x < r.XMax && y >= r.Y && y < r.YMax;

    private Feedback.FeedbackLayer Feedback() =>
        _feedback is { IsDestroyed: false } layer ? layer : _feedback = Salon.Game.Feedback.FeedbackLayer.Of(Host);

    /// <summary>
    /// The colour the brush leaves behind it: the mean of the picture a revealing slot paints in, each pixel
    /// weighed by how opaque it is (a blush is mostly see-through); a soft foam white for a slot that wipes its
    /// own picture away, or one with nothing to show.
    /// </summary>
    public static Color TrailColour(Rgba32[] target, bool erasing)
    {
        var foam = new Color(1f, 1f, 1f, 0.9f);
        if (erasing) return foam;
        float r = 0, g = 0, b = 0, weight = 0;
        for (int i = 0; i < target.Length; i += 7)
        {
            var c = target[i].ToColor();
            if (c.A < 0.02f) continue;
            r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; weight += c.A;
        }
        return weight <= 0 ? foam : new Color(r / weight, g / weight, b / weight, 1f);
    }

    /// <summary>The layer texel a stamp under this screen point is centred on.</summary>
    public bool TryScreenToStamp(Vector2 screenPoint, out int x, out int y)
    {
        x = y = 0;
        var image = LayerImage;
        if (_buffer is null || image is null || !TexelMapper.TryScreenToLocal(Host.Screen, Node, screenPoint, out var local)) return false;
        var rect = image.Rect.Rect;
        float scale = UiBridge.WomenScale > 0 ? UiBridge.WomenScale : 1f;
        var fromCentre = (local - rect.Center) / scale;
        int w = _buffer.Width, h = _buffer.Height;
        float tx = rect.Size.X > 0 ? fromCentre.X * w / rect.Size.X : 0;
        float ty = rect.Size.Y > 0 ? fromCentre.Y * h / rect.Size.Y : 0;
        if (!float.IsFinite(tx) || !float.IsFinite(ty) || MathF.Abs(tx) > 1e6f || MathF.Abs(ty) > 1e6f) return false;
        x = (int)tx + w / 2;
        y = (int)ty + h / 2;
        return true;
    }

    /// <summary>Where the stamp centred on a texel is drawn (the inverse of <see cref="TryScreenToStamp"/>, at the texel's corner).</summary>
    public Vector2 StampToScreenPoint(int x, int y)
    {
        var image = LayerImage!;
        var rect = image.Rect.Rect;
        float scale = UiBridge.WomenScale > 0 ? UiBridge.WomenScale : 1f;
        int w = _buffer!.Width, h = _buffer.Height;
        var fromCentre = new Vector2((x - w / 2) * rect.Size.X / w, (y - h / 2) * rect.Size.Y / h) * scale;
        return TexelMapper.LocalToScreen(Host.Screen, Node, rect.Center + fromCentre);
    }

    /// <summary>
    /// The layer's area on screen (screen points, lower-left origin): the bounding box of its four corners as they
    /// are drawn now. Empty before the slot has a layer image.
    /// </summary>
    public RectF ScreenBounds()
    {
        var image = LayerImage;
        if (image is null || NodeOrNullWorld() is null) return default;
        var r = image.Rect.Rect;
        var screen = Host.Screen;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = TexelMapper.LocalToScreen(screen, Node, r.Min);
        corners[1] = TexelMapper.LocalToScreen(screen, Node, new Vector2(r.Max.X, r.Min.Y));
        corners[2] = TexelMapper.LocalToScreen(screen, Node, r.Max);
        corners[3] = TexelMapper.LocalToScreen(screen, Node, new Vector2(r.Min.X, r.Max.Y));
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            x0 = MathF.Min(x0, c.X); y0 = MathF.Min(y0, c.Y);
            x1 = MathF.Max(x1, c.X); y1 = MathF.Max(y1, c.Y);
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    private World? NodeOrNullWorld() => IsDestroyed ? null : Node.World;

    /// <summary>Writes the pixels the stamps since the last upload touched into the texture; returns the bytes written.</summary>
    public int Upload() => _buffer?.Upload() ?? 0;

    /// <summary>Stray hairs and buck teeth buzz as they come off.</summary>
    private bool ScrapeVibrates()
    {
        var p = Node.Parent;
        var g = p?.Parent;
        return p?.Name is "眉毛左杂毛" or "眉毛右杂毛" || g?.Name == "剔龅牙";
    }

    protected override void Update()
    {
        if (!canDraw || Finish || CurNeedChangeCount <= 0) return;
        if ((float)CurChangePixcelCount / CurNeedChangeCount > FinishPercent)
        {
            Finish = true;
            DrawSlotFinish.Run(this);
        }
    }

    /// <summary>Mirrors a node horizontally: its scale becomes (-s, s, s) for its current horizontal scale s.</summary>
    public void ChangeRightScale(Node node)
    {
        float s = node.LocalScale.X;
        node.LocalScale = new Vector3(-s, s, s);
    }
}
