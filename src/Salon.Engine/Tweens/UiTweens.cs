using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Engine.Tweens;

/// <summary>Tweens on UI graphics and rects: colour, fade, fill, size, counters.</summary>
public static class UiTweens
{
    public static ValueTween<Color> TweenColor<T>(this T graphic, Color to, float duration) where T : Component, IColored =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, to, duration, graphic);

    /// <summary>Fades the colour's alpha (the rest of the colour stays as it is during the tween).</summary>
    public static ValueTween<float> TweenFade<T>(this T graphic, float toAlpha, float duration) where T : Component, IColored =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), toAlpha, duration, graphic);

    public static ValueTween<float> TweenFill(this UiImage image, float to, float duration) =>
        Tweens.To(() => image.FillAmount, f => image.FillAmount = f, to, duration, image);

    public static ValueTween<Vector2> TweenSize(this UiRect rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.Size, s => rect.Size = s, to, duration, rect);

    /// <summary>Counts an integer on the label from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static ValueTween<int> TweenCounter(this UiText label, int from, int to, float duration, Func<int, string>? format = null)
    {
        format ??= v => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Tweens.Counter(from, to, duration, v => label.Text = format(v), label);
    }

    /// <summary>Kills the tweens targeting this component.</summary>
    public static int KillTweens(this Component component, bool complete = false) => Tweens.Kill(component, complete);
}
