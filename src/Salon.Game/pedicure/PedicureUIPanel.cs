using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Pedicure;

/// <summary>
/// The panel over a pedicure. For now it carries the way home: click, empty the message handlers, mark the
/// loading screen's direction as back to the menu in pedicure mode, and show the loading screen.
/// </summary>
public class PedicureUIPanel : Singleton<PedicureUIPanel>, IMessage
{
    public UiButton? Home;

    protected override void Awake()
    {
        Home = Node.TryChild(0, 0)?.GetComponent<UiButton>();
        Home?.OnClick.AddListener(GoHome);
    }

    protected override void Start() => cmessage_center.Instance?.Add_handle(this);

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
    }

    public void message(s_message m) { }

    private void GoHome()
    {
        AudioManager.Instance?.ClickButtonMusic();
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_allhandle();
        LoadingPanel.PedicureTurnToGaming = false;
        IntroPanel.IsPedicure = true;
        NewUIPanleManager.ShowPanel(PanelName.LoadingPanel);
    }
}
