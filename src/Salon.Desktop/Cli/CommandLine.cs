/*
 * Turns the argument list into an options record, or into one error message for the user. Parse
 * walks the arguments once, folding each option into an immutable record, with helper methods that
 * check and convert the values. Helpers report bad input by throwing FormatException, which Parse
 * catches and returns as text. Rules about which options go together are checked after the walk,
 * so the order of options on the command line does not matter to them.
 */
using System.Globalization;

namespace Salon.Desktop.Cli;

/// <summary>Parses the program's options; a bad option yields a message instead of options.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Salon.Desktop [options]

          --headless           run without a window: CPU renderer, no audio device
          --frames N           run N frames, then exit (after the script, if one is given)
          --fps F              game time per headless frame is 1/F seconds (default 60)
          --fixed-step         the window also advances 1/F seconds a frame, whatever the wall clock says
          --screenshot FILE    write the last frame as a PNG
          --script FILE        drive the pointer from a script (see README.md)
          --autoplay TARGET    let the finger play: customer:N (1-9), pedicure or all
          --monkey EVENTS      let a monkey loose from the menu for EVENTS pointer events (with --seed), then check the game
          --soak N             play N visits in a row (customers in turn, then the feet spa), reporting textures, handlers and memory
          --stand-at STEP      with --autoplay, stop the finger when STEP (a step name, e.g. 换耳饰) comes up
                               and leave the game standing on it (--frames N keeps it there N frames)
          --shots DIR          with --autoplay, write a screenshot after every step into DIR
          --screen WxH         logical screen size (default 750x1334)
          --data-dir DIR       where the save and settings live (default: the user's data folder)
          --seed N             seed of the engine's random source
          --scale F            window scale (default: fit the display, about 0.6)
          --export-art DIR     write every generated sprite as PNG into DIR and exit
          --demo               open the engine's demo scene instead of the salon
          --help               show this list
        """;

    /// <summary>
    /// Parse fills exactly one of the two: Options with a null Error, or Error with null Options.
    /// </summary>
    public readonly record struct Result(ProgramOptions? Options, string? Error);

    public static Result Parse(IReadOnlyList<string> args)
    {
        var o = new ProgramOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument and moves the loop's index onto it, so the loop doesn't read
            // the value as an option; call it once per option. In "--screenshot --demo" the value
            // counts as missing, because it starts with two dashes. A single dash is let through,
            // so "--seed -5" works.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            try
            {
                // Each arm copies the record with its own change, so a repeated option keeps its
                // last value. The --seed message can quote args[i] because Value() has already
                // moved i to the value.
                o = arg switch
                {
                    "--headless" => o with { Headless = true },
                    "--frames" => o with { Frames = NonNegativeInt(arg, Value()) },
                    "--fps" => o with { Fps = PositiveNumber(arg, Value()) },
                    "--fixed-step" => o with { FixedStep = true },
                    "--screenshot" => o with { Screenshot = Value() },
                    "--script" => o with { Script = Value() },
                    "--autoplay" => o with { Autoplay = Autoplay.AutoplayTarget.Parse(Value()) },
                    "--monkey" => o with { Monkey = PositiveInt(arg, Value()) },
                    "--soak" => o with { Soak = PositiveInt(arg, Value()) },
                    "--stand-at" => o with { StandAt = Step(arg, Value()) },
                    "--shots" => o with { Shots = Value() },
                    "--screen" => WithScreen(o, Value()),
                    "--data-dir" => o with { DataDir = Value() },
                    "--seed" => o with { Seed = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : throw new FormatException($"--seed needs a whole number, not '{args[i]}'") },
                    "--scale" => o with { Scale = PositiveNumber(arg, Value()) },
                    "--export-art" => o with { ExportArt = Value() },
                    "--demo" => o with { Demo = true },
                    "--help" or "-h" or "-?" => o with { Help = true },
                    _ => throw new FormatException($"unknown option '{arg}'"),
                };
            }
            catch (FormatException e)
            {
                // The first bad option ends parsing, even when --help came before it.
                return new Result(null, e.Message);
            }
        }
        // Counts the options that would each play the game by themselves. "--autoplay all --soak
        // 3" gives 2 and is refused; 0 is fine.
        int drivers = (o.Autoplay is null ? 0 : 1) + (o.Script is null ? 0 : 1) + (o.Monkey is null ? 0 : 1) + (o.Soak is null ? 0 : 1);
        if (drivers > 1) return new Result(null, "only one of --autoplay, --script, --monkey and --soak can drive a run");
        if (o.Shots is not null && o.Autoplay is null && o.Soak is null) return new Result(null, "--shots needs --autoplay or --soak");
        if (o.StandAt is not null && o.Autoplay is null) return new Result(null, "--stand-at needs --autoplay");
        return new Result(o, null);
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "3" could pass as a step; the int.TryParse test
    /// refuses it. IsDefined refuses values with no name of their own, such as a comma-joined pair
    /// that adds up to none. Names are case-sensitive.
    /// </summary>
    private static FrameWork.MessageStr Step(string option, string text) =>
        Enum.TryParse<FrameWork.MessageStr>(text, out var step) && Enum.IsDefined(step) && !int.TryParse(text, out _)
            ? step
            : throw new FormatException($"{option} needs the name of a step (such as 换耳饰 or 涂去毛膏), not '{text}'");

    /// <summary>
    /// Fractions, and numbers too large for an int such as 3000000000, fail the parse and get the
    /// same message as a negative one.
    /// </summary>
    private static int NonNegativeInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
            ? n : throw new FormatException($"{option} needs a whole number of 0 or more, not '{text}'");

    private static int PositiveInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n : throw new FormatException($"{option} needs a whole number above 0, not '{text}'");

    /// <summary>
    /// The invariant culture makes the point the decimal sign whatever the system's language, so
    /// "0.6" reads the same everywhere. NaN fails the v &gt; 0 test and infinity fails IsFinite.
    /// Zero must stay out because a headless run divides by Fps.
    /// </summary>
    private static double PositiveNumber(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && double.IsFinite(v)
            ? v : throw new FormatException($"{option} needs a number above 0, not '{text}'");

    /// <summary>
    /// Lower-casing first lets "750X1334" through. NumberStyles.None takes digits alone, so signs
    /// and spaces are refused, and "750x1334x2" fails for having three parts. Both sides must lie
    /// from 1 to 8192.
    /// </summary>
    private static ProgramOptions WithScreen(ProgramOptions o, string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is > 0 and <= 8192 && h is > 0 and <= 8192)
            return o with { ScreenWidth = w, ScreenHeight = h };
        throw new FormatException($"--screen needs WIDTHxHEIGHT such as 750x1334, not '{text}'");
    }
}
