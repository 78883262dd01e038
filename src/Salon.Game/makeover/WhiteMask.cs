using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// Clips the pupil (child 0 of this eye white) to the white, so a half-open iris never shows over the lid;
/// the men have no lashes to hide it. The pupil is shown as a copy of its picture with the alpha outside the
/// white taken away, remade whenever the pupil's picture, the white's picture or the pupil's place changes
/// (a lens, a double-lid sticker).
/// </summary>
public sealed class WhiteMask : Behaviour
{
    private Sprite? _source, _clipped, _white;
    private int _pupilTransform = -1;

    /// <summary>Puts a mask on the white of each eye in the holder.</summary>
    public static void AddTo(Node? eyeHolder)
    {
        if (eyeHolder is null) return;
        foreach (var eye in eyeHolder.Children)
            if (eye.TryChild(0) is { } white) white.GetOrAddComponent<WhiteMask>().Refresh();
    }

    /// <summary>The picture the pupil shows before clipping (what a lens or the art set).</summary>
    public Sprite? Source => _source;

    protected override void LateUpdate() => Refresh();

    protected override void OnDestroy() => Free();

    public void Refresh()
    {
        var whiteImage = GetComponent<UiImage>();
        var pupil = Node.TryChild(0);
        var pupilImage = pupil?.GetComponent<UiImage>();
        if (whiteImage?.Sprite is not { } white || pupil is null || pupilImage?.Sprite is not { } shown) return;
        if (!ReferenceEquals(shown, _clipped)) _source = shown;
        else if (ReferenceEquals(white, _white) && pupil.TransformVersion == _pupilTransform) return;
        if (_source is null || _source.Texture.IsDisposed) return;

        var made = Clip(_source, white, pupil.LocalPosition, pupil.LocalScale);
        Free();
        _clipped = made;
        _white = white;
        pupilImage.Sprite = made;
        Bridge()?.AddCreatTexure(made.Texture);
        _pupilTransform = pupil.TransformVersion;
    }

    /// <summary>
    /// The visit's bridge keeps the clipped pictures for the teardown to free: a mask on a face that never
    /// shows is never woken, so its own clean-up would not run. Found, never created (tests have none).
    /// </summary>
    private UiBridge? Bridge() => Node.World?.FindFirst<UiBridge>(includeInactive: true);

    private void Free()
    {
        if (_clipped is null) return;
        Bridge()?.AllCreatTexture.Remove(_clipped.Texture);
        _clipped.Texture.Dispose();
        _clipped = null;
    }

    /// <summary>
    /// The pupil picture with each texel's alpha multiplied by the white's alpha under it. Both pictures are
    /// centre-pivoted at native size; the pupil sits at <paramref name="at"/> with <paramref name="scale"/> in the
    /// white's units.
    /// </summary>
    public static Sprite Clip(Sprite pupil, Sprite white, Vector3 at, Vector3 scale)
    {
        int pw = pupil.Rect.Width, ph = pupil.Rect.Height;
        var texture = new Texture2D(pw, ph, pupil.Texture.Name + "-clipped");
        var src = pupil.Texture;
        for (int y = 0; y < ph; y++)
            for (int x = 0; x < pw; x++)
            {
                var p = src.GetPixel32(pupil.Rect.X + x, pupil.Rect.Y + y);
                if (p.A == 0) continue;
                float wx = at.X + (x + 0.5f - pw / 2f) * scale.X + white.Rect.Width / 2f;
                float wy = at.Y + (y + 0.5f - ph / 2f) * scale.Y + white.Rect.Height / 2f;
                float a = AlphaAt(white, wx - 0.5f, wy - 0.5f);
                texture.Pixels[y * pw + x] = p with { A = (byte)MathF.Round(p.A * a) };
            }
        texture.Apply();
        return new Sprite(texture, new RectInt(0, 0, pw, ph), pupil.Pivot, pupil.PixelsPerUnit, pupil.Name);
    }

    /// <summary>The white's alpha (0..1) at a texel position, bilinear, zero outside the picture.</summary>
    private static float AlphaAt(Sprite s, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float a00 = Texel(s, x0, y0), a10 = Texel(s, x0 + 1, y0), a01 = Texel(s, x0, y0 + 1), a11 = Texel(s, x0 + 1, y0 + 1);
        return ((a00 * (1 - fx) + a10 * fx) * (1 - fy) + (a01 * (1 - fx) + a11 * fx) * fy) / 255f;
    }

    private static float Texel(Sprite s, int x, int y)
    {
        if (x < 0 || y < 0 || x >= s.Rect.Width || y >= s.Rect.Height) return 0;
        return s.Texture.GetPixel32(s.Rect.X + x, s.Rect.Y + y).A;
    }
}
