using Salon.Engine.Diagnostics;

namespace Salon.Game.Data;

/// <summary>
/// The bounds the game relies on. A stored value outside them (an edited or damaged save: coins -5, a
/// chooser limit of -3 that leaves no customer) is moved inside with one log line for each.
/// </summary>
public static class RecordRanges
{
    /// <summary>No play reaches a billion; kept well below int.MaxValue so adding to a counter never wraps.</summary>
    public const int CounterMax = 999_999_999;

    /// <summary>The last customer's index.</summary>
    public const int LastCustomer = 8;

    /// <summary>Returns how many values were moved.</summary>
    public static int Apply(Date d, Log log)
    {
        int moved = 0;
        void Keep(string name, ref int value, int min, int max)
        {
            if (value >= min && value <= max) return;
            int was = value;
            value = Math.Clamp(value, min, max);
            log.Warning($"GameDate: {name} {was} in the saved record is out of range {min}..{max}; using {value}");
            moved++;
        }

        Keep(nameof(Date.goldNum), ref d.goldNum, 0, CounterMax);
        Keep(nameof(Date.diamondNum), ref d.diamondNum, 0, CounterMax);
        Keep(nameof(Date.FinishRole), ref d.FinishRole, 0, LastCustomer);
        Keep(nameof(Date.chooseRoleId), ref d.chooseRoleId, 0, LastCustomer);
        Keep(nameof(Date.stageNum), ref d.stageNum, 0, CounterMax);
        Keep(nameof(Date.CurRoleStageNum), ref d.CurRoleStageNum, 0, CounterMax);
        // switches: 1 on, 0 off; anything else would be neither
        Keep(nameof(Date.music), ref d.music, 0, 1);
        Keep(nameof(Date.musicNum), ref d.musicNum, 0, 1);
        Keep(nameof(Date.vibrator), ref d.vibrator, 0, 1);
        for (int i = 0; i < d.RemeberLikes.Count; i++)
        {
            int likes = d.RemeberLikes[i];
            Keep($"{nameof(Date.RemeberLikes)}[{i}]", ref likes, 0, CounterMax);
            d.RemeberLikes[i] = likes;
        }
        foreach (var entry in d.dragonInforList) Keep($"{nameof(Date.dragonInforList)}[{entry.id}].lv", ref entry.lv, 0, CounterMax);
        return moved;
    }

    /// <summary>A counter plus a change, kept within 0..<see cref="CounterMax"/>.</summary>
    public static int Add(int counter, int change) => (int)Math.Clamp((long)counter + change, 0, CounterMax);
}
