using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Tweens;

namespace Salon.Game.Pedicure;

/// <summary>
/// The pedicure's tool. Its node is the tool tip: the stroke receiver paints where it is. For now it knows
/// where its tip is and how to park; following the finger and the tool swaps come with the pedicure.
/// </summary>
public class NailClippersControl : Singleton<NailClippersControl>, IMessage
{
    public const float SlideSeconds = 1f;

    public bool Canmove;
    public Node? CurPos;

    protected override void Awake() => CurPos = Node;

    public void message(s_message message) { }

    /// <summary>The parking spot just off the lower-right corner.</summary>
    public Vector3 ParkingPosition => new(Host.Screen.Width * 0.5f + 100, -Host.Screen.Height * 0.5f - 100, 0);

    /// <summary>Stops following the finger and slides to the parking spot unless it is there already.</summary>
    public void HidePen()
    {
        Canmove = false;
        if (Vector3.Distance(Node.LocalPosition, ParkingPosition) > 0.01f)
            Node.TweenLocalMove(ParkingPosition, SlideSeconds);
    }
}
