using System.Numerics;
using Salon.Engine;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Game.Services;

/// <summary>
/// The shared frame of the device overlays: a top-layer canvas, a dimmed backdrop that takes every touch
/// meant for the game below, a card and a round close button at the card's top-right corner.
/// </summary>
internal static class OverlayFrame
{
    public const int CloseSize = 112;

    public static (Canvas Canvas, UiImage Card, UiButton Close) Build(GameHost host, string name, int sortingOrder,
        OverlayArt art, string card, Vector2 cardSize, Action onClose)
    {
        var canvas = UiFactory.CreateRootCanvas(host.World, name, sortingOrder);
        UiFactory.CreateImage(canvas.Node, "Backdrop", null, new Vector2(4000, 4000), color: new Color(0.16f, 0.08f, 0.24f, 0.55f));
        var cardImage = UiFactory.CreateImage(canvas.Node, "Card", art.Get(card), cardSize);
        var corner = cardSize / 2 - new Vector2(CloseSize * 0.45f, CloseSize * 0.5f);
        var close = UiFactory.CreateButton(cardImage.Node, "Close", art.Get(OverlayArt.Close), new Vector2(CloseSize), corner, onClose);
        return (canvas, cardImage, close);
    }
}
