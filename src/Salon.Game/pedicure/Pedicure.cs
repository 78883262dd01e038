using System.Collections;
using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Routines;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Feedback;
using Salon.Game.Makeover;
using Salon.Game.Services;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Pedicure;

/// <summary>
/// The controller of one pedicure, on the foot's root: builds the step list from the tables, announces the
/// steps one at a time, frames the foot, runs each step's own logic (the step and cycle files), and when the
/// list runs out captures the screen and opens the pedicure reward screen.
/// </summary>
public partial class Pedicure : Singleton<Pedicure>, IMessage
{
    public const string Folder = "Pedicure/";
    public const string ColourFolder = "Pedicure/FingerColor/";

    // set in the scene: 0 foam spray, 5 dead-skin scraper, 6 sponge / file / polish
    public List<Texture2D> PenSprite = new();

    public TinyWequenceExcelArray? tinyWequenceExcelArray;

    /// <summary>The steps still to do; element 0 is the step being played.</summary>
    public List<MessageStr> AllNeedDoesMessage = new();

    /// <summary>The closing screenshot as photo text (JPEG, then Base64).</summary>
    public string? PickUpCurRole;

    public Node? SoleOfTheFoot, Leg, Foot, Callus, Instep, Nail, ToeFeathering, Dou;
    public bool[] DoesDiaoJiaopi = new bool[4];
    public bool DiaoJiaoPi, CiShuiPao, CaShuiPao, SiQuMaoGao, JianSiPi, BaZhiJia, NeedJianZhiJia;
    public int ChanSiPi = 1;
    public int TuQuMaoGao;
    public int JiansipiCount;
    public int JianZhiJiaCount;
    public int DrawMeiJia;
    public Vector3 startPos;
    public Node? CurJianzhijiaObj;

    /// <summary>The nail colour 1 to 6, chosen on the panel; −1 until then.</summary>
    public int ChooseColor = -1;

    // Each copy fills its own in Awake: shared with the template, every visit's steps (and the visit itself)
    // would stay reachable from the template's table after the visit ends.
    [NotCloned] private readonly Dictionary<MessageStr, Action> _steps = new();
    private bool _registered;
    private Routine? _closing;
    private readonly StepClock _stepClock = new();

    protected override void Awake()
    {
        SoleOfTheFoot = Node.TryChild(0);
        Leg = SoleOfTheFoot?.TryChild(0);
        Foot = SoleOfTheFoot?.TryChild(1);
        Callus = Foot?.TryChild(1);
        Instep = Node.TryChild(1);
        Nail = Instep?.TryChild(1);
        ToeFeathering = Instep?.TryChild(2);
        Dou = Instep?.TryChild(3);
        AddSteps();
    }

    /// <summary>Whether this sequencer sits on a foot (one made by a late accessor call has none and does nothing).</summary>
    public bool IsOnFoot => Foot is not null && Nail is not null;

    protected override void Start()
    {
        if (!IsOnFoot)
        {
            Host.Log.Warning($"Pedicure on '{Node.Name}' has no foot under it; it is removed");
            if (_instance == this) _instance = null;
            EngineObject.Destroy(Node);
            return;
        }
        _instance = this;
        cmessage_center.Instance?.Add_handle(this);
        _registered = true;
        var data = GameDate.Instance;
        tinyWequenceExcelArray = data.LoadTable<TinyWequenceExcelArray>(GameDate.TinyGamePath) ?? data.tinyWequenceExcelArray;
        FreshAllNeedDoesList();
        // the foot matches the screen's height on portrait screens, so the whole foot stays in view
        if (Bridge?.WomenRoot?.GetComponentInParent<CanvasScaler>() is { } scaler)
            scaler.MatchWidthOrHeight = (float)Host.Screen.Height / Host.Screen.Width > 0.65f ? 1f : 0f;
        MakeSoleSlots();
        _stepClock.Start(Host.Time.Time);
        if (AllNeedDoesMessage.Count > 0) Send(AllNeedDoesMessage[0]);
    }

    protected override void OnDestroy()
    {
        if (_registered && cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        // the stroke receiver outlives the visit: the makeover after this one paints with its own tool again
        if (ControlAllDrag.Current is { } drag) drag.IsWomen = true;
        UiBridge.WomenScale = 1f;
        base.OnDestroy();
    }

    public void message(s_message message)
    {
        if (!Node.ActiveInHierarchy || !IsOnFoot) return;
        if (!_steps.TryGetValue(message.m_messageStr, out var action)) return;
        try { action(); }
        catch (Exception e) { Host.Log.Error($"Pedicure: step {message.m_messageStr} failed: {e}"); }
    }

    /// <summary>The step being played, or null once the list has run out.</summary>
    public MessageStr? CurrentStep => AllNeedDoesMessage.Count > 0 ? AllNeedDoesMessage[0] : null;

    /// <summary>Every step of every pedicure part in table order, then the closing step.</summary>
    public void FreshAllNeedDoesList()
    {
        AllNeedDoesMessage.Clear();
        var tiny = tinyWequenceExcelArray ?? GameDate.Instance.tinyWequenceExcelArray;
        if (ConfigSteps.TryBuildPedicureSteps(tiny, out var steps, out var error)) AllNeedDoesMessage.AddRange(steps);
        else
        {
            ConfigSteps.ReportOnce(Host.Log, error!);
            AllNeedDoesMessage.Add(MessageStr.修脚结束);
        }
    }

    /// <summary>The current step is done: a short buzz and the next step, or the closing photo and reward when none is left.</summary>
    public void TurnToNextNeedMessage(bool IsFrist)
    {
        if (!IsOnFoot) return;
        SDKManager.Virbate(0.1f);
        VisitAssets.UnloadUnused(Host);
        if (AllNeedDoesMessage.Count > 0)
        {
            if (!IsFrist) AllNeedDoesMessage.RemoveAt(0);
            if (AllNeedDoesMessage.Count > 0)
            {
                bool earned = _stepClock.Lap(Host.Time.Time) && !IsFrist;
                Send(AllNeedDoesMessage[0]);
                if (earned) FeedbackLayer.Of(Host).StepDone(new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.5f));
                return;
            }
        }
        if (_closing is { IsRunning: true }) return;
        _closing = StartRoutine(ClosingCapture());
    }

