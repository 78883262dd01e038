/*
 * Checks how command-line text becomes ProgramOptions or an error message, and which exit codes
 * and output ProgramRunner gives for help and for a bad option. Most tests call CommandLine.Parse
 * directly and read either Options or Error from its result. The assembly attribute below reaches
 * beyond this class: it stops xUnit from running test collections of this assembly in parallel.
 */
using Salon.Desktop.Cli;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Salon.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var r = CommandLine.Parse(new[]
        {
            "--headless", "--frames", "120", "--fps", "30", "--fixed-step", "--screenshot", "out.png", "--script", "s.txt",
            "--screen", "600X900", "--data-dir", "d", "--seed", "-4", "--scale", "0.5", "--export-art", "art",
        });
        // These options get command lines of their own, since --autoplay, --script, --monkey and
        // --soak exclude one another and the first line already uses --script.
        var autoplay = CommandLine.Parse(new[] { "--autoplay", "Customer:3", "--shots", "shots" }).Options!;
        // The target was typed as "Customer:3" and comes back in lower case, so its case does not
        // matter on input.
        Assert.Equal(("customer:3", "shots"), (autoplay.Autoplay!.Text, autoplay.Shots));
        Assert.Equal(new[] { 3 }, autoplay.Autoplay.Visits.Select(v => v.Customer));
        var all = CommandLine.Parse(new[] { "--autoplay", "all" }).Options!.Autoplay!.Visits;
        // "all" expands to customers 1 to 9 in order, followed by one visit whose customer number
        // is 0.
        Assert.Equal(Enumerable.Range(1, 9).Append(0), all.Select(v => v.Customer));
        var monkey = CommandLine.Parse(new[] { "--monkey", "20000", "--seed", "7" }).Options!;
        Assert.Equal((20000, 7), (monkey.Monkey, monkey.Seed));
        Assert.Equal(50, CommandLine.Parse(new[] { "--soak", "50" }).Options!.Soak);
        Assert.Equal(FrameWork.MessageStr.换耳饰, CommandLine.Parse(new[] { "--autoplay", "customer:5", "--stand-at", "换耳饰" }).Options!.StandAt);
        Assert.Null(r.Error);
        // Compares the whole options object, so an option that was not given must still have its
        // default. "600X900" also shows that a capital X is accepted between width and height.
        Assert.Equal(new ProgramOptions
        {
            Headless = true, Frames = 120, Fps = 30, FixedStep = true, Screenshot = "out.png", Script = "s.txt", ScreenWidth = 600, ScreenHeight = 900,
            DataDir = "d", Seed = -4, Scale = 0.5, ExportArt = "art",
        }, r.Options);
    }

    [Fact]
    public void Defaults_are_a_portrait_window_at_sixty_frames_a_second()
    {
        var o = CommandLine.Parse(Array.Empty<string>()).Options!;
        Assert.Equal((false, 750, 1334, 60.0, (int?)null), (o.Headless, o.ScreenWidth, o.ScreenHeight, o.Fps, o.Frames));
    }

    /// <summary>
    /// Expected messages may be fragments, as the test only looks for them inside the error. In the
    /// --frames rows, "--headless" is not taken as the value, so the value counts as missing,
    /// whereas "-1" is taken and then refused as a number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--headless" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "-1" }, "--frames needs a whole number")]
    [InlineData(new[] { "--fps", "0" }, "--fps needs a number above 0")]
    [InlineData(new[] { "--scale", "NaN" }, "--scale needs a number above 0")]
    [InlineData(new[] { "--screen", "750" }, "--screen needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--screen", "0x100" }, "--screen needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--seed", "x" }, "--seed needs a whole number")]
    [InlineData(new[] { "--autoplay", "customer:10" }, "--autoplay needs customer:N (N from 1 to 9), pedicure or all")]
    [InlineData(new[] { "--autoplay", "everyone" }, "--autoplay needs customer:N")]
    [InlineData(new[] { "--shots", "d" }, "--shots needs --autoplay")]
    [InlineData(new[] { "--stand-at", "换耳饰" }, "--stand-at needs --autoplay")]
    [InlineData(new[] { "--autoplay", "all", "--stand-at", "earrings" }, "--stand-at needs the name of a step (such as 换耳饰 or 涂去毛膏), not 'earrings'")]
    [InlineData(new[] { "--autoplay", "all", "--stand-at", "3" }, "--stand-at needs the name of a step")]
    [InlineData(new[] { "--autoplay", "all", "--script", "s.txt" }, "only one of --autoplay, --script, --monkey and --soak")]
    [InlineData(new[] { "--monkey", "100", "--soak", "5" }, "only one of")]
    [InlineData(new[] { "--monkey", "0" }, "--monkey needs a whole number above 0")]
    [InlineData(new[] { "--soak", "many" }, "--soak needs a whole number above 0")]
    public void Bad_options_say_what_is_wrong(string[] args, string message)
    {
        var r = CommandLine.Parse(args);
        // A failed parse yields no options at all, not a partly filled object.
        Assert.Null(r.Options);
        Assert.Contains(message, r.Error);
    }

    [Fact]
    public void Help_lists_every_option_and_bad_options_exit_2()
    {
        var output = new StringWriter();
        Assert.Equal(0, ProgramRunner.Run(new[] { "--help" }, output, new StringWriter()));
        foreach (var option in new[] { "--headless", "--frames", "--fps", "--fixed-step", "--screenshot", "--script", "--screen", "--data-dir", "--seed", "--scale", "--autoplay", "--monkey", "--soak", "--stand-at", "--shots", "--help" })
            Assert.Contains(option, output.ToString());

        // Help goes to the first writer with exit code 0, while a bad option is reported on the
        // second with exit code 2, so each is checked on its own writer.
        var errors = new StringWriter();
        Assert.Equal(2, ProgramRunner.Run(new[] { "--nope" }, new StringWriter(), errors));
        Assert.Contains("unknown option '--nope'", errors.ToString());
    }
}
