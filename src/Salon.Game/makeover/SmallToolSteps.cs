using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>The tool's three small adjustments: the carried lash's offset, parking for the hairstyles, and empty hands for the nose contour.</summary>
public sealed class SmallToolSteps : Behaviour, IPenStepAction
{
    /// <summary>Where the carried lash's own child sits, by customer (the men carry none).</summary>
    public static Vector2? LashOffset(int n) => n switch
    {
        1 => new(23.8f, -57),
        2 => new(37.4f, -65),
        3 => new(10, -56),
        4 => new(25, -75),
        5 => new(25, -55),
        6 => new(0, -35),
        7 => new(0, -65),
        _ => null,
    };

    public int HookOrder => 20;

    public void OnStep(PenMove pen, s_message m)
    {
        int n = FaceAssembly.Customer();
        switch (m.m_messageStr)
        {
            case MessageStr.换睫毛:
                int id = n switch { 1 or 4 => 8, 2 => 7, 3 => 9, 5 => 11, _ => 0 };
                if (id > 0) UiBridge.SendUmengEvent(id);
                if (LashOffset(n) is { } at) FaceAssembly.Place(pen.Other?.TryChild(1, 0), at);
                break;
            case MessageStr.换发型:
                pen.HidePen();
                pen.Canmove = false;
                break;
            case MessageStr.涂鼻子阴影:
                if (pen.Other is { } other)
                    foreach (var child in other.Children) child.SetActive(false);
                break;
        }
    }

    public bool OfferHeldFrame(PenMove pen) => false;

    public void OnReleased(PenMove pen) { }

    public void OnPenChanged(PenMove pen) { }

    public void UpdateImmobile(PenMove pen) { }
}
