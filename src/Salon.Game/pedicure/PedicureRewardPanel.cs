/*
 * Shows the result of a finished pedicure and pays its coins before going back through the loading
 * screen. Awake finds the controls by child index and wires the two buttons, and every enable then
 * runs OnShown, which resets the labels and buttons, records a new likes count and shows the photo
 * held by the live Pedicure. Either button ends in Pay, at once or from the video callback, and
 * Pay changes the record first, then animates it, then calls Leave. The labels are display only,
 * because the totals live in the shared game record.
 */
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
using Salon.Game.UI;

namespace Salon.Game.Pedicure;

/// <summary>
/// The pedicure's closing screen: the finished foot with its likes, 100 coins (300 after a rewarded video)
/// flying to the counter, and back to the menu through the loading screen.
/// </summary>
public class PedicureRewardPanel : Singleton<PedicureRewardPanel>, IMessage
{
    public const int Coins = 100, VideoCoins = 300;

    public Node? Finish, FinishGoldsImage, GetRewardsGoldsImage;
    public UiText? GoldsText, LikesText, GetRewardsGoldsNumber;
    public UiImage? ShowFoot;
    public UiButton? GetRewardsButton, NoThanksButton;

    private static Date Record => GameDate.Instance.date;

    protected override void Awake()
    {
        cmessage_center.Instance?.Add_handle(this);
        // These index paths follow the child order in the scene, so moving a child there means
        // changing them here. A path that finds nothing leaves its field null, and later uses
        // check for that.
        Finish = Node.TryChild(1);
        RewardPageFit.Fit(Finish, Host.Screen);
        FinishGoldsImage = Finish?.TryChild(0, 0);
        GoldsText = Finish?.TryChild(0, 1)?.GetComponent<UiText>();
        ShowFoot = Finish?.TryChild(1, 1, 0, 0)?.GetComponent<UiImage>();
        LikesText = Finish?.TryChild(1, 2, 4)?.GetComponent<UiText>();
        GetRewardsButton = Finish?.TryChild(2, 0)?.GetComponent<UiButton>();
        NoThanksButton = Finish?.TryChild(2, 1)?.GetComponent<UiButton>();
        GetRewardsGoldsImage = Finish?.TryChild(2, 2, 0);
        GetRewardsGoldsNumber = Finish?.TryChild(2, 2, 1)?.GetComponent<UiText>();
        if (ShowFoot is not null)
        {
            // Keeps the screen's proportions at a fixed width of 330: a 1080 by 1920 screen gives
            // a height of about 587.
            ShowFoot.Rect.Size = new Vector2(330, 330f / Host.Screen.Width * Host.Screen.Height);
            ShowFoot.Node.LocalScale = Vector3.One;
        }
        GetRewardsButton?.OnClick.AddListener(CollectWithVideo);
        NoThanksButton?.OnClick.AddListener(Collect);
    }

    protected override void OnEnable() => OnShown();

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        base.OnDestroy();
    }

    /// <summary>
    /// Required by IMessage; the panel reacts to no step.
    /// </summary>
    public void message(s_message message) { }

    private void OnShown()
    {
        AudioManager.Instance?.PlayMusic(SoundName.完成);
        VisitAssets.UnloadUnused(Host);
        SetText(GoldsText, Record.goldNum);
        EnableButtons(true);
        int likes = Host.Random.Next(7000, 9000);
        // The likes are stored and saved before the label counts up, so the record does not depend
        // on the animation finishing.
        Record.RemeberLikes.Add(likes);
        GameDate.Instance.SaveInfor();
        CoinCounter.CountLikes(LikesText, likes);
        ShowPhoto();
        Feedback.FeedbackLayer.Of(Host).StageDone((ShowFoot?.Node ?? Node).Position);
    }

    private void ShowPhoto()
    {
        // The text is read from the live Pedicure, so that object must still exist when this panel
        // opens; otherwise null is passed on.
        if (ShowFoot is not null) RewardPhoto.Show(Host, ShowFoot, Live.Of<Pedicure>()?.PickUpCurRole, "PedicureRewardPanel: the photo of the foot", "FootPhoto");
    }

    /// <summary>No video: 100 coins, then the menu.</summary>
    public void Collect() => Pay(Coins, NoThanksButton);

    /// <summary>After a watched video only: 300 coins, then the menu.</summary>
    public void CollectWithVideo() => SDKManager.showVideo(() => Pay(VideoCoins, GetRewardsButton)); // the video restarts the tune

    private void Pay(int coins, UiButton? again)
    {
        AudioManager.Instance?.PlayMusic(SoundName.获得钱币);
        // Both buttons are locked before the payment, so a second press during the three seconds
        // until Leave cannot pay again.
        EnableButtons(false);
        GameDate.Instance.DateNumChange(0, coins);
        if (GetRewardsGoldsImage is not null && MoneyFly.Instance is { } fly) _ = fly.FlyAdd(GetRewardsGoldsImage.Position, MoneyFly.CoinLanded);
        // Until this fires the label keeps the total set on opening; CountUp reads the record only
        // then, after the change above.
        Tweens.DelayedCall(1.3f, CountUp, this);
        Tweens.DelayedCall(3f, () =>
        {
            Leave();
            if (again is not null) again.Interactable = true;
        }, this);
    }

    /// <summary>Counts the coin text up from what it shows to the record's total in 2 s (rounded down on the way).</summary>
    private void CountUp() => CoinCounter.CountUp(GoldsText, Record.goldNum);

    private void Leave()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_allhandle();
        // Both flags are set before the loading panel is shown, so they already hold when it
        // opens.
        LoadingPanel.PedicureTurnToGaming = false;
        IntroPanel.IsPedicure = true;
        NewUIPanleManager.ShowPanel(PanelName.LoadingPanel);
    }

    private void EnableButtons(bool on)
    {
        if (GetRewardsButton is not null) GetRewardsButton.Interactable = on;
        if (NoThanksButton is not null) NoThanksButton.Interactable = on;
    }

    private static void SetText(UiText? text, int value)
    {
        if (text is not null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
