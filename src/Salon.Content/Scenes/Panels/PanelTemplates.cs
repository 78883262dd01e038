/*
 * Turns a panel path into a newly built node tree by looking up its builder in one static table.
 * Paths lists the table's keys, PicturesOf names pictures tied to a path, and TryLoad runs the
 * builder. Nothing built is kept here, so two loads of one path give two separate trees.
 */
using Salon.Engine.Core;
using Salon.Engine.Resources;
using Salon.Game.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes.Panels;

/// <summary>Serves the panels, "UIPanel/" + panel name, as templates built on first load.</summary>
public sealed class PanelTemplates : IPrefetchGroups
{
    /// <summary>
    /// Values are delegates, so filling the table builds no panel.
    /// </summary>
    private static readonly Dictionary<string, Func<Node>> s_builders = new()
    {
        ["UIPanel/" + PanelName.IntroPanel] = IntroPanelTemplate.Build,
        ["UIPanel/" + PanelName.LoadingPanel] = LoadingPanelTemplate.Build,
        ["UIPanel/" + PanelName.GamingPanel] = GamingPanelTemplate.Build,
        ["UIPanel/" + PanelName.SettingPanel] = () => Group(null, "SettingPanel", 0, 0, 750, 1334),
        ["UIPanel/" + PanelName.RewardPanel] = RewardPanelTemplates.Reward,
        ["UIPanel/" + PanelName.PhotoAlbum] = PhotoAlbumTemplate.Build,
        ["UIPanel/" + PanelName.PedicureUIPanel] = RewardPanelTemplates.PedicureUi,
        ["UIPanel/" + PanelName.PedicureRewardPanel] = RewardPanelTemplates.PedicureReward,
    };

    public IEnumerable<string> Paths => s_builders.Keys;

    /// <summary>
    /// Only the makeover panel lists pictures; other paths, unknown ones included, give an empty
    /// sequence.
    /// </summary>
    public IEnumerable<string> PicturesOf(string path) =>
        path == "UIPanel/" + PanelName.GamingPanel ? GamingPanelTemplate.Pictures : Enumerable.Empty<string>();

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        // The type must be exactly Node and the path an exact, case-sensitive key; otherwise asset
        // stays null and the result is false.
        if (type != typeof(Node) || !s_builders.TryGetValue(path, out var build)) return false;
        asset = build();
        return true;
    }
}
