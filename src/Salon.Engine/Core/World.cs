/*
 * Runs the component lifecycle of a scene. Tree and state changes arrive through Attach, Detach
 * and the On... hooks and reach Wake, Enable and Disable, which share each component's Stage and
 * EnableCalled flag. The frame phases are RunStarts and RunUpdates, and only a component that
 * RunStarts has moved to Started gets updates. Destruction is queued and carried out by
 * FlushDestroys. Callbacks go through Invoke and may change the tree or the lists, so the loops
 * that make them work on copies.
 */
using Salon.Engine.Diagnostics;
using Salon.Engine.Routines;

namespace Salon.Engine.Core;

/// <summary>
/// The live scene: a root for the current scene, a persistent root for nodes that survive scene
/// changes, the ordered list of woken components, pending first-frame calls and the destroy queue.
/// </summary>
public sealed class World
{
    private readonly List<Component> _live = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private long _awakeCounter;

    internal World(GameHost host)
    {
        Host = host;
        Root = new Node("SceneRoot") { World = this };
        PersistentRoot = new Node("DontDestroyOnLoad") { World = this };
        Routines = new RoutineScheduler(host);
    }

    public GameHost Host { get; }

    /// <summary>Parent of the current scene's top-level nodes.</summary>
    public Node Root { get; }

