using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The face with half-open eyes (face-root child 1), laid out like the open face without the glasses; each
/// eye's child 1 is the double-eyelid sticker target. It assembles itself on its first frame.
/// </summary>
public class HalfOpenEye : EyeFace<HalfOpenEye>
{
    /// <summary>The flaw-area image (face image child 1).</summary>
    public Node? Foundation;
    /// <summary>The eyeball holder: child 0 the left eye, child 1 the right.</summary>
    public Node? Eye;

    public override EyeStyle Style => EyeStyle.HalfOpenEye;

    protected override void Start()
    {
        Register();
        n = FaceAssembly.Customer();
        Face = Node.TryChild(0);
        Acne = Face?.TryChild(0);
        Foundation = Face?.TryChild(1);
        ShineWith = FaceAssembly.ImageAt(Foundation, 1);
        Left = Node.TryChild(1);
        Right = Node.TryChild(2);
        Eye = Node.TryChild(3);
        Eyelash = Node.TryChild(4);
        NoseTwin = Foundation?.TryChild(0);
        FaceAssembly.AcneScars(Acne, groups: 2, scarChild: 6, n);
        FaceAssembly.Overlays(Host, ShineWith, n, closedFace: false);
        FaceAssembly.Eyes(Eye, n, open: false);
        WhiteMask.AddTo(Eye);
    }

    protected override void OnStep(s_message m)
    {
        if (m.m_messageStr == MessageStr.画右眼线)
            SetActive(LinerGuide(Right), true);
    }

    /// <summary>The eyeliner guide of a side: child 0 of child 0 of child 0 of the layer's last child.</summary>
    private static Node? LinerGuide(Node? layer) =>
        layer is { ChildCount: > 0 } ? layer.GetChild(layer.ChildCount - 1).TryChild(0, 0, 0) : null;
}
