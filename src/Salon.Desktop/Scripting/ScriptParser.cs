/*
 * Turns the text of a script into the ordered list of commands that ScriptRunner plays. Parse
 * takes the text line by line, has Words cut each into words, skips lines left empty and passes
 * the rest to ParseLine, which checks the argument count and then converts each argument. The
 * helpers know nothing of line numbers: they throw FormatException, and Parse turns that into a
 * ScriptError. The first bad line ends the parse, so a caller gets the whole list or none of it.
 */
using System.Globalization;

namespace Salon.Desktop.Scripting;

/// <summary>Reads the script format: one command a line, '#' at the start of a word begins a comment.</summary>
public static class ScriptParser
{
    /// <summary>
    /// Used when a drag gives no third argument; a move without a duration gets 0 instead.
    /// </summary>
    public const double DefaultDragSeconds = 0.3;

    public static IReadOnlyList<ScriptCommand> Parse(string text, string source = "script")
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Counted from 1 over blank and comment lines too, so it matches what an editor shows.
            int line = i + 1;
            var words = Words(lines[i]);
            if (words.Count == 0) continue;
            try
            {
                commands.Add(ParseLine(line, words));
            }
            catch (FormatException e)
            {
                throw new ScriptError(source, line, e.Message);
            }
        }
        return commands;
    }

    /// <summary>
    /// Splits a line into words and drops the comment. '#' followed by a letter, digit or '/' after a
    /// command word is a node path, so only a '#' that starts the line or is followed by a space or
    /// another '#' opens a comment.
    /// </summary>
    private static List<string> Words(string line)
    {
        var words = new List<string>();
        foreach (var w in line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            // In "tap #Menu/1 # go" the first '#' word is kept as a path and the lone '#' ends the
            // line, leaving two words.
            if (w.StartsWith('#') && (words.Count == 0 || w.Length == 1 || w[1] == '#')) break;
            words.Add(w);
        }
        return words;
    }

    private static ScriptCommand ParseLine(int line, List<string> w)
    {
        string name = w[0].ToLowerInvariant();
        switch (name)
        {
            // Arity has to run before w[1] is read, or a missing argument would surface as an
            // index error that Parse does not catch.
            case "wait": Arity(w, 1, 1); return new WaitCommand(line, Seconds(w[1]));
            case "frames": Arity(w, 1, 1); return new FramesCommand(line, Count(w[1]));
            case "press": Arity(w, 1, 1); return new PressCommand(line, Point(w[1]));
            case "move": Arity(w, 1, 2); return new MoveCommand(line, Point(w[1]), w.Count > 2 ? Seconds(w[2]) : 0);
            case "release": Arity(w, 0, 0); return new ReleaseCommand(line);
            case "tap": Arity(w, 1, 1); return new TapCommand(line, Point(w[1]));
            case "drag":
                Arity(w, 2, 3);
                return new DragCommand(line, Point(w[1]), Point(w[2]), w.Count > 3 ? Seconds(w[3]) : DefaultDragSeconds);
            case "shot": Arity(w, 1, 1); return new ShotCommand(line, File(w[1], ".png"));
            case "dump": Arity(w, 1, 1); return new DumpCommand(line, File(w[1], ".json"));
            default: throw new FormatException($"unknown command '{w[0]}'");
        }
    }

    private static void Arity(List<string> w, int min, int max)
    {
        // The command word itself is not an argument.
        int n = w.Count - 1;
        if (n < min || n > max)
        {
            string want = min == max ? $"{min}" : $"{min} to {max}";
            throw new FormatException($"'{w[0]}' takes {want} argument{(max == 1 ? "" : "s")}, got {n}");
        }
    }

    /// <summary>"X,Y" in logical pixels from the top-left, or "#Name/child/child".</summary>
    public static ScriptPoint Point(string text)
    {
        if (text.StartsWith('#'))
        {
            var path = text[1..];
            if (path.Length == 0 || path.StartsWith('/') || path.Contains("//", StringComparison.Ordinal))
                throw new FormatException($"bad node path '{text}' (expected #Name or #Name/1/Child)");
            return ScriptPoint.Node(path);
        }
        var parts = text.Split(',');
        // Spaces have already split the line, so "10, 20" arrives as two words and fails; it must
        // be written "10,20". The finite test is needed because TryParse accepts "NaN" and
        // "Infinity".
        if (parts.Length == 2 && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            && float.IsFinite(x) && float.IsFinite(y))
            return ScriptPoint.At(x, y);
        throw new FormatException($"bad point '{text}' (expected X,Y in pixels from the top-left, or #NodePath)");
    }

    /// <summary>
    /// NaN fails both comparisons, and the upper bound of 86400 seconds, one day, also shuts out
    /// infinity.
    /// </summary>
    private static double Seconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && s <= 24 * 3600
            ? s : throw new FormatException($"bad duration '{text}' (expected seconds, 0 or more)");

    /// <summary>
    /// A number too large for an int fails TryParse and is reported the same way as a word.
    /// </summary>
    private static int Count(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
            ? n : throw new FormatException($"bad frame count '{text}' (expected a whole number, 0 or more)");

    private static string File(string text, string extension) =>
        text.EndsWith(extension, StringComparison.OrdinalIgnoreCase)
            ? text : throw new FormatException($"file '{text}' should end in {extension}");
}
