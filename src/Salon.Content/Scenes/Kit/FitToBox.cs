using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>
/// Shows an item picture as a cell icon: whatever size the image was given (a strip icon, or a worn picture
/// set to its native size, where the garment or earring fills only part of the canvas), the drawn part of the
/// picture is scaled to fill the box and centred in the cell. The image keeps its sprite, so a choice still
/// hands on the real item.
/// </summary>
public sealed class FitToBox : Behaviour
{
    /// <summary>Alpha above which a texel counts as drawn.</summary>
    private const byte DrawnAlpha = 24;

    private Sprite? _measured;
    private RectInt _drawn;

    public float Box = 130f;

    protected override void LateUpdate()
    {
        if (GetComponent<UiImage>() is not { Sprite: { } sprite } image || sprite.Rect.Width <= 0) return;
        var drawn = DrawnPart(sprite);
        if (drawn.Width <= 0 || drawn.Height <= 0) return;
        var area = image.DrawRect();
        float unitsPerTexel = area.Size.X / sprite.Rect.Width;
        var size = new Vector2(drawn.Width, drawn.Height) * unitsPerTexel;
        var centre = area.Min + new Vector2(drawn.X + drawn.Width / 2f, drawn.Y + drawn.Height / 2f) * unitsPerTexel;
        float side = MathF.Max(size.X, size.Y);
        if (side <= 0) return;
        float s = Box / side;
        var scale = new Vector3(s, s, 1);
        var at = new Vector3(-centre.X * s, -centre.Y * s, 0);
        if (Node.LocalScale != scale) Node.LocalScale = scale;
        if (Vector3.DistanceSquared(Node.LocalPosition, at) > 1e-6f) Node.LocalPosition = at;
    }

    /// <summary>The rectangle of the sprite's drawn texels, relative to the sprite's own rectangle (measured when it changes).</summary>
    private RectInt DrawnPart(Sprite sprite)
    {
        if (!ReferenceEquals(sprite, _measured))
        {
            _drawn = Measure(sprite);
            _measured = sprite;
        }
        return _drawn;
    }

    private static RectInt Measure(Sprite sprite)
    {
        var tex = sprite.Texture;
        var r = sprite.Rect;
        if (tex.IsDisposed) return new RectInt(0, 0, r.Width, r.Height);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var px = tex.Pixels;
        for (int y = 0; y < r.Height; y++)
        {
            int row = (r.Y + y) * tex.Width + r.X;
            for (int x = 0; x < r.Width; x++)
            {
                if (px[row + x].A <= DrawnAlpha) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        return maxX < 0 ? new RectInt(0, 0, r.Width, r.Height) : new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }
}
