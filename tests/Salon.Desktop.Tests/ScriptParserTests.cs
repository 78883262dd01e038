/*
 * Feeds script text to ScriptParser and compares the resulting command objects, or the ScriptError
 * it throws, with what each line should give. No game host is needed, since parsing only turns
 * text into commands; node paths stay unresolved names here.
 */
using System.Numerics;
using Salon.Desktop.Scripting;

namespace Salon.Desktop.Tests;

public class ScriptParserTests
{
    [Fact]
    public void Commands_points_durations_and_comments_are_read()
    {
        var commands = ScriptParser.Parse("""
            # a comment line

            wait 0.5
            frames 3     # trailing comment
            press 10,20.5
            move #IntroPanel/1/0 0.25
            release
            tap #Button
            drag 1,2 3,4
            drag 1,2 #Panel/Close 1
            shot out/a.png
            dump tree.json
            """);
        // The first drag names no duration and must get the default; the second gives 1
        // explicitly.
        Assert.Equal(new ScriptCommand[]
        {
            new WaitCommand(3, 0.5),
            new FramesCommand(4, 3),
            new PressCommand(5, ScriptPoint.At(10, 20.5f)),
            new MoveCommand(6, ScriptPoint.Node("IntroPanel/1/0"), 0.25),
            new ReleaseCommand(7),
            new TapCommand(8, ScriptPoint.Node("Button")),
            new DragCommand(9, ScriptPoint.At(1, 2), ScriptPoint.At(3, 4), ScriptParser.DefaultDragSeconds),
            new DragCommand(10, ScriptPoint.At(1, 2), ScriptPoint.Node("Panel/Close"), 1),
            new ShotCommand(11, "out/a.png"),
            new DumpCommand(12, "tree.json"),
        }, commands);
    }

    /// <summary>
    /// A '#' joined to text starts a node path, while a lone '#' starts a comment: "press #"
    /// therefore has 0 arguments, but "#/a" is read as a path and refused for its empty first name.
    /// </summary>
    [Theory]
    [InlineData("wait 1\nfly 3,4", 2, "unknown command 'fly'")]
    [InlineData("tap 3;4", 1, "bad point '3;4'")]
    [InlineData("\n\npress #", 3, "'press' takes 1 argument, got 0")]
    [InlineData("press #/a", 1, "bad node path '#/a'")]
    [InlineData("wait -1", 1, "bad duration '-1'")]
    [InlineData("frames 2.5", 1, "bad frame count '2.5'")]
    [InlineData("drag 1,1", 1, "'drag' takes 2 to 3 arguments, got 1")]
    [InlineData("release now", 1, "'release' takes 0 arguments, got 1")]
    [InlineData("shot picture.jpg", 1, "should end in .png")]
    public void Errors_name_the_file_and_line(string text, int line, string message)
    {
        // The second argument is only the name used in messages; the text itself comes from the
        // string.
        var e = Assert.Throws<ScriptError>(() => ScriptParser.Parse(text, "s.txt"));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"s.txt:{line}: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Points_keep_pixel_coordinates_from_the_top_left()
    {
        // Script y is kept as written; the flip to y-up screen points shows only when a script is
        // run.
        Assert.Equal(new Vector2(375, 1200), ScriptParser.Point("375,1200").Pixels);
    }
}
