using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>
/// The order in which nodes draw, shared by the renderers and the UI raycast (topmost = last drawn).
/// Tree pre-order over active nodes; a node with an overriding <see cref="ISortingScope"/> puts its subtree in
/// the layer of its sorting order; layers draw in ascending order, hierarchy order within a layer.
/// </summary>
public static class DrawOrder
{
    /// <summary>Active nodes of the world (scene, then persistent nodes) in draw order, first drawn first.</summary>
    public static List<Node> Of(World world)
    {
        var items = new List<(int Order, int Seq, Node Node)>();
        int seq = 0;
        foreach (var top in new[] { world.Root, world.PersistentRoot })
            foreach (var child in top.Children)
                Walk(child, 0, items, ref seq);
        items.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        var list = new List<Node>(items.Count);
        foreach (var i in items) list.Add(i.Node);
        return list;
    }

    private static void Walk(Node node, int order, List<(int, int, Node)> items, ref int seq)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var c in node.Components)
            if (c is ISortingScope { OverrideSorting: true } scope && c.Enabled) { order = scope.SortingOrder; break; }
        items.Add((order, seq++, node));
        foreach (var child in node.Children) Walk(child, order, items, ref seq);
    }
}
