/*
 * Holds the art against a hand-kept list of paths, in both directions. ReadCatalogue splits
 * catalogue-paths.txt into loaded and chosen paths once, when the static field is first set, and
 * the tests share the result. One test checks the list itself, one loads its paths through a game
 * host, and one looks for paths the art offers beyond the list. Faults are gathered before
 * asserting, so a single run reports them together.
 */
using System.Runtime.CompilerServices;
using Salon.Content.Art;
using Salon.Engine;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art;

/// <summary>
/// Every sprite path the game asks for resolves to a drawn sprite of that name, and the art answers no other
/// path: a picture a template places gets its name listed under "[chosen]" in the catalogue file.
/// </summary>
public class CatalogueTests
{
    /// <summary>Pictures whose job is to be a clear layer: blank targets and the unused flaw areas.</summary>
    private static readonly HashSet<string> ClearLayers = new(StringComparer.Ordinal)
    {
        "Women/EyebrowJealousClean/JealousClean", "Women/EyebrowJealousClean/VibrissaClean", "Scene/Blank",
        "Women/Role/Role2妆前瑕疵选区", "Women/Role/Role3妆前瑕疵选区", "Women/Role/Role4妆前瑕疵选区", "Women/Role/Role5妆前瑕疵选区",
        "Women/Role/Role6妆前瑕疵选区", "Women/Role/Role7妆前瑕疵选区", "Women/Role/Role8妆前瑕疵选区", "Women/Role/Role9妆前瑕疵选区",
    };

    /// <summary>
    /// Read during type initialization, so a missing or unreadable list file fails the tests that
    /// use it, not just one.
    /// </summary>
    private static readonly (List<string> Loaded, List<string> Chosen) Catalogue = ReadCatalogue();

    /// <summary>
    /// The compiler fills in the path of this source file, so the list is read from the source
    /// folder, not from the build output. Calling this with an explicit argument would look
    /// elsewhere.
    /// </summary>
    private static (List<string>, List<string>) ReadCatalogue([CallerFilePath] string here = "")
    {
        var file = Path.Combine(Path.GetDirectoryName(here)!, "catalogue-paths.txt");
        List<string> loaded = new(), chosen = new();
        var into = loaded;
        foreach (var raw in File.ReadLines(file))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // The marker switches the target for the rest of the file: the lines a, [chosen], b
            // give a as loaded and b as chosen.
            if (line == "[chosen]") { into = chosen; continue; }
            into.Add(line);
        }
        return (loaded, chosen);
    }

    [Fact]
    public void The_catalogue_list_is_whole_and_has_no_repeats()
    {
        // Joined first, so a path that stands in both sections also counts as a repeat.
        var all = Catalogue.Loaded.Concat(Catalogue.Chosen).ToList();
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());
        // Pins the size of the loaded section: adding or removing a path there means changing this
        // number too.
        Assert.Equal(717, Catalogue.Loaded.Count);
        Assert.Subset(Catalogue.Loaded.ToHashSet(), Salon.Game.Services.OverlayArt.All.Select(n => Salon.Game.Services.OverlayArt.Folder + n).ToHashSet());
    }

    [Fact]
    public void Every_catalogue_path_resolves_to_a_visible_sprite_of_its_name()
    {
        var host = new GameHost();
        ContentPack.Register(host);
        host.Resources.LogMisses = false;
        var faults = new List<string>();
        foreach (var path in Catalogue.Loaded.Concat(Catalogue.Chosen))
        {
            var sprite = host.Resources.Load<Sprite>(path);
            if (sprite is null)
            {
                faults.Add($"missing {path}");
                continue;
            }
            // Without a slash LastIndexOf gives -1, so the slice starts at 0 and the whole path is
            // the name.
            var name = path[(path.LastIndexOf('/') + 1)..];
            if (sprite.Name != name) faults.Add($"{path}: sprite named '{sprite.Name}'");
            if (!ClearLayers.Contains(path) && !sprite.Texture.Pixels.Any(p => p.A > 0)) faults.Add($"{path}: fully transparent");
            // Released at once, so that the loop does not hold the textures of the whole catalogue
            // together.
            host.Resources.Unload(path);
        }
        Assert.True(faults.Count == 0, "missing or wrong:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_art_answers_no_path_outside_the_catalogue()
    {
        var known = new HashSet<string>(Catalogue.Loaded.Concat(Catalogue.Chosen), StringComparer.Ordinal);
        var extra = new ArtProvider().Paths.Where(p => !known.Contains(p)).OrderBy(p => p, StringComparer.Ordinal).ToList();
        Assert.True(extra.Count == 0, "not in the catalogue: " + string.Join(", ", extra));
        var host = new GameHost();
        ContentPack.Register(host);
        host.Resources.LogMisses = false;
        // A made-up name in a real folder and a bare folder path both have to come back as null,
        // not as some fallback picture.
        Assert.Null(host.Resources.Load<Sprite>("Women/Tools/不存在的工具"));
        Assert.Null(host.Resources.Load<Sprite>("Pedicure/Tools/"));
    }
}