    /// <summary>Parent of nodes kept across scene changes.</summary>
    public Node PersistentRoot { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>Woken components in wake order.</summary>
    public IReadOnlyList<Component> LiveComponents => _live;

    /// <summary>Every live component of type T, in wake (creation) order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        // A component enters the live list only when it first wakes, so includeInactive finds
        // those switched off since, but not those whose node has never been active.
        var list = new List<T>();
        foreach (var c in _live)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) list.Add(t);
        return list;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _live)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) return t;
        return null;
    }

    /// <summary>First node with this name in tree order: scene first, then persistent nodes.</summary>
    public Node? FindNode(string name)
    {
        foreach (var top in new[] { Root, PersistentRoot })
            foreach (var c in top.Children)
            {
                var f = c.FindDeep(name);
                if (f is not null) return f;
            }
        return null;
    }

    public Node? FindWithTag(string tag)
    {
        foreach (var top in new[] { Root, PersistentRoot })
            foreach (var n in top.SelfAndDescendants())
                if (n.Tag == tag && !n.IsDestroyed) return n;
        return null;
    }

    /// <summary>Creates an empty top-level node in the current scene.</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var n = new Node(name);
        n.SetParent(parent ?? Root);
        return n;
    }

    /// <summary>Moves a top-level node under the persistent root so it survives scene changes.</summary>
    public void MakePersistent(Node node)
    {
        // Climbs to the ancestor directly below a root: for a node B inside top-level A, the whole
        // of A moves. Nothing happens if A is already persistent.
        var top = node;
        while (top.Parent is not null && top.Parent != Root && top.Parent != PersistentRoot) top = top.Parent;
        if (top.Parent != PersistentRoot) top.SetParent(PersistentRoot, worldPositionStays: true);
    }

    /// <summary>Destroys every node of the current scene (persistent ones stay) at once.</summary>
    public void ClearScene()
    {
        foreach (var n in Root.Children.ToArray()) EngineObject.Destroy(n);
        // The flush takes the whole queue, so destroys requested earlier, even of persistent
        // nodes, are carried out here too.
        FlushDestroys();
    }

    // ---- lifecycle plumbing -------------------------------------------------------------------

    internal void Attach(Node top)
    {
        // The whole subtree gets its World before any Awake or OnEnable runs, so callbacks can
        // already reach it; Detach mirrors this by clearing World only after OnDisable.
        foreach (var n in top.SelfAndDescendants()) n.World = this;
        if (top.ActiveInHierarchy) Activate(top);
    }

    internal void Detach(Node top, bool wasActive)
    {
        if (wasActive) Deactivate(top);
        foreach (var n in top.SelfAndDescendants()) n.World = null;
    }

    internal void OnActiveChanged(Node node, bool nowActive)
    {
        if (nowActive) Activate(node); else Deactivate(node);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.Node.ActiveInHierarchy) Wake(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // Before waking, a change needs no action, because Wake reads Enabled itself once Awake
        // has run. On an inactive node it takes effect when the node is activated.
        if (c.Stage == LifeStage.Created || c.IsDestroyed || !c.Node.ActiveInHierarchy) return;
        if (c.Enabled) Enable(c); else Disable(c);
    }

    private void Activate(Node node)
    {
        foreach (var c in node.Components.ToArray())
        {
            // An earlier callback in this loop may have destroyed the component or switched the
            // node off, so both are checked for each item.
            if (c.IsDestroyed || !node.ActiveInHierarchy) continue;
            Wake(c);
        }
        foreach (var child in node.Children.ToArray())
            if (child.Parent == node && child.ActiveSelf && node.ActiveInHierarchy) Activate(child);
    }

    private void Deactivate(Node node)
    {
        foreach (var c in node.Components.ToArray()) Disable(c);
        foreach (var child in node.Children.ToArray())
            if (child.ActiveSelf) Deactivate(child);
    }

    /// <summary>
    /// Awake runs once, even for a disabled component; later activations go straight to Enable.
    /// Stage advances before the callback so that a nested activation cannot run Awake again.
    /// </summary>
    private void Wake(Component c)
    {
        if (c.Stage == LifeStage.Created)
        {
            c.Stage = LifeStage.Awoken;
            c.AwakeOrder = ++_awakeCounter;
            _live.Add(c);
            _pendingStart.Add(c);
            Invoke(c, "Awake", c.Awake);
        }
        if (c.Enabled && !c.IsDestroyed && c.Node.ActiveInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.EnableCalled || c.IsQueuedForDestruction && c.IsDestroyed) return;
        // Set before the callback, so a nested call returns early; together with Disable this
        // makes OnEnable and OnDisable alternate.
        c.EnableCalled = true;
        Invoke(c, "OnEnable", c.OnEnable);
    }

    private void Disable(Component c)
    {
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        Routines.StopAll(c);
        Invoke(c, "OnDisable", c.OnDisable);
    }

    /// <summary>OnDisable then OnDestroy, for a component being destroyed.</summary>
    internal void RunTeardown(Component c)
    {
        if (c.Stage == LifeStage.Created) return;
        Disable(c);
        // Disable does nothing for a component that is not enabled, and OnDisable may itself start
        // routines, so they are stopped once more.
        Routines.StopAll(c);
        Invoke(c, "OnDestroy", c.OnDestroy);
        _live.Remove(c);
        _pendingStart.Remove(c);
    }

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    // ---- frame phases (called by the host) ----------------------------------------------------

    internal void RunStarts()
    {
        // Start may wake further components, which get their Start in the next pass of the same
        // call. Sixteen passes cap an endless chain; anything left, like components still
        // inactive, stays pending for a later call.
        for (int guard = 0; guard < 16 && _pendingStart.Count > 0; guard++)
        {
            var batch = _pendingStart.Where(c => c.IsActiveAndEnabled && c.EnableCalled).ToList();
            if (batch.Count == 0) break;
            foreach (var c in batch)
            {
                _pendingStart.Remove(c);
                if (c.IsDestroyed || c.Stage != LifeStage.Awoken) continue;
                c.Stage = LifeStage.Started;
                Invoke(c, "Start", c.Start);
            }
        }
    }

    internal void RunUpdates(bool late)
    {
        foreach (var c in _live.ToArray())
        {
            if (c.Stage != LifeStage.Started || !c.IsActiveAndEnabled || c.IsDestroyed) continue;
            if (late) Invoke(c, "LateUpdate", c.LateUpdate);
            else Invoke(c, "Update", c.Update);
        }
    }

    /// <summary>Carries out every queued destroy (those queued while flushing too).</summary>
    public void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch)
            {
                // An object queued twice, or a component already destroyed with its node, is
                // passed over.
                if (obj.IsDestroyed) continue;
                if (obj is Node n) DestroyNode(n);
                else obj.DestroyNow();
            }
        }
    }

    private void DestroyNode(Node n)
    {
        var all = n.SelfAndDescendants().ToList();
        // OnDisable runs across the whole subtree before the first DestroyNow, so those callbacks
        // still find the subtree's other components undestroyed by this pass.
        foreach (var node in all)
            foreach (var c in node.Components.ToArray()) if (c.EnableCalled) Disable(c);
        foreach (var node in all)
            foreach (var c in node.Components.ToArray()) c.DestroyNow();
        n.DestroyNow();
    }

    private void Invoke(Component c, string callback, Action action)
    {
        // A failing callback is logged and swallowed so that it cannot stop the others. The stage
        // has already moved on, so a component whose Awake throws can still get OnEnable and
        // Start.
        try { action(); }
        catch (Exception e)
        {
            Host.Log.Error($"{c.GetType().Name}.{callback} on '{c.NodeOrNull?.PathFromRoot()}' failed: {e}");
        }
    }
}
