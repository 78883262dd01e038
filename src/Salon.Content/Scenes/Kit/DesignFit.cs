using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;

namespace Salon.Content.Scenes.Kit;

/// <summary>
/// Keeps a piece of a 750 x 1334 layout whole on a screen that shows less height than the design (a tablet,
/// where the width-matched canvas is only 750 ÷ proportions high): the piece and its distance from the centre
/// shrink together by the share of the design's height the screen shows, so the layout stays as drawn, only
/// smaller, with the full-screen backdrop around it. On the design shape and taller ones nothing changes.
/// Put it on nodes the game never moves or scales itself.
/// </summary>
public sealed class DesignFit : Behaviour
{
    public const float DesignHeight = 1334f;

    [NotCloned] private bool _taken;
    [NotCloned] private Vector3 _position, _scale;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    /// <summary>The share of the design's height the screen shows, at most 1.</summary>
    public static float Share(GameHost host, Node node)
    {
        float k = Salon.Engine.UI.Canvas.RootScaleAbove(node);
        float canvasHeight = k > 0 ? host.Screen.Height / k : DesignHeight;
        return Math.Clamp(canvasHeight / DesignHeight, 0.1f, 1f);
    }

    private void Apply()
    {
        if (!_taken)
        {
            _position = Node.LocalPosition;
            _scale = Node.LocalScale;
            _taken = true;
        }
        float share = Share(Host, Node);
        var position = new Vector3(_position.X * share, _position.Y * share, _position.Z);
        var scale = new Vector3(_scale.X * share, _scale.Y * share, _scale.Z);
        if (Node.LocalPosition != position) Node.LocalPosition = position;
        if (Node.LocalScale != scale) Node.LocalScale = scale;
    }
}
