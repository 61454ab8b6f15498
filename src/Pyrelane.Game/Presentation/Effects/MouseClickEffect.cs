using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>
/// A ripple where the player touches: a ring on the interface over a control, or a ring lying on the ground of the
/// city. A second finger shows none, and a new touch restarts the ripple at its own point.
/// </summary>
public sealed class MouseClickEffect(InputRouter input, InterfaceRoot root, EngineLoop engine, Scene scene, TweenRunner tweens, IDisposer disposer)
    : IInitializable, IDisposable
{
    public const float TweenDuration = 0.3f;
    public const float ScaleFactor = 1;
    public const float GroundOffset = 0.15f;

    private Tween? _uiTween;
    private Tween? _worldTween;

    public Ring UiRipple { get; } = new()
    {
        Name = "ClickRipple",
        Anchors = Anchors.TopLeft,
        Size = new Vector2(120),
        // It grows out of the touch point, not out of its corner.
        Pivot = new Vector2(0.5f),
        Progress = 1,
        Thickness = 10,
        Color = Colors.White.WithAlpha(200),
        Scale = Vector2.Zero,
    };

    public SceneObject? WorldRipple { get; private set; }

    public void Initialize()
    {
        root.Layer(UiLayer.StandInDialogs).Add(UiRipple);
        disposer.OnDisposal(() => UiRipple.Parent?.Remove(UiRipple));
        WorldRipple = scene.CreateObject("ClickRipple");
        WorldRipple.AddComponent(new MeshRenderer(RingMesh()) { CastsShadows = false });
        WorldRipple.LocalScale = Vector3.Zero;
        input.Pressed.Subscribe(Show).AddTo(disposer);
    }

    public void Dispose()
    {
        _uiTween?.Kill();
        _worldTween?.Kill();
    }

    private void Show(PointerPress press)
    {
        if (press.PointersDown > 1 || engine.Tree.MainCamera is not { } camera)
            return;
        if (press.OverInterface)
        {
            UiRipple.Position = root.ToCanvas(press.Pixels);
            _uiTween?.Kill();
            _uiTween = Ripple(() => UiRipple.Scale.X, s => UiRipple.Scale = new Vector2(s));
            return;
        }

        WorldRipple!.Position = GroundPoint(camera.ScreenPointToRay(press.Pixels)) + (Vector3.UnitY * GroundOffset);
        _worldTween?.Kill();
        _worldTween = Ripple(() => WorldRipple.LocalScale.X, s => WorldRipple.LocalScale = new Vector3(s));
    }

    /// <summary>Where a ray meets the ground; a ray running along the ground meets it where it starts.</summary>
    public static Vector3 GroundPoint(Ray ray)
    {
        if (MathF.Abs(ray.Direction.Y) < 1e-6f)
            return ray.Origin;
        var distance = -ray.Origin.Y / ray.Direction.Y;
        return ray.Origin + (ray.Direction * distance);
    }

    private Sequence Ripple(Func<float> get, Action<float> set)
    {
        set(0);
        var sequence = tweens.Sequence();
        sequence.Append(tweens.To(get, set, ScaleFactor, TweenDuration))
            .Append(tweens.To(get, set, 0, 0.01f));
        sequence.SetUnscaled();
        return sequence;
    }

    private static Mesh RingMesh()
    {
        var builder = new MeshBuilder();
        const int segments = 24;
        for (var i = 0; i < segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            builder.At(MathF.Cos(angle) * 1.2f, MathF.Sin(angle) * 1.2f, float.RadiansToDegrees(-angle),
                () => builder.Tile(0, 0, 0, 0.22f, 0.34f, 0xFFFFFF));
        }

        return builder.Build("ClickRipple");
    }
}
