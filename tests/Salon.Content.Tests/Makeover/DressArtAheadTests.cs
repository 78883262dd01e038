using FrameWork;
using Salon.Engine.Resources;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Testing;

namespace Salon.Content.Tests.Makeover;

/// <summary>The pictures a dress-up step loads are queued for the art workers before the step comes up.</summary>
[Collection(GameCollection.Name)]
public class DressArtAheadTests
{
    [Theory]
    [InlineData(2, MessageStr.换发型)] // a woman's hairdos
    [InlineData(7, MessageStr.换发型)]
    [InlineData(1, MessageStr.换服饰)] // a woman's outfit, worn from its icon
    [InlineData(7, MessageStr.换服饰)] // the men's strip shows whole outfits
    [InlineData(8, MessageStr.换服饰)]
    public void What_the_strip_shows_and_a_pick_wears_is_queued_as_the_stage_begins(int customer, MessageStr step)
    {
        var m = new MakeoverFixture(customer, stageNum: 1);
        var queued = new PrefetchRecorder(m.Game.Host.Resources.AllPaths.Where(p => p.StartsWith("Women/", StringComparison.Ordinal)).ToList());
        m.Game.Host.Resources.Register(queued);
        m.Record.stageNum = 2;
        m.Sequencer.FreshAllNeedDoesList();
        m.Sequencer.TurnToNextNeedMessage(true);
        m.Frames(2);
        Assert.Contains(step, m.Sequencer.AllNeedDoesMessage.Skip(1));
        var queuedAhead = queued.Queued.ToHashSet();

        // the stage's first step has its own strip up: put it away and play the dress step
        foreach (var open in m.Game.Panel("GamingPanel").Child(1).Children) open.SetActive(false);
        cmessage_center.Instance!.Send(step);
        m.Seconds(1f);
        var strip = m.Game.Panel("GamingPanel").Child(1).Children.Single(c => c.ActiveSelf);
        var cells = GamePanel.Cells(strip);
        m.Game.Tap(cells[1]);
        m.Seconds(0.1f);

        bool hair = step == MessageStr.换发型;
        string cellFolder = hair ? $"Women/Hair/Role{customer + 1}/" : GamePanel.ClothFolder;
        var worn = m.Women.Child(4).Child(hair ? 3 : 0).GetComponent<UiImage>()!.Sprite!;
        // the women's clothes icons come with the game panel; the outfits they stand for are the step's own
        bool icons = !hair && customer < 7;
        var loaded = cells.Where(_ => !icons).Select(c => cellFolder + GamePanel.CellImage(c)!.Sprite!.Name)
            .Append((hair ? "Women/Hair/" : GamePanel.ClothFolder) + worn.Name).ToList();
        Assert.All(loaded, path => Assert.Contains(path, queuedAhead));
    }

    /// <summary>Serves nothing; notes every path the loader asks it to get ready.</summary>
    private sealed class PrefetchRecorder(IReadOnlyList<string> paths) : IReusingProvider
    {
        public HashSet<string> Queued { get; } = new();
        public IEnumerable<string> Paths => paths;
        public void Prefetch(IReadOnlyList<string> asked) => Queued.UnionWith(asked);
        public bool Recycle(string path, Salon.Engine.Graphics.Texture2D texture) => false;

        public bool TryLoad(string path, Type type, out object? asset)
        {
            asset = null;
            return false;
        }
    }
}
