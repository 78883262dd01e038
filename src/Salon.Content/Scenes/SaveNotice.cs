using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes;

/// <summary>
/// A card that slides down over the top of the screen when this run keeps no progress (another copy of the
/// game holds the data folder, or the save cannot be read), stays a while and slides away. It never takes a
/// touch, so play goes on underneath.
/// </summary>
public static class SaveNotice
{
    public const string NodeName = "SaveNotice";
    public const int SortingOrder = 60;
    public const float ShowSeconds = 8f;

    public const string OtherCopyText = "The game is already open in another window.\nWhat you do here will not be saved.";
    public const string UnreadableText = "Your saved game could not be opened.\nWhat you do now will not be saved.";

    private const float ShownY = 1334f / 2 - 120, HiddenY = 1334f / 2 + 120;

    public static Node Show(GameHost host, string text)
    {
        var canvas = UiFactory.CreateRootCanvas(host.World, NodeName, SortingOrder, match: 0f).Node;
        var card = Image(canvas, "Card", "UI/Frame/Notice", 0, HiddenY);
        card.RaycastTarget = false;
        Label(card.Node, "Text", text, 25, 0, 2, width: 620, colour: Kit.Palette.Ink).Rect.Size = new Vector2(620, 110);
        Tweens.Sequence(card.Node)
            .AppendInterval(0.4f)
            .Append(card.Node.TweenLocalMoveY(ShownY, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(ShowSeconds)
            .Append(card.Node.TweenLocalMoveY(HiddenY, 0.45f).SetEase(Ease.InCubic))
            .AppendCallback(() => EngineObject.Destroy(canvas));
        return canvas;
    }
}
