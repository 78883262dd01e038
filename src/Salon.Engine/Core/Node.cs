namespace Salon.Engine.Core;

/// <summary>
/// A scene node: name, parent, ordered children (sibling order is draw order), active flag,
/// a local transform and components. Child indices address structure everywhere, so keep them stable.
/// </summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> _children = new();
    private bool _activeSelf = true;
    private string _name;

    public Node(string name = "Node") { _name = name; }

    public override string Name { get => _name; set => _name = value ?? ""; }

    /// <summary>Free text tag, used to find well-known nodes.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Marks a top-level node that survives scene changes (it lives under the persistent root).</summary>
    public bool IsPersistent => World is not null && Root == World.PersistentRoot;

    public Node? Parent { get; private set; }

    /// <summary>The world this node is live in, or null while it is detached (a template or a fresh tree).</summary>
    public World? World { get; internal set; }

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public Node Root { get { var n = this; while (n.Parent is not null) n = n.Parent; return n; } }

    public Node GetChild(int index) => _children[index];

    /// <summary>Walks a path of child indices: <c>Child(1, 0)</c> is the first child of the second child.</summary>
    public Node Child(params int[] path)
    {
        var n = this;
        foreach (var i in path)
        {
            if (i < 0 || i >= n._children.Count)
                throw new ArgumentOutOfRangeException(nameof(path), $"'{n.PathFromRoot()}' has no child {i} (it has {n._children.Count})");
            n = n._children[i];
        }
        return n;
    }

    /// <summary>Like <see cref="Child"/> but yields null where the path runs out.</summary>
    public Node? TryChild(params int[] path)
    {
        var n = this;
        foreach (var i in path)
        {
            if (i < 0 || i >= n._children.Count) return null;
            n = n._children[i];
        }
        return n;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Finds a descendant by a "a/b/c" path of names (direct children at each level).</summary>
    public Node? Find(string path)
    {
        var n = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var c in n._children) if (c._name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            n = next;
        }
        return n;
    }

    /// <summary>Finds the first descendant (this node included) with the name, in tree order.</summary>
    public Node? FindDeep(string name)
    {
        if (_name == name && !IsDestroyed) return this;
        foreach (var c in _children)
        {
            var f = c.FindDeep(name);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>This node and every descendant, in tree (pre-)order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants()) yield return d;
    }

    public string PathFromRoot()
    {
        var parts = new List<string>();
        for (var n = this; n is not null; n = n.Parent) parts.Add(n._name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>Index path from <paramref name="ancestor"/> (or the root) down to this node.</summary>
    public int[] IndexPath(Node? ancestor = null)
    {
        var path = new List<int>();
        for (var n = this; n.Parent is not null && n != ancestor; n = n.Parent) path.Add(n.SiblingIndex);
        path.Reverse();
        return path.ToArray();
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool before = ActiveInHierarchy;
        _activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before != after && World is not null) World.OnActiveChanged(this, after);
    }

    /// <summary>Reparents the node (appended as last child). A detached tree joining a live one comes alive.</summary>
    public void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == Parent && parent is not null) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{_name}' cannot become a child of its own descendant");
        var worldBefore = WorldMatrix;
        bool wasActive = World is not null && ActiveInHierarchy;
        var oldWorld = World;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays) SetWorldMatrix(worldBefore);
        MarkTransformDirty();
        var newWorld = parent?.World;
        if (parent is null && oldWorld is not null && !ReferenceEquals(this, oldWorld.Root) && !ReferenceEquals(this, oldWorld.PersistentRoot))
            newWorld = null;
        if (!ReferenceEquals(oldWorld, newWorld))
        {
            if (oldWorld is not null) oldWorld.Detach(this, wasActive);
            if (newWorld is not null) newWorld.Attach(this);
        }
        else if (newWorld is not null)
        {
            bool nowActive = ActiveInHierarchy;
            if (wasActive != nowActive) newWorld.OnActiveChanged(this, nowActive);
        }
    }

    public void AddChild(Node child) => child.SetParent(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void RemoveChildInternal(Node child) => _children.Remove(child);

    internal override void DestroyNow()
    {
        foreach (var c in _children.ToArray()) c.DestroyNow();
        foreach (var comp in _components.ToArray()) comp.DestroyNow();
        IsQueuedForDestruction = true;
        IsDestroyed = true;
        Parent?._children.Remove(this);
        Parent = null;
        World = null;
    }
}
