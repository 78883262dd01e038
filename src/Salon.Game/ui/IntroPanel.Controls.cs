/*
 * Connects the menu's buttons to their actions; Start calls WireControls once. The play and
 * pedicure handlers set the static IsPedicure before they show LoadingPanel, because that panel
 * reads the flag as it is enabled to pick its routine.
 */
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Data;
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
            // Unlocked cells are refreshed before the saved choice is marked, so the chooser opens
            // in line with the record.
            FreshRoleCanClick();
            Chooser.SetActive(true);
            ChooseRole(Record.chooseRoleId);
        });
        var cells = Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            // A for loop's variable is shared by its closures, so without this copy a click on any
            // cell would pass cells.Count to ChooseRole.
            int index = i;
            // ChooseRole plays the click itself, so this handler does not.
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
        SettingsMenu.Wire(_settingContent!, userWebStr, privacyStr);
        if (_albumButton is not null) OnClick(_albumButton, () => { Click(); NewUIPanleManager.ShowPanel(PanelName.PhotoAlbum); });
        if (_pedicureButton is not null)
            OnClick(_pedicureButton, () =>
            {
                Click();
                IsPedicure = true;
                NewUIPanleManager.ShowPanel(PanelName.LoadingPanel);
            });
    }

    /// <summary>
    /// Flip's result is stored as the state handed to it on the next press.
    /// </summary>
    private void ToggleSettings() => SettingButtonShow = SettingsMenu.Flip(_settingButton!.Child(0), SettingButtonShow);
}
