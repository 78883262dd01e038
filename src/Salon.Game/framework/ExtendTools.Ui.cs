using System.Globalization;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Input;
using Salon.Engine.Tweens;
using Salon.Engine.UI;

namespace FrameWork;

public static partial class ExtendTools
{
    /// <summary>Adds a click listener to the node's button, giving the node a button if it has none.</summary>
    public static UiButton AddListener(this Node node, Action listener)
    {
        var button = node.GetComponent<UiButton>() ?? node.AddComponent<UiButton>();
        button.OnClick.AddListener(listener);
        return button;
    }

    /// <summary>Calls <paramref name="listener"/> on every change of the toggle, whatever the new value.</summary>
    public static void AddListener(this UiToggle toggle, Action listener) => toggle.OnValueChanged.AddListener(_ => listener());

    /// <summary>Clears the click listeners of the node's button (adding a button if it has none).</summary>
    public static Node RemoveAllListener(this Node node)
    {
        var button = node.GetComponent<UiButton>() ?? node.AddComponent<UiButton>();
        button.OnClick.RemoveAllListeners();
        return node;
    }

    public static void SetSprite(this UiImage image, Sprite? sprite, bool setNativeSize = false)
    {
        image.Sprite = sprite;
        if (setNativeSize) image.SetNativeSize();
    }

    public static UiText SetText(this UiText text, object? obj)
    {
        text.Text = obj?.ToString() ?? "";
        return text;
    }

    /// <summary>Counts an integer from one value to another on the label, writing it into "{0}" of the format.</summary>
    public static ValueTween<int> DOCounterFormat(this UiText text, int from, int to, float duration, string format = "{0}", Action<int>? onStep = null) =>
        Tweens.Counter(from, to, duration, v =>
        {
            if (text) text.Text = format.Replace("{0}", v.ToString(CultureInfo.InvariantCulture));
            onStep?.Invoke(v);
        }, text);

    /// <summary>A screen point (lower-left origin) in the local coordinates of <paramref name="parent"/>.</summary>
    public static Vector2 GetPosOnUI(Vector2 screenPos, Node parent, Screen? uiCamera = null)
    {
        var screen = uiCamera ?? ScreenOf(parent);
        var local = parent.WorldToLocal(screen.ScreenToWorld(screenPos));
        return new Vector2(local.X, local.Y);
    }

    public static Vector2 GetPosOnUI(Vector3 screenPos, Node parent, Screen? uiCamera = null) =>
        GetPosOnUI(new Vector2(screenPos.X, screenPos.Y), parent, uiCamera);

    /// <summary>Where a world node appears, in the local coordinates of a UI parent.</summary>
    public static Vector2 GetPosOnUI(Node worldNode, Screen? worldCamera, Node uiParent, Screen? uiCamera = null)
    {
        var screen = worldCamera ?? ScreenOf(worldNode);
        return GetPosOnUI(screen.WorldToScreen(worldNode.Position), uiParent, uiCamera);
    }

    private static Screen ScreenOf(Node node) => node.World?.Host.Screen ?? Host().Screen;
}
