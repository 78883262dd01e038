using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.UI;

/// <summary>
/// Loads panels by name under the panel root, keeps the live ones, brings them to the front or hides them,
/// and tears the play scene down when a visit ends.
/// </summary>
public static class NewUIPanleManager
{
    public static Dictionary<string, Node> panelDic = new();
    public static int PanelIndex;
    public static Node? panelRoot;
    public static Node? WomenRoot;
    public static bool useSyncOpen;
    public static List<PanelName> NeedChangePanel = new();

    /// <summary>The panel root's first child, which is no panel.</summary>
    public const string PanelRootBaseName = "Base";

    static NewUIPanleManager()
    {
        StaticState.Register(() =>
        {
            panelDic = new Dictionary<string, Node>();
            PanelIndex = 0;
            panelRoot = null;
            WomenRoot = null;
            useSyncOpen = false;
            NeedChangePanel = new List<PanelName>();
        });
    }

    public static void ShowPanel(PanelName panel) => showPanelByName(panel.ToString());

    /// <summary>The second form's extra name is ignored.</summary>
    public static void ShowPanel(PanelName panel, string _) => showPanelByName(panel.ToString());

    public static void showPanelByName(string name)
    {
        if (!panelRoot) panelRoot = (UIBridgeManager.getBridge() as UiBridge)?.uiRoot;
        PanelIndex += 1;
        if (panelDic.TryGetValue(name, out var live) && live)
        {
            panelDic[name] = live;
            live.SetAsLastSibling();
            live.SetActive(true);
            return;
        }
        var host = GameHost.Current;
        if (host is null || !panelRoot) return;
        if (useSyncOpen)
        {
            Place(host.Resources.Load<Node>("UIPanel/" + name), name, host);
            return;
        }
        host.Resources.LoadAsync<Node>("UIPanel/" + name).Completed += req => Place(req.Asset, name, host);
    }

    private static void Place(Node? template, string name, GameHost host)
    {
        if (template is null || !panelRoot) return;
        // a second request that finished first already placed it
        if (panelDic.TryGetValue(name, out var existing) && existing) return;
        var panel = host.Instantiate(template, panelRoot);
        panel.Name = name;
        panel.LocalScale = Vector3.One;
        panel.LocalPosition = Vector3.Zero;
        panelDic[name] = panel;
        panel.SetAsLastSibling();
        panel.SetActive(true);
        var rect = panel.GetOrAddComponent<UiRect>();
        rect.StretchToParent = true;
        rect.Insets = default;
    }

    public static void hidePanel(PanelName panel) => HidepanelByName(panel.ToString());

    public static void HidepanelByName(string name)
    {
        if (!panelDic.TryGetValue(name, out var node) || !node) return;
        node.SetAsFirstSibling();
        node.SetActive(false);
    }

    public static Node? getPanelByName(string name) => panelDic.TryGetValue(name, out var n) && n ? n : null;

    public static void RemovePanel(Node node) => panelDic.Remove(node.Name);

    public static void RemovePanel(string name) => panelDic.Remove(name);

    public static void AddPanel(Node node) => panelDic[node.Name] = node;

    /// <summary>Destroys a visit's panel under <paramref name="root"/>, if there, and forgets it: the table must not keep it alive.</summary>
    private static void DestroyPanel(Node? root, PanelName panel)
    {
        var node = root?.Find(panel.ToString());
        if (!node) return;
        panelDic.Remove(panel.ToString());
        EngineObject.Destroy(node);
    }

    public static void ShowWomen()
    {
        var bridge = UIBridgeManager.getBridge() as UiBridge;
        if (!WomenRoot) WomenRoot = bridge?.WomenRoot;
        bridge?.CreatWomen();
    }

    public static void ShowPedicure()
    {
        var bridge = UIBridgeManager.getBridge() as UiBridge;
        if (!WomenRoot) WomenRoot = bridge?.WomenRoot;
        bridge?.CreatPedicure();
    }

    /// <summary>Ends a makeover visit (or switches to the next customer).</summary>
    public static void RemoveWomen(bool NeedHideLoadingPanel)
    {
        var bridge = UIBridgeManager.getBridge() as UiBridge;
        if (!WomenRoot) WomenRoot = bridge?.WomenRoot;
        var root = bridge?.uiRoot;
        if (WomenRoot is { ChildCount: > 0 }) WomenRoot.GetChild(0).SetActive(false);
        if (WomenRoot) foreach (var child in WomenRoot!.Children.ToArray()) EngineObject.Destroy(child);
        DestroyPanel(root, PanelName.GamingPanel);
        if (!NeedHideLoadingPanel) ShowPanel(PanelName.GamingPanel);
        DestroyPanel(root, PanelName.RewardPanel);
        if (NeedHideLoadingPanel) hidePanel(PanelName.LoadingPanel);
        bridge?.DestroyCurPickUpsPhoto();
        bridge?.DestroyCreatTexture2D();
    }

    /// <summary>Ends a pedicure visit and returns to the menu.</summary>
    public static void RemovePedicure()
    {
        var bridge = UIBridgeManager.getBridge() as UiBridge;
        if (!WomenRoot) WomenRoot = bridge?.WomenRoot;
        var root = bridge?.uiRoot;
        if (WomenRoot is { ChildCount: > 0 }) WomenRoot.GetChild(0).SetActive(false);
        DestroyPanel(root, PanelName.PedicureUIPanel);
        DestroyPanel(root, PanelName.PedicureRewardPanel);
        bridge?.DestroyCurPickUpsPhoto();
        bridge?.DestroyCreatTexture2D();
        hidePanel(PanelName.LoadingPanel);
        ShowPanel(PanelName.IntroPanel);
        if (WomenRoot) foreach (var child in WomenRoot!.Children.ToArray()) EngineObject.Destroy(child);
    }

    /// <summary>Remembers and hides every open panel (the root's "Base", "Mask" and "StartBlackImage" excepted).</summary>
    public static void RemberAllNeedPanelAndHide()
    {
        NeedChangePanel.Clear();
        var root = (UIBridgeManager.getBridge() as UiBridge)?.uiRoot;
        if (root is null) return;
        for (int i = 1; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            // hiding a panel moves it first, so the root's own first child ("Base") can sit further down
            if (!child.ActiveInHierarchy || child.Name is "Mask" or "StartBlackImage" or PanelRootBaseName) continue;
            if (Enum.TryParse<PanelName>(child.Name, out var p) && Enum.IsDefined(p)) NeedChangePanel.Add(p);
            else GameHost.Current?.Log.Error($"panel root child '{child.Name}' is not a panel");
        }
        foreach (var p in NeedChangePanel) hidePanel(p);
    }

    public static void ShowAllPanelOnUiBrige(PanelName ExcludePanel)
    {
        foreach (var p in NeedChangePanel)
            if (p != ExcludePanel) ShowPanel(p);
        NeedChangePanel.Clear();
    }
}
