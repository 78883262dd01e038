using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.UI;

namespace Salon.Game.Pedicure;

/// <summary>
/// The pedicure's tool: 0 the tool picture, 1 the nail clipper ("a6"), 2 the polish bottle, 3/0 the filing
/// dust. Its node is the tool tip: the stroke receiver paints there and the foot's proximity tests measure
/// from it. It flies in and out between steps and, in hand, follows the finger's movement (not its position).
/// </summary>
public class NailClippersControl : Singleton<NailClippersControl>, IMessage
{
    public const string ToolFolder = "Pedicure/Tools/";
    public const float SlideSeconds = 1f;

    /// <summary>The tool stays this many screen pixels inside every edge.</summary>
    public const float EdgeMargin = 20f;

    public bool Canmove;
    public Node? CurPos;
    public UiImage? Pen;
    public SkeletonAnimation? zhijiadao;
    public Animator? ImageZhiJiayou;
    public Node? Diaofen;
    public Sprite? NormalPenSprite, PushPenSprite;
    public bool NeedChangePenSprite;
    public Vector3 startPos;

    /// <summary>Set in the scene: the tool tilts with its horizontal position.</summary>
    public bool NeedChangeAngle = true;

    private bool _pressForTool;
    private bool _registered;

    protected override void Awake()
    {
        CurPos = Node;
        Pen = Node.TryChild(0)?.GetComponent<UiImage>();
        zhijiadao = Node.TryChild(1)?.GetComponent<SkeletonAnimation>();
        ImageZhiJiayou = Node.TryChild(2)?.GetComponent<Animator>();
        Diaofen = Node.TryChild(3, 0);
    }

    protected override void Start()
    {
        cmessage_center.Instance?.Add_handle(this);
        _registered = true;
    }

