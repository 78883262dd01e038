using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The face with closed eyes (face-root child 0): face image, left and right layers, lashes with their drop
/// targets. The face mask, the foundation areas, the concealer and the lashes are worked on it. It assembles
/// itself when it is created and registers for steps on its first frame.
/// </summary>
public partial class CloseEye : EyeFace<CloseEye>
{
    /// <summary>The flaw-area image: foundation areas 0–2, the mask holder 3, the after-make-up image 4.</summary>
    public Node? DrawFoundation;
    /// <summary>The shine container (face image child 2); its child 1 is the shine image.</summary>
    public Node? Foundation;
    public Node? FaceMask;
    public SkeletonAnimation? TearOffFaceMaskSpine;

    /// <summary>Lash placing is live; set by the eyelash step.</summary>
    public bool ChangeEyeLash;
    public bool[] ChangeEyelashBool = new bool[2];
    public bool TearOffFaceMask;

    public override EyeStyle Style => EyeStyle.CloseEye;

    protected override void Awake()
    {
        n = FaceAssembly.Customer();
        Face = Node.TryChild(0);
        Acne = Face?.TryChild(0);
        DrawFoundation = Face?.TryChild(1);
        Foundation = Face?.TryChild(2);
        ShineWith = FaceAssembly.ImageAt(Foundation, 1);
        NoseTwin = Foundation?.TryChild(0, 0);
        Left = Node.TryChild(1);
        Right = Node.TryChild(2);
        Eyelash = Node.TryChild(3);
        FaceMask = DrawFoundation?.TryChild(3);
        TearOffFaceMaskSpine = FaceMask?.TryChild(0)?.GetComponent<SkeletonAnimation>();
        FaceAssembly.AcneScars(Acne, groups: 1, scarChild: 3, n);
        FaceAssembly.Overlays(Host, ShineWith, n, closedFace: true);
    }

    protected override void Start() => Register();

    protected override void OnStep(s_message m)
    {
        switch (m.m_messageStr)
        {
            case MessageStr.刮掉右杂毛:
                // the right stray hairs are shaved on this face
                if (Right?.TryChild(0, 1, 0, 0)?.GetComponent<DrawSlot>() is { } strayHairs)
                {
                    strayHairs.Enabled = true;
                    ControlAllDrag.CurDrawSlot = strayHairs;
                }
                break;
            case MessageStr.右眉毛涂色:
                SetActive(Right?.TryChild(0, 2, 0, 0, 0), true);
                break;
            case MessageStr.画右眼妆:
                SetActive(EyeShadowArea(Right)?.TryChild(0, 0, 0), true);
                break;
            case MessageStr.滴上粉底液:
                for (int i = 0; i < 3; i++) SetActive(DrawFoundation?.TryChild(i), true);
                break;
            case MessageStr.涂抹面膜:
                StartMudMask();
                break;
            case MessageStr.撕掉面膜:
                StartTearing();
                break;
            case MessageStr.点遮瑕膏:
                StartConcealer();
                break;
            case MessageStr.抹匀遮瑕:
                BlendConcealer();
                break;
            case MessageStr.换睫毛:
                Array.Clear(ChangeEyelashBool); // the sequencer arms the placing
                break;
        }
    }

    /// <summary>
    /// Puts a new lash on all three faces, on the left (child 0) or right (child 1) of each lash holder: the open
    /// and half-open faces get their pictures from the customer's folder, the closed face the carried sprite.
    /// </summary>
    public void ChangeEyeLashLeftOrRight(bool Isleft, Sprite? spr, string parentName, string OpenLash, string halfLash)
    {
        int side = Isleft ? 0 : 1;
        FaceAssembly.Show(FaceAssembly.ImageAt(OpenEye.Instance?.Eyelash, side), parentName, OpenLash);
        FaceAssembly.Show(FaceAssembly.ImageAt(HalfOpenEye.Instance?.Eyelash, side), parentName, halfLash);
        if (FaceAssembly.ImageAt(Eyelash, side) is { } own && spr is not null)
        {
            own.Sprite = spr;
            own.SetNativeSize();
        }
    }
}
