using Salon.Engine.Graphics;

namespace Salon.Engine.Painting;

/// <summary>
/// A square brush of <see cref="Size"/> x <see cref="Size"/> alpha values, row-major with the bottom row first,
/// taken from a texture's alpha channel (its width sets the size; rows the texture lacks are empty).
/// </summary>
public sealed class Brush
{
    public Brush(int size, float[] alpha)
    {
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size), $"brush size {size}");
        if (alpha.Length != size * size) throw new ArgumentException($"a {size}-wide brush needs {size * size} alphas, got {alpha.Length}");
        Size = size;
        Alpha = alpha;
    }

    public int Size { get; }

    /// <summary>Alpha at (bx, by) is <c>Alpha[bx + by * Size]</c>.</summary>
    public float[] Alpha { get; }

    /// <summary>Half the size, rounded down; a stamp covers the square of 2 x Half pixels around its centre.</summary>
    public int Half => Size / 2;

    public static Brush FromTexture(Texture2D texture)
    {
        int c = texture.Width;
        var alpha = new float[c * c];
        int rows = Math.Min(c, texture.Height);
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < c; x++)
                alpha[x + y * c] = texture.Pixels[x + y * texture.Width].A / 255f;
        return new Brush(c, alpha);
    }

    /// <summary>A round brush: full alpha inside <paramref name="core"/> (0..1 of the radius), fading to 0 at the rim.</summary>
    public static Brush Disc(int size, float core = 0.4f)
    {
        var alpha = new float[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy) / r;
                alpha[x + y * size] = d >= 1 ? 0 : d <= core ? 1 : (1 - d) / (1 - core);
            }
        return new Brush(size, alpha);
    }
}
