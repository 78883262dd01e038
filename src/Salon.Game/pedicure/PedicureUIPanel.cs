using System.Collections;
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Routines;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Makeover;
using Salon.Game.Services;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Pedicure;

/// <summary>
/// The panel over a pedicure: 0 the button bar (0/0 home, 0/1 settings, 0/2 next, 0/3 hints, 0/4 photo),
/// 1/0 the nail-colour chooser, 2 the photo flash. The next button ends each step; the chooser sets the
/// colour; the photo button takes the album photo of the finished foot.
/// </summary>
public class PedicureUIPanel : PlayPanel<PedicureUIPanel>
{
    /// <summary>The colours the chooser offers, in cell order (toe 2's polish pictures, with their price codes).</summary>
    public static readonly string[] ChooserNames = { "two_nail_1$0", "two_nail_2$-1", "two_nail_3$-1", "two_nail_4$200", "two_nail_5$300", "two_nail_6$-1" };

    private static readonly Vector3[] Bounce = { new(1.01f, 0.9f, 1), new(0.9f, 1.05f, 1), new(1, 0.95f, 1), new(1, 1, 1) };

    public Node? AllButton, PanelAll, ChooseNailPolish, ToTurial;
    public UiButton? SettingButton, NextButton, PickUps;
    public bool IsShoot;
    public bool SettingButtonShow = true;
    public string userWebStr = "/v1/index/otherGameContent/itemid/144";
    public string privacyStr = "/v1/index/otherGameContent/itemid/143";

    /// <summary>The closing photo as photo text.</summary>
    public static string PickUpCurRole = "";

    static PedicureUIPanel() => StaticState.Register(() => PickUpCurRole = "");

    protected override void Awake()
    {
        base.Awake();
        AllButton = Node.TryChild(0);
        SettingButton = AllButton?.TryChild(1)?.GetComponent<UiButton>();
        NextButton = AllButton?.TryChild(2)?.GetComponent<UiButton>();
        ToTurial = AllButton?.TryChild(3);
        PickUps = AllButton?.TryChild(4)?.GetComponent<UiButton>();
        PanelAll = Node.TryChild(1);
        ChooseNailPolish = PanelAll?.TryChild(0);
        SettingButton?.OnClick.AddListener(() =>
        {
            AudioManager.Instance?.ClickButtonMusic();
            if (SettingButton.Node.TryChild(0) is { } dropDown) SettingButtonShow = SettingsMenu.Flip(dropDown, SettingButtonShow);
        });
        if (SettingButton?.Node.TryChild(0, 0, 2) is { } content) SettingsMenu.Wire(content, userWebStr, privacyStr);
        PickUps?.OnClick.AddListener(PickUpsRole);
        foreach (var image in OptionImages())
        {
            var cell = image.Node.Parent?.Parent;
            cell?.GetComponent<UiToggle>()?.OnClick.AddListener(() => ChooseMeijiaSuit(image));
        }
    }

    protected override void PrepareReturn()
    {
        LoadingPanel.PedicureTurnToGaming = false;
        IntroPanel.IsPedicure = true;
        AudioManager.Instance?.StopAllEffectMusic();
    }

    public override void message(s_message m)
    {
        if (!Node.ActiveInHierarchy) return;
        switch (m.m_messageStr)
        {
            case MessageStr.选择美甲:
                ChooseNailPolish?.SetActive(true);
                var images = OptionImages();
                for (int i = 0; i < images.Count && i < ChooserNames.Length; i++)
                {
                    images[i].Sprite = UiBridge.ResouceLoad(Pedicure.ColourFolder, ChooserNames[i]);
                    images[i].SetNativeSize();
                }
                break;
            case MessageStr.画美甲:
                ChooseNailPolish?.SetActive(false);
                break;
            case MessageStr.修脚结束:
                PickUps?.Node.SetActive(true);
                break;
        }
    }

    /// <summary>The six option pictures of the chooser (each inside a toggle, its grandparent).</summary>
    public List<UiImage> OptionImages()
    {
        var list = new List<UiImage>();
        var content = ChooseNailPolish?.TryChild(0, 0);
        for (int i = 0; i < 6 && content is not null && i < content.ChildCount; i++)
            if (content.TryChild(i, 0, 2)?.GetComponent<UiImage>() is { } image) list.Add(image);
        return list;
    }

    /// <summary>Shows the next button armed to advance the sequencer once: its sound, and it hides itself.</summary>
    public void NextButtonAddAndShow()
    {
        if (NextButton is null) return;
        NextButton.Node.SetActive(true);
        NextButton.OnClick.RemoveAllListeners();
        NextButton.OnClick.AddListener(() =>
        {
            NextButton.Node.SetActive(false);
            NextButton.OnClick.RemoveAllListeners();
            Live.Of<Pedicure>()?.TurnToNextNeedMessage(false);
            AudioManager.Instance?.PlayMusic(SoundName.下一步);
        });
    }

    /// <summary>A colour option: the click, a squash-and-stretch when it is the chosen one, the colour, the next button.</summary>
    public void ChooseMeijiaSuit(UiImage image)
    {
        AudioManager.Instance?.ClickButtonMusic();
        var cell = image.Node.Parent?.Parent;
        if (cell?.GetComponent<UiToggle>() is { IsOn: true })
        {
            cell.KillTweens();
            var seq = Tweens.Sequence(cell);
            foreach (var s in Bounce) seq.Append(cell.TweenScale(s, 0.2f));
        }
        if (ColourOf(image.Sprite?.Name) is not { } colour)
        {
            Host.Log.Warning($"PedicureUIPanel: the option '{image.Sprite?.Name}' names no colour");
            return;
        }
        if (Live.Of<Pedicure>() is { } pedicure) pedicure.ChooseColor = colour;
        NextButtonAddAndShow();
    }

    /// <summary>The digit that begins the third "_"-part of an option's name ("two_nail_4$200" is 4), or null.</summary>
    public static int? ColourOf(string? spriteName)
    {
        var parts = spriteName?.Split('_');
        if (parts is not { Length: >= 3 } || parts[2].Length == 0 || parts[2][0] is < '1' or > '6') return null;
        return parts[2][0] - '0';
    }

    /// <summary>The photo button: once per visit and only with a network. Shutter, two flashes, the photo kept, then the reward.</summary>
    public void PickUpsRole()
    {
        if (!SDKManager.IsNetworkReachable() || IsShoot) return;
        PickUps?.Node.SetActive(false);
        IsShoot = true;
        AllButton?.SetActive(false);
        StartRoutine(TakePhoto());
    }

    private IEnumerator TakePhoto()
    {
        yield return PhotoShot.Shutter(Host, Node.TryChild(2));
        yield return WaitEndOfFrame.Instance;
        KeepPhoto();
        // the hint lives in the hidden button bar: bring back only it
        var hint = ToTurial?.TryChild(3);
        if (AllButton is not null && hint is not null)
        {
            AllButton.SetActive(true);
            foreach (var child in AllButton.Children) child.SetActive(child == ToTurial);
            foreach (var h in ToTurial!.Children) h.SetActive(h == hint);
        }
        yield return new WaitSeconds(2f);
        hint?.SetActive(false);
        Live.Of<Pedicure>()?.TurnToNextNeedMessage(false);
    }

    private void KeepPhoto()
    {
        if (PhotoShot.CaptureText(Host, "PedicureUIPanel") is not { } text) return;
        PickUpCurRole = text;
        GameDate.Instance.date.RemberPersonImage.Add(text);
        GameDate.Instance.SaveInfor();
    }
}
