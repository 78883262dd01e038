using System.Collections;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Routines;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Feedback;
using Salon.Game.Services;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The controller of one makeover, on the face root: builds the current stage's step list from the tables,
/// announces the steps one at a time, and when the list runs out captures the screen and opens the reward
/// screen. It also owns the framings of the face, the three eye states and the idle blink.
/// </summary>
/// <remarks>
/// What the sequencer itself does on a step lives in the step files (partial classes): each fills
/// <see cref="StepActions"/> from its own <c>Add…Steps</c> method, and the rub checks run from
/// <see cref="UpdateRubChecks"/>.
/// </remarks>
public partial class WomenMakeUps : Singleton<WomenMakeUps>, IMessage
{
    // set in the scene
    public List<Texture2D> PenSprite = new();

    public RoleLevelExcelArray? roleLevelExcelArray;
    public TinyWequenceExcelArray? tinyWequenceExcelArray;
    public GameNeedIcon[] NeedIcons = [];
    public RoleLevelExcel[] roleLevelExcel = [];

    /// <summary>The steps still to do in this stage; element 0 is the step being played.</summary>
    public List<MessageStr> AllNeedDoesMessage = new();

    public bool IsFristFreshList = true;
    public bool NeedShakeEye;
    public int fps;

    public Node? CloseEye, HalfOpenEye, OpenEye, Mouse, Other, MaskWomenPutFoundation, Glass;
    public SkeletonAnimation? HandsKneadSpine, mouseSkg, dan;
    public UiImage? OpenEyeShineWith, HalfOpenEyeShineWith, CloseEyeShineWith;

    /// <summary>The last screen capture as photo text (JPEG, then Base64).</summary>
    public string? PickUpCurRole;

    // rub flags, cleared when a face root is made and each again by its own finish
    public static bool CoatedParticle, Concealer, NoseHighlight, FaceHighlight, Mianqian2, Sipigao, Runchungao2;
    public static bool Ispainted;
    public static Sprite? CurCreatNeedSprite;
    public static string? CurCreatName;

    /// <summary>What the sequencer does on each step, filled by the step files.</summary>
    protected Dictionary<MessageStr, Action<s_message>> StepActions = new();

    private bool _registered;
    private Routine? _stageEnd;
    private readonly StepClock _stepClock = new();

    static WomenMakeUps()
    {
        StaticState.Register(() =>
        {
            ClearRubFlags();
            Ispainted = false;
            CurCreatNeedSprite = null;
            CurCreatName = null;
        });
    }

    /// <summary>The chosen customer, 1 to 9.</summary>
    public static int Customer => Math.Clamp(GameDate.Instance.date.chooseRoleId, 0, 8) + 1;

    /// <summary>Customers 8 and 9 are men: no eyelashes, no blush.</summary>
    public static bool IsMan => GameDate.Instance.date.chooseRoleId is 7 or 8;

    protected override void Awake()
    {
        ClearRubFlags();
        CloseEye = Node.TryChild(0);
        HalfOpenEye = Node.TryChild(1);
        OpenEye = Node.TryChild(2);
        Glass = OpenEye?.TryChild(5);
        Mouse = Node.TryChild(3);
        Other = Node.TryChild(4);
        MaskWomenPutFoundation = Node.TryChild(5);
        HandsKneadSpine = Node.TryChild(6)?.GetComponent<SkeletonAnimation>();
        CloseEyeShineWith = CloseEye?.TryChild(0, 2, 1)?.GetComponent<UiImage>();
        HalfOpenEyeShineWith = HalfOpenEye?.TryChild(0, 1, 1)?.GetComponent<UiImage>();
        OpenEyeShineWith = OpenEye?.TryChild(0, 1, 1)?.GetComponent<UiImage>();
        // the face root's sequencer is the one every makeover part reaches, whatever was cached before
        if (IsOnFaceRoot) _instance = this;
        // a clone shares its source's table: each sequencer answers with its own handlers only
        StepActions = new();
        AddFaceSetUpSteps();
        AddSkinCareSteps();
        AddEyeMakeUpSteps();
        AddFaceAndLipSteps();
    }

    /// <summary>
    /// Whether this sequencer sits on a face root. One made by the singleton accessor after the visit ended
    /// (a late call from a finished timeline) has no faces, and must not start a makeover of its own.
    /// </summary>
    public bool IsOnFaceRoot => CloseEye is not null && HalfOpenEye is not null && OpenEye is not null;

    protected override void Start()
    {
        if (!IsOnFaceRoot)
        {
            Host.Log.Warning($"WomenMakeUps on '{Node.Name}' has no face root under it; it is removed");
            if (_instance == this) _instance = null;
            EngineObject.Destroy(Node);
            return;
        }
        cmessage_center.Instance?.Add_handle(this);
        _registered = true;
        var data = GameDate.Instance;
        roleLevelExcelArray = data.LoadTable<RoleLevelExcelArray>(GameDate.RoleLevelPath);
        tinyWequenceExcelArray = data.LoadTable<TinyWequenceExcelArray>(GameDate.TinyGamePath);
        FreshAllNeedDoesList();
        _stepClock.Start(Host.Time.Time);
        if (AllNeedDoesMessage.Count > 0) Send(AllNeedDoesMessage[0]);
        else Host.Log.Error("WomenMakeUps: the first stage has no steps; the makeover cannot start");
    }

