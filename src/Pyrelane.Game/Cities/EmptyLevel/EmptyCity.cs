/*
 * Builds the minimal scene for a city: a flat coloured ground centred on the origin and a main
 * camera aimed at it. Ground and Camera stay null until Initialize has run.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Cities.EmptyLevel;

/// <summary>
/// A city with nothing built yet: a sunny ground plane in the loaded city's own colour and the orthographic camera
/// looking down at 30 degrees.
/// </summary>
public sealed class EmptyCity(Scene scene, ICitySettingsProvider settings, IActiveCityIdProvider city) : IInitializable
{
    public const float GroundSize = 80;

    public SceneObject? Ground { get; private set; }

    public Camera? Camera { get; private set; }

    public void Initialize()
    {
        Ground = scene.CreateObject("Ground");
        Ground.AddComponent(new MeshRenderer(Plane(GroundSize, settings.GetSettings(city.ActiveCityId).GroundColor)) { CastsShadows = false });

        var eye = scene.CreateObject("CityCamera");
        var pitch = MathF.PI / 6;
        var yaw = MathF.PI / 4;
        var distance = 60f;
        // Turns pitch, yaw and distance into a position: 30 and 45 degrees at 60 units give about
        // (-36.7, 30, -36.7).
        eye.Position = new Vector3(
            -MathF.Sin(yaw) * MathF.Cos(pitch) * distance,
            MathF.Sin(pitch) * distance,
            -MathF.Cos(yaw) * MathF.Cos(pitch) * distance);
        eye.LookAt(Vector3.Zero);
        Camera = eye.AddComponent(new Camera { Projection = Projection.Orthographic, OrthographicSize = 18, IsMain = true });
    }

    private static Mesh Plane(float size, Vector3 colour)
    {
        var h = size / 2;
        MeshVertex V(float x, float z) => new(new Vector3(x, 0, z), Vector3.UnitY, colour);
        // Two triangles share the diagonal and wind the same way, matching the upward normal;
        // reversing one could get it culled. A size of 80 puts the corners at -40 and 40.
        return Mesh.Single("Ground", [V(-h, -h), V(-h, h), V(h, h), V(-h, -h), V(h, h), V(h, -h)]);
    }
}
