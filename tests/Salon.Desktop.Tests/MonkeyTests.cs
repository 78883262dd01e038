/*
 * Plays the game with seeded random input and tests the sanity check that judges its state. The
 * first test runs the monkey twice from fresh data folders and compares the summary lines it logs.
 * The second builds a running game, writes its record to a file store, plants one fault in the
 * scene, the message center or the file, and expects GameSanity.Check to report that fault and no
 * other.
 */
using FrameWork;
using Salon.Desktop.Cli;
using Salon.Desktop.Monkey;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;
using Salon.Game.Data;
using Salon.Game.UI;
using Salon.Testing;

namespace Salon.Desktop.Tests;

/// <summary>The monkey run headless in-process, and the checks it ends with, each shown to catch its fault.</summary>
public sealed class MonkeyTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-monkey-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Skips ProgramRunner and gives HeadlessRun its own log, so tests can search the lines. The
    /// data argument names a subfolder; runs that must not share a save need different names.
    /// </summary>
    private (int Code, Log Log) Monkey(int events, int seed, string data)
    {
        var options = CommandLine.Parse(new[] { "--headless", "--monkey", $"{events}", "--seed", $"{seed}", "--data-dir", Path.Combine(_dir, data) }).Options!;
        var log = new Log();
        return (new HeadlessRun(options, log, null).Run(new StringWriter()), log);
    }

    [Fact]
    public void A_seeded_monkey_plays_its_events_from_the_menu_logs_each_scene_and_ends_sane_the_same_way_each_time()
    {
        var (code, log) = Monkey(3000, 5, "a");
        var summary = Assert.Single(log.Lines, l => l.StartsWith("monkey: seed 5: ", StringComparison.Ordinal));
        Assert.True(code == ExitCode.Ok, string.Join("\n", log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Text).Append(summary)));
        Assert.Contains("0 error lines, 0 exceptions, the game is sane", summary);
        Assert.Contains(log.Lines, l => l.StartsWith("monkey: scene menu at ", StringComparison.Ordinal));
        // Counts scene lines, so at least four are needed; a monkey stuck in the menu would not
        // get there.
        Assert.True(log.Lines.Count(l => l.StartsWith("monkey: scene ", StringComparison.Ordinal)) > 3, "the monkey left the menu");
        // Cuts off the prefix and reads the first word after it as the number of events played.
        int events = int.Parse(summary["monkey: seed 5: ".Length..].Split(' ')[0]);
        // The run may go past the requested 3000 events, but by no more than 400.
        Assert.InRange(events, 3000, 3400);

        // Same seed, new folder: a save left by the first run would change the start. The whole
        // summary must match, not only the event count.
        var (_, again) = Monkey(3000, 5, "b");
        Assert.Equal(summary, Assert.Single(again.Lines, l => l.StartsWith("monkey: seed 5: ", StringComparison.Ordinal)));
    }

    private sealed class Listener : Behaviour, IMessage
    {
        public void message(s_message m) { }
    }

    /// <summary>
    /// Pairs a fault with the start of the message it must cause; an empty text means that nothing
    /// may be reported.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "sane", "" },
        { "a second message center", "2 live cmessage_center (one expected)" },
        { "a handler whose behaviour was destroyed", "handler Listener on 'listener' is destroyed or gone from the game" },
        { "a panel loaded twice", "panel PhotoAlbum is in the scene 2 times" },
        { "something that is no panel in front", "no panel is in front (front: Sticker)" },
        { "a garbled save", "the saved record reads with a complaint" },
        { "a save without the record", "the saved store holds no record" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_final_check_finds_each_fault(string fault, string expected)
    {
        var salon = new SalonFixture();
        var host = salon.Host;
        var root = (UIBridgeManager.getBridge() as UiBridge)!.uiRoot!;
        // the record as the game keeps it, saved by the store the game saves with
        string store = Path.Combine(_dir, "store.json");
        var file = new FileKeyValueStore(store, new Log());
        file.SetString(KeepString.keepStr, host.Store.GetString(KeepString.keepStr));
        file.Save();
        switch (fault)
        {
            case "a second message center":
                host.World.CreateNode("center").AddComponent<cmessage_center>();
                break;
            case "a handler whose behaviour was destroyed":
                var listener = host.World.CreateNode("listener").AddComponent<Listener>();
                // Registering comes before destroying, so the message center is left holding a
                // handler whose node is gone.
                cmessage_center.Instance!.Add_handle(listener);
                EngineObject.Destroy(listener.Node);
                break;
            case "a panel loaded twice":
                // Placing both at the back leaves the panel in front unchanged, so only the
                // duplicate is reported.
                host.World.CreateNode("PhotoAlbum", root).SetAsFirstSibling();
                host.World.CreateNode("PhotoAlbum", root).SetAsFirstSibling();
                break;
            case "something that is no panel in front":
                // A new child goes last among its siblings, which puts it in front of the panels.
                host.World.CreateNode("Sticker", root);
                break;
            case "a garbled save":
                // The text breaks off inside the record's string, leaving both the record and the
                // file's outer object unclosed.
                File.WriteAllText(store, "{\"playGameDatekeepStr\": \"{\\\"goldNum\\\": 3");
                break;
            case "a save without the record":
                // This file is valid JSON, so reading it works and only the record's key is
                // missing.
                File.WriteAllText(store, "{\"other\": \"1\"}");
                break;
        }
        // The game runs two frames with the planted change before the check looks at it.
        salon.Frames(2);
        var faults = GameSanity.Check(host, store);
        if (expected.Length == 0) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.StartsWith(expected, StringComparison.Ordinal));
        // Exactly one fault may be listed, so a planted fault that upsets a second check fails
        // here too.
        Assert.True(expected.Length == 0 || faults.Count == 1, string.Join("\n", faults));
    }
}