    private static void Send(MessageStr step) => cmessage_center.Instance?.Send(step);

    private IEnumerator ClosingCapture()
    {
        FeedbackLayer.Of(Host).Clear();
        yield return WaitEndOfFrame.Instance;
        PickUpCurRole = PhotoShot.CaptureText(Host, "Pedicure") ?? PickUpCurRole;
        NewUIPanleManager.ShowPanel(PanelName.PedicureRewardPanel);
    }

    /// <summary>Frames the foot; a framing whose position the root already has changes nothing (not even the scale).</summary>
    public void TurnToFootPosition(FootPosition framing)
    {
        var (position, scale) = FootPositions.Of(framing);
        var target = new Vector3(position, Node.LocalPosition.Z);
        if (Vector3.DistanceSquared(Node.LocalPosition, target) < 1e-8f) return;
        Node.TweenLocalMove(target, 1f).OnStart(() => Node.TweenScale(scale, 1f));
    }

    // ---- helpers the steps share

    private static UiBridge? Bridge => Live.Of<UiBridge>();

    private static NailClippersControl? Clippers => Live.Of<NailClippersControl>();

    private static PedicureUIPanel? Panel => Live.Of<PedicureUIPanel>();

    private static void NextButton() => Panel?.NextButtonAddAndShow();

    private static void Park() => Clippers?.HidePen();

    private static void ToolCanMove(bool can)
    {
        if (Clippers is { } k) k.Canmove = can;
    }

    private static void HideToolImage() => Clippers?.Pen?.Node.SetActive(false);

    private static void ShowToolImage() => Clippers?.Pen?.Node.SetActive(true);

    /// <summary>Brings tool <paramref name="name"/> (none for "") to (x, y); <paramref name="tip"/> puts its working end on the node.</summary>
    private static void Tool(string name, float x, float y, bool tip, bool follow, float scale = 1f) =>
        Clippers?.ChangeNailClippersByName(name, new Vector3(x, y, 0), Vector3.Zero, false, "", scale, tip, follow);

    private void After(float seconds, Action action) => Tweens.DelayedCall(seconds, () =>
    {
        if (IsDestroyed) return;
        try { action(); }
        catch (Exception e) { Host.Log.Error($"Pedicure: a timed step failed: {e}"); }
    }, this);

    private static void PlayOnce(SoundName name) => AudioManager.Instance?.PlayMusic(name);

    private static void PlayLoop(SoundName name) => AudioManager.Instance?.PlayLoopMusic(name);

    private static void StopLoop(SoundName name) => AudioManager.Instance?.StopLoopMusic(name);

    /// <summary>Hands the strokes to the slot at <paramref name="slotNode"/> and shows its guide (its first child).</summary>
    private static void MakeCurrent(Node? slotNode, bool showGuide)
    {
        if (slotNode?.GetComponent<DrawSlot>() is not { } slot) return;
        ControlAllDrag.CurDrawSlot = slot;
        if (showGuide) slotNode.TryChild(0)?.SetActive(true);
    }

    /// <summary>World distance between the tool tip and <paramref name="target"/> is below <paramref name="limit"/>.</summary>
    private static bool TipNear(Node? target, float limit)
    {
        if (target is null || Clippers?.CurPos is not { } tip) return false;
        return Vector3.Distance(tip.Position, target.Position) < limit;
    }

    /// <summary>Plays <paramref name="clip"/> once on track 0 and calls <paramref name="done"/> when that entry completes.</summary>
    private static void PlayClip(SkeletonAnimation? anim, string clip, float timeScale, Action? done)
    {
        if (anim is null)
        {
            done?.Invoke();
            return;
        }
        anim.TimeScale = timeScale;
        var entry = anim.SetAnimation(0, clip, false);
        if (done is null) return;
        void Completed(TrackEntry e)
        {
            if (e != entry) return;
            anim.Complete -= Completed;
            done();
        }
        anim.Complete += Completed;
    }

    private static void SetOrder(Node node, int order)
    {
        var canvas = node.GetComponent<Canvas>() ?? node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        canvas.Enabled = true;
    }

    private static Node? LastChild(Node? node) => node is { ChildCount: > 0 } ? node.GetChild(node.ChildCount - 1) : null;
}
