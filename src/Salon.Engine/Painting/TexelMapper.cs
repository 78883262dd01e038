using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Input;
using Salon.Engine.UI;

namespace Salon.Engine.Painting;

/// <summary>
/// Maps screen points onto the pixels of a picture shown by a node, through the inverse of the node's world
/// transform: pivot, scale, rotation and mirroring are all honoured, so a point lands on the texel drawn under it.
/// </summary>
public static class TexelMapper
{
    /// <summary>
    /// The point of the node's local XY plane that is drawn at <paramref name="world"/> (the camera looks along z,
    /// so the plane is cut by the line through the point parallel to z). False when the node is flattened to a
    /// line (a zero scale or a quarter turn about X or Y) and no single point is drawn there.
    /// </summary>
    public static bool TryWorldToLocal(Node node, Vector3 world, out Vector2 local)
    {
        var m = node.WorldMatrix;
        // world.xy = lx * row1.xy + ly * row2.xy + translation.xy; solve the 2x2 system
        float a = m.M11, b = m.M21, c = m.M12, d = m.M22;
        float det = a * d - b * c;
        if (MathF.Abs(det) < 1e-12f || !float.IsFinite(det))
        {
            local = default;
            return false;
        }
        float rx = world.X - m.M41, ry = world.Y - m.M42;
        local = new Vector2((d * rx - b * ry) / det, (a * ry - c * rx) / det);
        return true;
    }

    /// <summary>The node's local point drawn at a screen point (lower-left origin, y up).</summary>
    public static bool TryScreenToLocal(Screen screen, Node node, Vector2 screenPoint, out Vector2 local) =>
        TryWorldToLocal(node, screen.ScreenToWorld(screenPoint), out local);

    /// <summary>
    /// A local point of <paramref name="rect"/> as a continuous texel position of the sprite rectangle stretched
    /// over it: (0, 0) is the rect's lower-left corner, texel (i, j) covers [i, i+1) x [j, j+1).
    /// </summary>
    public static Vector2 LocalToTexel(LocalRect rect, RectInt spriteRect, Vector2 local)
    {
        float sx = rect.Size.X == 0 ? 0 : spriteRect.Width / rect.Size.X;
        float sy = rect.Size.Y == 0 ? 0 : spriteRect.Height / rect.Size.Y;
        return new Vector2(spriteRect.X + (local.X - rect.Min.X) * sx, spriteRect.Y + (local.Y - rect.Min.Y) * sy);
    }

    /// <summary>The texel of a texture shown over the node's rect that is drawn at a screen point.</summary>
    public static bool TryScreenToTexel(Screen screen, Node node, LocalRect rect, RectInt spriteRect, Vector2 screenPoint, out Vector2 texel)
    {
        if (!TryScreenToLocal(screen, node, screenPoint, out var local))
        {
            texel = default;
            return false;
        }
        texel = LocalToTexel(rect, spriteRect, local);
        return true;
    }

    /// <summary>The screen point where a node's local point is drawn (for tests and for pointing at pictures).</summary>
    public static Vector2 LocalToScreen(Screen screen, Node node, Vector2 local) =>
        screen.WorldToScreen(node.LocalToWorld(new Vector3(local, 0)));
}
