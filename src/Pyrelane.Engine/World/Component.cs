namespace Pyrelane.Engine.World;

/// <summary>
/// A piece of behaviour or data attached to a scene object. The tree calls the hooks on the main thread: enabled and
/// disabled follow the object's place in an active hierarchy, destroyed comes once.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    /// <summary>The tree of the owner.</summary>
    public SceneTree Tree => Owner.Tree;

    /// <summary>Whether the component itself is switched on; it works only while its owner is active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_owner is { ActiveInHierarchy: true, IsDestroyed: false })
                NotifyActive(value);
        }
    }

    /// <summary>True while enabled on an active, living object.</summary>
    public bool IsActiveAndEnabled => _enabled && _owner is { ActiveInHierarchy: true, IsDestroyed: false };

    internal bool IsLive { get; private set; }

    internal bool IsDetachedOrDestroyed => _owner is null || _owner.IsDestroyed || !_owner.Components.Contains(this);

    internal void Attach(SceneObject owner) => _owner = owner;

    internal void NotifyActive(bool active)
    {
        if (IsLive == active)
            return;
        IsLive = active;
        if (active)
        {
            Tree.Register(this);
            OnEnabled();
        }
        else
        {
            Tree.Unregister(this);
            OnDisabled();
        }
    }

    internal void NotifyDestroyed()
    {
        if (IsLive)
            NotifyActive(false);
        OnDestroyed();
    }

    /// <summary>A copy for a cloned object; the default copies every field, which suits plain settings.</summary>
    protected internal virtual Component CloneFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = null;
        copy.IsLive = false;
        return copy;
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
