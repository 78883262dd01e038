using FrameWork;
using Salon.Engine.UI;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>
/// A panel shown over a visit: a message handler whose child 0/0 is the home button. Home plays the click,
/// empties the message handlers, lets the panel mark the loading screen's direction, and shows the loading
/// screen, which leads back to the menu.
/// </summary>
public abstract class PlayPanel<T> : Singleton<T>, IMessage where T : PlayPanel<T>, new()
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
        base.OnDestroy();
    }

    public virtual void message(s_message m) { }

    /// <summary>Sets the loading screen's flags for the way back (and anything else the mode stops).</summary>
    protected abstract void PrepareReturn();

    private void GoHome()
    {
        AudioManager.Instance?.ClickButtonMusic();
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_allhandle();
        PrepareReturn();
        NewUIPanleManager.ShowPanel(PanelName.LoadingPanel);
    }
}
