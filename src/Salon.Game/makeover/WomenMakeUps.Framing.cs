using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweens;

namespace Salon.Game.Makeover;

public partial class WomenMakeUps
{
    /// <summary>Where each framing puts the face root (canvas pixels) and how large.</summary>
    public static (Vector2 Position, float Scale) Framing(CameraPosition framing) => framing switch
    {
        CameraPosition.FullRolePos => (new Vector2(0, -345), 0.37f),
        CameraPosition.FacePos => (new Vector2(0, -510), 0.474007f),
        CameraPosition.MousePos => (new Vector2(0, -910), 1.4f),
        CameraPosition.LeftEyePos => (new Vector2(-230, -1105), 1f),
        CameraPosition.RightEyePos => (new Vector2(230, -1105), 1f),
        CameraPosition.FullFacePos => (new Vector2(0, -702), 0.6806266f),
        CameraPosition.NosePos => (new Vector2(0, -1828), 2.270531f),
        CameraPosition.ManNosePos => (new Vector2(0, -890), 1.269561f),
        _ => (Vector2.Zero, 1f),
    };

    /// <summary>
    /// Frames the face: the tool holds still while the root slides and grows or shrinks to the framing (1 s),
    /// and is handed back once it is there when <paramref name="CanMovePen"/> says so. Without it the framing
    /// leaves the tool alone at the end: a tool swap started with the framing may already have put the new
    /// tool in hand, and stilling it again would leave the step with a tool that never follows the finger.
    /// </summary>
    public void ChangeWomenCameraPosition(CameraPosition turnCameraPos, bool CanMovePen)
    {
        SetPenCanMove(false);
        var (position, scale) = Framing(turnCameraPos);
        var target = new Vector3(position, Node.LocalPosition.Z);
        var s = Node.LocalScale;
        if (Near(Node.LocalPosition, target) && Near(s, new Vector3(scale, scale, scale)))
        {
            if (CanMovePen) SetPenCanMove(true);
            return;
        }
        Node.TweenLocalMove(target, 1f).OnStart(() =>
            Node.TweenScale(scale, 1f).OnComplete(() => { if (CanMovePen) SetPenCanMove(true); }));
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;

    /// <summary>Sets the tool's movability; before the tool is in the scene there is nothing to set.</summary>
    private void SetPenCanMove(bool canMove)
    {
        var pen = PenMove.Exists ? PenMove.Instance : Host.World.FindFirst<PenMove>(includeInactive: true);
        if (pen is not null) pen.Canmove = canMove;
    }
}
