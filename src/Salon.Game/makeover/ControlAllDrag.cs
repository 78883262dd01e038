using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Pedicure;
using Salon.Game.Sound;

namespace Salon.Game.Makeover;

/// <summary>
/// The stroke receiver over the play area. It hands the finger's strokes to the one current paint slot:
/// stamps fall every <see cref="DrawSlot.drawStep"/> reference units (a 750-wide screen) along the path of the
/// tool's working end, the remainder shorter than a step waits for the next move, and after each pointer event
/// only the rectangle its stamps touched is uploaded. It also starts and stops the stroke's looping sound.
/// </summary>
public class ControlAllDrag : Singleton<ControlAllDrag>, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Width of the screen the stamp spacing is measured on.</summary>
    public const float ReferenceWidth = 750f;

    /// <summary>Frames the input gate stays shut once <see cref="CanDoes"/> is lowered.</summary>
    public const int GateFrames = 60;

    /// <summary>The slot that receives strokes; null ignores them.</summary>
    public static DrawSlot? CurDrawSlot;

    /// <summary>Set while the stray-eyebrow-hair step runs; gates its razor sound.</summary>
    public static bool timeimao;

    /// <summary>Set while eye shadow is painted; gates its brush sound.</summary>
    public static bool yanying;

    /// <summary>True in the makeover (the makeover tool paints); the pedicure lowers it (the nail tool paints).</summary>
    public bool IsWomen = true;

    /// <summary>Input gate; while false strokes are ignored, and it opens again by itself after <see cref="GateFrames"/> frames.</summary>
    public bool CanDoes = true;

    public int Delta;

    /// <summary>Bytes the last pointer event uploaded (the rectangle its stamps touched, 4 per pixel).</summary>
    public int LastUploadBytes { get; private set; }

    static ControlAllDrag()
    {
        StaticState.Register(() =>
        {
            CurDrawSlot = null;
            timeimao = false;
            yanying = false;
        });
    }

    /// <summary>The receiver in the running scene, if there is one (never creates one).</summary>
    public static ControlAllDrag? Current =>
        Exists ? Instance : Salon.Engine.GameHost.Current?.World.FindFirst<ControlAllDrag>(includeInactive: true);

    protected override void Start()
    {
        timeimao = false;
        yanying = false;
    }

    protected override void Update()
    {
        if (CanDoes) return;
        Delta++;
        if (Delta > GateFrames)
        {
            Delta = 0;
            CanDoes = true;
        }
    }

    /// <summary>The node whose origin paints: the working end of the makeover tool, or of the nail tool.</summary>
    public Node? ToolTip
    {
        get
        {
            var world = Node.World;
            if (world is null) return null;
            if (IsWomen)
                return (PenMove.Exists ? PenMove.Instance : world.FindFirst<PenMove>(includeInactive: true))?.CurPos;
            return (NailClippersControl.Exists ? NailClippersControl.Instance : world.FindFirst<NailClippersControl>(includeInactive: true))?.CurPos;
        }
    }

    /// <summary>The screen point of the tool's working end.</summary>
    public bool TryToolTipScreenPoint(out Vector2 tip)
    {
        var node = ToolTip;
        tip = node is { IsDestroyed: false } ? Host.Screen.WorldToScreen(node.Position) : default;
        return node is { IsDestroyed: false };
    }

    /// <summary>Distance between stamps in screen pixels on this screen.</summary>
    public float StepPixels(DrawSlot slot) => slot.drawStep / (ReferenceWidth / Host.Screen.Width);

    public void OnPointerDown(PointerEventData data)
    {
        var slot = CurDrawSlot;
        if (!slot || !CanDoes || PenTouch.OverlayUp || !TryToolTipScreenPoint(out var tip)) return;
        BeginStroke(slot!, tip);
    }

    public void OnDrag(PointerEventData data)
    {
        var slot = CurDrawSlot;
        if (!slot || !CanDoes || PenTouch.OverlayUp || !TryToolTipScreenPoint(out var tip)) return;
        // A slot handed the strokes in the middle of a press (a left side chaining to its right twin)
        // starts its stroke here, not from wherever an earlier stroke of it ended.
        if (!slot!.canDraw)
        {
            BeginStroke(slot, tip);
            return;
        }
        float step = StepPixels(slot);
        var d = tip - slot.lastPos;
        float length = d.Length();
        if (step <= 0 || !float.IsFinite(length) || length < step) return;
        int n = (int)(length / step);
        var u = d / length * step;
        for (int i = 0; i < n; i++)
        {
            slot.lastPos += u;
            slot.Draw(slot.lastPos - slot.wPosition);
        }
        LastUploadBytes = slot.Upload();
    }

    public void OnPointerUp(PointerEventData data)
    {
        var slot = CurDrawSlot;
        if (!slot) return;
        var audio = AudioManager.Instance;
        foreach (var loop in DrawSlotSounds.AtUp(DrawSlotNames.Of(slot!.Node), slot.Node.ActiveInHierarchy))
            audio?.StopLoopMusic(loop);
        slot.canDraw = false;
    }

    private void BeginStroke(DrawSlot slot, Vector2 tip)
    {
        slot.wPosition = Host.Screen.WorldToScreen(slot.Node.Position);
        slot.canDraw = true;
        var n = slot.Node;
        var audio = AudioManager.Instance;
        foreach (var loop in DrawSlotSounds.AtDown(DrawSlotNames.Of(n), n.ActiveInHierarchy, n.Parent?.ActiveInHierarchy ?? false,
                     n.Parent?.Parent?.ActiveInHierarchy ?? false, timeimao, yanying))
            audio?.PlayLoopMusic(loop);
        slot.Draw(tip - slot.wPosition);
        slot.lastPos = tip;
        LastUploadBytes = slot.Upload();
    }
}
