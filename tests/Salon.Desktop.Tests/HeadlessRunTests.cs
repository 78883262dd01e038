/*
 * Drives the whole program by its command line without a window and judges it by exit code, error
 * text, screenshots and the dumped scene tree. Script writes the commands to a file, Run executes
 * them on the demo scene and captures the output, and LoadPng and Child read the resulting
 * pictures and JSON. Failure cases expect exit code 2 and a message that points at the script line
 * or the file that could not be read.
 */
using System.Text.Json.Nodes;
using Salon.Engine.Graphics;

namespace Salon.Desktop.Tests;

/// <summary>The program run in-process through its headless path, in a scratch folder.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string InDir(string name) => Path.Combine(_dir, name);

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        // The shared switches go last, so tests pass only what is special to them; the data folder
        // stays inside the scratch folder.
        int code = ProgramRunner.Run(args.Concat(new[] { "--data-dir", InDir("data"), "--demo" }).ToArray(), o, e);
        return (code, o.ToString(), e.ToString());
    }

    private string Script(string text)
    {
        // The fixed name matters: the expected error messages begin with s.txt and a line number.
        // A second call in the same test would overwrite the first script.
        var path = InDir("s.txt");
        File.WriteAllText(path, text);
        return path;
    }

    private static Texture2D LoadPng(string path) =>
        ImageCodec.Decode(File.ReadAllBytes(path)) ?? throw new Xunit.Sdk.XunitException($"{path} is not an image");

    [Fact]
    public void Headless_frames_write_a_screenshot_of_the_logical_screen_without_loading_the_window_library()
    {
        var (code, _, err) = Run("--headless", "--frames", "3", "--screenshot", InDir("out.png"));
        Assert.True(code == 0, err);
        using var shot = LoadPng(InDir("out.png"));
        Assert.Equal((750, 1334), (shot.Width, shot.Height));
        Assert.True(shot.GetPixel(5, 5).A > 0.99f, "the demo scene covers the screen");

        // This looks at the whole test process, so it also fails if another test has already
        // loaded the window library.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == "Raylib-cs");

        (code, _, _) = Run("--headless", "--frames", "1", "--screen", "300x500", "--screenshot", InDir("small.png"));
        using var small = LoadPng(InDir("small.png"));
        Assert.Equal((0, 300, 500), (code, small.Width, small.Height));
    }

    [Fact]
    public void Script_drag_paints_shot_captures_it_and_dump_describes_the_scene()
    {
        // The first shot must come before the drag, since the test compares the two pictures. The
        // stroke runs along y = 700 from x = 200 to 560, so x = 380 lies in its middle.
        var script = Script($"""
            frames 2
            shot {InDir("before.png")}
            drag 200,700 560,700 0.3
            tap #PaintArea/Surface
            shot {InDir("after.png")}
            dump {InDir("tree.json")}
            """);
        var (code, _, err) = Run("--headless", "--script", script);
        Assert.True(code == 0, err);

        using var before = LoadPng(InDir("before.png"));
        using var after = LoadPng(InDir("after.png"));
        // Screen y counts down from the top, so y = 700 is texture row 1334 - 1 - 700 = 633.
        int y = 1334 - 1 - 700; // texture rows run upwards
        Assert.NotEqual(before.GetPixel(380, y), after.GetPixel(380, y));
        // Texture row 200 is screen y = 1133, well below the stroke, so it must look the same in
        // both shots, within the comparer's tolerance.
        Assert.Equal(before.GetPixel(380, 200), after.GetPixel(380, 200), new ColorNear());

        var tree = JsonNode.Parse(File.ReadAllText(InDir("tree.json")))!;
        Assert.Equal(750, (int)tree["screen"]!["width"]!);
        var demo = tree["scene"]![0]!;
        var card = Child(demo, "PaintArea");
        // A path lists child indexes from the scene root down: root 0, then its child 2. Surface
        // below adds its own index 1, so reordering the demo's nodes breaks these numbers.
        Assert.Equal(new[] { 0, 2 }, card["path"]!.AsArray().Select(i => (int)i!));
        Assert.True((bool)card["active"]!);
        Assert.Equal("PaintCard", (string?)card["sprite"]);
        Assert.Equal("#FFFFFFFF", (string?)card["color"]);
        var surface = Child(card, "Surface");
        Assert.Equal(new[] { 0, 2, 1 }, surface["path"]!.AsArray().Select(i => (int)i!));
        Assert.Equal((520.0, 480.0), ((double)surface["rect"]!["width"]!, (double)surface["rect"]!["height"]!));
        Assert.Equal(new[] { "UiRect", "RawImage", "FingerPaint" }, surface["components"]!.AsArray().Select(c => (string?)c));
        Assert.Equal("Salon", (string?)Child(demo, "Title")["text"]);
    }

    [Fact]
    public void Tapping_a_node_by_path_clicks_it()
    {
        // One tap names the button alone and the other goes through its parent; a label of 2 taps
        // proves that both forms reached the same button.
        var script = Script($"""
            frames 1
            tap #PlayButton
            tap #DemoScene/PlayButton
            dump {InDir("tree.json")}
            """);
        var (code, _, err) = Run("--headless", "--script", script);
        Assert.True(code == 0, err);
        var tree = JsonNode.Parse(File.ReadAllText(InDir("tree.json")))!;
        var label = Child(Child(tree["scene"]![0]!, "PlayButton"), "Label");
        Assert.Equal("2 taps", (string?)label["text"]);
    }

    /// <summary>
    /// Looks at direct children only and takes the first with the name; a missing one fails with
    /// both names instead of a null reference later.
    /// </summary>
    private static JsonNode Child(JsonNode node, string name) =>
        node["children"]!.AsArray().FirstOrDefault(n => (string?)n!["name"] == name)
        ?? throw new Xunit.Sdk.XunitException($"no child '{name}' under '{node["name"]}'");

    [Theory]
    [InlineData("frames 1\nhop 3,4\n", "s.txt:2: unknown command 'hop'")]
    [InlineData("frames 1\n\ntap 3.4\n", "s.txt:3: bad point '3.4'")]
    [InlineData("frames 1\ntap #PaintArea/Nothing\n", "s.txt:2: #PaintArea/Nothing not found: 'PaintArea' has no child 'Nothing'")]
    [InlineData("tap #Nobody\n", "s.txt:1: #Nobody not found: no node named 'Nobody'")]
    public void A_bad_script_stops_with_exit_code_2_and_names_the_line(string text, string message)
    {
        var (code, _, err) = Run("--headless", "--script", Script(text), "--screenshot", InDir("never.png"));
        Assert.Equal(2, code);
        Assert.Contains(message, err);
        // The final screenshot is skipped when the script fails, even though the command line
        // asked for it.
        Assert.False(File.Exists(InDir("never.png")));
    }

    [Fact]
    public void A_shot_that_cannot_be_written_stops_the_script_at_its_line()
    {
        // Script creates s.txt as a plain file before the run, so no folder of that name can be
        // made and the write must fail on any platform.
        var blocked = Path.Combine(InDir("s.txt"), "a.png"); // a folder path through a file
        var (code, _, err) = Run("--headless", "--script", Script($"frames 1\nshot {blocked}\n"));
        Assert.Equal(2, code);
        Assert.Contains($"s.txt:2: cannot write {blocked}", err);
    }

    [Fact]
    public void A_missing_script_file_exits_2()
    {
        var (code, _, err) = Run("--headless", "--script", InDir("missing.txt"));
        Assert.Equal(2, code);
        Assert.Contains("cannot read script", err);
    }

    private sealed class ColorNear : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f && MathF.Abs(a.A - b.A) < 0.02f;
        /// <summary>
        /// Colours within the tolerance count as equal and must share a hash, which a hash of the
        /// channel values could not promise; a constant can.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
