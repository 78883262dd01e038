using System.Globalization;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Input;

namespace Salon.Desktop.Scripting;

/// <summary>Finds nodes by script path, and where they are on screen in logical pixels from the top-left.</summary>
public sealed class SceneLocator
{
    private readonly GameHost _host;

    public SceneLocator(GameHost host)
    {
        _host = host;
        Screen = new ScreenLocator(host);
    }

    /// <summary>Where nodes are in screen points (lower-left origin), as the pointer takes them.</summary>
    public ScreenLocator Screen { get; }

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

    /// <summary>The node's rectangle in logical pixels from the top-left (as in a screenshot).</summary>
    public RectF ScreenRect(Node node)
    {
        var r = Screen.Rect(node);
        return new RectF(r.X, _host.Screen.Height - r.YMax, r.Width, r.Height);
    }
}
