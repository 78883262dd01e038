using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Sound;
using Salon.Game.UI;
using FrameWork;

namespace Salon.Game.Makeover;

/// <summary>
/// The glasses of the customers who wear them (1 and 5): one tap during the glasses step throws them off the
/// screen, and the step goes on. Everyone else's glasses node is hidden.
/// </summary>
public class MoveGlass : Behaviour, IPointerDownHandler
{
    /// <summary>The glasses react to one tap only.</summary>
    public bool NeedMoveGlass = true;

    /// <summary>Drawn (and hit) above the face and the stroke area, below the panels.</summary>
    public const int SortingOrder = 6;

    protected override void Start()
    {
        int n = FaceAssembly.Customer();
        if (!FaceTables.WearsGlasses(n))
        {
            Node.SetActive(false);
            return;
        }
        var image = GetComponent<UiImage>();
        FaceAssembly.Show(image, FaceAssembly.Folder(n), "眼镜");
        if (image is not null) image.RaycastTarget = true;
        var canvas = Node.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
    }

    public void OnPointerDown(PointerEventData data)
    {
        // a tap before the step would finish whatever step is playing instead
        if (!NeedMoveGlass || Sequencer() is not { CurrentStep: MessageStr.去掉眼镜 } sequencer) return;
        NeedMoveGlass = false;
        var record = GameDate.Instance;
        if (record.date.FristGlass)
        {
            Node.TryChild(0)?.SetActive(false);
            record.date.FristGlass = false;
            record.SaveInfor();
        }
        var from = Node.LocalPosition;
        AudioManager.Instance?.PlayMusic(SoundName.摘眼镜);
        float h = Host.Screen.Height;
        Tweens.Sequence(Node)
            .Append(Node.TweenLocalMove(new Vector3(from.X + 150, from.Y + 150, 0), 0.5f).SetEase(Ease.OutQuart))
            .Append(Node.TweenLocalMove(new Vector3(from.X + 450, from.Y - 2 * h - 150, 0), 1.5f).SetEase(Ease.InOutQuad))
            .AppendCallback(() =>
            {
                Host.World.FindFirst<GamePanel>(includeInactive: true)?.FreshLevelText();
                Node.SetActive(false);
                Node.LocalPosition = from;
                sequencer.TurnToNextNeedMessage(false);
            });
        int id = GameDate.Instance.date.chooseRoleId;
        if (id is 0 or 4) UiBridge.SendUmengEvent(1);
    }

    private WomenMakeUps? Sequencer() => Node.GetComponentInParent<WomenMakeUps>();
}
