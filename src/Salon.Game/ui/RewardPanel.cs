using System.Globalization;
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Makeover;
using Salon.Game.Services;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>
/// The makeover's reward screen. After a stage: the stage photo, the lit step groups, the progress to the
/// finished look and 150 coins (450 with a video) before the next stage. After the last stage: the finished
/// photo with its likes (kept for the album), 200 coins (600 with a video) and back through the loading screen
/// with the next customer chosen.
/// </summary>
public class RewardPanel : Singleton<RewardPanel>, IMessage
{
    public const int StageCoins = 150, StageVideoCoins = 450, FinishCoins = 200, FinishVideoCoins = 600;

    /// <summary>The screen shape the pages are laid out for (750 × 1334).</summary>
    public const float DesignAspect = 0.5622189f;

    // set in the scene
    public List<Sprite> AllIconSprite = new();
    public List<Sprite> RoleSprite = new();

    public Node? ShowNow, FinishPanel, AllNeedIconParent, NormalGoldsImage, ShowNowRewardsGoldsParent,
        FinishGoldsImage, FinishRewardsGoldsParent;
    public UiText? Goldstext, ShowFinishPersont, ShowNowRewardsGoldsText, FinishGoldsText, LikesText, FinishRewardsGoldsText;
    public UiImage? ShowSprite, RoleTinyImage, FinishRoleImage;
    public UiButton? ADGoNextButton, GoNextButton, GetRewardsButton, NoThanksButton;
    public GameNeedIcon[] gameNeedIcon = [];
    public bool[] IconMorMalShow = new bool[6];

    private static Date Record => GameDate.Instance.date;

    private static UiBridge? Bridge => UIBridgeManager.getBridge() as UiBridge;

    /// <summary>The step group (0 to 5) a mini-game's icon belongs to, or −1 for none.</summary>
    public static int IconOf(int miniGame) => miniGame switch
    {
        0 or 1 or 2 or 4 or 19 or 20 or 22 => 0,
        3 or 10 or 16 or 17 or 18 => 1,
        5 or 6 or 7 or 8 or 9 => 2,
        11 => 3,
        12 => 4,
        13 or 14 or 15 or 21 => 5,
        _ => -1,
    };

    protected override void Awake()
    {
        cmessage_center.Instance?.Add_handle(this);
        FitPages();
        LookUp();
        FitPhoto(ShowSprite, 464);
        FitPhoto(FinishRoleImage, 330);
        ADGoNextButton?.OnClick.AddListener(() => { PlayEffect(SoundName.下一步); ContinueWithVideo(); });
        GoNextButton?.OnClick.AddListener(() => { PlayEffect(SoundName.下一步); Continue(); });
        GetRewardsButton?.OnClick.AddListener(CollectWithVideo);
        NoThanksButton?.OnClick.AddListener(Collect);
        gameNeedIcon = WomenMakeUps.Instance?.NeedIcons ?? [];
        ShowIcons();
        ShowPortraits();
    }

