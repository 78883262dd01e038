/*
 * Runs one scripted visit through ProgramRunner in headless mode, then judges it only from what
 * the run left on disk: two screenshots, two scene dumps and the store file. The script taps into
 * a visit, dumps the scene, taps back and dumps again, so each dump shows the result of the tap
 * before it. Script, outputs and data folder all sit below one temporary folder that Dispose
 * deletes.
 */
using System.Text.Json.Nodes;

namespace Salon.Desktop.Tests;

/// <summary>A new player's first visit, scripted through the real program from a fresh data folder.</summary>
public sealed class SalonFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the data folder starts out absent and no saved
    /// state leaks in.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-flow-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string InDir(string name) => Path.Combine(_dir, name);

    [Fact]
    public void Play_builds_the_visit_and_home_brings_the_menu_back()
    {
        var script = InDir("visit.txt");
        File.WriteAllText(script, $"""
            frames 30
            shot {InDir("menu.png")}
            tap #IntroPanel/1/0
            wait 2.5
            dump {InDir("play.json")}
            shot {InDir("play.png")}
            tap #GamingPanel/0/0
            wait 2.5
            dump {InDir("back.json")}
            """);
        var o = new StringWriter();
        var e = new StringWriter();
        int code = ProgramRunner.Run(new[] { "--headless", "--script", script, "--data-dir", InDir("data") }, o, e);
        // The captured error text becomes the failure message; without it a bad script line would
        // show only as a wrong exit code.
        Assert.True(code == 0, e.ToString());
        Assert.True(File.Exists(InDir("menu.png")) && File.Exists(InDir("play.png")));

        var play = JsonNode.Parse(File.ReadAllText(InDir("play.json")))!;
        var panels = Find(play, "PanelRoot")!["children"]!.AsArray();
        var gaming = panels.Single(p => (string?)p!["name"] == "GamingPanel")!;
        Assert.True((bool)gaming["active"]!);
        // No active panel may follow GamingPanel among the children; IntroPanel is still in the
        // tree here, but inactive.
        Assert.Same(gaming, panels.Last(p => (bool)p!["active"]!));
        Assert.False((bool)panels.Single(p => (string?)p!["name"] == "IntroPanel")!["active"]!);
        Assert.False((bool)panels.Single(p => (string?)p!["name"] == "LoadingPanel")!["active"]!);
        var pieces = Find(play, "WomenRoot")!["children"]!.AsArray().Select(c => (string?)c!["name"]).ToList();
        Assert.Equal(new[] { "Women", "Pen", "PenAnimation" }, pieces);

        var back = JsonNode.Parse(File.ReadAllText(InDir("back.json")))!;
        // Going back must remove the panel from the tree, so an inactive leftover would fail too.
        Assert.Null(Find(back, "GamingPanel"));
        Assert.Empty(Find(back, "WomenRoot")!["children"]!.AsArray());
        Assert.True((bool)Find(back, "IntroPanel")!["active"]!);

        var store = File.ReadAllText(Path.Combine(InDir("data"), "store.json"));
        Assert.Contains("playGameDatekeepStr", store);
    }

    /// <summary>
    /// Walks depth first, parents before children, and returns the first node of that name, or
    /// null; a node without a children array counts as a leaf.
    /// </summary>
    private static JsonNode? Find(JsonNode tree, string name)
    {
        IEnumerable<JsonNode> All(JsonNode n)
        {
            yield return n;
            if (n["children"] is JsonArray kids)
                foreach (var k in kids)
                    foreach (var d in All(k!)) yield return d;
        }
        return tree["scene"]!.AsArray().SelectMany(n => All(n!)).FirstOrDefault(n => (string?)n["name"] == name);
    }
}
