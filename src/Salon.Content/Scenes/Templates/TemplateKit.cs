using System.Numerics;
using Salon.Content.Art;
using Salon.Content.Art.Templates;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Effects;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// Builds template nodes: every node centre-pivoted with a rect, images at native size that take no taps,
/// canvases, skeletons and bursts. Pictures are drawn privately and kept for the templates' lifetime, so a
/// visit's teardown (which frees the loader's unused pictures) can never leave a template with a freed one.
/// </summary>
public sealed class TemplateKit
{
    private readonly Lazy<ArtProvider> _art = new(() => new ArtProvider());
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>The picture of an art path; a path no family draws gives the blank picture.</summary>
    public Sprite Art(string path)
    {
        if (_sprites.TryGetValue(path, out var s) && !s.Texture.IsDisposed) return s;
        s = _art.Value.Draw(path) ?? _art.Value.Draw(SceneArtFamily.Blank)!;
        _sprites[path] = s;
        return s;
    }

    /// <summary>Whether an art family draws the path (tests use it to catch a template pointing nowhere).</summary>
    public bool HasArt(string path) => _art.Value.Has(path);

    public Sprite BlankSprite => Art(SceneArtFamily.Blank);

    public static Node Root(string name)
    {
        var node = new Node(name);
        node.AddComponent<UiRect>().Size = Vector2.Zero;
        return node;
    }

    /// <summary>A plain holder node (a rect of no size) under the parent.</summary>
    public static Node Holder(Node parent, string name, float x = 0, float y = 0)
    {
        var node = new Node(name);
        node.SetParent(parent);
        node.LocalPosition = new Vector3(x, y, 0);
        node.AddComponent<UiRect>().Size = Vector2.Zero;
        return node;
    }

    /// <summary>An image at native size; with no path it shows the blank picture until code gives it one.</summary>
    public UiImage Image(Node parent, string name, string? art = null, float x = 0, float y = 0)
    {
        var node = Holder(parent, name, x, y);
        var image = node.AddComponent<UiImage>();
        image.Sprite = art is null ? BlankSprite : Art(art);
        image.SetNativeSize();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Makes an existing holder an image as well.</summary>
    public UiImage MakeImage(Node node, string? art = null)
    {
        var image = node.AddComponent<UiImage>();
        image.Sprite = art is null ? BlankSprite : Art(art);
        image.SetNativeSize();
        image.RaycastTarget = false;
        return image;
    }

    public static Canvas AddCanvas(Node node, bool enabled = true, bool overrideSorting = false, int order = 0)
    {
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = overrideSorting;
        canvas.SortingOrder = order;
        canvas.Enabled = enabled;
        return canvas;
    }

    /// <summary>A skeleton on the node; <paramref name="initial"/> is played on its first frame.</summary>
    public static SkeletonAnimation Skeleton(Node node, SkeletonData data, string? initial = null, bool loop = false, float timeScale = 1f)
    {
        var skeleton = node.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        skeleton.InitialAnimation = initial;
        skeleton.InitialLoop = loop;
        skeleton.TimeScale = timeScale;
        return skeleton;
    }

    public static Animator Animator(Node node, params (string State, AnimationClipData Clip)[] states)
    {
        var animator = node.AddComponent<Animator>();
        foreach (var (state, clip) in states) animator.AddState(state, clip);
        return animator;
    }

    /// <summary>An effect node that bursts when shown (authored in canvas pixels).</summary>
    public static ParticleBurst Burst(Node parent, string name, ParticleShape shape, Color[] palette, float x = 0, float y = 0,
        int count = 14, float repeat = 0f)
    {
        var node = Holder(parent, name, x, y);
        var burst = node.AddComponent<ParticleBurst>();
        burst.Shape = shape;
        burst.Palette = palette;
        burst.Count = count;
        burst.RepeatInterval = repeat;
        burst.PlayOnEnable = true;
        // under a canvas a burst is measured in canvas pixels
        burst.StartSize = new Vector2(8, 20);
        burst.Speed = new Vector2(60, 180);
        burst.Gravity = 220;
        return burst;
    }

    /// <summary>
    /// Sorting orders of the play pieces: the face's own layers use 1–6, so the props and then the tool
    /// draw above every one of them (panels sit higher still).
    /// </summary>
    public const int PropsOrder = 7, ToolOrder = 8;

    /// <summary>An earring at a free ear: above the hair (the play canvas itself), below every make-up layer.</summary>
    public const int EarringOrder = 1;

    public static void Place(Node node, float x, float y) => node.LocalPosition = new Vector3(x, y, 0);

    public static void Scale(Node node, float sx, float sy) => node.LocalScale = new Vector3(sx, sy, 1);
}
