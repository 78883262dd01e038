using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>
/// Small helpers for building UI templates in code. Nodes are centre-pivoted and placed by their centre
/// in the parent's local pixels (origin at the parent's centre, y up); pictures come from the art under "UI/".
/// </summary>
internal static class UiKit
{
    public static GameHost Host => GameHost.Current ?? throw new InvalidOperationException("templates are built on a running host");

    public static Sprite? Picture(string path) => Host.Resources.Load<Sprite>(path);

    public static Node Group(Node? parent, string name, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var n = new Node(name);
        if (parent is not null) n.SetParent(parent);
        n.LocalPosition = new Vector3(x, y, 0);
        n.AddComponent<UiRect>().Size = new Vector2(w, h);
        return n;
    }

    /// <summary>A node covering its parent's rect.</summary>
    public static Node Fill(Node parent, string name)
    {
        var n = Group(parent, name);
        n.GetComponent<UiRect>()!.StretchToParent = true;
        return n;
    }

    /// <summary>An image at native size (or the size given), optionally tinted.</summary>
    public static UiImage Image(Node parent, string name, string? art, float x = 0, float y = 0, Vector2? size = null, Color? tint = null)
    {
        var sprite = art is null ? null : Picture(art);
        var image = UiFactory.CreateImage(parent, name, sprite, size ?? sprite?.Size ?? new Vector2(100, 100), new Vector2(x, y), tint);
        return image;
    }

    public static UiImage FullImage(Node parent, string name, string? art, Color? tint = null)
    {
        var image = Image(parent, name, art, tint: tint);
        image.Rect.StretchToParent = true;
        return image;
    }

    public static UiText Label(Node parent, string name, string text, float size, float x = 0, float y = 0, float width = 400,
        Color? colour = null, TextAlignment align = TextAlignment.MiddleCenter, bool outline = false)
    {
        var label = UiFactory.CreateText(parent, name, text, size, new Vector2(width, size * 1.6f), new Vector2(x, y),
            colour ?? Palette.Ink, align);
        if (outline)
        {
            label.Outline = true;
            label.OutlineColor = Color.White;
            label.OutlineWidth = Math.Max(3f, size / 9f);
        }
        return label;
    }

    /// <summary>A game button over a picture: press scale, the shared click guard; no press sound of its own
    /// unless asked (the menus play the click themselves).</summary>
    public static MButton Button(Node parent, string name, string art, float x, float y, Vector2? size = null, bool sound = false)
    {
        var image = Image(parent, name, art, x, y, size);
        var b = image.Node.AddComponent<MButton>();
        b.TargetGraphic = image;
        b.needSound = sound;
        b.needChangeScale = true;
        b.EndVec = new Vector2(0.9f, 0.9f);
        return b;
    }

    public static UiToggle Toggle(Node parent, string name, string art, float x, float y, Vector2? size = null)
    {
        var image = Image(parent, name, art, x, y, size);
        var t = image.Node.AddComponent<UiToggle>();
        t.TargetGraphic = image;
        return t;
    }
}

/// <summary>The colours of the menus' text and tints.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.FromHex("#6B3A7A");
    public static readonly Color Rose = Color.FromHex("#E8508C");
    public static readonly Color Gold = Color.FromHex("#C98A12");
    public static readonly Color Dim = new(0.25f, 0.1f, 0.3f, 0.55f);
}
