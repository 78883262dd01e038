/*
 * Shows the player's saved state on the main menu and lets a customer be chosen. Awake finds the
 * nodes by child index, so the art must keep its child order. OnEnable then brings the toggles,
 * portrait, coins and album button in line with the record, and Start wires the controls, starts
 * the music and saves. Update keeps the play button swinging for as long as NeedShake is set. The
 * record is shared through GameDate, and changes made here are followed by SaveInfor.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Services;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>
/// The main menu: pick a customer and play, start the pedicure, open the album, the settings drop-down
/// (effects, music, vibration, the legal pages behind a grown-up check) and the coins counting up.
/// </summary>
public partial class IntroPanel : Singleton<IntroPanel>, IMessage
{
    // set in the panel's art
    public List<Sprite> FieldGuide = new();
    public Sprite? UnlockFootSprite;

    /// <summary>
    /// Chooses LoadingPanel's routine: true runs the pedicure, false the makeover. The pedicure
    /// routine sets it back to false at its end.
    /// </summary>
    public static bool IsPedicure = true;

    /// <summary>
    /// A single leading slash is the form WebPage.Resolve joins to the content server's address.
    /// </summary>
    public string userWebStr = "/v1/index/otherGameContent/itemid/144";
    public string privacyStr = "/v1/index/otherGameContent/itemid/143";
    public bool SettingButtonShow = true;
    public bool NeedShake;
    public bool playbuttonShake;

    private UiText? _coinsText;
    private Node? _albumButton, _pedicureButton, _settingButton, _settingContent;
    private Tween? _pulse;
    /// <summary>
    /// Kept so that Start can tell whether a count is running and FreshGolds can replace it.
    /// </summary>
    private Tween? _coinsTween;

    static IntroPanel()
    {
        StaticState.Register(() => IsPedicure = true);
    }

    private static Date Record => GameDate.Instance.date;

    private Node Chooser => Node.Child(2);

    private IReadOnlyList<Node> Cells => Node.Child(2, 0, 2, 0, 0).Children;

    protected override void Awake()
    {
        SDKManager.HideSplash();
        _coinsText = Node.Child(1, 5, 1).GetComponent<UiText>();
        _albumButton = Node.Child(1, 4);
        _pedicureButton = Node.Child(1, 6);
        _settingButton = Node.Child(1, 2);
        _settingContent = Node.Child(1, 2, 0, 0, 2);
    }

    protected override void OnEnable()
    {
        var r = Record;
        // A toggle that is on stands for a switched-off setting, so a saved 0 turns it on. Other
        // values leave the toggle as it is.
        if (r.musicNum == 0) Toggle(0).IsOn = true;
        if (r.music == 0) Toggle(1).IsOn = true;
        if (r.vibrator == 0) Toggle(2).IsOn = true;
        ChangeRoleImage(Node.Child(1, 1, 0, 0));
        VisitAssets.UnloadUnused(Host);
        NeedShake = true;
        FreshGolds();
        if (r.RemberPersonImage.Count > 0) _albumButton?.SetActive(true);
        if (_pedicureButton?.GetComponent<UiImage>() is { } foot && UnlockFootSprite is not null) foot.Sprite = UnlockFootSprite;
    }

    /// <summary>The album button shows while the album holds a photo (a grown-up may have deleted the last).</summary>
    public void FreshAlbumButton() => _albumButton?.SetActive(Record.RemberPersonImage.Count > 0);

    protected override void OnDisable()
    {
        // Clearing the flag and the tween lets the next OnEnable start a new swing through Update.
        NeedShake = false;
        _pulse?.Kill();
        _pulse = null;
    }

    protected override void Start()
    {
        AudioManager.Instance?.PlayBgMusic();
        cmessage_center.Instance?.Add_handle(this);
        WireControls();
        ChangeRoleImage(Node.Child(1, 1, 0, 0));
        // OnEnable may already have begun counting the coins up; writing the total now would make
        // the text jump ahead of that count.
        if (_coinsText is not null && _coinsTween is not { IsActive: true }) _coinsText.Text = Record.goldNum.ToString();
        Record.firstEnterGame = false;
        GameDate.Instance.SaveInfor();
    }

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        base.OnDestroy();
    }

    protected override void Update()
    {
        // Runs every frame, so without the check for an active pulse each frame would start
        // another tween on the same button.
        if (!NeedShake || _pulse is { IsActive: true }) return;
        // one linear swing at a time between 0.8 and 1.1
        bool growing = playbuttonShake;
        var play = Node.Child(1, 0);
        // The direction turns only when a swing completes. Starting from false, the button goes to
        // 0.8 in 1.5 s, then to 1.1 in the next 1.5 s, and so on.
        _pulse = play.TweenScale(growing ? 1.1f : 0.8f, 1.5f).SetEase(Ease.Linear)
            .OnComplete(() => playbuttonShake = !growing);
    }

    public void message(s_message m) { }

    /// <summary>
    /// Child 0 is effects, 1 is music and 2 is vibration. Needs _settingContent, which Awake sets.
    /// </summary>
    private UiToggle Toggle(int i) => _settingContent!.Child(i).GetComponent<UiToggle>()!;

    /// <summary>Selects the customer of cell <paramref name="curRole"/>; bound to each cell with its index.</summary>
    public void ChooseRole(int curRole)
    {
        AudioManager.Instance?.ClickButtonMusic();
        var cells = Cells;
        // Every cell is visited so that the earlier mark is cleared. An index that matches no cell
        // clears all marks and leaves the saved choice unchanged.
        for (int i = 0; i < cells.Count; i++)
        {
            var mark = cells[i].TryChild(0, 0);
            if (i == curRole)
            {
                Record.chooseRoleId = curRole;
                GameDate.Instance.SaveInfor();
                mark?.SetActive(true);
            }
            else mark?.SetActive(false);
        }
        ChangeRoleImage(Node.Child(1, 1, 0, 0));
    }

    /// <summary>Shows the cells of the customers unlocked so far; the rest are hidden and greyed.</summary>
    public void FreshRoleCanClick()
    {
        var cells = Cells;
        int finish = Record.FinishRole;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var button = cell.GetComponent<UiButton>();
            var img0 = cell.TryChild(0)?.GetComponent<UiImage>();
            // FinishRole is the last open index, not a count: 0 shows only the first cell, 2 shows
            // cells 0, 1 and 2.
            if (i > finish)
            {
                if (button is not null) button.Interactable = false;
                cell.SetActive(false);
                if (img0 is not null) img0.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
                if (cell.TryChild(1)?.GetComponent<UiImage>() is { } img1) img1.Color = Color.White;
            }
            else
            {
                cell.SetActive(true);
                if (button is not null) button.Interactable = true;
                if (img0 is not null) img0.Color = Color.White;
            }
        }
    }

    /// <summary>Counts the coins text from what it shows now up to the record's coins over 2 s.</summary>
    public void FreshGolds()
    {
        if (_coinsText is null) return;
        // Text that is not a plain number leaves shown at 0, so the count then starts from zero.
        int.TryParse(_coinsText.Text, out int shown);
        // Two counts left running would both write to the same label.
        _coinsTween?.Kill();
        var label = _coinsText;
        // Rounding down keeps whole coins on screen: a tween value of 12.7 shows 12.
        _coinsTween = Tweens.Value(shown, Record.goldNum, 2f, v => label.Text = ((int)MathF.Floor(v)).ToString(), label);
    }

    public void ChangeRoleImage(Node node)
    {
        var image = node.GetComponent<UiImage>();
        int id = Record.chooseRoleId;
        // An id without a picture in FieldGuide keeps the image already shown.
        if (image is null || id < 0 || id >= FieldGuide.Count) return;
        image.Sprite = FieldGuide[id];
        // Comes after the swap, since the native size is that of the current sprite.
        image.SetNativeSize();
    }
}
