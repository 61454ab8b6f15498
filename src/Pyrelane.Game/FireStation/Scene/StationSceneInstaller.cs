using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.Views.Rooms;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Driving.Queueing;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.FireStation.Scene;

/// <summary>
/// For a city's level scope: builds the city's scene from its tables (every station from its floor plan, the water
/// station, the ground) and binds what the views, the staff, the vehicles and the camera read of it. Install it before
/// the operations, which run only where a scene places the stations, and before the camera, which takes its bounds.
/// </summary>
public sealed class StationSceneInstaller(
    Engine.World.Scene scene, IProgressPersistence progress, ICityDataPool tables, EventCityPoolSavegame eventCities) : IInstaller
{
    /// <summary>The scene built while installing.</summary>
    public CityScene? City { get; private set; }

    public void InstallBindings(IScopeBuilder scope)
    {
        var cityId = progress.CurrentCityId.Value;
        var data = new CityDataProvider(tables, eventCities);
        var city = City = CityScene.Build(scene, data.GetFullCityId(cityId), data.GetCityData(cityId));
        scope.BindInstance(city);
        // The ground is built on a worker meanwhile; the scope's last start-up step puts it in the tree.
        scope.Bind<CityGroundPlacer>().AsInterfaces().ExecutionOrder(int.MaxValue);
        if (city.WaterStation is { } water)
            InstallWaterStation(scope, water);
        scope.Install(new StationViewsInstaller(city.Stations, city.VehicleLooks, city.Figures));
        scope.Bind<StationStaffScene>().AsInterfaces();
        scope.BindMethod<IDrivingPathProvider>(s => new DrivingPathContainer(Paths(city), s.Resolve<IMVPLogger>()));
        scope.BindMethod<ITripDriveTimes>(s => new TripDriveTimes(s.Resolve<IDrivingPathProvider>(), s.Resolve<IDrivingSystemConfig>(), cityId, TruckSpeed));
        scope.BindInstance(city.CameraBounds).As<ICameraBoundaries>();
        scope.Bind<CityWaypoints>().AsInterfaces();
        scope.Bind<StationSceneController>().AsSelf().AsInterfaces().NonLazy();
        // Taps on the rooms reach their views' clicks, for whatever opens on a room. The pointers outlive the city, so
        // the router leaves them with it; held on, it would keep every room of the city left.
        scope.BindMethod(static s => new AreaPointerRouter(
                s.Resolve<Engine.Loop.EngineLoop>().Tree, s.Resolve<CameraPointerInput>().Pointers, s.Resolve<IFireStationViewPool>().FireStationViews)
            .AddTo(s.Resolve<IDisposer>()))
            .AsSelf().NonLazy();
    }

    /// <summary>The vehicle's speed the water station's distance is reckoned with.</summary>
    public const float TruckSpeed = 9;

    // The water station runs, and trucks drive through it, only in a city whose scene has one.
    private static void InstallWaterStation(IScopeBuilder scope, WaterStationLayout water)
    {
        scope.BindInstance(water);
        // The last places of a line's points are where trucks wait; the first is given up to the join.
        var preQueue = water.DrivingPaths.First(p => p.Key == RouteKey.WaterStationPreQueue).Points.Count - 1;
        var lane = water.DrivingPaths.First(p => p.Key == DrivingPathLayout.Lane(1)).Points.Count - 1;
        scope.BindInstance(new WaterStationLineLengths(preQueue, lane));
        var road = water.DrivingPaths.Where(p => p.Key == RouteKey.GoToWaterStation).Select(p => p.Length).DefaultIfEmpty(0).Min();
        scope.Install(new WaterStationInstaller(new WaterStationCityConfig(road / TruckSpeed)));
        scope.Install(new WaterStationDrivingInstaller());
    }

    /// <summary>The roads of every station and of the water station, as the driving reads them.</summary>
    public static IEnumerable<IDrivingPath> Paths(CityScene city) =>
        city.Stations.SelectMany(s => s.DrivingPaths).Concat(city.WaterStation?.DrivingPaths ?? []).Select(Path);

    private static DrivingPath Path(DrivingPathLayout path) =>
        new(path.StationId, path.Incident, new DrivingPathId((DrivingStep)(int)path.Step, (DrivingPathKey)(int)path.Key), path.Points)
        {
            PathType = (int)path.Shape,
            ProjectFirstPoint = path.ProjectFirstPoint,
            TeleportToFirstPoint = path.TeleportToFirstPoint,
        };
}
