using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Figures;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Sounds;
using Pyrelane.Engine.Audio;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop;

/// <summary>
/// What the window shows until the game itself runs in it: a tiled floor with a wall across the middle, a firefighter
/// walking round the wall from one post to the other and back, the city music, a wheel that zooms the camera, and one
/// kit button whose presses click and are logged. It proves the window, the world, the interface, sound and input
/// working together, headless and drawn alike.
/// </summary>
public sealed class ProvingGround
{
    /// <summary>Where the walker starts, west of the wall.</summary>
    public static readonly Vector3 WestPost = new(-3, 0, 0.5f);

    /// <summary>The post east of the wall that the walker heads for first.</summary>
    public static readonly Vector3 EastPost = new(3, 0, -0.5f);

    /// <summary>The wall's footprint in x and z: it runs north to south across the floor.</summary>
    public static readonly RectangleF WallFootprint = new(-0.15f, -2.5f, 0.3f, 5);

    private static readonly RectangleF _floor = new(-5, -4, 10, 8);

    private readonly IMVPLogger _log;
    private int _presses;
    private Vector3 _target = EastPost;
    private Rect _buttonPixels;

    /// <summary>Zooming stops at these orthographic sizes, so the floor never vanishes nor fills the view entirely.</summary>
    public const float NearestZoom = 2.5f, FarthestZoom = 12;

    public ProvingGround(EngineLoop loop, InterfaceRoot root, WorldPointers pointers, Mixer mixer, IMVPLogger log)
    {
        _log = log;
        var tree = loop.Tree;
        tree.SetActiveScene(tree.AddScene(0, "Proving ground"));

        var ground = new MeshBuilder();
        Props.Floor(ground, _floor.Left, _floor.Top, _floor.Width, _floor.Height, Paint.Pavement, Paint.Cream);
        Props.Wall(ground, 0, WallFootprint.Top, 0, WallFootprint.Bottom, 1);
        var floor = tree.CreateObject("Ground");
        floor.IsStatic = true;
        floor.AddComponent(new MeshRenderer(ground.Build("Ground")));

        // Seen orthographically from 30 degrees above, turned 45 degrees, as the city is.
        var eye = tree.CreateObject("Camera");
        eye.LocalPosition = new Vector3(-10, 8.2f, -10);
        eye.LookAt(Vector3.Zero);
        Camera = eye.AddComponent(new Camera { OrthographicSize = 5.5f });
        pointers.WheelTurned += (_, steps) =>
            Camera.OrthographicSize = Math.Clamp(Camera.OrthographicSize * MathF.Pow(0.9f, steps), NearestZoom, FarthestZoom);

        var surface = NavSurface.FromRectangles([_floor], [WallFootprint], cellSize: 0.25f, clearance: 0.3f);
        var walker = Figure.Create(tree, FigureLook.Firefighter(0xC68642), name: "Walker");
        walker.Root.LocalPosition = WestPost;
        Walker = walker.Root.AddComponent(new NavAgent(surface) { Speed = 2.2f });
        Walker.Arrived += Turn;
        Walker.SetDestination(_target);

        Button = Kit.Button("Ring the bell").At(Anchors.Bottom, 0, -160);
        Button.OnButtonClicked.Subscribe(_ =>
        {
            mixer.PlayOneShot(Sounds.Click);
            _log.Log(LogLevel.Information, $"kit button pressed ({++_presses})", null, null);
        });
        mixer.PlayMusic(Sounds.CityMusic);
        root.Layer(UiLayer.Hud).Add(Button);
        loop.EveryLateUpdate.Subscribe(() => ReportButton(root));
        _log.Log(LogLevel.Information, "proving ground ready", null, null);
    }

    /// <summary>The camera the wheel zooms.</summary>
    public Camera Camera { get; }

    /// <summary>The walker's agent.</summary>
    public NavAgent Walker { get; }

    /// <summary>The one kit button.</summary>
    public KitButton Button { get; }

    private void Turn(NavAgent agent)
    {
        _log.Log(LogLevel.Information, $"walker reached the {(_target == EastPost ? "east" : "west")} post", null, null);
        _target = _target == EastPost ? WestPost : EastPost;
        agent.SetDestination(_target);
    }

    // Tells where the button is in window pixels whenever layout moves it, so a script can click it and a reader of the
    // log can see the interface follow the window.
    private void ReportButton(InterfaceRoot root)
    {
        var canvas = Button.CanvasBounds;
        var pixels = new Rect(canvas.X * root.PixelsPerUnit, canvas.Y * root.PixelsPerUnit,
            canvas.Width * root.PixelsPerUnit, canvas.Height * root.PixelsPerUnit);
        if (pixels == _buttonPixels || pixels.Width <= 0)
            return;
        _buttonPixels = pixels;
        _log.Log(LogLevel.Information,
            $"kit button laid out at {pixels.X:F0},{pixels.Y:F0} size {pixels.Width:F0}x{pixels.Height:F0} pixels", null, null);
    }
}
