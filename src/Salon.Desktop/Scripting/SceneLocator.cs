using System.Globalization;
using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Desktop.Scripting;

/// <summary>
/// Finds nodes by script path and where they are on screen. A node's rectangle is its UI rect, else the
/// bounds of what it draws, else of what its active descendants draw, else an empty rectangle at its
/// position; all in logical pixels from the top-left.
/// </summary>
public sealed class SceneLocator
{
    private readonly GameHost _host;
    private readonly Dictionary<Node, RectF> _drawn = new(ReferenceEqualityComparer.Instance);

    public SceneLocator(GameHost host)
    {
        _host = host;
        var commands = RenderList.Compile(host);
        foreach (var cmd in commands)
        {
            if (cmd.Source is not { } node || cmd.Vertices.Length == 0) continue;
            var r = Bounds(cmd.Vertices);
            _drawn[node] = _drawn.TryGetValue(node, out var had) ? Union(had, r) : r;
        }
    }

    /// <summary>"Name/1/Child": the first node named Name in tree order (scene, then persistent), then children by index or name.</summary>
    public Node? Resolve(string path, out string? problem)
    {
        var parts = path.Split('/');
        var node = FirstNamed(parts[0]);
        if (node is null) { problem = $"no node named '{parts[0]}' in the scene"; return null; }
        for (int i = 1; i < parts.Length; i++)
        {
            string part = parts[i];
            Node? next = int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int index)
                ? (index < node.ChildCount ? node.GetChild(index) : null)
                : node.Children.FirstOrDefault(c => c.Name == part);
            if (next is null)
            {
                problem = $"'{node.Name}' has no child '{part}' (it has {node.ChildCount} children)";
                return null;
            }
            node = next;
        }
        problem = null;
        return node;
    }

    private Node? FirstNamed(string name)
    {
        foreach (var top in new[] { _host.World.Root, _host.World.PersistentRoot })
            foreach (var n in top.SelfAndDescendants())
                if (n != top && n.Name == name && !n.IsDestroyed) return n;
        return null;
    }

    public RectF ScreenRect(Node node)
    {
        if (node.GetComponent<UiRect>() is { } ui)
        {
            var r = ui.ScreenRect();
            return new RectF(r.X, _host.Screen.Height - r.YMax, r.Width, r.Height);
        }
        if (_drawn.TryGetValue(node, out var own)) return own;
        RectF? union = null;
        foreach (var d in node.SelfAndDescendants())
            if (d.ActiveInHierarchy && _drawn.TryGetValue(d, out var r))
                union = union is { } u ? Union(u, r) : r;
        if (union is { } found) return found;
        var s = _host.Screen.WorldToScreen(node.Position);
        return new RectF(s.X, _host.Screen.Height - s.Y, 0, 0);
    }

    public Vector2 Centre(Node node)
    {
        var r = ScreenRect(node);
        return new Vector2(r.CenterX, r.CenterY);
    }

    private static RectF Bounds(DrawVertex[] v)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v)
        {
            x0 = MathF.Min(x0, p.Position.X); y0 = MathF.Min(y0, p.Position.Y);
            x1 = MathF.Max(x1, p.Position.X); y1 = MathF.Max(y1, p.Position.Y);
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    private static RectF Union(RectF a, RectF b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }
}
