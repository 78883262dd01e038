using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Engine.Input;

/// <summary>
/// Where a node is on screen, in screen points (lower-left origin): its UI rect, else the bounds of what it
/// draws, else of what its active descendants draw, else an empty rectangle at its position. The scene's
/// draw list is compiled once, on the first node that needs it, so one locator answers for one moment.
/// </summary>
public sealed class ScreenLocator
{
    private readonly GameHost _host;
    private Dictionary<Node, RectF>? _drawn;

    public ScreenLocator(GameHost host) => _host = host;

    public RectF Rect(Node node)
    {
        if (node.GetComponent<UiRect>() is { } ui) return ui.ScreenRect();
        var drawn = Drawn();
        if (drawn.TryGetValue(node, out var own)) return own;
        RectF? union = null;
        foreach (var d in node.SelfAndDescendants())
            if (d.ActiveInHierarchy && drawn.TryGetValue(d, out var r))
                union = union is { } u ? Union(u, r) : r;
        if (union is { } found) return found;
        var s = _host.Screen.WorldToScreen(node.Position);
        return new RectF(s.X, s.Y, 0, 0);
    }

    public Vector2 Centre(Node node)
    {
        var r = Rect(node);
        return new Vector2(r.CenterX, r.CenterY);
    }

    private Dictionary<Node, RectF> Drawn()
    {
        if (_drawn is not null) return _drawn;
        _drawn = new Dictionary<Node, RectF>(ReferenceEqualityComparer.Instance);
        foreach (var cmd in RenderList.Compile(_host))
        {
            if (cmd.Source is not { } node || cmd.Vertices.Length == 0) continue;
            var r = Bounds(cmd.Vertices, _host.Screen.Height);
            _drawn[node] = _drawn.TryGetValue(node, out var had) ? Union(had, r) : r;
        }
        return _drawn;
    }

    // Draw vertices are in pixels from the top-left; flip them into screen points.
    private static RectF Bounds(DrawVertex[] v, int screenHeight)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v)
        {
            x0 = MathF.Min(x0, p.Position.X); y0 = MathF.Min(y0, p.Position.Y);
            x1 = MathF.Max(x1, p.Position.X); y1 = MathF.Max(y1, p.Position.Y);
        }
        return new RectF(x0, screenHeight - y1, x1 - x0, y1 - y0);
    }

    private static RectF Union(RectF a, RectF b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }
}
