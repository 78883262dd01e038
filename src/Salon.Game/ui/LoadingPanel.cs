using System.Collections;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Routines;
using Salon.Game.Makeover;

namespace Salon.Game.UI;

/// <summary>
/// Covers every switch between the menu and play: each time it is shown it builds or tears down the play
/// scene behind it, swaps the panels and hides itself.
/// </summary>
public class LoadingPanel : Singleton<LoadingPanel>, IMessage
{
    public static bool TurnToGaming = true;
    public static bool PedicureTurnToGaming = true;

    static LoadingPanel()
    {
        StaticState.Register(() =>
        {
            TurnToGaming = true;
            PedicureTurnToGaming = true;
        });
    }

    protected override void OnEnable()
    {
        UiBridge.WomenScale = 1f;
        // The customer's pictures, then the game panel's, are drawn on worker threads while the loading screen
        // plays, so the scene built behind it half a second later and the panel shown at its end find them ready.
        if (!IntroPanel.IsPedicure && TurnToGaming)
            Host.Resources.Prefetch([.. FaceAssembly.ArtFolders(FaceAssembly.Customer()), FaceAssembly.GuideFolder, "UIPanel/" + PanelName.GamingPanel]);
        StartRoutine(IntroPanel.IsPedicure ? PedicureRoutine() : MakeoverRoutine());
    }

    protected override void Start() => cmessage_center.Instance?.Add_handle(this);

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        base.OnDestroy();
    }

    public void message(s_message m) { }

    private static UiBridge? Bridge => UIBridgeManager.getBridge() as UiBridge;

    private IEnumerator MakeoverRoutine()
    {
        yield return new WaitSeconds(0.5f);
        if (TurnToGaming)
        {
            Bridge?.ChangeBackGround();
            NewUIPanleManager.ShowWomen();
        }
        yield return new WaitSeconds(1.5f);
        if (TurnToGaming) NewUIPanleManager.ShowPanel(PanelName.GamingPanel);
        NewUIPanleManager.hidePanel(PanelName.IntroPanel);
        if (TurnToGaming)
        {
            NewUIPanleManager.hidePanel(PanelName.LoadingPanel);
            yield break;
        }
        NewUIPanleManager.RemoveWomen(true);
        TurnToGaming = true;
        NewUIPanleManager.ShowPanel(PanelName.IntroPanel);
    }

    private IEnumerator PedicureRoutine()
    {
        yield return new WaitSeconds(0.5f);
        if (PedicureTurnToGaming)
        {
            Bridge?.ChangeBackGround();
            NewUIPanleManager.ShowPedicure();
        }
        yield return new WaitSeconds(1.5f);
        NewUIPanleManager.hidePanel(PanelName.LoadingPanel);
        if (PedicureTurnToGaming) NewUIPanleManager.ShowPanel(PanelName.PedicureUIPanel);
        NewUIPanleManager.hidePanel(PanelName.IntroPanel);
        if (!PedicureTurnToGaming)
        {
            NewUIPanleManager.RemovePedicure();
            PedicureTurnToGaming = true;
        }
        IntroPanel.IsPedicure = false;
    }
}
