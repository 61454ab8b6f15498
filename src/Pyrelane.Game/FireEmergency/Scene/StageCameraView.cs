using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>
/// A battle stage's camera: a perspective view of fixed horizontal field, so both window shapes see the whole line or
/// street, and past 16:10 of fixed vertical field, so a wider window sees more of the yard beside the plinth instead of
/// a plinth that grows down into the captains' row; given a front, it tilts down as far as keeps that front above the
/// screen's strip along the bottom (<see cref="BottomClearance"/>). Drawn over the city camera and taken as the main one
/// while it is on, so that what stands over the stage (the damage numbers) is placed through it. Off until camera
/// switching turns it on.
/// </summary>
public sealed class StageCameraView : CameraView
{
    /// <summary>The horizontal field of view in degrees, on every window shape.</summary>
    public const float HorizontalFieldOfView = 56;

    /// <summary>The widest window shape that still sees the stage at <see cref="HorizontalFieldOfView"/>.</summary>
    public const float WidestAspect = 1.6f;

    private readonly Engine.World.Scene _scene;
    private readonly Vector3 _position;
    private readonly Vector3 _target;
    private readonly Vector3? _front;
    private Engine.World.Camera? _camera;
    private StageFrontFraming? _framing;
    private Func<float>? _bottomClearance;

    public StageCameraView(CameraType type, Engine.World.Scene scene, Vector3 position, Vector3 target, Vector3? front = null)
        : base(type)
    {
        (_scene, _position, _target, _front) = (scene, position, target, front);
    }

    /// <summary>The share of the window's height, from its bottom edge, that the stage's front keeps above; none: the camera's own aim.</summary>
    public Func<float>? BottomClearance
    {
        get => _bottomClearance;
        set
        {
            _bottomClearance = value;
            _framing?.BottomClearance = value;
        }
    }

    public override Engine.World.Camera Camera => _camera ??= Make();

    private Engine.World.Camera Make()
    {
        var holder = _scene.CreateObject(Type + "Camera");
        holder.SetActive(false);
        holder.Position = _position;
        holder.LookAt(_target);
        holder.AddComponent(new CameraHorizontalFovSetter(HorizontalFieldOfView, WidestAspect));
        if (_front is { } front)
            _framing = holder.AddComponent(new StageFrontFraming(_target, front) { BottomClearance = _bottomClearance });
        return holder.AddComponent(new Engine.World.Camera
        {
            Projection = Projection.Perspective,
            Depth = 1,
            IsMain = true,
            NearPlane = 0.3f,
            FarPlane = 200,
            ClearColour = MeshBuilder.Colour(BattleStageArt.Sky),
        });
    }
}
