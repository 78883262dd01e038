using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The face with open eyes (face-root child 2): face image, left and right layers, eyes, lashes, glasses.
/// It assembles itself for the chosen customer on its first frame.
/// </summary>
public partial class OpenEye : EyeFace<OpenEye>
{
    /// <summary>The flaw-area image (face image child 1); its child 0 is the nose node.</summary>
    public Node? Foundation;
    /// <summary>The eyeball holder: child 0 the left eye, child 1 the right.</summary>
    public Node? Eye;
    public Node? Glass;
    public UiImage? LeftEyeBall, RightEyeBall;

    public Node? BlackHeat, Moisturized, OutPutWater;

    /// <summary>The eye-gunk clips the two gunk spots are given; set by the scene.</summary>
    public SkeletonData? yanshi;

    public bool ChangeEyeBall;
    public bool[] ChangeEyeBallcount = new bool[2];
    public bool KneadDaoChu, KneadShouSuo1, KneadShouSuo2, Tieshouliantie;

    public override EyeStyle Style => EyeStyle.OpenEye;

    protected override void Start()
    {
        Register();
        if (Node.Parent is { Name: "ManagerGame" })
        {
            // a template parked under the managers, not a face of a visit
            Unregister();
            EngineObject.Destroy(Node);
            return;
        }
        Assemble();
    }

    private void Assemble()
    {
        n = FaceAssembly.Customer();
        TakeChildren();
        FaceAssembly.AcneScars(Acne, groups: 2, scarChild: 6, n);
        FaceAssembly.Overlays(Host, ShineWith, n, closedFace: false);
        EyeGunk();
        Glasses();
        FaceAssembly.Eyes(Eye, n, open: true);
        var nose = Foundation?.TryChild(0);
        if (nose?.GetComponent<Canvas>() is { } canvas) canvas.Enabled = n is 2 or 5 or 7 or 8;
        if (n == 8) FaceAssembly.Place(nose, new Vector2(0, 315));
    }

    private void TakeChildren()
    {
        Face = Node.TryChild(0);
        Acne = Face?.TryChild(0);
        Foundation = Face?.TryChild(1);
        ShineWith = FaceAssembly.ImageAt(Foundation, 1);
        Left = Node.TryChild(1);
        Right = Node.TryChild(2);
        Eye = Node.TryChild(3);
        Eyelash = Node.TryChild(4);
        Glass = Node.TryChild(5);
        LeftEyeBall = FaceAssembly.ImageAt(Eye, 0, 0, 0);
        RightEyeBall = FaceAssembly.ImageAt(Eye, 1, 0, 0);
        var nose = Foundation?.TryChild(0);
        BlackHeat = nose?.TryChild(0);
        Moisturized = nose?.TryChild(1);
        OutPutWater = nose?.TryChild(2);
    }

    /// <summary>Customers 5 and 8 have two gunk spots in the left eye's corners (its children 1 and 2), frozen until cleaned.</summary>
    private void EyeGunk()
    {
        if (FaceTables.EyeGunk(n) is not { } spots) return;
        var eye = Eye?.TryChild(0);
        var template = Host.Resources.Load<Node>("other/SpineCreat");
        if (eye is null || template is null)
        {
            Host.Log.Warning("OpenEye: no left eye or no other/SpineCreat template; no eye gunk");
            return;
        }
        foreach (var (at, clip) in new[] { (spots.First, "a1"), (spots.Second, "a2") })
        {
            var spot = Host.Instantiate(template, eye);
            FaceAssembly.Place(spot, at);
            if (spot.GetComponent<SkeletonAnimation>() is not { } skeleton) continue;
            if (yanshi is not null) skeleton.Data = yanshi;
            skeleton.InitialAnimation = null;
            skeleton.SetAnimation(0, clip, false);
            skeleton.TimeScale = 0f;
        }
    }

    /// <summary>Only the customers who wear glasses keep them (their picture comes with the glasses' own behaviour).</summary>
    private void Glasses()
    {
        if (Glass is not null && !FaceTables.WearsGlasses(n)) Glass.SetActive(false);
    }

    protected override void OnStep(s_message m) => OpenSteps(m);
}
