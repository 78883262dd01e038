using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The prop scenes beside the face that open some steps before the tool reaches the hand: the mask bowl is
/// stirred and a spoonful lifted out, the powder box opens and the brush is dabbed, the lens case opens and a
/// lens is picked up, the dead-skin cream is shown while the mouth plays. Children: 0 the mask bowl, 1 the
/// powder box, 2 the lash piece, 3 the lens case (its images 0 and 2 show the lens), 4 the dead-skin cream.
/// </summary>
public class PenAnimationControl : Singleton<PenAnimationControl>, IMessage
{
    public const float LensScale = 0.803648f;

    public SkeletonAnimation? FaceMaskBowl;
    public SkeletonAnimation? LoosePowder;
    public UiImage? EyeLash;
    public Animator? MeiTong;

    private Sprite? _lens;

    protected override void Awake()
    {
        FaceMaskBowl = Node.TryChild(0)?.GetComponent<SkeletonAnimation>();
        LoosePowder = Node.TryChild(1)?.GetComponent<SkeletonAnimation>();
        EyeLash = Node.TryChild(2)?.GetComponent<UiImage>();
        MeiTong = Node.TryChild(3)?.GetComponent<Animator>();
        cmessage_center.Instance?.Add_handle(this);
    }

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        base.OnDestroy();
    }

    private Node? Cream => Node.TryChild(4);

    private static PenMove? Pen => Live.Of<PenMove>();

    public void message(s_message m)
    {
        if (!Node.ActiveInHierarchy) return;
        switch (m.m_messageStr)
        {
            case MessageStr.涂抹面膜: FaceMask(); break;
            case MessageStr.定妆散粉动画: SettingPowder(); break;
            case MessageStr.涂去死皮膏: DeadSkinCream(); break;
        }
    }

    public void PlaySounds(SoundName name) => AudioManager.Instance?.PlayMusic(name, 1);

    /// <summary>The bowl is stirred, a spoonful lifted; 2.888 s in, the spoon slides to the middle and is the tool.</summary>
    private void FaceMask()
    {
        if (FaceMaskBowl is not { } bowl) return;
        bowl.Node.SetActive(true);
        bowl.TimeScale = 0.75f;
        PlaySounds(SoundName.搅拌面膜);
        var stir = bowl.SetAnimation(0, "wan", false);
        stir.Complete += _ => bowl.SetAnimation(0, "wan2", false);
        Tweens.DelayedCall(2.888f, () => Pen?.ShowPenAtNeedPosition("一勺面膜", 0.5587089f,
            new Vector3(-165.3f, -157.4f, 0), Vector3.Zero, new Vector3(0, 0, 40), "", true, true), Node);
    }

    /// <summary>The box opens and the brush is dabbed; the brush comes out, and 1 s later the makeover goes on.</summary>
    private void SettingPowder()
    {
        if (WomenMakeUps.Customer == 1) UiBridge.SendUmengEvent(5);
        if (LoosePowder is { } box)
        {
            box.Node.SetActive(true);
            box.TimeScale = 0.85f;
        }
        PlaySounds(SoundName.散粉开盖);
        var seq = Tweens.Sequence(Node);
        seq.InsertCallback(0.5f, () => PlaySounds(SoundName.粉盒中擦粉));
        seq.InsertCallback(0.5f + 2.2447f, () =>
        {
            Pen?.Pen?.Node.SetActive(true);
            Pen?.ShowPenAtNeedPosition("散粉刷", 0.3699623f, new Vector3(-148, -204, 0), Vector3.Zero,
                new Vector3(0, 0, 44.526f), "散粉刷-扁", true, true);
        });
        seq.InsertCallback(0.5f + 2.2447f + 1f, () => Live.Of<WomenMakeUps>()?.TurnToNextNeedMessage(false));
    }

    /// <summary>The cream shows and the mouth takes it; rubbing then plays the mouth until "2tu" ends.</summary>
    private void DeadSkinCream()
    {
        Cream?.SetActive(true);
        PlaySounds(SoundName.棉签沾唇膏);
        var seq = Tweens.Sequence(Node);
        SkeletonAnimation? mouth = null;
        seq.InsertCallback(1.88f, () =>
        {
            mouth = Live.Of<WomenMakeUps>()?.Mouse?.TryChild(2)?.GetComponent<SkeletonAnimation>();
            if (mouth is null) return;
            mouth.TimeScale = 1;
            mouth.SetAnimation(0, "2tu", false).Complete += _ => CreamDone();
        });
        seq.InsertCallback(1.88f + 0.5f, () =>
        {
            if (mouth is not null) mouth.TimeScale = 0;
            Live.Of<WomenMakeUps>()?.ChangeWomenCameraPosition(CameraPosition.MousePos, false);
        });
        seq.InsertCallback(1.88f + 0.5f + 1f, () => WomenMakeUps.Sipigao = true);
    }

    private void CreamDone()
    {
        Cream?.SetActive(false);
        AudioManager.Instance?.StopLoopMusic(SoundName.涂唇膏);
        WomenMakeUps.Sipigao = false;
        Live.Of<GamePanel>()?.NextButtonAddAndShow();
    }

    /// <summary>A lens picked in the strip: the case opens and, 2.5 s later, the lens flies in below the eyes.</summary>
    public void ChangeFristEyeBall(string EyeBallName)
    {
        var pen = Pen;
        pen?.Pen?.Node.SetActive(false);
        var lens = UiBridge.ResouceLoad("Women/EyeBall/", EyeBallName);
        _lens = lens;
        ShowLensInCase(lens);
        Node.KillTweens();
        Tweens.DelayedCall(2.5f, () => LensFlight(lens, new Vector3(-150, -277, 0), new Vector3(100, -120, 0), refresh: false), Node);
    }

    /// <summary>The first lens is in: the case plays the second lens, which flies in for the other eye.</summary>
    public void ChangeSecondsEyeBall()
    {
        // out of the hand until the flight brings the next lens: a hidden tool carried on to the other eye
        // would put the first lens in twice, and the flight would then leave a stray lens on the tool
        if (Pen is { } pen) pen.Canmove = false;
        Pen?.Pen?.Node.SetActive(false);
        if (MeiTong is { } box)
        {
            box.Node.SetActive(true);
            box.Play("Meitong2");
        }
        var lens = _lens ?? Pen?.Pen?.Sprite;
        Tweens.DelayedCall(1.45f, () => LensFlight(lens, new Vector3(-280, -336, 0), new Vector3(-100, -120, 0), refresh: true), Node);
    }

    /// <summary>Both lenses are in: the strip and the case go, and the next button comes.</summary>
    public void hideEeyBallChoose()
    {
        var panel = Live.Of<GamePanel>();
        panel?.ChooseEyeBall?.SetActive(false);
        MeiTong?.Node.SetActive(false);
        panel?.NextButtonAddAndShow();
    }

    private void ShowLensInCase(Sprite? lens)
    {
        if (MeiTong is not { } box) return;
        foreach (int i in new[] { 0, 2 })
            if (box.Node.TryChild(i)?.GetComponent<UiImage>() is { } image)
            {
                image.Sprite = lens;
                image.SetNativeSize();
            }
        box.Node.SetActive(true);
        box.Play("Meitong1");
    }

    /// <summary>The tool shows the lens and slides from the case to below the eyes in 2 s, then follows the finger.</summary>
    private void LensFlight(Sprite? lens, Vector3 from, Vector3 to, bool refresh)
    {
        if (Pen is not { } pen) return;
        if (pen.Pen is { } image)
        {
            image.Node.SetActive(true);
            if (!refresh)
            {
                image.Sprite = lens;
                image.SetNativeSize();
            }
            image.Node.LocalPosition = Vector3.Zero;
            image.Node.LocalScale = new Vector3(LensScale, LensScale, LensScale);
            image.Node.LocalEulerAngles = Vector3.Zero;
        }
        if (refresh) Live.Of<GamePanel>()?.FreshLevelText();
        pen.Canmove = false;
        pen.Node.LocalPosition = from;
        pen.Node.TweenLocalMove(to, 2f).OnComplete(() => pen.Canmove = true);
    }
}
