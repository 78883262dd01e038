using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>
/// A centred viewport made for 750 x 1334 that grows with a tall phone: each of its edges moves out by half the
/// extra canvas height, so both keep their design distances from the screen's edges (and from the bars anchored
/// there), and the scrolled content's top goes with the top edge. On the design screen and shorter ones it keeps
/// its design height (those shrink it whole with <see cref="DesignFit"/>).
/// </summary>
public sealed class TallScreenStretch : Behaviour
{
    /// <summary>The scrolled rect inside, moved with the top edge.</summary>
    public UiRect? Content;

    [NotCloned] private float _designHeight = -1;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Node.GetComponent<UiRect>() is not { } rect) return;
        if (_designHeight < 0) _designHeight = rect.Size.Y;
        float k = Canvas.RootScaleAbove(Node);
        float canvasHeight = k > 0 ? Host.Screen.Height / k : DesignFit.DesignHeight;
        float height = _designHeight + Math.Max(0f, canvasHeight - DesignFit.DesignHeight);
        float grow = (height - rect.Size.Y) / 2f;
        if (MathF.Abs(grow) < 0.01f) return;
        rect.Size = new Vector2(rect.Size.X, height);
        if (Content is not null) Content.Node.LocalPosition += new Vector3(0, grow, 0);
    }
}
