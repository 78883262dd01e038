using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Content.Scenes.Kit;

/// <summary>
/// Holds a control a fixed distance from the top or bottom edge of the screen (or at a height from its
/// centre), in canvas units, whatever the screen's shape: a layout made for 750 x 1334 keeps its top bar and
/// its strips on a tablet, where the width-matched canvas shows less height, and at the edges of a tall phone.
/// </summary>
public sealed class EdgeAnchor : Behaviour
{
    public enum Edge { Top, Bottom, Centre }

    public Edge To = Edge.Top;

    /// <summary>Canvas units in from the edge (for the centre: up from it).</summary>
    public float Inset;

    public EdgeAnchor Set(Edge to, float inset)
    {
        To = to;
        Inset = inset;
        return this;
    }

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var screen = Host.Screen;
        float k = Salon.Engine.UI.Canvas.RootScaleAbove(Node);
        float y = To switch
        {
            Edge.Top => screen.Height - Inset * k,
            Edge.Bottom => Inset * k,
            _ => screen.Height / 2f + Inset * k,
        };
        var world = Node.Position;
        var target = screen.ScreenToWorld(new Vector2(screen.Width / 2f, y), world.Z);
        if (MathF.Abs(target.Y - world.Y) > 1e-5f) Node.Position = new Vector3(world.X, target.Y, world.Z);
    }
}
