/*
 * Runs parsed scripts against a small scene and compares the pointer state recorded in each frame
 * with an expected list. Scene builds the host, the target nodes, a Trace component and the
 * PointerDriver; ScriptRunner then advances the host, and Trace adds one line per frame. The
 * expected lists therefore fix both the positions and the exact number of frames a command takes.
 */
using Salon.Desktop.Scripting;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Input;

namespace Salon.Desktop.Tests;

/// <summary>Script lines as the game sees them through the pointer, frame by frame (screen points, y up).</summary>
public class ScriptRunnerTests
{
    private sealed class Trace : Component
    {
        public List<string> Frames { get; } = new();

        /// <summary>
        /// Down and Up are asked before Held, so a frame with an edge is recorded as that edge even
        /// if the pointer also counts as held.
        /// </summary>
        protected override void Update()
        {
            var p = Host.Pointer;
            string edge = p.Down ? "down" : p.Up ? "up" : p.Held ? "held" : "none";
            Frames.Add($"{edge} {p.Position.X:0.##},{p.Position.Y:0.##}");
        }
    }

    /// <summary>
    /// Screen y is 1334 minus script y, so "press 0,34" lands at 1300. Durations become frames of
    /// 1/60 s, rounded up: 0.05 s gives 3 steps of 10, and 0.03 s (1.8 frames) gives 2. Target at
    /// world (1,2) lies 133.4 pixels per unit from the centre 375,667, hence 508.4,933.8.
    /// </summary>
    public static TheoryData<string, string[]> Scripts => new()
    {
        { "tap 10,20", new[] { "down 10,1314", "up 10,1314" } },
        { "press 0,34\nmove 30,4 0.05\nrelease", new[] { "down 0,1300", "held 10,1310", "held 20,1320", "held 30,1330", "up 30,1330" } },
        { "drag 0,0 20,0 0.03", new[] { "down 0,1334", "held 10,1334", "held 20,1334", "up 20,1334" } },
        { "drag 0,0 20,0", Drag300ms() },
        { "wait 0.03\nframes 1", new[] { "none 375,667", "none 375,667", "none 375,667" } },
        { "tap #Target", new[] { "down 508.4,933.8", "up 508.4,933.8" } },
        { "tap #Target/Child", new[] { "down 508.4,667", "up 508.4,667" } },
    };

    // The default drag lasts 0.3 s: eighteen frames of movement between the press and the release.
    private static string[] Drag300ms() =>
        new[] { "down 0,1334" }
            .Concat(Enumerable.Range(1, 18).Select(k => $"held {20f * k / 18:0.##},1334"))
            .Append("up 20,1334").ToArray();

    private static (GameHost Host, Trace Trace, PointerDriver Finger) Scene()
    {
        var host = new GameHost();
        var target = host.World.CreateNode("Target");
        target.Position = new System.Numerics.Vector3(1, 2, 0);
        host.World.CreateNode("Child", target).LocalPosition = new System.Numerics.Vector3(0, -2, 0);
        var trace = host.World.CreateNode("Trace").AddComponent<Trace>();
        // This frame runs before the script and its record is dropped, so the trace begins with
        // the first scripted frame.
        host.RunFrame(1 / 60f);
        trace.Frames.Clear();
        return (host, trace, new PointerDriver(host));
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Each_command_drives_the_pointer_through_the_driver(string script, string[] expected)
    {
        var (host, trace, finger) = Scene();
        Assert.True(new ScriptRunner(host, ScriptParser.Parse(script), "t", finger, _ => { }).Run());
        Assert.True(expected.SequenceEqual(trace.Frames), string.Join(" | ", trace.Frames));
    }

    [Fact]
    public void A_missing_node_stops_the_script_at_its_line()
    {
        var (host, trace, finger) = Scene();
        var runner = new ScriptRunner(host, ScriptParser.Parse("tap 1,1\n\ntap #Target/Nope"), "t.txt", finger, _ => { });
        var e = Assert.Throws<ScriptError>(() => runner.Run());
        Assert.Contains("t.txt:3", e.Message);
        Assert.Contains("'Target' has no child 'Nope'", e.Message);
        // Only the first tap's down and up were recorded: the failing tap ran no frame of its own.
        Assert.Equal(2, trace.Frames.Count);
    }
}
