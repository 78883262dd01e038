/*
 * Keeps a node's components in attach order and answers lookups on the node, down its subtree or
 * up its parents. Additions funnel into one overload that links both sides and then tells the live
 * world, if there is one. Lookups pass over destroyed components, but one merely queued for
 * destruction is still found.
 */
namespace Salon.Engine.Core;

public sealed partial class Node
{
    private readonly List<Component> _components = new();

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>Attaches an already constructed component (it must not belong to another node).</summary>
    public Component AddComponent(Component component)
    {
        // Destroying a component does not clear its node, so a destroyed one is refused here too.
        if (component.NodeOrNull is not null) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        _components.Add(component);
        // Comes last because the component reaches its world through its node; on a detached node
        // nothing is notified.
        World?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of the type on this node or a descendant, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level of the recursion, so an inactive child's whole branch is
        // pruned.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var c in _children)
        {
            var f = c.GetComponentInChildren<T>(includeInactive);
            if (f is not null) return f;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var n in SelfAndDescendants())
            if (includeInactive || n.ActiveInHierarchy) list.AddRange(n.GetComponents<T>());
        return list;
    }

    /// <summary>
    /// The search starts at this node itself and ignores active flags.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Component.DestroyNow calls this after setting IsDestroyed, so Remove, which uses
    /// EngineObject equality, matches a destroyed entry and no live one.
    /// </summary>
    internal void RemoveComponentInternal(Component c) => _components.Remove(c);
}
