using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>
/// A few soft clouds drifting high over the city, each with its shadow sliding over the ground. They drift in lanes
/// chosen so that neither a cloud, as the slanted camera sees it, nor its shadow ever passes over a station's plot.
/// </summary>
public sealed class CloudLayer(Scene scene, IReadOnlyList<RectangleF> keepClear) : IInitializable
{
    public const float Height = 24;

    /// <summary>Where along the drift each cloud starts and how big it is, for as many lanes as the city has room for.</summary>
    private static readonly (float Z, float Size)[] _clouds = [(-60, 1.2f), (-15, 1), (30, 1.4f), (70, 0.9f)];

    /// <summary>How far a cloud of size 1 reaches from its centre on the ground it hides, slant included.</summary>
    private const float CloudReach = 9;

    /// <summary>How far a cloud's shadow of size 1 reaches from its centre across the drift.</summary>
    private const float ShadowReach = 5;

    private const float Margin = 3;

    /// <summary>Where the shadow lies from the point straight under its cloud: thrown by a low sun.</summary>
    private static readonly Vector2 _shadowOffset = new(-13, -13);

    /// <summary>A sky with nothing to keep clear of, as over an empty city.</summary>
    public CloudLayer(Scene scene)
        : this(scene, [])
    {
    }

    public IReadOnlyList<SceneObject> Clouds { get; private set; } = [];

    public void Initialize()
    {
        var clouds = new List<SceneObject>();
        var lanes = Lanes(keepClear, _clouds.Length);
        foreach (var ((z, size), x) in _clouds.Zip(lanes))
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
            shadow.AddComponent(new CloudShadowPositioner { OffsetShadow = _shadowOffset });
            clouds.Add(cloud);
        }

        Clouds = clouds;
    }

    /// <summary>
    /// The x of each lane the clouds drift along z in: a lane is taken only where the ground the cloud hides (seen from
    /// the camera's side, it lies beyond the cloud by its height over the slope's tangent) and its shadow's strip both
    /// miss every rectangle of <paramref name="clear"/>, at any z. Lanes fill the gaps nearest the first rectangle (the
    /// first station, where the camera opens) first, so its neighbourhood has clouds going by.
    /// </summary>
    private static List<float> Lanes(IReadOnlyList<RectangleF> clear, int count)
    {
        if (clear.Count == 0)
            return [.. Enumerable.Range(0, count).Select(i => (i - (count / 2f)) * 20)];
        var slant = SlantOffset();
        var left = clear.Min(r => r.Left);
        var right = clear.Max(r => r.Right);
        var start = clear[0].Left + (clear[0].Width / 2);
        var lanes = new List<float>();
        const float step = 4;
        for (var offset = 0f; lanes.Count < count && offset < right - left + 400; offset += step)
            foreach (var x in new[] { start + offset, start - offset })
                if (lanes.Count < count && IsClear(x, slant, clear) && lanes.All(l => MathF.Abs(l - x) >= 18))
                    lanes.Add(x);
        return lanes;
    }

    /// <summary>Whether a cloud of the largest size drifting along z at <paramref name="x"/> keeps off every rectangle.</summary>
    private static bool IsClear(float x, Vector2 slant, IReadOnlyList<RectangleF> clear)
    {
        var biggest = _clouds.Max(c => c.Size);
        var cloud = (x + slant.X - (CloudReach * biggest) - Margin, x + slant.X + (CloudReach * biggest) + Margin);
        var shadow = (x + _shadowOffset.X - (ShadowReach * biggest) - Margin, x + _shadowOffset.X + (ShadowReach * biggest) + Margin);
        return !clear.Any(r => Overlaps(cloud, r) || Overlaps(shadow, r));
    }

    /// <summary>How far over the ground a point at the clouds' height appears to lie, along the camera's look.</summary>
    private static Vector2 SlantOffset()
    {
        var config = new GameCameraConfig();
        var turn = float.DegreesToRadians(config.Yaw);
        var reach = Height / MathF.Tan(float.DegreesToRadians(config.Pitch));
        return new Vector2(MathF.Sin(turn), MathF.Cos(turn)) * reach;
    }

    private static bool Overlaps((float From, float To) span, RectangleF r) => span.From < r.Right && r.Left < span.To;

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
