using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>
/// A scrolling list made for 750 x 1334 that spans from the bottom of its bar to near the screen's bottom edge on
/// every screen shape: taller phones give it more rows of room, screens showing less height than the design (a
/// tablet, a landscape window) shrink it whole by that share, as <see cref="DesignFit"/> does, so a full row still
/// fits. The list draws over the bar, so its viewport never reaches up into it; the scrolled content's top moves
/// with the viewport's top edge.
/// </summary>
public sealed class ListBelowBar : Behaviour
{
    /// <summary>The bar the list hangs under.</summary>
    public UiRect? Bar;

    /// <summary>The scrolled rect inside, moved with the top edge.</summary>
    public UiRect? Content;

    /// <summary>Canvas units left free under the list, above the screen's bottom edge.</summary>
    public float BottomInset = 7f;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Bar is null || Node.Parent is not { } parent || Node.GetComponent<UiRect>() is not { } rect) return;
        var screen = Host.Screen;
        float k = Canvas.RootScaleAbove(Node);
        float Local(float screenY) => parent.WorldToLocal(screen.ScreenToWorld(new Vector2(screen.Width / 2f, screenY))).Y;
        float top = Local(Bar.ScreenRect().Y), bottom = Local(BottomInset * k);
        float share = DesignFit.Share(Host, Node);
        float height = Math.Max(0f, top - bottom) / share;
        float grow = (height - rect.Size.Y) / 2f;
        var position = new Vector3(Node.LocalPosition.X, (top + bottom) / 2f, Node.LocalPosition.Z);
        var scale = new Vector3(share, share, Node.LocalScale.Z);
        if (Node.LocalPosition != position) Node.LocalPosition = position;
        if (Node.LocalScale != scale) Node.LocalScale = scale;
        if (MathF.Abs(grow) < 0.01f) return;
        rect.Size = new Vector2(rect.Size.X, height);
        if (Content is not null) Content.Node.LocalPosition += new Vector3(0, grow, 0);
    }
}
