using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The makeover tool: 0 the tool image (its child 0 the eyelid sticker), 1 the hold-progress image, 2 the
/// carried graphics, 3 the tool effects. The node's origin is the tool's working end. In hand, the tool
/// follows the finger's movement (not its position), so the player can grab the screen anywhere; it swaps
/// with a slide out and in, parks beyond the lower-right corner, carries a lash or the foundation bottle, and
/// shows a pressed sprite while the finger is down. The steps it works itself are its step actions.
/// </summary>
public partial class PenMove : Singleton<PenMove>, IMessage
{
    public const string ToolFolder = "Women/Tools/";
    public const string LensFolder = "Women/EyeBall/";
    public const string PressedSuffix = "-扁";
    public const string Needle = "粉刺针";
    public const string Drill = "牙钻";
    public const string EyelidTool = "双眼皮工具";

    /// <summary>Every slide (in, out, to the parking place) takes exactly this long.</summary>
    public const float SlideSeconds = 1f;

    /// <summary>The tool stays this many screen pixels inside every edge.</summary>
    public const float EdgeMargin = 20f;

    public bool Canmove;
    public bool NeedChangeAngle;
    public bool NeedChangePenSprite;
    public Sprite? NormalPenSprite;
    public Sprite? PushPenSprite;
    public Vector3 startPos;
    public Vector3 Delta;
    public Node? CurPos;

    public UiImage? Pen;
    public UiImage? LoadingPmgressbar;
    public Node? Other;
    public Node? Effect;
    public Animator? PenAnimator;

    private readonly List<IPenStepAction> _actions = new();
    private bool _pressForTool;
    private bool _wasInHand;

    /// <summary>The step actions in hook order.</summary>
    public IReadOnlyList<IPenStepAction> StepActions => _actions;

    /// <summary>True when the tool rests at the parking place and does not follow the finger.</summary>
    public bool IsParked => !Canmove && AtParking();

    /// <summary>True while the finger pressing now steers the tool (pressed with the tool in hand, no card up).</summary>
    public bool IsPressing => _pressForTool;

    protected override void Awake()
    {
        CurPos = Node;
        TakeParts();
    }

