using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Input;
using Salon.Engine.Rendering;

namespace Salon.Engine.UI;

/// <summary>
/// A UI surface. A root canvas (no canvas above it) centres itself on the screen and scales its local pixel
/// units into world units (the screen height spans 10 units), sized to the screen divided by its scaler's
/// factor. A nested canvas with <see cref="OverrideSorting"/> draws its subtree in its own sorting layer.
/// </summary>
public sealed class Canvas : Behaviour, ISortingScope
{
    private Screen? _subscribed;

    /// <summary>Draw this canvas' subtree in its own layer. A root canvas always has its own layer.</summary>
    public bool OverrideSorting { get; set; }

    public int SortingOrder { get; set; }

    bool ISortingScope.OverrideSorting => OverrideSorting || IsRoot;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = Node.Parent; p is not null; p = p.Parent)
                if (p.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>Canvas pixels per screen pixel's worth of world space (1 without a scaler).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The <see cref="ScaleFactor"/> of the root canvas above <paramref name="node"/> (1 when there is none).</summary>
    public static float RootScaleAbove(Node node)
    {
        Canvas? outermost = null;
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } canvas) outermost = canvas;
        return outermost?.ScaleFactor ?? 1f;
    }

    protected internal override void OnEnable()
    {
        var screen = Host.Screen;
        if (_subscribed != screen)
        {
            Unsubscribe();
            screen.Resized += Refresh;
            _subscribed = screen;
        }
        Refresh();
    }

    protected internal override void OnDisable() => Unsubscribe();

    protected internal override void OnDestroy() => Unsubscribe();

    protected internal override void LateUpdate() => Refresh();

    private void Unsubscribe()
    {
        if (_subscribed is not null) _subscribed.Resized -= Refresh;
        _subscribed = null;
    }

    /// <summary>Re-applies the root mapping (scale, size, centre) for the current screen size.</summary>
    public void Refresh()
    {
        if (IsDestroyed || Node.World is null || !IsRoot) return;
        var screen = Node.World.Host.Screen;
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ScaleFor(screen.Width, screen.Height) : 1f;
        float unitsPerPixel = Screen.WorldHeight / screen.Height * ScaleFactor;
        var scale = new Vector3(unitsPerPixel, unitsPerPixel, unitsPerPixel);
        if (Node.LocalScale != scale) Node.LocalScale = scale;
        var pos = new Vector3(0, 0, Node.LocalPosition.Z);
        if (Node.LocalPosition != pos) Node.LocalPosition = pos;
        if (Node.LocalEulerAngles != Vector3.Zero) Node.LocalEulerAngles = Vector3.Zero;
        var rect = Node.GetOrAddComponent<UiRect>();
        rect.StretchToParent = false;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Size = new Vector2(screen.Width, screen.Height) / ScaleFactor;
    }
}
