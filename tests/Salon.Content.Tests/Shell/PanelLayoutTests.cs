/*
 * Checks the panel templates against a table of child paths, so that moving, adding or removing a
 * node in a panel fails here by name and not as a wrong or missing control in play. Each row of
 * the table becomes one test run, which loads the template, walks down the path and looks for the
 * component.
 */
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Content.Tests.Shell;

/// <summary>The child paths the panels' behaviours address, with what must be there.</summary>
[Collection(GameCollection.Name)]
public class PanelLayoutTests
{
    /// <summary>
    /// Each number is a child index counted from zero, starting below the panel's root: "1/5/1" is
    /// child 1, then its child 5, then that one's child 1. Inserting a sibling earlier in a panel
    /// shifts the paths after it.
    /// </summary>
    public static TheoryData<string, string, Type> Paths => new()
    {
        { "IntroPanel", "1/0", typeof(MButton) },
        { "IntroPanel", "1/1/0/0", typeof(UiImage) },
        { "IntroPanel", "1/2/0/0/2/0", typeof(UiToggle) },
        { "IntroPanel", "1/2/0/0/2/2", typeof(UiToggle) },
        { "IntroPanel", "1/2/0/0/2/4", typeof(UiButton) },
        { "IntroPanel", "1/5/1", typeof(UiText) },
        { "IntroPanel", "2/0/1", typeof(UiButton) },
        { "IntroPanel", "2/0/2/0/0/8/0/0", typeof(UiImage) },
        { "GamingPanel", "0/0", typeof(UiButton) },
        { "GamingPanel", "0/1/0", typeof(UiText) },
        { "GamingPanel", "0/2/0/0/2/1", typeof(UiToggle) },
        { "GamingPanel", "0/4/4/0", typeof(UiImage) },
        { "GamingPanel", "1/7/0/0/7/0/2", typeof(UiImage) },
        { "GamingPanel", "1/9/0/0/5", typeof(RemberGet) },
        { "GamingPanel", "1/10", typeof(UiImage) },
        { "RewardPanel", "1/0/1", typeof(UiText) },
        { "RewardPanel", "1/1/0/0/0", typeof(UiImage) },
        { "RewardPanel", "1/1/2/5", typeof(UiImage) },
        { "RewardPanel", "1/2/3/0/5", typeof(UiImage) },
        { "RewardPanel", "2/1/1/0/0", typeof(UiImage) },
        { "RewardPanel", "2/1/2/4", typeof(UiText) },
        { "RewardPanel", "2/2/1", typeof(UiButton) },
        { "PedicureUIPanel", "0/1/0/0/2/4", typeof(UiButton) },
        { "PedicureUIPanel", "1/0/0/0/5/0/2", typeof(UiImage) },
        { "PedicureRewardPanel", "1/1/1/0/0", typeof(UiImage) },
        { "PedicureRewardPanel", "1/1/2/4", typeof(UiText) },
        { "PedicureRewardPanel", "1/2/2/1", typeof(UiText) },
        { "PhotoAlbum", "0/1", typeof(UiButton) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_addressed_path_holds_its_control(string panel, string path, Type component)
    {
        var game = new SalonFixture();
        // Loads the template itself without showing the panel, so the layout is checked before
        // panel code has a chance to rearrange it.
        var template = game.Host.Resources.Load<Node>("UIPanel/" + panel)!;
        var node = template.Child(path.Split('/').Select(int.Parse).ToArray());
        // A subclass of the listed type also passes, and the node may carry other components
        // besides.
        Assert.Contains(node.Components, c => component.IsInstanceOfType(c));
    }
}
