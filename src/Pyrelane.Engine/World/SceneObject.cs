using System.Buffers;
using System.Numerics;

namespace Pyrelane.Engine.World;

/// <summary>
/// A node of the scene tree: a name, a pose relative to its parent, children in sibling order, components, an active
/// flag and a layer. Y is up and +Z is forward. Poses and look-ups work on inactive objects too; only a destroyed
/// object refuses to change.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal SceneObject(SceneTree tree, Scene scene, string name)
    {
        Tree = tree;
        Scene = scene;
        Name = name;
    }

    public SceneTree Tree { get; }

    /// <summary>The scene this object belongs to; children always share their root's scene.</summary>
    public Scene Scene { get; private set; }

    public string Name { get; set; }

    /// <summary>The layer, 0 to 31, that cameras and queries filter by.</summary>
    public int Layer { get; set; }

    /// <summary>Marks scenery that never moves, so a renderer may bake it together with its neighbours.</summary>
    public bool IsStatic { get; set; }

    /// <summary>
    /// Rises when the pose of this object or of an ancestor changes after its world pose was last worked out, so a baked
    /// copy made from that pose can tell it is stale.
    /// </summary>
    public int PoseVersion { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active and its scene is loaded.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>The matrix from this object's space to the world (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply their right-hand side first: the local turn, then the parent's.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));

    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));

    /// <summary>Turns the object so that +Z points at <paramref name="target"/>; a target on the object changes nothing.</summary>
    public void LookAt(Vector3 target) => LookAlong(target - Position);

    /// <summary>Turns the object so that +Z points along <paramref name="direction"/>, keeping Y as up where it can.</summary>
    public void LookAlong(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
            return;
        Rotation = WorldMath.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the object under <paramref name="parent"/> (or to the root of its scene), keeping its world pose
    /// unless <paramref name="keepWorldPose"/> is false.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        ThrowIfDestroyed();
        if (parent == Parent)
            return;
        if (parent is not null)
        {
            parent.ThrowIfDestroyed();
            for (var up = parent; up is not null; up = up.Parent)
                if (up == this)
                    throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent.Name}");
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        Detach();
        if (parent is null)
            Scene.AddRoot(this);
        else
        {
            parent._children.Add(this);
            Parent = parent;
            MoveToScene(parent.Scene);
        }

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }

        MarkDirty();
        RefreshActive();
    }

    /// <summary>The place among the siblings; the renderer and the interface draw later siblings over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public T AddComponent<T>(T component)
        where T : Component
    {
        ThrowIfDestroyed();
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy && component.Enabled)
            component.NotifyActive(true);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of that kind on this object and below it, in hierarchy order, active or not.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                yield return match;
        foreach (var child in _children.ToArray())
            foreach (var match in child.GetComponentsInChildren<T>())
                yield return match;
    }

    /// <summary>
    /// Adds the components of type <typeparamref name="T"/> on this object and everything below it to
    /// <paramref name="results"/>, in the order <see cref="GetComponentsInChildren{T}()"/> gives them, without making
    /// an enumerator for every object on the way: for what is looked up over and over, such as a vehicle's lights.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var component in _components)
            if (component is T match)
                results.Add(match);
        foreach (var child in _children)
            child.GetComponentsInChildren(results);
    }

    public void RemoveComponent(Component component)
    {
        if (!_components.Remove(component))
            return;
        component.NotifyDestroyed();
    }

    /// <summary>This object and everything below it, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var descendant in child.SelfAndDescendants())
                yield return descendant;
    }

    /// <summary>The first descendant (not this object) with that name, searched breadth first.</summary>
    public SceneObject? Find(string name)
    {
        var queue = new Queue<SceneObject>(_children);
        while (queue.TryDequeue(out var next))
        {
            if (next.Name == name)
                return next;
            foreach (var child in next._children)
                queue.Enqueue(child);
        }

        return null;
    }

    /// <summary>Destroys the object and everything below it at once; destroying twice does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        foreach (var child in _children.ToArray())
            child.Destroy();
        foreach (var component in _components.ToArray())
            component.NotifyDestroyed();
        _activeInHierarchy = false;
        IsDestroyed = true;
        Detach();
        Tree.NotifyDestroyed(this);
    }

    /// <summary>A deep copy with copies of every component, placed under <paramref name="parent"/> at this pose.</summary>
    public SceneObject Clone(SceneObject? parent = null, string? name = null)
    {
        ThrowIfDestroyed();
        var scene = parent?.Scene ?? Tree.ActiveScene ?? Scene;
        var copy = CloneInto(scene, name ?? Name);
        copy.SetParent(parent, keepWorldPose: false);
        copy.LocalPosition = _localPosition;
        copy.LocalRotation = _localRotation;
        copy.LocalScale = _localScale;
        copy.RefreshActive();
        return copy;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    private SceneObject CloneInto(Scene scene, string name)
    {
        var copy = new SceneObject(Tree, scene, name)
        {
            Layer = Layer,
            IsStatic = IsStatic,
            _activeSelf = _activeSelf,
            _localPosition = _localPosition,
            _localRotation = _localRotation,
            _localScale = _localScale,
        };
        scene.AddRoot(copy);
        foreach (var child in _children)
        {
            var childCopy = child.CloneInto(scene, child.Name);
            scene.RemoveRoot(childCopy);
            copy._children.Add(childCopy);
            childCopy.Parent = copy;
        }

        foreach (var component in _components)
        {
            var clone = component.CloneFor(copy);
            clone.Attach(copy);
            copy._components.Add(clone);
        }

        return copy;
    }

    internal void RefreshActive()
    {
        var active = !IsDestroyed && _activeSelf && (Parent?._activeInHierarchy ?? Scene.IsLoaded);
        if (active != _activeInHierarchy)
        {
            _activeInHierarchy = active;
            // A component told may add or remove others, so the ones told are those there when telling began.
            var components = ArrayPool<Component>.Shared.Rent(_components.Count);
            var count = _components.Count;
            _components.CopyTo(components);
            try
            {
                for (var i = 0; i < count; i++)
                    if (components[i].Enabled)
                        components[i].NotifyActive(active);
            }
            finally
            {
                ArrayPool<Component>.Shared.Return(components, clearArray: true);
            }
        }

        // Figures are switched on and off all day: the children are walked from a lent copy, not a new one each time.
        var children = ArrayPool<SceneObject>.Shared.Rent(_children.Count);
        var childCount = _children.Count;
        _children.CopyTo(children);
        try
        {
            for (var i = 0; i < childCount; i++)
                children[i].RefreshActive();
        }
        finally
        {
            ArrayPool<SceneObject>.Shared.Return(children, clearArray: true);
        }
    }

    private List<SceneObject> Siblings => Parent?._children ?? Scene.Roots;

    private void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
            Scene.RemoveRoot(this);
    }

    private void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.MoveToScene(scene);
    }

    private void MarkDirty()
    {
        // A pose is only ever worked out after its parent's, so below a stale pose every pose is stale already: a
        // figure that walks and turns in one frame, then poses its joints, walks its body's tree once, not each time.
        if (_worldDirty)
            return;
        _worldDirty = true;
        PoseVersion++;
        foreach (var child in _children)
            child.MarkDirty();
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"{Name} has been destroyed");
    }
}
