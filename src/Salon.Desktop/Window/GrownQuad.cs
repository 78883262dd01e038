using System.Numerics;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Window;

/// <summary>
/// A one-colour parallelogram quad grown outwards by a margin of screen pixels on every side, its texture
/// coordinates carried on linearly, so an effect can draw past the shape's edge (a blur's soft rim).
/// </summary>
public static class GrownQuad
{
    /// <summary>The grown copy, or null when the command is not such a quad.</summary>
    public static DrawCommand? Of(DrawCommand command, float margin)
    {
        var v = command.Vertices;
        if (v.Length != 4 || command.Indices is not [0, 1, 2, 0, 2, 3]) return null;
        var color = v[0].Color;
        if (v[1].Color != color || v[2].Color != color || v[3].Color != color) return null;
        Vector2 across = v[1].Position - v[0].Position, down = v[3].Position - v[0].Position;
        float la = across.Length(), ld = down.Length();
        if (la < 1e-3f || ld < 1e-3f || Vector2.Distance(v[2].Position, v[1].Position + down) > 0.01f) return null;

        float s = margin / la, t = margin / ld;
        Vector2 uvAcross = v[1].Uv - v[0].Uv, uvDown = v[3].Uv - v[0].Uv;
        DrawVertex At(float u, float w) => new(v[0].Position + u * across + w * down, v[0].Uv + u * uvAcross + w * uvDown, color);
        return new DrawCommand
        {
            Texture = command.Texture,
            Vertices = new[] { At(-s, -t), At(1 + s, -t), At(1 + s, 1 + t), At(-s, 1 + t) },
            Indices = command.Indices,
            Material = command.Material,
            Clip = command.Clip,
            Source = command.Source,
        };
    }
}
