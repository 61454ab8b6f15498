namespace Pyrelane.Engine.World;

/// <summary>One loaded scene: a build index, a name and its root objects. Unloading destroys everything in it.</summary>
public sealed class Scene
{
    internal Scene(SceneTree tree, int index, string name)
    {
        Tree = tree;
        Index = index;
        Name = name;
    }

    public SceneTree Tree { get; }

    public int Index { get; }

    public string Name { get; }

    /// <summary>True from the moment its objects are built until it is unloaded.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal List<SceneObject> Roots { get; } = [];

    /// <summary>Makes an object at the root of this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var created = new SceneObject(Tree, this, name);
        Roots.Add(created);
        created.RefreshActive();
        return created;
    }

    public override string ToString() => $"{Index} {Name}";

    internal void AddRoot(SceneObject root)
    {
        Roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => Roots.Remove(root);

    internal void MarkLoaded()
    {
        IsLoaded = true;
        foreach (var root in Roots.ToArray())
            root.RefreshActive();
    }

    internal void Unload()
    {
        foreach (var root in Roots.ToArray())
            root.Destroy();
        IsLoaded = false;
    }
}
