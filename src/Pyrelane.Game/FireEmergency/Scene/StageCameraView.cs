using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>
/// A battle stage's camera: a perspective view of fixed horizontal field, so both window shapes see the whole line or
/// street, drawn over the city camera and taken as the main one while it is on, so that what stands over the stage
/// (the damage numbers) is placed through it. Off until camera switching turns it on.
/// </summary>
public sealed class StageCameraView : CameraView
{
    /// <summary>The horizontal field of view in degrees, on every window shape.</summary>
    public const float HorizontalFieldOfView = 56;

    private readonly Engine.World.Scene _scene;
    private readonly Vector3 _position;
    private readonly Vector3 _target;
    private Engine.World.Camera? _camera;

    public StageCameraView(CameraType type, Engine.World.Scene scene, Vector3 position, Vector3 target)
        : base(type)
    {
        (_scene, _position, _target) = (scene, position, target);
    }

    public override Engine.World.Camera Camera => _camera ??= Make();

    private Engine.World.Camera Make()
    {
        var holder = _scene.CreateObject(Type + "Camera");
        holder.SetActive(false);
        holder.Position = _position;
        holder.LookAt(_target);
        holder.AddComponent(new CameraHorizontalFovSetter(HorizontalFieldOfView));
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
