/*
 * Checks the scripted finger by recording what a game component reads from the host's pointer in
 * each frame. PointerDriver runs the frames itself while it acts, and PointerTrace adds one line
 * per Update, so a list of strings describes a whole gesture. The later tests use the same finger
 * on UI buttons and on a program that closes halfway through.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Input;
using Salon.Engine.Tests.UI;

namespace Salon.Engine.Tests.Input;

/// <summary>What the game sees of the pointer, frame by frame: "down", "held", "up" or "none", and where.</summary>
public sealed class PointerTrace : Component
{
    public List<string> Frames { get; } = new();

    protected internal override void Update()
    {
        var p = Host.Pointer;
        // The edges are tested before the held state, so a frame with both Down and Held set reads
        // "down".
        string edge = p.Down ? "down" : p.Up ? "up" : p.Held ? "held" : "none";
        Frames.Add($"{edge} {p.Position.X:0.##},{p.Position.Y:0.##}");
    }

    public static PointerTrace On(GameHost host) => host.World.CreateNode("PointerTrace").AddComponent<PointerTrace>();
}

public class PointerDriverTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Press and release take one frame each, and a duration becomes frames at 60 per second,
    /// rounded up: 0.05 s gives 3, 0.06 s gives 3.6 and so 4, 0.03 s gives 1.8 and so 2. A move of
    /// no time still takes 1.
    /// </summary>
    public static TheoryData<string, Action<PointerDriver>, string[]> Actions => new()
    {
        { "tap", f => f.Tap(V(10, 20)), new[] { "down 10,20", "up 10,20" } },
        {
            "press, a move over three frames, release",
            f => { f.Press(V(0, 0)); f.MoveTo(V(30, 60), 0.05); f.Release(); },
            new[] { "down 0,0", "held 10,20", "held 20,40", "held 30,60", "up 30,60" }
        },
        { "a move of no time takes one frame", f => { f.Press(V(0, 0)); f.MoveTo(V(5, 5)); }, new[] { "down 0,0", "held 5,5" } },
        {
            "a duration between frames rounds up and still ends on the target",
            f => f.Drag(V(0, 0), V(40, 0), 0.06),
            new[] { "down 0,0", "held 10,0", "held 20,0", "held 30,0", "held 40,0", "up 40,0" }
        },
        {
            "moving without touching",
            f => { f.Release(V(0, 0)); f.MoveTo(V(20, 0), 0.03); },
            new[] { "none 0,0", "none 10,0", "none 20,0" }
        },
        {
            "a sweep through points, one leg at a time",
            f => { f.Press(V(0, 0)); f.MoveThrough(new Vector2[] { V(0, 20), V(20, 20) }, 0.03); f.Release(); },
            new[] { "down 0,0", "held 0,10", "held 0,20", "held 10,20", "held 20,20", "up 20,20" }
        },
        { "a long press", f => f.LongPress(V(5, 5), 0.05), new[] { "down 5,5", "held 5,5", "held 5,5", "held 5,5", "up 5,5" } },
        { "a wait keeps the finger lifted", f => { f.Tap(V(1, 1)); f.Wait(0.03); }, new[] { "down 1,1", "up 1,1", "none 1,1", "none 1,1" } },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Actions_reach_the_game_frame_by_frame(string what, Action<PointerDriver> act, string[] expected)
    {
        var host = new GameHost();
        var trace = PointerTrace.On(host);
        host.RunFrame(1 / 60f);
        // Drops the warm-up frame's entry, so the trace holds only the frames that the finger
        // runs.
        trace.Frames.Clear();
        var finger = new PointerDriver(host);
        act(finger);
        Assert.True(expected.SequenceEqual(trace.Frames), $"{what}: {string.Join(" | ", trace.Frames)}");
        Assert.Equal(expected.Length, finger.FramesRun);
    }

    [Fact]
    public void A_drag_between_nodes_starts_and_ends_on_their_centres_and_clicks_nothing_it_left()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        // Button positions count from the screen centre (375, 667) with y upwards, so this one is
        // at (175, 667) and the next at (575, 967), as the trace shows.
        var from = scene.Button("From", V(-200, 0), V(100, 100), clicks);
        var to = scene.Button("To", V(200, 300), V(100, 100), clicks);
        var trace = PointerTrace.On(scene.Host);
        scene.Finger.Drag(from.Node, to.Node, 0.1);
        Assert.Equal("down 175,667", trace.Frames[0]);
        Assert.Equal("up 575,967", trace.Frames[^1]);
        Assert.Empty(clicks);
        // A plain tap on the same button does register, which shows that the empty list above came
        // from the drag and not from dead buttons.
        scene.Finger.Tap(to.Node);
        Assert.Equal(new[] { "To" }, clicks);
    }

    [Fact]
    public void When_the_program_closes_the_finger_stops_running_frames()
    {
        var host = new GameHost();
        int frames = 0;
        // The callback returns true for frames 1 and 2 and false for the third. The one-second
        // drag has to end there, and the tap after it must not run a frame, or the count would
        // pass 3.
        var finger = new PointerDriver(host, runFrame: () => { host.RunFrame(1 / 60f); return ++frames < 3; });
        finger.Drag(V(0, 0), V(100, 0), 1);
        finger.Tap(V(5, 5));
        Assert.True(finger.Stopped);
        Assert.Equal(3, frames);
    }
}
