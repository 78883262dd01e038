using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>
/// Keeps an item picture inside its cell: a picture set to its native size (hair, earrings drawn for the
/// customer) is scaled to fit the box; one that already fits keeps the scale it was given.
/// </summary>
public sealed class FitToBox : Behaviour
{
    public float Box = 130f;

    protected override void LateUpdate()
    {
        if (GetComponent<UiImage>() is not { Sprite: not null } image) return;
        var size = image.Rect.Size;
        float side = MathF.Max(size.X, size.Y);
        if (side <= 0) return;
        float scale = MathF.Abs(Node.LocalScale.X);
        float shown = side * scale;
        if (shown <= Box * 1.001f && shown >= Box * 0.5f) return;
        float fit = Box / side;
        Node.LocalScale = new Vector3(fit, fit, 1);
    }
}
