using System.Globalization;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;

namespace Salon.Game.UI;

/// <summary>The reward screens' coin text, counted up to a total.</summary>
public static class CoinCounter
{
    /// <summary>Counts <paramref name="counter"/> up from what it shows to <paramref name="to"/> in 2 s (rounded down on the way).</summary>
    public static void CountUp(UiText? counter, int to)
    {
        if (counter is null) return;
        if (!int.TryParse(counter.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int from)) from = to;
        counter.KillTweens();
        Tweens.Value(from, to, 2f, v => counter.Text = ((int)MathF.Floor(v)).ToString(CultureInfo.InvariantCulture), counter);
    }
}
