using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// Once the level has started, hangs the current city's particles in front of their camera, as its child, so they
/// travel with it for the rest of the level, kept off the city's stations. A city without settings gets none.
/// </summary>
public sealed class CameraParticleSpawner(
    IApplicationStateProvider application, IProgressModel progress, ICameraParticlesConfig config, ICameraViewPool pool,
    IDisposer disposer, CityScene? city = null) : IInitializable
{
    /// <summary>The flock made for this level, if any.</summary>
    public SceneObject? Spawned { get; private set; }

    public void Initialize() =>
        application.IsLevelInitialized.Where(initialized => initialized).Take(1).Subscribe(_ => Spawn()).AddTo(disposer);

    private void Spawn()
    {
        if (!config.TryGetCameraParticleSettings(progress.CurrentFullCityId.Value, out var settings))
            return;
        var camera = pool.GetByType(settings.Camera).Camera;
        var holder = camera.Owner.Tree.CreateObject("CameraParticles", camera.Owner);
        holder.Position = camera.Owner.Position + Vector3.Transform(settings.OffsetFromCamera, camera.Owner.Rotation);
        holder.Rotation = camera.Owner.Rotation;
        // Each station's building: the box round its rooms' floors, leaving its forecourt and the street open.
        var stations = city?.Stations.Where(station => station.Rooms.Count > 0)
            .Select(station => station.Rooms.Skip(1).Aggregate(station.Rooms[0].FloorBounds, (all, room) => all.Encapsulate(room.FloorBounds)))
            .ToList();
        holder.AddComponent(new CameraParticleField(settings.ParticleEmitter, Seed(progress.CurrentFullCityId.Value), stations));
        Spawned = holder;
        disposer.OnDisposal(() => holder.Destroy());
    }

    private static int Seed(FullCityId city) => ((int)city.CityId * 31) + (int)city.EventTheme + 7;
}
