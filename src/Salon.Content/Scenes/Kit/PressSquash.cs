using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>A cell that gives under the finger: it shrinks a little while pressed and springs back on release.</summary>
public sealed class PressSquash : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float Pressed = 0.92f;

    public void OnPointerDown(PointerEventData data) => Node.TweenScale(new Vector3(Pressed, Pressed, 1), 0.06f);

    public void OnPointerUp(PointerEventData data) => Node.TweenScale(Vector3.One, 0.08f);
}
