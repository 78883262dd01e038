using System.Globalization;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>The reward screens' numbers (coins, likes), counted up to a total with a soft tick as they climb.</summary>
public static class CoinCounter
{
    /// <summary>Seconds between two ticks at most; a quick count ticks at this pace, not at every number.</summary>
    public const float TickSeconds = 0.09f;

    public const float LikesSeconds = 1.2f;

    /// <summary>Counts <paramref name="counter"/> up from what it shows to <paramref name="to"/> in 2 s (rounded down on the way).</summary>
    public static void CountUp(UiText? counter, int to)
    {
        if (counter is null) return;
        if (!int.TryParse(counter.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int from)) from = to;
        Count(counter, from, to, 2f, n => n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Counts a likes text ("N Likes") up from 0 to <paramref name="likes"/> in <see cref="LikesSeconds"/>.</summary>
    public static void CountLikes(UiText? counter, int likes)
    {
        if (counter is null) return;
        Count(counter, 0, likes, LikesSeconds, n => n.ToString(CultureInfo.InvariantCulture) + " Likes");
    }

    private static void Count(UiText counter, int from, int to, float seconds, Func<int, string> format)
    {
        counter.KillTweens();
        counter.Text = format(from);
        double lastTick = double.NegativeInfinity;
        int shown = from;
        Tweens.Value(from, to, seconds, v =>
        {
            int n = (int)MathF.Floor(v);
            counter.Text = format(n);
            if (n == shown) return;
            shown = n;
            double now = counter.Host.Time.Time;
            if (now - lastTick < TickSeconds) return;
            lastTick = now;
            AudioManager.Instance?.PlayMusic(SoundName.计数滴答);
        }, counter).OnComplete(() => counter.Text = format(to));
    }
}
