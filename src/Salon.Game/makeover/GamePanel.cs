using System.Collections;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Effects;
using Salon.Engine.Routines;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Services;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The panel over a makeover: 0 the top bar (0/0 home, 0/1/0 level text, 0/2 settings, 0/3 next, 0/4 hints,
/// 0/5 photo button) and 1 the item strips with the photo flash last. It acts on the steps that ask for a
/// choice, hands every choice to the sequencer, and takes the album photo on the last step.
/// </summary>
public partial class GamePanel : PlayPanel<GamePanel>
{
    public const string LevelPrefix = "Level ";

    public UiText? LevelText;
    public UiButton? SettingButton;
    public UiButton? NextButton;
    public Node? ToTurial;
    public UiButton? PickUps;
    public Node? ChooseSlider;
    public Node? ChooseEyeDrawSuit, ChooseEyeBall, ChooseFaceSuit, ChooseMouseSuitPanel, ChooseHair;
    public Node? ChooseClothPanel, ChooseNecklacePanel, ChooseEarringPanel, ChooseManCloth, ChooseManNecklace;
    public Node? Effect;
    public UiImage? SliderSprite;

    public bool SettingButtonShow = true;
    public bool IsShoot;
    public string userWebStr = "/v1/index/otherGameContent/itemid/144";
    public string privacyStr = "/v1/index/otherGameContent/itemid/143";

    private Tween? _slider;

    private static Date Record => GameDate.Instance.date;

    /// <summary>The chosen customer, 1 to 9.</summary>
    private static int Customer => Math.Clamp(Record.chooseRoleId, 0, 8) + 1;

    private static bool IsMan => Customer >= 8;

    protected override void Awake()
    {
        base.Awake();
        var top = Node.TryChild(0);
        LevelText = top?.TryChild(1, 0)?.GetComponent<UiText>();
        SettingButton = top?.TryChild(2)?.GetComponent<UiButton>();
        NextButton = top?.TryChild(3)?.GetComponent<UiButton>();
        ToTurial = top?.TryChild(4);
        PickUps = top?.TryChild(5)?.GetComponent<UiButton>();
        Effect = ToTurial?.TryChild(3);
        SliderSprite = ToTurial?.TryChild(4)?.GetComponent<UiImage>();
        ChooseSlider = Node.TryChild(1);
        var strips = new Node?[10];
        for (int i = 0; i < strips.Length; i++) strips[i] = ChooseSlider?.TryChild(i);
        (ChooseEyeDrawSuit, ChooseEyeBall, ChooseFaceSuit, ChooseMouseSuitPanel, ChooseHair) = (strips[0], strips[1], strips[2], strips[3], strips[4]);
        (ChooseClothPanel, ChooseNecklacePanel, ChooseEarringPanel, ChooseManCloth, ChooseManNecklace) = (strips[5], strips[6], strips[7], strips[8], strips[9]);
        WireButtons();
        WireStrips();
    }

    protected override void Start()
    {
        base.Start();
        ShowLevel();
    }

    protected override void PrepareReturn()
    {
        LoadingPanel.TurnToGaming = false;
        AudioManager.Instance?.StopAllEffectMusic();
    }

    private void WireButtons()
    {
        SettingButton?.OnClick.AddListener(() =>
        {
            Click();
            if (SettingButton.Node.TryChild(0) is { } dropDown) SettingButtonShow = SettingsMenu.Flip(dropDown, SettingButtonShow);
        });
        if (SettingButton?.Node.TryChild(0, 0, 2) is { } content) SettingsMenu.Wire(content, userWebStr, privacyStr);
        PickUps?.OnClick.AddListener(PickUpsRole);
    }

    private static void Click() => AudioManager.Instance?.ClickButtonMusic();

    private static void Play(SoundName name) => AudioManager.Instance?.PlayMusic(name, 1);


    private static void TurnToNext() => Live.Of<WomenMakeUps>()?.TurnToNextNeedMessage(false);

    // ---- the level counter

    /// <summary>A step's work is done: one more on the counter, saved at once.</summary>
    public void FreshLevelText()
    {
        Record.CurRoleStageNum += 1;
        GameDate.Instance.SaveInfor();
        ShowLevel();
    }

    private void ShowLevel()
    {
        if (LevelText is not null) LevelText.Text = LevelPrefix + (Record.CurRoleStageNum + 1);
    }

    // ---- the next button

    /// <summary>Shows the next button armed with the standard action: next step, its sound, and it hides itself.</summary>
    public void NextButtonAddAndShow() =>
        ArmNext(() =>
        {
            TurnToNext();
            Play(SoundName.下一步);
            NextButton?.Node.SetActive(false);
        });

    /// <summary>Shows the next button with <paramref name="action"/> as its only listener.</summary>
    private void ArmNext(Action action)
    {
        if (NextButton is null) return;
        NextButton.Node.SetActive(true);
        NextButton.OnClick.RemoveAllListeners();
        NextButton.OnClick.AddListener(action);
    }

    private void HideNext() => NextButton?.Node.SetActive(false);

    // ---- the progress bar of timed tool actions

    /// <summary>Shows the progress bar empty and fills it in <paramref name="times"/> seconds, then hides it.</summary>
    public void ShowSliderLoadingSprite(float times)
    {
        if (SliderSprite is null) return;
        _slider?.Kill();
        var bar = SliderSprite;
        var fill = bar.Node.TryChild(0)?.GetComponent<UiImage>() ?? bar;
        bar.Node.SetActive(true);
        fill.FillAmount = 0;
        _slider = Tweens.Value(0, 1, times, v => fill.FillAmount = v, bar.Node).SetEase(Ease.Linear)
            .OnComplete(() => bar.Node.SetActive(false));
    }

    // ---- the photo

    /// <summary>The last step: the photo button appears over one of the photo backgrounds, the strips go away.</summary>
    public void LastPickUpsShow()
    {
        PickUps?.Node.SetActive(true);
        (UIBridgeManager.getBridge() as UiBridge)?.ShowPickUpBackGround();
        if (ChooseSlider is null) return;
        foreach (var child in ChooseSlider.Children) child.SetActive(false);
    }

    /// <summary>
    /// The photo button: once per panel, and only with a network. Eyes open, the bar goes, the shutter and two
    /// flashes, then the whole screen is kept in the album; the sparkle shows for 2 s and the makeover goes on.
    /// </summary>
    public void PickUpsRole()
    {
        if (!SDKManager.IsNetworkReachable() || IsShoot) return;
        Live.Of<WomenMakeUps>()?.ShowHideEye(EyeStyle.OpenEye);
        PickUps?.Node.SetActive(false);
        IsShoot = true;
        Node.TryChild(0)?.SetActive(false);
        StartRoutine(TakePhoto());
    }

    private IEnumerator TakePhoto()
    {
        var flash = ChooseSlider is { ChildCount: > 0 } slider ? slider.GetChild(slider.ChildCount - 1) : null;
        yield return PhotoShot.Shutter(Host, flash);
        yield return WaitEndOfFrame.Instance;
        KeepPhoto();
        // the sparkle is on the top bar's hints, which the photo hid: bring it back on its own
        ShowSparkle(true);
        yield return new WaitSeconds(2f);
        ShowSparkle(false);
        TurnToNext();
    }

    private void KeepPhoto()
    {
        if (PhotoShot.CaptureText(Host, "GamePanel") is not { } text) return;
        if (Live.Of<WomenMakeUps>() is { } makeup) makeup.PickUpCurRole = text;
        Record.RemberPersonImage.Add(text);
        GameDate.Instance.SaveInfor();
    }

    private void ShowSparkle(bool show)
    {
        if (Effect is null) return;
        var top = Node.TryChild(0);
        if (show && top is { ActiveSelf: false })
        {
            // keep the bar's controls hidden; only the hints' layer comes back for the sparkle
            top.SetActive(true);
            foreach (var child in top.Children) child.SetActive(child == ToTurial);
            if (ToTurial is not null)
                foreach (var hint in ToTurial.Children) hint.SetActive(hint == Effect);
        }
        Effect.SetActive(show);
        if (show && Effect.GetComponentInChildren<ParticleBurst>(true) is { } burst) burst.Play();
    }
}
