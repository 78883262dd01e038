using System.Globalization;

namespace Salon.Parity;

/// <summary>One compared state: the shot's name (NAME.png in both folders) and how far the pair may differ.</summary>
public sealed record StateLimit(string Name, double MaxMean, int MaxStrongBlocks);

/// <summary>
/// The states file: one state a line, "NAME [MAX_MEAN [MAX_STRONG_BLOCKS]]", '#' starts a comment. A line
/// "default MAX_MEAN MAX_STRONG_BLOCKS" sets the limits of the lines after it.
/// </summary>
public static class StateList
{
    public static List<StateLimit> Parse(string text, string source)
    {
        var states = new List<StateLimit>();
        double mean = 2.0;
        int blocks = 4;
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 3) throw new FormatException($"{source}:{lineNo}: expected NAME [MAX_MEAN [MAX_STRONG_BLOCKS]]");
            double m = parts.Length > 1 ? Number(parts[1], source, lineNo) : mean;
            int b = parts.Length > 2 ? Count(parts[2], source, lineNo) : blocks;
            if (parts[0] == "default")
            {
                if (parts.Length != 3) throw new FormatException($"{source}:{lineNo}: expected default MAX_MEAN MAX_STRONG_BLOCKS");
                (mean, blocks) = (m, b);
                continue;
            }
            if (states.Exists(s => s.Name == parts[0])) throw new FormatException($"{source}:{lineNo}: state '{parts[0]}' listed twice");
            states.Add(new StateLimit(parts[0], m, b));
        }
        if (states.Count == 0) throw new FormatException($"{source}: lists no state");
        return states;
    }

    private static double Number(string text, string source, int line) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0
            ? v : throw new FormatException($"{source}:{line}: '{text}' is not a limit of 0 or more");

    private static int Count(string text, string source, int line) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"{source}:{line}: '{text}' is not a whole number of blocks");
}
