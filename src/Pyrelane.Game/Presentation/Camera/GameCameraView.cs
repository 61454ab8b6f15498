using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.Presentation.Camera;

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
