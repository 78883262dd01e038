using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The sequencer's share of the skin-care and base steps (the mask, the contours, the foundation, the eye
/// corners, the setting powder, the glasses), and the three flaw operations other parts call.
/// </summary>
public partial class WomenMakeUps
{
    partial void AddSkinCareSteps()
    {
        OnStep(MessageStr.涂抹面膜, _ => StartFaceMask());
        OnStep(MessageStr.涂鼻子阴影, _ => StartContour(nose: true));
        OnStep(MessageStr.面部阴影刷全脸, _ => StartContour(nose: false));
        OnStep(MessageStr.滴上粉底液, _ => StartFoundation());
        OnStep(MessageStr.喷水, _ => Event(Customer switch { 5 => 4, 2 => 1, _ => 0 }));
        OnStep(MessageStr.去眼屎, _ => ChangeWomenCameraPosition(CameraPosition.FullFacePos, false));
        OnStep(MessageStr.定妆散粉刷全脸, _ => StartSettingPowder());
        OnStep(MessageStr.去掉眼镜, _ => ShowGlasses());
    }

    /// <summary>The tool controller of this visit, found (never created).</summary>
    private PenMove? Tool() => Host.World.FindFirst<PenMove>(includeInactive: true);

    /// <summary>The game panel of this visit, found (never created).</summary>
    private GamePanel? Panel() => Host.World.FindFirst<GamePanel>(includeInactive: true);

    /// <summary>An analytics step event; 0 means the customer sends none for this step.</summary>
    private static void Event(int id)
    {
        if (id > 0) UiBridge.SendUmengEvent(id);
    }

    private void StartFaceMask()
    {
        ChangeWomenCameraPosition(CameraPosition.FacePos, true);
        CanShakeEye(false);
        ShowHideEye(EyeStyle.CloseEye);
        int n = Customer;
        if (n <= 6) ChangeHair($"game{n}LeyDown");
    }

    /// <summary>
    /// The contour brush comes in; a second later the contour guides of the three faces become what the
    /// player rubs away (nose: the nose guide's overlay; face: the whole-face shadow, child 0).
    /// </summary>
    private void StartContour(bool nose)
    {
        int n = Customer;
        Event(nose ? n switch { 5 => 7, 3 => 6, _ => 0 } : n == 5 ? 6 : 0);
        var tool = Tool();
        tool?.Pen?.Node.SetActive(true);
        var timeline = Tweens.Sequence(Node);
        timeline.InsertCallback(0f, () => tool?.ChangePenByName("面妆刷", Vector3.Zero, "面妆刷-扁", 0.75f, true));
        timeline.InsertCallback(1f, () =>
        {
            int i = nose ? n switch { 7 or 8 => 0, 5 => 1, _ => 2 } : 0;
            ConcealerNeed.Clear();
            foreach (var shine in new[] { CloseEyeShineWith, HalfOpenEyeShineWith, OpenEyeShineWith })
                if (shine?.Node.TryChild(i)?.GetComponent<UiImage>() is { } guide) ConcealerNeed.Add(guide);
            if (tool is not null) tool.NeedChangeAngle = true;
            if (nose) NoseHighlight = true;
            else FaceHighlight = true;
        });
    }

    private void StartFoundation()
    {
        var timeline = Tweens.Sequence(Node);
        timeline.InsertCallback(0f, () =>
        {
            CanShakeEye(false);
            ShowHideEye(EyeStyle.HalfOpenEye);
        });
        timeline.InsertCallback(0.2f, () =>
        {
            ShowHideEye(EyeStyle.CloseEye);
            ChangeWomenCameraPosition(CameraPosition.FacePos, true);
            Tool()?.ShowFoundationBottle(Vector3.Zero);
            MaskWomenPutFoundation?.SetActive(true);
        });
    }

    private void StartSettingPowder()
    {
        Tool()?.Effect?.TryChild(1)?.SetActive(true);
        CoatedParticle = true;
        var record = GameDate.Instance;
        var hint = Panel()?.ToTurial?.TryChild(2);
        if (record.date.FristSanfen) hint?.SetActive(true);
        Tweens.Sequence(Node).InsertCallback(3f, () =>
        {
            if (!record.date.FristSanfen) return;
            hint?.SetActive(false);
            record.date.FristSanfen = false;
            record.SaveInfor();
        });
    }

    private void ShowGlasses()
    {
        if (Glass is null) return;
        Glass.SetActive(true);
        if (GameDate.Instance.date.FristGlass) Glass.TryChild(0)?.SetActive(true);
    }

    /// <summary>The foundation is on: the flaw areas fade out (customer 5 keeps the closed face's), and customer 3's dirt goes.</summary>
    public void HideUglyFace()
    {
        var closedFlaw = CloseEye?.TryChild(0, 1)?.GetComponent<UiImage>();
        if (closedFlaw is not null && Customer != 5) closedFlaw.Color = Color.White.WithAlpha(0);
        foreach (var face in new[] { HalfOpenEye, OpenEye })
            if (face?.TryChild(0, 1)?.GetComponent<UiImage>() is { } flaw) flaw.Color = Color.White.WithAlpha(0);
        if (Customer == 3)
        {
            HalfOpenEyeShineWith?.Node.TryChild(0)?.SetActive(false);
            OpenEyeShineWith?.Node.TryChild(0)?.SetActive(false);
        }
    }

    /// <summary>The pimples are gone from every face, and the closed face's foundation areas with them.</summary>
    public void HideAllAcne()
    {
        foreach (var face in Faces()) face.TryChild(0, 0)?.SetActive(false);
        for (int i = 0; i < 3; i++) CloseEye?.TryChild(0, 1, i)?.SetActive(false);
    }

    /// <summary>After the mud mask the pimples show faded, on every face alike.</summary>
    public void AllAcneFog()
    {
        float a = Customer == 3 ? FaceTables.Customer3PimpleTint : 1f;
        var color = new Color(a, a, a, 0.65f);
        var groups = new[] { CloseEye?.TryChild(0, 0, 0), HalfOpenEye?.TryChild(0, 0, 0), HalfOpenEye?.TryChild(0, 0, 1), OpenEye?.TryChild(0, 0, 1) };
        foreach (var group in groups)
            for (int k = 0; k < 3; k++)
                if (group?.TryChild(k)?.GetComponent<Salon.Engine.Animation.SkeletonAnimation>() is { } pimple) pimple.Color = color;
    }
}
