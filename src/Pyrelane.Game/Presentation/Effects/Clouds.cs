using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>Drifts a cloud along the world's z axis on game time, and brings it round again from the far side.</summary>
public sealed class CloudPositionUpdater : Component, IFrameUpdated
{
    public float MoveSpeed { get; init; } = 1.5f;

    public float MinDistance { get; init; } = -100;

    public float MaxDistance { get; init; } = 85;

    public void Update(in FrameTime time)
    {
        var position = Owner.Position;
        Owner.Position = position.Z < MaxDistance
            ? position with { Z = position.Z + (MoveSpeed * time.Delta) }
            : position with { Z = MinDistance };
    }
}

/// <summary>Puts a cloud's shadow where the low sun throws it, once, when the cloud is made.</summary>
public sealed class CloudShadowPositioner : Component
{
    public Vector2 OffsetShadow { get; init; } = new(-13, -13);

    private bool _placed;

    protected override void OnEnabled()
    {
        if (_placed)
            return;
        _placed = true;
        Owner.Position += new Vector3(OffsetShadow.X, 0, OffsetShadow.Y);
    }
}

/// <summary>A few soft clouds drifting high over the city, each with its shadow sliding over the ground.</summary>
public sealed class CloudLayer(Scene scene) : IInitializable
{
    public const float Height = 24;

    private static readonly (float X, float Z, float Size)[] _places = [(-22, -60, 1.2f), (8, -15, 1), (-5, 30, 1.4f), (25, 70, 0.9f)];

    public IReadOnlyList<SceneObject> Clouds { get; private set; } = [];

    public void Initialize()
    {
        var clouds = new List<SceneObject>();
        foreach (var (x, z, size) in _places)
        {
            var cloud = scene.CreateObject("Cloud");
            cloud.Position = new Vector3(x, Height, z);
            cloud.LocalScale = new Vector3(size);
            cloud.AddComponent(new MeshRenderer(CloudMesh()) { CastsShadows = false });
            cloud.AddComponent(new CloudPositionUpdater());
            var shadow = scene.CreateObject("CloudShadow");
            shadow.SetParent(cloud, keepWorldPose: false);
            shadow.LocalPosition = new Vector3(0, -Height / size, 0) + new Vector3(0, 0.05f, 0);
            shadow.AddComponent(new MeshRenderer(ShadowMesh()) { CastsShadows = false });
            shadow.AddComponent(new CloudShadowPositioner());
            clouds.Add(cloud);
        }

        Clouds = clouds;
    }

    private static Mesh CloudMesh() => new MeshBuilder()
        .Ball(0, 0, 0, 2.4f, 0xFFFFFF, 14)
        .Ball(2.4f, -0.5f, 0.4f, 1.8f, 0xFFFFFF, 14)
        .Ball(-2.3f, -0.6f, -0.3f, 1.7f, 0xFFFFFF, 14)
        .Ball(0.6f, 0.9f, -1.2f, 1.6f, 0xFFFFFF, 14)
        .Build("Cloud");

    /// <summary>A soft oval a shade darker than the grass, flat on the ground.</summary>
    private static Mesh ShadowMesh()
    {
        const int segments = 20;
        var colour = MeshBuilder.Colour(0x8ABB6E);
        MeshVertex At(float angle) => new(new Vector3(MathF.Cos(angle) * 5, 0, MathF.Sin(angle) * 3.5f), Vector3.UnitY, colour);
        var centre = new MeshVertex(Vector3.Zero, Vector3.UnitY, colour);
        var vertices = new List<MeshVertex>();
        for (var i = 0; i < segments; i++)
        {
            // Wound so that the fan faces up, towards the camera.
            vertices.AddRange([centre, At((i + 1) * MathF.Tau / segments), At(i * MathF.Tau / segments)]);
        }

        return Mesh.Single("CloudShadow", [.. vertices]);
    }
}