    protected override void OnDestroy()
    {
        if (_registered && cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        base.OnDestroy();
    }

    public void message(s_message message)
    {
        if (!Node.ActiveInHierarchy || message.m_messageStr != MessageStr.剪指甲 || zhijiadao is null) return;
        // the clipper shows its first pose until the sequencer plays it
        zhijiadao.Node.SetActive(true);
        zhijiadao.TimeScale = 0;
        zhijiadao.SetAnimation(0, "a6", false);
    }

    /// <summary>The parking spot just off the lower-right corner.</summary>
    public Vector3 ParkingPosition => new(Host.Screen.Width * 0.5f + 100, -Host.Screen.Height * 0.5f - 100, 0);

    public bool AtParking => Vector3.Distance(Node.LocalPosition, ParkingPosition) < 0.01f;

    /// <summary>Stops following the finger and slides to the parking spot unless it is there already.</summary>
    public void HidePen()
    {
        Canmove = false;
        if (AtParking) return;
        Node.KillTweens();
        Node.TweenLocalMove(ParkingPosition, SlideSeconds);
    }

    /// <summary>
    /// Brings a tool in: from <paramref name="FormPos"/> at once when <paramref name="FromToNeedPos"/>, else the
    /// tool on screen first flies out to the right edge and changes there; then it slides to
    /// <paramref name="ChangePos"/> in 1 s and on arrival follows the finger if <paramref name="CanmovePen"/>.
    /// </summary>
    public void ChangeNailClippersByName(string CurName, Vector3 ChangePos, Vector3 FormPos, bool FromToNeedPos, string pushName,
        float ChangeScale, bool NeedChangeY, bool CanmovePen)
    {
        Canmove = false;
        if (!string.IsNullOrEmpty(pushName))
        {
            PushPenSprite = UiBridge.ResouceLoad(ToolFolder, pushName);
            NeedChangePenSprite = PushPenSprite is not null;
        }
        else NeedChangePenSprite = false;
        Node.KillTweens();
        var seq = Tweens.Sequence(Node);
        if (FromToNeedPos)
        {
            Node.LocalPosition = FormPos;
            Dress(CurName, ChangeScale, NeedChangeY);
        }
        else if (!AtParking)
        {
            seq.Append(Node.TweenLocalMove(new Vector3(Host.Screen.Width * 0.5f + 100, -Host.Screen.Height * 0.5f, 0), SlideSeconds));
            seq.AppendCallback(() => Dress(CurName, ChangeScale, NeedChangeY));
        }
        else Dress(CurName, ChangeScale, NeedChangeY);
        seq.Append(Node.TweenLocalMove(ChangePos, SlideSeconds));
        seq.AppendCallback(() => Canmove = CanmovePen);
    }

    /// <summary>The foam bottle for the first step: pressed it sprays; it may be moved 1.5 s after it is called in.</summary>
    public void Frist()
    {
        ChangeNailClippersByName("清洁剂2", new Vector3(205, -320, 0), Vector3.Zero, false, "清洁剂1", 0.6f, true, false);
        Tweens.DelayedCall(1.5f, () => Canmove = true, this);
    }

    /// <summary>Gives the tool picture <paramref name="name"/> (none for an empty name) with its working end on the node.</summary>
    private void Dress(string name, float scale, bool placeTip)
    {
        NormalPenSprite = string.IsNullOrEmpty(name) ? null : UiBridge.ResouceLoad(ToolFolder, name);
        if (Pen is null) return;
        Pen.Node.SetActive(!string.IsNullOrEmpty(name));
        Pen.Sprite = NormalPenSprite;
        if (NormalPenSprite is not null) Pen.SetNativeSize();
        Pen.Node.LocalEulerAngles = Vector3.Zero;
        Pen.Node.LocalScale = new Vector3(scale, scale, scale);
        if (!placeTip || NormalPenSprite is null)
        {
            Pen.Node.LocalPosition = Vector3.Zero;
            return;
        }
        var tex = NormalPenSprite.Rect;
        float x = name switch
        {
            "脱毛膏" => tex.Width * 0.5f,
            "剪子" => 27,
            "甲沟钳" => -87,
            _ => 0,
        };
        Pen.Node.LocalPosition = new Vector3(x, -0.5f * tex.Height * scale, 0);
    }

    // ---- following the finger

    protected override void Update()
    {
        var pointer = Host.Pointer;
        if (!Canmove)
        {
            _pressForTool = false;
            return;
        }
        if (pointer.Down)
        {
            // a press a button or the colour strip took is not the tool's
            _pressForTool = PenTouch.ForTool(Host);
            if (_pressForTool) Press();
            return; // the first frame of a press never moves the tool
        }
        if (!_pressForTool) return;
        if (pointer.Held) Follow();
        if (pointer.Up) Release();
    }

    private void Press()
    {
        startPos = Finger();
        Feedback.FeedbackLayer.Of(Host).ToolPressed(Node.Position);
        if (NeedChangePenSprite && Pen is not null && PushPenSprite is not null)
        {
            Pen.Sprite = PushPenSprite;
            Pen.SetNativeSize();
        }
    }

    private void Release()
    {
        _pressForTool = false;
        if (NeedChangePenSprite && NormalPenSprite is not null && Pen is not null)
        {
            Pen.Sprite = NormalPenSprite;
            Pen.SetNativeSize();
        }
    }

    /// <summary>One frame of a drag: tilt with x, move by the finger's movement, stay inside the screen.</summary>
    private void Follow()
    {
        int halfW = Host.Screen.Width / 2, halfH = Host.Screen.Height / 2;
        float k = UnitsPerPixel();
        if (NeedChangeAngle)
            Node.LocalEulerAngles = new Vector3(0, 0, Node.LocalPosition.X * 45f / (halfW * k));
        var now = Finger();
        var p = Node.LocalPosition + (now - startPos) * k;
        float maxX = (halfW - EdgeMargin) * k, maxY = (halfH - EdgeMargin) * k;
        if (p.X > maxX || p.X < -maxX) p = new Vector3(Math.Clamp(p.X, -maxX, maxX), p.Y, 0);
        if (p.Y > maxY || p.Y < -maxY) p = new Vector3(p.X, Math.Clamp(p.Y, -maxY, maxY), 0);
        Node.LocalPosition = p;
        startPos = now;
    }

    private Vector3 Finger() => new(Host.Pointer.Position, 0);

    // the pedicure's canvas matches height on tall screens, so the finger's pixels are converted there
    private float UnitsPerPixel() => PenMove.UnitsPerPixel(this);
}
