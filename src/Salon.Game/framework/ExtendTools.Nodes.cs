using Salon.Engine.Core;

namespace FrameWork;

/// <summary>Small chores every behaviour needs: nodes, coordinates, collections, random picks, formatting.</summary>
public static partial class ExtendTools
{
    /// <summary>Sets the active flag of a node that exists; a missing or destroyed one is left alone.</summary>
    public static void SetActive(Node? node, bool active)
    {
        if (node) node!.SetActive(active);
    }

    /// <summary>Sets the active flag of a behaviour's node, if the behaviour and its node exist.</summary>
    public static void SetActive(this Component? component, bool active)
    {
        if (!component) return;
        var node = component!.LiveWorld() is null ? null : component.Node;
        if (node) node!.SetActive(active);
    }

    public static List<Node> GetChildren(this Node node) => node.Children.ToList();

    /// <summary>Finds a descendant by a "a/b" path of names; null when the path runs out.</summary>
    public static Node? GetChildByPath(this Node node, string path) => node.Find(path);

    /// <summary>The component of type T on the node at <paramref name="path"/>, or null.</summary>
    public static T? GetChildByPath<T>(this Node node, string path) where T : class => node.Find(path)?.GetComponent<T>();
}