    protected override void OnEnable() => OnShown();

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        base.OnDestroy();
    }

    public void message(s_message message) { }

    /// <summary>On screens wider than the design both pages shrink and move up, so they stay clear of the edges.</summary>
    private void FitPages()
    {
        RewardPageFit.Fit(Node.TryChild(1), Host.Screen);
        RewardPageFit.Fit(Node.TryChild(2), Host.Screen);
    }

    private void LookUp()
    {
        ShowNow = Node.TryChild(1);
        FinishPanel = Node.TryChild(2);
        Goldstext = Text(ShowNow, 0, 1);
        AllNeedIconParent = ShowNow?.TryChild(1, 2);
        ShowSprite = ShowNow?.TryChild(1, 0, 0, 0)?.GetComponent<UiImage>();
        ShowFinishPersont = Text(ShowNow, 1, 1);
        ADGoNextButton = ShowNow?.TryChild(2, 0)?.GetComponent<UiButton>();
        GoNextButton = ShowNow?.TryChild(2, 1)?.GetComponent<UiButton>();
        NormalGoldsImage = ShowNowRewardsGoldsParent = ShowNow?.TryChild(2, 3, 0);
        ShowNowRewardsGoldsText = Text(ShowNow, 2, 3, 1);
        FinishGoldsText = Text(FinishPanel, 0, 1);
        RoleTinyImage = FinishPanel?.TryChild(1, 0, 0, 0)?.GetComponent<UiImage>();
        FinishRoleImage = FinishPanel?.TryChild(1, 1, 0, 0)?.GetComponent<UiImage>();
        LikesText = Text(FinishPanel, 1, 2, 4);
        GetRewardsButton = FinishPanel?.TryChild(2, 0)?.GetComponent<UiButton>();
        NoThanksButton = FinishPanel?.TryChild(2, 1)?.GetComponent<UiButton>();
        FinishGoldsImage = FinishRewardsGoldsParent = FinishPanel?.TryChild(2, 3, 0);
        FinishRewardsGoldsText = Text(FinishPanel, 2, 3, 1);
    }

    private static UiText? Text(Node? page, params int[] path) => page?.TryChild(path)?.GetComponent<UiText>();

    /// <summary>A photo keeps the screen's proportions at the given width.</summary>
    private void FitPhoto(UiImage? photo, float width)
    {
        if (photo is null) return;
        photo.Rect.Size = new Vector2(width, width / Host.Screen.Width * Host.Screen.Height);
        photo.Node.LocalScale = Vector3.One;
    }

    /// <summary>Shows the icon of every step group the customer's stages contain.</summary>
    private void ShowIcons()
    {
        foreach (var stage in gameNeedIcon)
            foreach (int game in ConfigSteps.StageGameNumbers(stage))
                if (IconOf(game) is var icon and >= 0) IconMorMalShow[icon] = true;
        if (AllNeedIconParent is null) return;
        for (int i = 0; i < AllNeedIconParent.ChildCount && i < IconMorMalShow.Length; i++)
            AllNeedIconParent.GetChild(i).SetActive(IconMorMalShow[i]);
    }

    private void ShowPortraits()
    {
        if (RoleSprite.Count == 0) return;
        int k = Record.chooseRoleId;
        if (k >= RoleSprite.Count) k = RoleSprite.Count - 1;
        k = Math.Max(0, k);
        foreach (var (page, path) in new[] { (ShowNow, new[] { 2, 2 }), (ShowNow, new[] { 2, 2, 0 }), (FinishPanel, new[] { 2, 2 }), (FinishPanel, new[] { 2, 2, 0 }) })
            if (page?.TryChild(path)?.GetComponent<UiImage>() is { } image)
            {
                image.Sprite = RoleSprite[k];
                image.SetNativeSize();
            }
        if (RoleTinyImage is not null)
        {
            RoleTinyImage.Sprite = RoleSprite[k];
            RoleTinyImage.Color = Color.White;
        }
    }

    /// <summary>Each showing: the sound, the coin totals, live buttons, and the page for this stage.</summary>
    private void OnShown()
    {
        PlayEffect(SoundName.完成);
        VisitAssets.UnloadUnused(Host);
        var r = Record;
        SetText(Goldstext, r.goldNum);
        SetText(FinishGoldsText, r.goldNum);
        SetText(ShowNowRewardsGoldsText, StageCoins, "+");
        SetText(FinishRewardsGoldsText, FinishCoins, "+");
        EnableButtons(true);
        if (gameNeedIcon.Length == r.stageNum + 1) ShowFinish();
        else ShowStage();
        var photo = (gameNeedIcon.Length == r.stageNum + 1 ? FinishRoleImage : ShowSprite)?.Node ?? Node;
        Feedback.FeedbackLayer.Of(Host).StageDone(photo.Position);
    }

    private void ShowFinish()
    {
        ShowNow?.SetActive(false);
        FinishPanel?.SetActive(true);
        var r = Record;
        int likes = Host.Random.Next(7000, 9999);
        r.RemeberLikes.Add(likes);
        GameDate.Instance.SaveInfor();
        CoinCounter.CountLikes(LikesText, likes);
        ShowPhoto(FinishRoleImage);
        // the look is finished: the portrait beside the prize shows in full colour
        if (FinishPanel?.TryChild(2, 2, 0)?.GetComponent<UiImage>() is { } full) full.FillAmount = 1f;
        r.stageNum = 0;
        GameDate.Instance.SaveInfor();
    }

    private void ShowStage()
    {
        FinishPanel?.SetActive(false);
        ShowNow?.SetActive(true);
        var r = Record;
        if (r.stageNum >= 0 && r.stageNum < gameNeedIcon.Length && AllNeedIconParent is not null)
            foreach (int game in ConfigSteps.StageGameNumbers(gameNeedIcon[r.stageNum]))
                if (IconOf(game) is var icon and >= 0 && icon < AllNeedIconParent.ChildCount
                    && AllNeedIconParent.GetChild(icon).GetComponent<UiImage>() is { } image)
                    image.Color = Color.White;
        ShowPhoto(ShowSprite);
        float p = gameNeedIcon.Length == 0 ? 1f : (r.stageNum + 1f) / gameNeedIcon.Length;
        if (ShowFinishPersont is not null)
            ShowFinishPersont.Text = "NEXT UNLOCK " + string.Format(CultureInfo.InvariantCulture, "{0:f2}", p * 100) + "%";
        if (ShowNow?.TryChild(2, 2, 0)?.GetComponent<UiImage>() is { } bar) bar.FillAmount = p;
    }

    /// <summary>The current screenshot, decoded under the album's limits and handed to the bridge, which frees it with the visit's photos.</summary>
    private void ShowPhoto(UiImage? image)
    {
        if (image is null) return;
        RewardPhoto.Show(Host, image, WomenMakeUps.Instance?.PickUpCurRole, "RewardPanel: the stage photo", "StagePhoto");
    }

    private void EnableButtons(bool on)
    {
        foreach (var b in new[] { ADGoNextButton, GoNextButton, GetRewardsButton, NoThanksButton })
            if (b is not null) b.Interactable = on;
    }

    /// <summary>Intermediate page, no video: 150 coins fly in and the next stage begins.</summary>
    public void Continue() => PayStage(StageCoins);

    /// <summary>Intermediate page after a rewarded video: 450 coins, only when the video was watched.</summary>
    public void ContinueWithVideo() => SDKManager.showVideo(() => PayStage(StageVideoCoins));

    /// <summary>Last page, no video: 200 coins, then the next customer.</summary>
    public void Collect() => PayFinish(FinishCoins, NoThanksButton);

    /// <summary>Last page after a rewarded video: 600 coins.</summary>
    public void CollectWithVideo() => SDKManager.showVideo(() => PayFinish(FinishVideoCoins, GetRewardsButton));

    private void PayStage(int coins)
    {
        Pay(coins, NormalGoldsImage, Goldstext);
        Tweens.DelayedCall(3f, NextStage, this);
    }

    private void PayFinish(int coins, UiButton? again)
    {
        Pay(coins, FinishGoldsImage, FinishGoldsText);
        Tweens.DelayedCall(3f, () =>
        {
            NextCustomer();
            if (again is not null) again.Interactable = true;
        }, this);
    }

    /// <summary>The coin sound, the coins into the record, the flight, and the counter counting up from 1.3 s.</summary>
    private void Pay(int coins, Node? from, UiText? counter)
    {
        PlayEffect(SoundName.获得钱币);
        GameDate.Instance.DateNumChange(0, coins);
        EnableButtons(false);
        if (from is not null && MoneyFly.Instance is { } fly) _ = fly.FlyAdd(from.Position, MoneyFly.CoinLanded);
        Tweens.DelayedCall(1.3f, () => CountUp(counter), this);
    }

    /// <summary>Counts the stage page's coin text up to the record's total in 2 s.</summary>
    public void FreshGolds() => CountUp(Goldstext);

    /// <summary>
    /// Flies the chosen page's six reward coins one by one to its counter icon (each a 1 s flight, 0.3 s
    /// apart); at 3 s calls <paramref name="action"/> and puts the coins back.
    /// </summary>
    public void AddGoldsAnimation(bool IsFinishPanel, Action? action)
    {
        var icon = (IsFinishPanel ? FinishPanel : ShowNow)?.TryChild(0, 0);
        var coins = (IsFinishPanel ? FinishRewardsGoldsParent : ShowNowRewardsGoldsParent)?.Children.Take(6).ToList();
        if (icon is null || coins is null) return;
        var target = icon.Position;
        for (int i = 0; i < coins.Count; i++)
        {
            coins[i].SetActive(true);
            coins[i].TweenMove(target, 1f).SetDelay(0.3f * i);
        }
        Tweens.DelayedCall(3f, () =>
        {
            action?.Invoke();
            foreach (var coin in coins)
            {
                coin.LocalPosition = Vector3.Zero;
                coin.SetActive(false);
            }
        }, this);
    }

    /// <summary>Counts a coin text up from what it shows to the record's total in 2 s (rounded down on the way).</summary>
    private void CountUp(UiText? counter) => CoinCounter.CountUp(counter, Record.goldNum);

    /// <summary>The next stage: saved, its steps built, the panel away and the first step announced.</summary>
    private void NextStage()
    {
        AudioManager.Instance?.PlayBgMusic();
        var r = Record;
        r.stageNum += 1;
        GameDate.Instance.SaveInfor();
        Host.World.FindFirst<GamePanel>(includeInactive: true)?.FreshLevelText();
        var makeover = WomenMakeUps.Instance;
        makeover?.FreshAllNeedDoesList();
        NewUIPanleManager.hidePanel(PanelName.RewardPanel);
        Bridge?.DestroyCurPickUpsPhoto();
        makeover?.TurnToNextNeedMessage(true);
    }

    /// <summary>Back through the loading screen to the menu, the next customer chosen and unlocked.</summary>
    private void NextCustomer()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_allhandle();
        AudioManager.Instance?.PlayBgMusic();
        LoadingPanel.TurnToGaming = false;
        NewUIPanleManager.ShowPanel(PanelName.LoadingPanel);
        var r = Record;
        r.FinishRole = Math.Min(r.FinishRole + 1, 8);
        r.chooseRoleId = Math.Min(r.chooseRoleId + 1, 8);
        GameDate.Instance.SaveInfor();
    }

    private static void SetText(UiText? text, int value, string prefix = "")
    {
        if (text is not null) text.Text = prefix + value.ToString(CultureInfo.InvariantCulture);
    }

    private static void PlayEffect(SoundName name) => AudioManager.Instance?.PlayMusic(name);
}
