using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Engine.Loop;

/// <summary>
/// Loads and unloads scenes by build index, always additively. A scene is a name and the code that builds its
/// objects. Asynchronous operations run one at a time in the order they were asked for, each over at least one later
/// frame step, so nothing asked for inside a callback completes inside that callback. A scene whose build throws is
/// taken out of the tree again and reported through <see cref="SceneFailed"/>, never passed on as loaded.
/// </summary>
public sealed class SceneManager(SceneTree tree, IMVPLogger logger)
{
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _catalog = [];
    private readonly Queue<SceneOperation> _queue = new();

    /// <summary>How many frame steps an asynchronous load or unload spans; at least 1.</summary>
    public int FramesPerOperation { get; set; } = 2;

    public SceneTree Tree { get; } = tree;

    /// <summary>Raised after a scene's objects have been built.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a scene's build threw, with what it threw; the scene is not loaded and no load listener hears it.</summary>
    public event Action<Scene, Exception>? SceneFailed;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    public bool IsBusy => _queue.Count > 0;

    /// <summary>Names the scene at <paramref name="index"/> and the code that fills it.</summary>
    public void Register(int index, string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!_catalog.TryAdd(index, (name, build)))
            throw new InvalidOperationException($"Scene {index} is already registered as {_catalog[index].Name}");
    }

    public bool IsRegistered(int index) => _catalog.ContainsKey(index);

    /// <summary>The name the scene at <paramref name="index"/> was registered by, or "scene N" for one never registered.</summary>
    public string NameOf(int index) =>
        _catalog.TryGetValue(index, out var entry) ? entry.Name : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"scene {index}");

    public bool IsLoaded(int index) => Tree.GetScene(index) is not null;

    /// <summary>Loads a scene now, in this call.</summary>
    public Scene Load(int index)
    {
        var entry = Entry(index);
        if (Tree.GetScene(index) is { } loaded)
        {
            logger.Log(LogLevel.Error, $"Scene {index} {entry.Name} is already loaded", null, null);
            return loaded;
        }

        return Build(index, entry);
    }

    public SceneOperation LoadAsync(int index)
    {
        Entry(index);
        return Enqueue(new SceneOperation(index, isUnload: false));
    }

    public SceneOperation UnloadAsync(int index) => Enqueue(new SceneOperation(index, isUnload: true));

    /// <summary>Makes a loaded scene the one new objects go into.</summary>
    public void SetActive(int index) =>
        Tree.SetActiveScene(Tree.GetScene(index) ?? throw new InvalidOperationException($"Scene {index} is not loaded"));

    /// <summary>Advances the operation at the head of the queue; the loop calls this once a frame.</summary>
    internal void Step()
    {
        if (!_queue.TryPeek(out var head))
            return;
        head.FramesLeft--;
        if (head.FramesLeft > 0)
        {
            head.Progress = 1 - (head.FramesLeft / (float)Math.Max(FramesPerOperation, 1));
            head.Progress = Math.Min(head.Progress, 0.9f);
            return;
        }

        _queue.Dequeue();
        Exception? error = null;
        var failed = head.IsUnload ? !Unload(head.SceneIndex) : !LoadQueued(head.SceneIndex, out error);
        try
        {
            head.Finish(failed, error);
        }
        catch (Exception e)
        {
            logger.Log(LogLevel.Error, $"A callback of the scene {head.SceneIndex} operation failed", e, e.StackTrace);
        }
    }

    private SceneOperation Enqueue(SceneOperation operation)
    {
        operation.FramesLeft = Math.Max(FramesPerOperation, 1);
        _queue.Enqueue(operation);
        return operation;
    }

    private (string Name, Action<Scene> Build) Entry(int index) =>
        _catalog.TryGetValue(index, out var entry)
            ? entry
            : throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has that index");

    private bool LoadQueued(int index, out Exception? error)
    {
        var entry = Entry(index);
        error = null;
        if (Tree.GetScene(index) is not null)
        {
            logger.Log(LogLevel.Error, $"Scene {index} {entry.Name} is already loaded", null, null);
            return false;
        }

        Build(index, entry, out error);
        return error is null;
    }

    private Scene Build(int index, (string Name, Action<Scene> Build) entry) => Build(index, entry, out _);

    private Scene Build(int index, (string Name, Action<Scene> Build) entry, out Exception? error)
    {
        var scene = Tree.AddScene(index, entry.Name);
        try
        {
            entry.Build(scene);
            error = null;
        }
        catch (Exception e)
        {
            error = e;
            logger.Log(LogLevel.Error, $"Building scene {index} {entry.Name} failed", e, e.StackTrace);
            Tree.RemoveScene(scene);
            Notify(SceneFailed, scene, e);
            return scene;
        }

        Notify(SceneLoaded, scene);
        return scene;
    }

    private bool Unload(int index)
    {
        if (Tree.GetScene(index) is not { } scene)
        {
            logger.Log(LogLevel.Warning, $"Scene {index} is not loaded, so it cannot be unloaded", null, null);
            return false;
        }

        Tree.RemoveScene(scene);
        Notify(SceneUnloaded, scene);
        return true;
    }

    private void Notify(Action<Scene, Exception>? handlers, Scene scene, Exception error)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<Scene, Exception>>())
        {
            try
            {
                handler(scene, error);
            }
            catch (Exception e)
            {
                logger.Log(LogLevel.Error, $"A listener of the failed scene {scene} failed", e, e.StackTrace);
            }
        }
    }

    private void Notify(Action<Scene>? handlers, Scene scene)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<Scene>>())
        {
            try
            {
                handler(scene);
            }
            catch (Exception e)
            {
                logger.Log(LogLevel.Error, $"A listener of scene {scene} failed", e, e.StackTrace);
            }
        }
    }
}
