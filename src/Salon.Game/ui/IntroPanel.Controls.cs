using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Services;
using Salon.Game.Sound;

namespace Salon.Game.UI;

public partial class IntroPanel
{
    private static void Click() => AudioManager.Instance?.ClickButtonMusic();

    private static void Save() => GameDate.Instance.SaveInfor();

    private void OnClick(Node node, Action action) => node.GetComponent<UiButton>()?.OnClick.AddListener(action);

    private void WireControls()
    {
        OnClick(Chooser.Child(0, 1), () => Chooser.SetActive(false));
        OnClick(Chooser.Child(0, 0), () => { Click(); Chooser.SetActive(false); });
        OnClick(Node.Child(1, 1), () =>
        {
            Click();
            FreshRoleCanClick();
            Chooser.SetActive(true);
            ChooseRole(Record.chooseRoleId);
        });
        var cells = Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            int index = i;
            OnClick(cells[i], () => ChooseRole(index));
        }
        OnClick(Node.Child(1, 0), () =>
        {
            Click();
            IsPedicure = false;
            UiBridge.SendUmengEvent(0);
            Record.stageNum = 0;
            Record.CurRoleStageNum = 0;
            Save();
            NewUIPanleManager.ShowPanel(PanelName.LoadingPanel);
        });
        if (_settingButton is not null) OnClick(_settingButton, () => { Click(); ToggleSettings(); });
        Toggle(0).OnValueChanged.AddListener(on =>
        {
            Click();
            Record.musicNum = on ? 0 : 1;
            Save();
        });
        Toggle(1).OnValueChanged.AddListener(on =>
        {
            Click();
            if (on)
            {
                Record.music = 0;
                AudioManager.Instance?.StopBgMusic();
            }
            else
            {
                Record.music = 1;
                AudioManager.Instance?.PlayBgMusic();
            }
            Save();
        });
        Toggle(2).OnValueChanged.AddListener(on =>
        {
            Click();
            Record.vibrator = on ? 0 : 1;
            Save();
        });
        OnClick(_settingContent!.Child(3), () => { Click(); OpenLegalPage(userWebStr); });
        OnClick(_settingContent!.Child(4), () => { Click(); OpenLegalPage(privacyStr); });
        if (_albumButton is not null) OnClick(_albumButton, () => { Click(); NewUIPanleManager.ShowPanel(PanelName.PhotoAlbum); });
        if (_pedicureButton is not null)
            OnClick(_pedicureButton, () =>
            {
                Click();
                IsPedicure = true;
                NewUIPanleManager.ShowPanel(PanelName.LoadingPanel);
            });
    }

    /// <summary>Legal pages leave the game; the services ask a grown-up (the parental gate) before opening one.</summary>
    private static void OpenLegalPage(string path) => SDKManager.ShowWebview(path);

    private void ToggleSettings()
    {
        var dropDown = _settingButton!.Child(0);
        var rect = dropDown.GetComponent<UiRect>();
        dropDown.KillTweens();
        rect?.KillTweens();
        if (SettingButtonShow)
        {
            SettingButtonShow = false;
            dropDown.TweenLocalMoveY(-145.6f, 0.3f).OnStart(() =>
            {
                if (rect is null) return;
                rect.Size = new Vector2(120, -0.03710759f);
                rect.TweenSize(new Vector2(120, 624.3721f), 0.3f);
            });
        }
        else
        {
            SettingButtonShow = true;
            dropDown.TweenLocalMoveY(47.676f, 0.3f).OnStart(() =>
            {
                if (rect is null) return;
                rect.Size = new Vector2(120, 624.3721f);
                rect.TweenSize(new Vector2(120, -0.03710759f), 0.3f);
            });
        }
    }
}
