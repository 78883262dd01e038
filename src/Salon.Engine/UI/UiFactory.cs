using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.UI;

/// <summary>Builds UI nodes in code: root canvases, images, labels, buttons and toggles.</summary>
public static class UiFactory
{
    /// <summary>
    /// A top-level canvas node with a scaler (reference 750 x 1334, matching <paramref name="match"/>),
    /// drawn in the layer <paramref name="sortingOrder"/>. Installs the host's event system.
    /// </summary>
    public static Canvas CreateRootCanvas(World world, string name, int sortingOrder = 0, float match = 0.5f)
    {
        var node = world.CreateNode(name);
        node.AddComponent<UiRect>();
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        canvas.Refresh();
        return canvas;
    }

    /// <summary>An empty UI node with a rect, under the parent, at a local position.</summary>
    public static UiRect CreateRect(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name);
        node.SetParent(parent);
        node.LocalPosition = new Vector3(position, 0);
        var rect = node.AddComponent<UiRect>();
        rect.Size = size;
        return rect;
    }

    /// <summary>An image node; with a sprite and no size it takes the sprite's native size.</summary>
    public static UiImage CreateImage(Node parent, string name, Sprite? sprite = null, Vector2? size = null,
        Vector2 position = default, Color? color = null)
    {
        var rect = CreateRect(parent, name, size ?? sprite?.Size ?? new Vector2(100, 100), position);
        var image = rect.Node.AddComponent<UiImage>();
        image.Sprite = sprite;
        if (color is { } c) image.Color = c;
        return image;
    }

    public static UiText CreateText(Node parent, string name, string text, float fontSize = 32f, Vector2? size = null,
        Vector2 position = default, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var rect = CreateRect(parent, name, size ?? new Vector2(300, fontSize * 1.5f), position);
        var label = rect.Node.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        if (color is { } c) label.Color = c;
        return label;
    }

    /// <summary>A button over an image; an optional click listener is added.</summary>
    public static UiButton CreateButton(Node parent, string name, Sprite? sprite = null, Vector2? size = null,
        Vector2 position = default, Action? onClick = null)
    {
        var image = CreateImage(parent, name, sprite, size, position);
        var button = image.Node.AddComponent<UiButton>();
        button.TargetGraphic = image;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A toggle over an image; <paramref name="checkmark"/> (a child image) shows while on.</summary>
    public static UiToggle CreateToggle(Node parent, string name, Sprite? sprite = null, Vector2? size = null,
        Vector2 position = default, Sprite? checkmark = null, bool isOn = false)
    {
        var image = CreateImage(parent, name, sprite, size, position);
        var toggle = image.Node.AddComponent<UiToggle>();
        toggle.TargetGraphic = image;
        if (checkmark is not null)
        {
            var mark = CreateImage(image.Node, "Checkmark", checkmark);
            mark.RaycastTarget = false;
            toggle.Graphic = mark.Node;
        }
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }
}