    protected override void Start()
    {
        cmessage_center.Instance?.Add_handle(this);
        TakeParts();
        _actions.Clear();
        foreach (var c in Node.Components)
            if (c is IPenStepAction a) _actions.Add(a);
        _actions.Sort((a, b) => a.HookOrder.CompareTo(b.HookOrder));
        ResendFirstSpray();
    }

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        base.OnDestroy();
    }

    private void TakeParts()
    {
        Pen ??= Node.TryChild(0)?.GetComponent<UiImage>();
        LoadingPmgressbar ??= Node.TryChild(1)?.GetComponent<UiImage>();
        Other ??= Node.TryChild(2);
        Effect ??= Node.TryChild(3);
        PenAnimator ??= Node.GetComponent<Animator>();
    }

    /// <summary>The spray step may be sent before the tool listens: the tool asks for it again.</summary>
    private static void ResendFirstSpray()
    {
        if (WomenMakeUps.Exists && WomenMakeUps.Instance is { AllNeedDoesMessage: [MessageStr.喷水, ..] })
            cmessage_center.Instance?.Send(MessageStr.喷水);
    }

    public void message(s_message m)
    {
        if (!Node.ActiveInHierarchy) return;
        foreach (var a in _actions) a.OnStep(this, m);
    }

    // ---- where the tool waits

    /// <summary>Just beyond the lower-right corner: (W/2 + 100, -H/2 - 100), the halves in whole pixels.</summary>
    public Vector3 ParkingPosition()
    {
        int w = Host.Screen.Width, h = Host.Screen.Height;
        return new Vector3(w / 2 + 100, -(h / 2) - 100, 0);
    }

    private bool AtParking() => Vector3.Distance(Node.LocalPosition, ParkingPosition()) < 0.5f;

    // ---- operations

    /// <summary>
    /// Puts a tool on the screen: sets its sprite (from the tools, or the lenses when <paramref name="NeedChangeY"/>
    /// is false), rotation and start place at once, then slides it to <paramref name="ChangetoPos"/> in 1 s, after
    /// which it follows the finger if <paramref name="CanMovePen"/>. The tool image is not shown or hidden here.
    /// </summary>
    public void ShowPenAtNeedPosition(string penName, float penScale, Vector3 FormPos, Vector3 ChangetoPos, Vector3 localangle,
        string PushPenName, bool NeedChangeY, bool CanMovePen)
    {
        Canmove = false;
        SetPushSprite(PushPenName);
        if (!string.IsNullOrEmpty(penName)) NormalPenSprite = LoadSprite(NeedChangeY ? ToolFolder : LensFolder, penName);
        Pen?.Node.TryChild(0)?.SetActive(penName == EyelidTool);
        if (Pen is { } pen)
        {
            pen.Sprite = NormalPenSprite;
            pen.SetNativeSize();
            pen.Node.LocalScale = new Vector3(penScale, penScale, penScale);
            var e = pen.Node.LocalEulerAngles;
            pen.Node.LocalEulerAngles = new Vector3(e.X, e.Y, penName == Needle ? 180 : 0);
            if (!string.IsNullOrEmpty(penName))
            {
                var p = pen.Node.LocalPosition;
                pen.Node.LocalPosition = new Vector3(p.X, NeedChangeY ? -HalfHeight(pen.Sprite, penScale) : 0, p.Z);
            }
        }
        if (!string.IsNullOrEmpty(penName)) HideCarried();
        Node.LocalEulerAngles = localangle;
        Node.LocalPosition = FormPos;
        Node.TweenLocalMove(ChangetoPos, SlideSeconds).OnComplete(() => Canmove = CanMovePen);
    }

    /// <summary>
    /// Swaps the tool: slides the current one to the parking place (unless it is there), changes the sprite,
    /// slides the new one to <paramref name="changePos"/>; 2 s from a visible tool, 1 s from the parking place.
    /// </summary>
    public void ChangePenByName(string penName, Vector3 changePos, string pushpenName, float ChangeScale, bool CanMovePen)
    {
        Pen?.Node.TryChild(0)?.SetActive(false);
        Canmove = false;
        SetPushSprite(pushpenName);
        var seq = Tweens.Sequence(Node);
        float swapAt = 0;
        if (!AtParking())
        {
            seq.Append(Node.TweenLocalMove(ParkingPosition(), SlideSeconds));
            swapAt = SlideSeconds;
        }
        seq.InsertCallback(swapAt, () => Swap(penName, ChangeScale));
        seq.Append(Node.TweenLocalMove(changePos, SlideSeconds));
        seq.AppendCallback(() =>
        {
            Canmove = CanMovePen;
            foreach (var a in _actions) a.OnPenChanged(this);
        });
    }

    private void Swap(string penName, float scale)
    {
        NormalPenSprite = LoadSprite(ToolFolder, penName);
        if (Pen is not { } pen) return;
        if (!string.IsNullOrEmpty(penName))
        {
            pen.Node.SetActive(true);
            HideCarried();
        }
        pen.Sprite = NormalPenSprite;
        pen.SetNativeSize();
        var e = pen.Node.LocalEulerAngles;
        pen.Node.LocalEulerAngles = new Vector3(e.X, e.Y, penName == Needle ? 180 : 0);
        pen.Node.LocalScale = new Vector3(scale, scale, scale);
        float h = HalfHeight(pen.Sprite, scale);
        var p = pen.Node.LocalPosition;
        pen.Node.LocalPosition = penName switch
        {
            Needle => new Vector3(p.X, 20 - h, p.Z),
            Drill => new Vector3(50, -155, 0),
            _ => new Vector3(p.X, -h, p.Z),
        };
        if (penName == Needle) ResetPimpleAnimations();
    }

    /// <summary>The comedone needle starts its pimples afresh.</summary>
    partial void ResetPimpleAnimations();

    /// <summary>Parks the tool; a tool image without a sprite shrinks to nothing so no blank box shows.</summary>
    public void HidePen()
    {
        Canmove = false;
        if (Pen is { Sprite: null } pen) pen.Rect.Size = Vector2.Zero;
        if (!AtParking()) Node.TweenLocalMove(ParkingPosition(), SlideSeconds);
    }

    /// <summary>Carries a new eyelash, upright, from <paramref name="NeedPos"/> at once; or, finished, parks and drops it.</summary>
    public void EyeLashCanMove(string EyeLashName, string PathName, float CurScale, Vector3 NeedPos, bool Finish)
    {
        Canmove = false;
        var lash = Other?.TryChild(1);
        if (Finish)
        {
            HidePen();
            Pen?.Node.SetActive(true);
            lash?.SetActive(false);
            return;
        }
        if (Pen is { } pen)
        {
            pen.Sprite = null;
            pen.Node.SetActive(false);
        }
        // placed at once: a slide still running would carry the lash away
        Node.KillTweens();
        var e = Node.LocalEulerAngles;
        Node.LocalEulerAngles = new Vector3(e.X, e.Y, 30);
        Node.LocalPosition = NeedPos;
        if (lash is not null)
        {
            lash.SetActive(true);
            if (lash.GetComponent<UiImage>() is { } image)
            {
                image.Sprite = LoadSprite(PathName, EyeLashName);
                image.SetNativeSize();
            }
            lash.LocalScale = new Vector3(CurScale, CurScale, CurScale);
            var le = lash.LocalEulerAngles;
            lash.LocalEulerAngles = new Vector3(le.X, le.Y, -Node.LocalEulerAngles.Z);
        }
        Canmove = true;
    }

    /// <summary>Swaps the tool for the foundation bottle with the same slides as a tool swap, ending in hand.</summary>
    public void ShowFoundationBottle(Vector3 changePos)
    {
        Canmove = false;
        var seq = Tweens.Sequence(Node);
        float swapAt = 0;
        if (!AtParking())
        {
            seq.Append(Node.TweenLocalMove(ParkingPosition(), SlideSeconds));
            swapAt = SlideSeconds;
        }
        seq.InsertCallback(swapAt, () =>
        {
            Pen?.Node.SetActive(false);
            Other?.TryChild(0)?.SetActive(true);
        });
        seq.Append(Node.TweenLocalMove(changePos, SlideSeconds));
        seq.AppendCallback(() => Canmove = true);
    }

    // ---- following the finger

    protected override void Update()
    {
        var pointer = Host.Pointer;
        if (!Canmove)
        {
            // taken out of the hand mid-press: the tool does not stay flattened
            if (_pressForTool) RestoreNormalSprite();
            _pressForTool = false;
            _wasInHand = false;
            foreach (var a in _actions) a.UpdateImmobile(this);
            return;
        }
        bool arrived = !_wasInHand;
        _wasInHand = true;
        if (pointer.Down || (arrived && pointer.Held))
        {
            // a finger already down when the tool arrives in hand takes it from where it is, without a jump
            _pressForTool = PenTouch.ForTool(Host);
            if (_pressForTool) Press();
        }
        else if (_pressForTool && pointer.Held && PenTouch.OverlayUp)
        {
            // a card came up under the finger: the press is over for the tool
            Release();
            return;
        }
        if (pointer.Held && _pressForTool)
        {
            if (NeedChangeAngle)
            {
                float x = Node.LocalPosition.X;
                Node.LocalEulerAngles = new Vector3(0, 0, x * 45f / HalfScreenLocalX());
            }
            bool consumed = false;
            foreach (var a in _actions)
                if (a.OfferHeldFrame(this)) { consumed = true; break; }
            if (!consumed) CurDarg(1);
        }
        if (pointer.Up && _pressForTool) Release();
    }

    private void Press()
    {
        startPos = Finger();
        Feedback.FeedbackLayer.Of(Host).ToolPressed(Node.Position);
        if (NeedChangePenSprite && Pen is { } pen)
        {
            pen.Sprite = PushPenSprite;
            pen.SetNativeSize();
        }
    }

    private void Release()
    {
        _pressForTool = false;
        RestoreNormalSprite();
        foreach (var a in _actions) a.OnReleased(this);
    }

    private void RestoreNormalSprite()
    {
        if (NeedChangePenSprite && NormalPenSprite is not null && Pen is { } pen)
        {
            pen.Sprite = NormalPenSprite;
            pen.SetNativeSize();
        }
    }

    /// <summary>
    /// One frame of following: the tool moves by the finger's movement since the last frame times
    /// <paramref name="Beilv"/>, then is held inside the screen less the edge margin, each side on its own.
    /// </summary>
    public void CurDarg(float Beilv)
    {
        var now = Finger();
        Delta = now - startPos;
        float k = UnitsPerPixel();
        var p = Node.LocalPosition + Delta * Beilv * k;
        float halfW = (Host.Screen.Width / 2 - EdgeMargin) * k, halfH = (Host.Screen.Height / 2 - EdgeMargin) * k;
        if (p.X > halfW) p = new Vector3(halfW, p.Y, 0);
        if (p.X < -halfW) p = new Vector3(-halfW, p.Y, 0);
        if (p.Y > halfH) p = new Vector3(p.X, halfH, 0);
        if (p.Y < -halfH) p = new Vector3(p.X, -halfH, 0);
        Node.LocalPosition = p;
        startPos = now;
    }

    private Vector3 Finger() => new(Host.Pointer.Position, 0);

    /// <summary>Half the screen width in the tool's parent units, whole pixels (an odd width halves down).</summary>
    private float HalfScreenLocalX() => Host.Screen.Width / 2 * UnitsPerPixel();

    /// <summary>
    /// Parent units per screen pixel. The play canvas matches the reference width, so on the 750-wide
    /// reference screen this is exactly 1 and the finger's pixels move the tool one to one.
    /// </summary>
    private float UnitsPerPixel() => UnitsPerPixel(this);

    /// <summary>The same measure for any tool node (the pedicure's nail tool follows the finger by it too).</summary>
    internal static float UnitsPerPixel(Component tool)
    {
        if (tool.Node.Parent is not { } parent) return 1;
        var screen = tool.Host.Screen;
        var a = parent.WorldToLocal(screen.ScreenToWorld(Vector2.Zero));
        var b = parent.WorldToLocal(screen.ScreenToWorld(new Vector2(100, 0)));
        float k = MathF.Abs(b.X - a.X) / 100f;
        if (k <= 0 || float.IsNaN(k)) return 1;
        return MathF.Abs(k - 1) < 1e-4f ? 1 : k;
    }

    // ---- helpers

    private void SetPushSprite(string pushName)
    {
        if (!string.IsNullOrEmpty(pushName))
        {
            PushPenSprite = LoadSprite(ToolFolder, pushName);
            NeedChangePenSprite = true;
        }
        else NeedChangePenSprite = false;
    }

    private void HideCarried()
    {
        if (Other is null) return;
        foreach (var child in Other.Children) child.SetActive(false);
    }

    private static Sprite? LoadSprite(string folder, string name) =>
        string.IsNullOrEmpty(name) ? null : UiBridge.ResouceLoad(folder, name);

    private static float HalfHeight(Sprite? sprite, float scale) => sprite is null ? 0 : sprite.Rect.Height * 0.5f * scale;
}
