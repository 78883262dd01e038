using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// What the three faces share: their layout fields, message registration and the step reactions that change
/// every face alike (so the customer looks the same whichever face is showing).
/// </summary>
public abstract class EyeFace<T> : Singleton<T>, IMessage where T : Behaviour, new()
{
    /// <summary>The face image.</summary>
    public Node? Face;
    /// <summary>The left and right make-up layers (eyebrows, eye shadow, eyeliner).</summary>
    public Node? Left, Right;
    /// <summary>The eyelash holder: child 0 left, child 1 right.</summary>
    public Node? Eyelash;
    /// <summary>The pimple container under the face image.</summary>
    public Node? Acne;
    /// <summary>The shine image holding the flaw overlay and the blemish overlays.</summary>
    public UiImage? ShineWith;

    /// <summary>The customer this face was assembled for, 1 to 9.</summary>
    protected int n = 1;

    /// <summary>Whether the face already registered with the message center.</summary>
    private bool _registered;

    public abstract EyeStyle Style { get; }

    protected void Register()
    {
        if (_registered) return;
        cmessage_center.Instance?.Add_handle(this);
        _registered = true;
    }

    protected void Unregister()
    {
        if (_registered && cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        _registered = false;
    }

    protected override void OnDestroy()
    {
        Unregister();
        base.OnDestroy();
    }

    /// <summary>
    /// This face's copy of the open face's nose; with it the face follows the open face's nose and pimples every
    /// frame. Null on the open face.
    /// </summary>
    protected Node? NoseTwin;
    private Node? _openNose;

    private Node? _openAcne;

    protected override void LateUpdate()
    {
        if (NoseTwin is null) return;
        _openNose ??= Node.Parent?.TryChild(2, 0, 1, 0);
        _openAcne ??= Node.Parent?.TryChild(2, 0, 0);
        FaceMirror.Follow(_openNose, NoseTwin);
        FaceMirror.FollowPimples(_openAcne, Acne);
    }

    public void message(s_message m)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy) return;
        Shared(m.m_messageStr);
        OnStep(m);
    }

    /// <summary>The face's own reactions, after the shared ones.</summary>
    protected virtual void OnStep(s_message m) { }

    /// <summary>The n-th pimple group of this face, or null.</summary>
    public Node? PimpleGroup(int g) => Acne?.TryChild(g);

    /// <summary>The eye-shadow area of a side: the last child of that side's eyebrow node.</summary>
    protected static Node? EyeShadowArea(Node? layer)
    {
        var brow = layer?.TryChild(0);
        return brow is { ChildCount: > 0 } ? brow.GetChild(brow.ChildCount - 1) : null;
    }

    protected static void SetActive(Node? node, bool on) => node?.SetActive(on);

    private void Shared(MessageStr step)
    {
        switch (step)
        {
            case MessageStr.生成痘痘:
                SetActive(Acne, true);
                break;
            case MessageStr.刮掉右杂毛:
                if (Style != EyeStyle.CloseEye) SetActive(Left?.TryChild(0, 1), false);
                break;
            case MessageStr.左眉毛涂色:
                SetActive(Right?.TryChild(0, 1), false);
                break;
            case MessageStr.右眉毛涂色:
                SetActive(Left?.TryChild(0, 0), false);
                if (Left?.TryChild(0, 2, 0, 0)?.GetComponent<DrawSlot>() is { } slot) slot.Enabled = false;
                break;
            case MessageStr.画右眼妆:
                FinishEyeShadow(EyeShadowArea(Left), null);
                break;
            case MessageStr.半眯眼:
                FinishEyeShadow(EyeShadowArea(Right), n == 2 ? new Vector3(-1.1f, 1.1f, 1.1f) : new Vector3(-1, 1, 1));
                break;
            case MessageStr.涂鼻子阴影:
                SetActive(NoseShadowGuide(), true);
                break;
            case MessageStr.刮胡子:
                if (ShineWith is { } shine)
                    for (int i = Math.Max(0, shine.Node.ChildCount - 2); i < shine.Node.ChildCount; i++)
                        shine.Node.GetChild(i).SetActive(false);
                break;
        }
    }

    /// <summary>The guide of the nose contour overlay: its index in the shine image depends on the customer.</summary>
    public Node? NoseShadowGuide()
    {
        int i = n switch { 5 => 1, 7 or 8 => 0, _ => 2 };
        return ShineWith?.Node.TryChild(i, 0);
    }

    /// <summary>A finished eye shadow gets its shimmer; the right side's area is mirrored.</summary>
    private void FinishEyeShadow(Node? area, Vector3? mirror)
    {
        var holder = area?.TryChild(0);
        if (area is null || holder is null) return;
        if (mirror is { } m) area.LocalScale = m;
        SetActive(holder.TryChild(0), false);
        if (Host.Resources.Load<Node>("other/眼影") is { } template)
        {
            var shimmer = Host.Instantiate(template, holder);
            shimmer.LocalPosition = new Vector3(0, 20, 0);
            shimmer.LocalScale = new Vector3(0.835f, 0.835f, 0.835f);
        }
        if (holder.GetComponent<UiImage>() is { } image) image.Enabled = true;
    }
}
