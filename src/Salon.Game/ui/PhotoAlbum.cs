using System.Diagnostics;
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>
/// The photo album: every kept look, newest first, each with its likes. A photo is decoded only while its
/// cell is on screen or near it, a few a frame, and freed again once it scrolls far away, so a long album
/// costs what one screenful costs. Behind the grown-up check a cell also offers a copy and a delete.
/// </summary>
public partial class PhotoAlbum : Behaviour
{
    /// <summary>Shown where a stored photo cannot be read.</summary>
    public const string PlaceholderPath = "Ui/照片占位";

    /// <summary>Photos decoded in one frame at most (fewer when they take long).</summary>
    public const int DecodesPerFrame = 2;

    /// <summary>Seconds after opening before the first photo is decoded: the panel appears at once.</summary>
    public const float FirstDecodeDelay = 0.1f;

    // real time a frame's decoding may take before the rest wait for the next frame
    private const double DecodeBudgetMs = 6;

    // set in the scene: the list container; its child 0 is the inactive cell template
    public Node? RoleContent;
    public UiButton? BackButton;

    private readonly List<PhotoCell> _cells = new();
    private UiRect? _viewport;
    private float _opened;
    private bool _closed;

    /// <summary>One album cell: the photo index it shows, its image, and the texture decoded for it (if any).</summary>
    private sealed class PhotoCell
    {
        public required Node Node;
        public required UiImage Image;
        public int Index;
        public Texture2D? Texture;
        public bool Placeholder;
        public bool Loaded => Texture is not null || Placeholder;
    }

    /// <summary>How many photos are decoded right now (for tests and the soak's figures).</summary>
    public int DecodedCount => _cells.Count(c => c.Texture is not null);

    protected override void Awake()
    {
        BackButton = Node.TryChild(0, 1)?.GetComponent<UiButton>();
        _viewport = RoleContent?.Parent?.GetComponent<UiRect>();
        var record = GameDate.Instance.date;
        var template = RoleContent?.TryChild(0);
        if (RoleContent is not null && template is not null)
        {
            for (int i = record.RemberPersonImage.Count - 1; i >= 0; i--)
            {
                var cell = Host.Instantiate(template, RoleContent);
                cell.SetActive(true);
                cell.LocalScale = Vector3.One;
                cell.LocalPosition = cell.LocalPosition with { Z = 0 };
                if (cell.TryChild(0, 0)?.GetComponent<UiImage>() is { } photo)
                    _cells.Add(new PhotoCell { Node = cell, Image = photo, Index = i });
                if (cell.TryChild(1, 0)?.GetComponent<UiText>() is { } likes)
                    likes.Text = LikesText(record.RemeberLikes, i);
            }
        }
        BackButton?.OnClick.AddListener(Close);
        WireGrownups();
    }

    /// <summary>The likes of photo i; a photo kept before its likes were awarded shows no number.</summary>
    public static string LikesText(List<int> likes, int i) =>
        i < likes.Count ? likes[i].ToString(System.Globalization.CultureInfo.InvariantCulture) : "";

    /// <summary>The picture area of a cell: a photo of the 750 x 1334 design screen at 0.4 fills it exactly.</summary>
    public static readonly Vector2 PhotoBox = new(300f, 533.6f);

    /// <summary>
    /// Uniform scale that shows a photo of the given pixel size whole in <see cref="PhotoBox"/>, as large as it
    /// fits: photos of the design screen's shape or wider (tablets, a square window) fill the box's width, those
    /// of taller phones its height; none spills over the frame or the next cell.
    /// </summary>
    public static float PhotoScale(int photoWidth, int photoHeight) =>
        photoWidth <= 0 || photoHeight <= 0 ? 1f : Math.Min(PhotoBox.X / photoWidth, PhotoBox.Y / photoHeight);

    protected override void Update()
    {
        TickNote();
        _opened += Host.Time.DeltaTime;
        // once closed (the node goes at the frame's end) nothing more is decoded
        if (_closed || _opened < FirstDecodeDelay || _viewport is null) return;
        var view = _viewport.ScreenRect();
        // decode what is on screen or half a screen away; free what is more than a screen and a half away
        float near = view.Height * 0.5f, far = view.Height * 1.5f;
        var clock = Stopwatch.StartNew();
        int decoded = 0;
        foreach (var cell in _cells)
        {
            var rect = cell.Node.GetComponent<UiRect>()?.ScreenRect() ?? cell.Image.Rect.ScreenRect();
            float gap = Math.Max(rect.Y - view.YMax, view.Y - rect.YMax);
            if (gap > far && cell.Texture is not null) Release(cell);
            else if (gap <= near && !cell.Loaded && decoded < DecodesPerFrame && (decoded == 0 || clock.Elapsed.TotalMilliseconds < DecodeBudgetMs))
            {
                Load(cell);
                decoded++;
            }
        }
    }

    private void Load(PhotoCell cell)
    {
        var texture = AlbumPhoto.Decode(GameDate.Instance.date.RemberPersonImage, cell.Index, Host.Screen.Width, Host.Screen.Height, out var problem);
        if (texture is null)
        {
            Host.Log.Warning($"album photo {cell.Index + 1} could not be shown ({problem}); showing a placeholder");
            cell.Placeholder = true;
            cell.Image.Sprite = Host.Resources.Load<Sprite>(PlaceholderPath);
            if (cell.Image.Sprite is not null) cell.Image.SetNativeSize();
            cell.Image.Node.LocalScale = Vector3.One;
            return;
        }
        (UIBridgeManager.getBridge() as UiBridge)?.AddIllustrationsTexture(texture);
        cell.Texture = texture;
        cell.Image.Sprite = Sprite.Create(texture, "photo");
        cell.Image.SetNativeSize();
        // by the photo's own size: it may have been taken on another screen (the window resized, a copied save)
        float s = PhotoScale(texture.Width, texture.Height);
        cell.Image.Node.LocalScale = new Vector3(s, s, s);
    }

    private void Release(PhotoCell cell)
    {
        cell.Image.Sprite = null;
        if (cell.Texture is { } texture)
        {
            (UIBridgeManager.getBridge() as UiBridge)?.IllustrationsTexure.Remove(texture);
            texture.Dispose();
        }
        cell.Texture = null;
    }

    private void Close()
    {
        if (_closed || IsDestroyed) return;
        _closed = true;
        Click();
        (UIBridgeManager.getBridge() as UiBridge)?.DestroyIllustrationsTexture2D();
        foreach (var cell in _cells) cell.Texture = null;
        VisitAssets.UnloadUnused(Host);
        IntroPanel.Instance?.FreshAlbumButton();
        NewUIPanleManager.RemovePanel("PhotoAlbum");
        EngineObject.Destroy(Node);
    }
}
