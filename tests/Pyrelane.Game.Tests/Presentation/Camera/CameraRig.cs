using System.Numerics;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tests.Shell.Panels;

namespace Pyrelane.Game.Tests.Presentation.Camera;

/// <summary>
/// A level's city camera on a headless engine: a window of the given pixel size, the input router with nothing of
/// the interface in the way, the panel stack, and bounds that fit the empty city.
/// </summary>
public sealed class CameraRig : IDisposable
{
    public static readonly CameraBoundaries Bounds = new(Vector2.Zero, 60, 52);

    private readonly Disposer _owner;

    public CameraRig(int width = 1280, int height = 720, GameCameraConfig? config = null)
    {
        Config = config ?? new GameCameraConfig();
        Engine = new EngineLoop(new FrameDriver(new ManualClock(), Logger), Logger);
        Engine.Tree.ScreenSize = new Vector2(width, height);
        Scene = Engine.Tree.AddScene(5, "Level");
        Router = new InputRouter(new InterfaceRoot(width, height));
        _owner = new Disposer(Logger, DisposerType.Level);
        Panels = new PanelManagementService(_owner);
        View = new GameCameraView(Scene, Config, Pool);
        Model = new GameCameraModel(_owner);
        Switching = new CameraSwitchingModel(Level, Logger, _owner);
        _ = new CameraSwitchingController(Switching, View, [], Model, _owner);
        Input = new CameraPointerInput(Router, Engine);
        Controller = new GameCameraController(
            Model, View, Config, Switching, Panels, Bounds, Input, Engine, Engine.Tweens, _owner);
        Controller.Initialize();
    }

    public RecordingLogger Logger { get; } = new();

    public GameCameraConfig Config { get; }

    public EngineLoop Engine { get; }

    public Scene Scene { get; }

    public InputRouter Router { get; }

    public PanelManagementService Panels { get; }

    public CameraViewPool Pool { get; } = new();

    public GameCameraView View { get; }

    public GameCameraModel Model { get; }

    public CameraSwitchingModel Switching { get; }

    public LevelState Level { get; } = new();

    public CameraPointerInput Input { get; }

    public GameCameraController Controller { get; }

    public Engine.World.Camera Camera => View.Camera;

    public Vector2 ScreenSize => Engine.Tree.ScreenSize;

    public Vector2 Centre => ScreenSize / 2;

    public void Frames(int count = 1, float seconds = 1f / 60)
    {
        for (var i = 0; i < count; i++)
            Engine.Frame(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, and holds.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Router.PointerDown(0, from);
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            Router.PointerMove(0, Vector2.Lerp(from, to, (float)i / steps));
            Frames();
        }
    }

    public void Release(Vector2 at)
    {
        Router.PointerUp(0, at);
        Frames();
    }

    /// <summary>The ground point seen at a pixel of the window.</summary>
    public Vector3 GroundAt(Vector2 pixel) => WorldMath.IntersectGround(Camera.ScreenPointToRay(pixel))!.Value;

    /// <summary>The four window corners' ground points, in the bounds' own axes across and up the screen.</summary>
    public IEnumerable<Vector2> VisibleCornersInBoundsAxes()
    {
        var right = Vector3.Normalize(View.Pivot.Right with { Y = 0 });
        var forward = Vector3.Normalize(View.Pivot.Forward with { Y = 0 });
        foreach (var corner in new[] { Vector2.Zero, ScreenSize with { Y = 0 }, ScreenSize with { X = 0 }, ScreenSize })
        {
            var ground = GroundAt(corner) - new Vector3(Bounds.Center.X, 0, Bounds.Center.Y);
            yield return new Vector2(Vector3.Dot(ground, right), Vector3.Dot(ground, forward));
        }
    }

    public void Dispose() => _owner.Dispose();
}
