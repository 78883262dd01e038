using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>
/// Shows a drop-down's content only as far as the drop-down has opened: hidden while shut, fading in over
/// the last part of the opening, so the controls never float outside their frame.
/// </summary>
public sealed class RevealWithHeight : Behaviour
{
    public Node? Content;
    public float FullHeight = 624f;

    protected override void LateUpdate()
    {
        if (Content is null || GetComponent<UiRect>() is not { } rect) return;
        float open = Math.Clamp(rect.Size.Y / FullHeight, 0f, 1f);
        bool show = open > 0.85f;
        if (Content.ActiveSelf != show) Content.SetActive(show);
        if (!show) return;
        float a = (open - 0.85f) / 0.15f;
        foreach (var g in Content.GetComponentsInChildren<UiGraphic>())
            g.Color = g.Color with { A = a };
    }
}