    protected override void OnDestroy()
    {
        if (_registered && cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        base.OnDestroy();
    }

    protected override void Update()
    {
        Blink();
        UpdateRubChecks();
    }

    public void message(s_message message)
    {
        // a sequencer left behind by an earlier visit (out of the live scene) does not answer
        if (!IsActiveAndEnabled) return;
        if (StepActions.TryGetValue(message.m_messageStr, out var action)) action(message);
    }

    /// <summary>Adds what the sequencer does on a step (after anything already added for it).</summary>
    public void OnStep(MessageStr step, Action<s_message> action) =>
        StepActions[step] = StepActions.TryGetValue(step, out var before) ? before + action : action;

    partial void AddFaceSetUpSteps();
    partial void AddSkinCareSteps();
    partial void AddEyeMakeUpSteps();
    partial void AddFaceAndLipSteps();
    partial void UpdateRubChecks();

    private static void ClearRubFlags() =>
        CoatedParticle = Concealer = NoseHighlight = FaceHighlight = Mianqian2 = Sipigao = Runchungao2 = false;

    /// <summary>The step being played, or null between stages.</summary>
    public MessageStr? CurrentStep => AllNeedDoesMessage.Count > 0 ? AllNeedDoesMessage[0] : null;

    /// <summary>Whether the stage being played is the customer's last.</summary>
    public bool IsLastStage => NeedIcons.Length == GameDate.Instance.date.stageNum + 1;

    /// <summary>Rebuilds the step list of the current stage (start of the makeover and each new stage).</summary>
    public void FreshAllNeedDoesList()
    {
        AllNeedDoesMessage.Clear();
        var data = GameDate.Instance;
        int role = data.date.chooseRoleId;
        var roles = roleLevelExcelArray ??= data.roleLevelExcelArray;
        var tiny = tinyWequenceExcelArray ??= data.tinyWequenceExcelArray;
        NeedIcons = roles.NeedDoes(role);
        roleLevelExcel = roles.Levels(role);
        bool first = IsFristFreshList;
        IsFristFreshList = false;
        if (first && FindEyeBrow(4)) OpenEye?.TryChild(0, 1, 0, 0)?.SetActive(true);
        if (ConfigSteps.TryBuildMakeoverList(roles, tiny, role, data.date.stageNum, first, out var steps, out var error))
            AllNeedDoesMessage.AddRange(steps);
        else ConfigSteps.ReportOnce(Host.Log, error!);
    }

    /// <summary>True when any stage of the customer lists mini-game <paramref name="needMessage"/>.</summary>
    public bool FindEyeBrow(int needMessage) =>
        ConfigSteps.FindEyeBrow(roleLevelExcelArray ?? GameDate.Instance.roleLevelExcelArray, GameDate.Instance.date.chooseRoleId, needMessage);

    /// <summary>
    /// The current step is done (or, with <paramref name="IsFrist"/>, a new stage begins): a short buzz, the
    /// next step announced, or the stage's end when none is left.
    /// </summary>
    public void TurnToNextNeedMessage(bool IsFrist)
    {
        if (!IsOnFaceRoot) return;
        SDKManager.Virbate(0.1f);
        if (AllNeedDoesMessage.Count > 0)
        {
            if (!IsFrist) AllNeedDoesMessage.RemoveAt(0);
            if (AllNeedDoesMessage.Count > 0)
            {
                bool earned = _stepClock.Lap(Host.Time.Time) && !IsFrist;
                Send(AllNeedDoesMessage[0]);
                if (earned) CelebrateStep();
                return;
            }
        }
        if (_stageEnd is { IsRunning: true }) return;
        _stageEnd = StartRoutine(getCurPhotoToString());
    }

    private static void Send(MessageStr step) => cmessage_center.Instance?.Send(step);

    /// <summary>A played step is done: sparkles and a chime over the face, and the customer blinks happily.</summary>
    private void CelebrateStep()
    {
        var screen = Host.Screen;
        FeedbackLayer.Of(Host).StepDone(new System.Numerics.Vector2(screen.Width * 0.5f, screen.Height * 0.6f));
        HappyBlink();
    }

    /// <summary>End of a stage: after this frame is drawn, keep it as the stage photo and show the reward screen.</summary>
    private IEnumerator getCurPhotoToString()
    {
        FeedbackLayer.Of(Host).Clear();
        // the last stage's photo was taken by the photo step
        bool capture = !IsLastStage;
        // the stage's last tool may still be sliding away or resting on the face: the photo is of the look alone
        using (capture ? PhotoShot.OutOfShot(ToolNodes()) : null)
        {
            yield return WaitEndOfFrame.Instance;
            if (capture) PickUpCurRole = PhotoShot.CaptureText(Host, "WomenMakeUps");
        }
        NewUIPanleManager.ShowPanel(PanelName.RewardPanel);
    }

    /// <summary>The tool, the tool animations' props and the kneading hands: what the player works with, not the look.</summary>
    private IEnumerable<Node?> ToolNodes() => [Live.Of<PenMove>()?.Node, Live.Of<PenAnimationControl>()?.Node, HandsKneadSpine?.Node];
}
