using Salon.Engine.Graphics;

namespace Salon.Engine.Rendering;

/// <summary>
/// A copy of what one draw was, so later frames can be compared with it by value (texture by id and version,
/// vertices, indices, material, clip): its texture by id, so a freed one is not kept alive.
/// </summary>
internal sealed class DrawnCommand
{
    public long TextureId;
    public int Version;
    public string? Material;
    public RectF? Clip;
    public DrawVertex[] Vertices = Array.Empty<DrawVertex>();
    public int[] Indices = Array.Empty<int>();

    public void Set(DrawCommand cmd)
    {
        TextureId = cmd.Texture?.Id ?? 0;
        Version = cmd.Texture?.Version ?? 0;
        Material = cmd.Material;
        Clip = cmd.Clip;
        Copy(cmd.Vertices, ref Vertices);
        Copy(cmd.Indices, ref Indices);
    }

    public bool Matches(DrawCommand cmd) => Version == (cmd.Texture?.Version ?? 0) && SamePlace(cmd);

    /// <summary>The same draw, its texture's pixels aside: the same texture, where it was, as it was drawn.</summary>
    public bool SamePlace(DrawCommand cmd) =>
        TextureId == (cmd.Texture?.Id ?? 0) && cmd.Texture is not { IsDisposed: true }
        && Material == cmd.Material && Clip == cmd.Clip
        && cmd.Vertices.AsSpan().SequenceEqual(Vertices) && cmd.Indices.AsSpan().SequenceEqual(Indices);

    private static void Copy<T>(T[]? from, ref T[] to)
    {
        from ??= Array.Empty<T>();
        if (to.Length != from.Length) to = new T[from.Length];
        from.CopyTo(to, 0);
    }
}
