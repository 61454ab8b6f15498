using System.Numerics;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Engine.World;

/// <summary>
/// Everything that is in the world: the loaded scenes and their objects, the live components by kind, the sun, and the
/// queries that pick and overlap. One per running game; touched only on the main thread.
/// </summary>
public sealed class SceneTree(IMVPLogger logger)
{
    private readonly List<Scene> _scenes = [];
    private readonly List<IFrameUpdated> _updated = [];
    private readonly List<ILateUpdated> _lateUpdated = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<BoxCollider> _colliders = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<IFrameUpdated> _updateBuffer = [];
    private readonly List<ILateUpdated> _lateBuffer = [];

    /// <summary>The scene new objects go into; the last loaded one until a scene is made active.</summary>
    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<Scene> Scenes => _scenes;

    public Sunlight Sun { get; } = new();

    /// <summary>What the path searches of every agent in the world may open together in one frame.</summary>
    public Navigation.NavBudget Navigation { get; } = new();

    /// <summary>The window size in pixels; the desktop keeps it, headless runs set it themselves.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<BoxCollider> Colliders => _colliders;

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Rises whenever a renderer of still scenery comes or goes, so baked batches know to rebuild.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The enabled camera marked main with the highest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras)
                if (camera.IsMain && (best is null || camera.Depth > best.Depth))
                    best = camera;
            return best;
        }
    }

    public event Action<SceneObject>? ObjectDestroyed;

    /// <summary>Makes an object at the root of the active scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var scene = parent?.Scene ?? ActiveScene
            ?? throw new InvalidOperationException($"No scene is loaded to hold {name}");
        var created = scene.CreateObject(name);
        if (parent is not null)
            created.SetParent(parent, keepWorldPose: false);
        return created;
    }

    /// <summary>The loaded scene at <paramref name="index"/>, or null; asked every frame in places, so it allocates nothing.</summary>
    public Scene? GetScene(int index)
    {
        foreach (var scene in _scenes)
            if (scene.Index == index)
                return scene;
        return null;
    }

    /// <summary>Adds an empty scene, loaded and ready for objects; the scene manager calls this as a load completes.</summary>
    public Scene AddScene(int index, string name)
    {
        if (GetScene(index) is not null)
            throw new InvalidOperationException($"Scene {index} is already loaded");
        var scene = new Scene(this, index, name);
        _scenes.Add(scene);
        scene.MarkLoaded();
        ActiveScene ??= scene;
        return scene;
    }

    /// <summary>Destroys every object of the scene and forgets it.</summary>
    public void RemoveScene(Scene scene)
    {
        if (!_scenes.Remove(scene))
            return;
        scene.Unload();
        if (ActiveScene == scene)
            ActiveScene = _scenes.Count > 0 ? _scenes[^1] : null;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!_scenes.Contains(scene))
            throw new InvalidOperationException($"Scene {scene} is not loaded");
        ActiveScene = scene;
    }

    /// <summary>Runs the update phase of every live component; one that throws is logged and stops no other.</summary>
    public void Update(in FrameTime time)
    {
        // Walks a copy kept from frame to frame: a component may add or destroy others while it runs.
        _updateBuffer.AddRange(_updated);
        foreach (var component in _updateBuffer)
        {
            if (component is Component { IsLive: false })
                continue;
            try
            {
                component.Update(time);
            }
            catch (Exception e)
            {
                logger.Log(LogLevel.Error, $"{component.GetType().Name} failed in its update", e, e.StackTrace);
            }
        }

        _updateBuffer.Clear();
    }

    /// <summary>Runs the late phase of every live component, with the same isolation as <see cref="Update"/>.</summary>
    public void LateUpdate(in FrameTime time)
    {
        _lateBuffer.AddRange(_lateUpdated);
        foreach (var component in _lateBuffer)
        {
            if (component is Component { IsLive: false })
                continue;
            try
            {
                component.LateUpdate(time);
            }
            catch (Exception e)
            {
                logger.Log(LogLevel.Error, $"{component.GetType().Name} failed in its late update", e, e.StackTrace);
            }
        }

        _lateBuffer.Clear();
    }

    /// <summary>The nearest collider on an active object that the ray enters within <paramref name="maxDistance"/>.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, uint layerMask = uint.MaxValue)
    {
        RaycastHit? best = null;
        foreach (var collider in _colliders)
        {
            if ((layerMask & (1u << collider.Owner.Layer)) == 0)
                continue;
            var box = collider.WorldBox;
            if (box.IntersectRay(ray) is not { } distance || distance > maxDistance)
                continue;
            if (best is null || distance < best.Value.Distance)
            {
                var point = ray.GetPoint(distance);
                best = new RaycastHit(collider, distance, point, box.NormalAt(point));
            }
        }

        return best;
    }

    /// <summary>The object under a screen point, seen through <paramref name="camera"/> (the main camera by default).</summary>
    public RaycastHit? Pick(Vector2 screenPoint, Camera? camera = null, uint layerMask = uint.MaxValue)
    {
        camera ??= MainCamera;
        return camera is null ? null : Raycast(camera.ScreenPointToRay(screenPoint), camera.FarPlane, layerMask & camera.CullingMask);
    }

    /// <summary>Every collider on an active object that touches the box, in the order they became live.</summary>
    public List<BoxCollider> OverlapBox(OrientedBox box, uint layerMask = uint.MaxValue)
    {
        var found = new List<BoxCollider>();
        OverlapBox(box, found, layerMask);
        return found;
    }

    /// <summary>Adds every collider on an active object that touches the box to <paramref name="found"/>, in the order they became live.</summary>
    public void OverlapBox(OrientedBox box, List<BoxCollider> found, uint layerMask = uint.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(found);
        foreach (var collider in _colliders)
            if ((layerMask & (1u << collider.Owner.Layer)) != 0 && box.Overlaps(collider.WorldBox))
                found.Add(collider);
    }

    internal void Register(Component component) => Track(component, live: true);

    internal void Unregister(Component component) => Track(component, live: false);

    internal void NotifyDestroyed(SceneObject destroyed) => ObjectDestroyed?.Invoke(destroyed);

    private void Track(Component component, bool live)
    {
        if (component is IFrameUpdated updated)
            Toggle(_updated, updated, live);
        if (component is ILateUpdated late)
            Toggle(_lateUpdated, late, live);
        switch (component)
        {
            case Camera camera:
                Toggle(_cameras, camera, live);
                break;
            case MeshRenderer renderer:
                Toggle(_renderers, renderer, live);
                if (renderer.Owner.IsStatic)
                    StaticVersion++;
                break;
            case BoxCollider collider:
                Toggle(_colliders, collider, live);
                break;
            case ParticleEmitter emitter:
                Toggle(_emitters, emitter, live);
                break;
        }
    }

    private static void Toggle<T>(List<T> list, T item, bool add)
    {
        if (add)
        {
            list.Add(item);
            return;
        }

        // Each is listed once, and what comes and goes often (a helmet put on and taken off, a bubble's ring) came last:
        // looked for from the end, it is found and taken out without walking and moving the city's whole list.
        var at = list.LastIndexOf(item);
        if (at >= 0)
            list.RemoveAt(at);
    }
}
