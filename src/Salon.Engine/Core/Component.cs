namespace Salon.Engine.Core;

/// <summary>Where a component is in its life. Transitions happen only in engine code.</summary>
public enum LifeStage { Created, Awoken, Started, Destroyed }

/// <summary>
/// A component on a node, with lifecycle callbacks in this order: <see cref="Awake"/> (when its node is
/// first active in a live world), <see cref="OnEnable"/>, <see cref="Start"/> (before its first update,
/// once), <see cref="Update"/>, <see cref="LateUpdate"/>, <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// It is enabled only while its node is active in the hierarchy and <see cref="Enabled"/> is true.
/// </summary>
public abstract class Component : EngineObject
{
    private Node? _node;
    private bool _enabled = true;

    internal Node? NodeOrNull => _node;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    public override string Name { get => _node?.Name ?? GetType().Name; set { if (_node is not null) _node.Name = value; } }

    public LifeStage Stage { get; internal set; } = LifeStage.Created;

    /// <summary>Set while OnEnable has run without a matching OnDisable.</summary>
    internal bool EnableCalled { get; set; }

    /// <summary>Order in which the world woke the component; update order follows it.</summary>
    internal long AwakeOrder { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _node?.World?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on a node active in a live world.</summary>
    public bool IsActiveAndEnabled => _enabled && _node is not null && _node.World is not null && _node.ActiveInHierarchy && !IsDestroyed;

    public World World => Node.World ?? throw new InvalidOperationException($"{GetType().Name} on '{Node.Name}' is not in a live world");

    public GameHost Host => World.Host;

    internal void Attach(Node node) => _node = node;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on the copy after a clone, once every field has been copied and references into the cloned
    /// subtree remapped. Override to fix up state that must not be shared with the source.
    /// </summary>
    protected internal virtual void OnCloned(Component source, CloneMap map) { }

    /// <summary>True if the component's fields should not be copied by a clone (engine-side state).</summary>
    internal virtual bool SkipFieldCopy(System.Reflection.FieldInfo field) => false;

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        IsQueuedForDestruction = true;
        var world = _node?.World;
        if (world is not null) world.RunTeardown(this);
        IsDestroyed = true;
        Stage = LifeStage.Destroyed;
        _node?.RemoveComponentInternal(this);
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();
}
