using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>The cameras of the game scene; exactly one of them is active.</summary>
public enum CameraType
{
    /// <summary>The city camera.</summary>
    Game = 0,

    /// <summary>The fire emergency's captain selection.</summary>
    CharacterSelection = 1,

    /// <summary>The fire emergency's battle scene.</summary>
    City = 2,
}

/// <summary>One camera that camera switching can make the active one.</summary>
public abstract class CameraView(CameraType type)
{
    public CameraType Type => type;

    public abstract Engine.World.Camera Camera { get; }

    /// <summary>Whether this camera is the active one.</summary>
    public bool IsActive { get; private set; }

    public void ToggleActive(bool active) => IsActive = active;
}

/// <summary>The camera views by type, kept for the whole run so that views of every scene can find each other.</summary>
public interface ICameraViewPool
{
    /// <exception cref="KeyNotFoundException">No view of <paramref name="type"/> is registered.</exception>
    CameraView GetByType(CameraType type);

    /// <summary>Keeps <paramref name="view"/> under its type, replacing an earlier view of that type.</summary>
    void Register(CameraView view);

    /// <summary>Forgets the view of <paramref name="view"/>'s type, if that is still <paramref name="view"/>.</summary>
    void Unregister(CameraView view);
}

/// <summary>A dictionary of camera views by type.</summary>
public sealed class CameraViewPool : ICameraViewPool
{
    private readonly Dictionary<CameraType, CameraView> _views = [];

    public CameraView GetByType(CameraType type) => _views[type];

    public void Register(CameraView view) => _views[view.Type] = view;

    // A newer city's view may already have replaced this one; the old one must not take it away on leaving.
    public void Unregister(CameraView view)
    {
        if (_views.TryGetValue(view.Type, out var kept) && ReferenceEquals(kept, view))
            _views.Remove(view.Type);
    }
}

/// <summary>
/// The city camera in its scene: a pivot on the ground with the orthographic camera looking down on it. A level scene
/// that brings its own main camera hands it over; otherwise one is made. Either way the camera becomes the pivot's
/// child, so moving the pivot moves the view and turning it never changes.
/// </summary>
public sealed class GameCameraView : CameraView, IDisposable
{
    /// <summary>The world layer of interface drawn in the world (bubbles, world texts).</summary>
    public const int UiLayer = 5;

    private readonly Scene _scene;
    private readonly IGameCameraConfig _config;
    private readonly ICameraViewPool _pool;
    private Engine.World.Camera? _camera;
    private uint _cullingMask;
    private bool _onlyShowUI;

    public GameCameraView(Scene scene, IGameCameraConfig config, ICameraViewPool pool)
        : base(CameraType.Game)
    {
        (_scene, _config, _pool) = (scene, config, pool);
        Pivot = scene.CreateObject("CameraPivot");
        Pivot.LocalRotation = WorldMath.Euler(0, config.Yaw, 0);
        pool.Register(this);
    }

    /// <summary>The ground point at the centre of the screen; its physics stand-in is the controller's.</summary>
    public SceneObject Pivot { get; }

    public override Engine.World.Camera Camera => _camera ??= Adopt();

    /// <summary>True draws only world interface; false draws everything again, but only while this camera is active.</summary>
    public bool OnlyShowUI
    {
        set
        {
            _onlyShowUI = value;
            if (value)
                Camera.CullingMask = 1u << UiLayer;
            else if (IsActive)
                Camera.CullingMask = _cullingMask;
        }
    }

    /// <summary>Where the camera sits under the pivot: <see cref="IGameCameraConfig.CameraDistance"/> back along its view.</summary>
    public static Vector3 CameraOffset(IGameCameraConfig config)
    {
        var pitch = float.DegreesToRadians(MathF.Abs(config.Pitch));
        return new Vector3(0, MathF.Sin(pitch) * config.CameraDistance, -MathF.Cos(pitch) * config.CameraDistance);
    }

    public void Dispose() => _pool.Unregister(this);

    private Engine.World.Camera Adopt()
    {
        var camera = _scene.RootObjects.SelectMany(o => o.SelfAndDescendants())
                         .Select(o => o.GetComponent<Engine.World.Camera>())
                         .FirstOrDefault(c => c is { IsMain: true, IsActiveAndEnabled: true })
                     ?? _scene.CreateObject("CityCamera").AddComponent(new Engine.World.Camera { IsMain = true });
        camera.Projection = Projection.Orthographic;
        camera.Owner.SetParent(Pivot, keepWorldPose: false);
        camera.Owner.LocalPosition = CameraOffset(_config);
        camera.Owner.LocalRotation = WorldMath.Euler(MathF.Abs(_config.Pitch), 0, 0);
        _cullingMask = camera.CullingMask;
        if (_onlyShowUI)
            camera.CullingMask = 1u << UiLayer;
        return camera;
    }
}
