/*
 * Runs a headless game with a fixed seed until the first station's fire truck has left on a call,
 * then frames the scene. Play raises the station's items to set levels, hires staff and waits on
 * the truck's state. From there it either closes in on the moving truck or waits for its return
 * and frames the station. The game stays in a field for the overlay and for Dispose.
 */
using System.Numerics;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Playtest.World;

/// <summary>
/// The first city as the game itself runs it, headless: its first station furnished and staffed as the introduction
/// leaves it, played until the truck comes home from a call with the next crew on its way, seen with the HUD over it;
/// or, with <paramref name="truckOut"/>, the truck close up on its way out, lights flashing and dust behind it.
/// </summary>
public sealed class LevelScreen(bool truckOut = false) : WorldScreen, IDisposable
{
    private GameDriver? _game;

    public override string Name => truckOut ? "LevelIdleCityTruckOut" : "LevelIdleCityPlayed";

    public override InterfaceRoot? Overlay => _game?.Interface;

    public override void Build(SceneTree tree) => throw new NotSupportedException("The level is played, not built");

    public override SceneTree Play(IMVPLogger log)
    {
        var game = _game = new GameDriver(seed: 5);
        game.RunUntil(() => game.InCity, what: "in the city");
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var station = level.Resolve<IFireStationModels>().GetFireStation(1);
        (AreaType Area, int Item, int Levels)[] purchases =
        [
            (AreaType.Lobby, 101, 2), (AreaType.Garage, 121, 5), (AreaType.Equipment, 111, 3), (AreaType.Kitchen, 131, 3),
            (AreaType.Bathroom, 141, 2), (AreaType.Bathroom, 142, 1), (AreaType.Waiting, 151, 1), (AreaType.Garage, 123, 1),
        ];
        level.Resolve<Game.Currencies.ICashPersistence>().Cash.Value = 20_000;
        // The last number is a level to reach, not a count of upgrades: an item already there is
        // left alone. Single throws if an id is missing from its area or appears twice.
        foreach (var (area, id, levels) in purchases)
        {
            var item = station.UpgradeableItemPool.GetUpgradeableItems(area).Single(i => i.ItemId == id);
            while (item.LevelModel.Level.Value < levels)
                item.UpgradeModel.Upgrade();
        }

        var hiring = station.StaffHiringModelPool;
        hiring.GetModel(AreaType.Lobby).Hire();
        hiring.GetModel(AreaType.Garage).Hire();
        hiring.GetModel(AreaType.Garage).Hire();
        var truck = station.EmergencyVehicleModelPool.GetVehicles(IncidentType.Fire)[0];
        // Driving is awaited before Idle further down, since a wait for Idle alone could end
        // before the truck had ever left. Each wait is given 7,200 frames.
        game.RunUntil(() => truck.State.Value == EmergencyVehicleState.Driving, maxFrames: 60 * 120, what: "the truck out");
        var camera = level.Resolve<GameCameraView>();
        if (truckOut)
        {
            game.Frames(60 * 2);
            var view = level.Resolve<Game.Operations.Views.IEmergencyVehicleViewPool>().GetView(truck);
            // The truck's position is read after the extra 120 frames, and its height is dropped
            // so that the pivot stays at ground level.
            camera.Pivot.Position = view.Position with { Y = 0 };
            camera.Camera.OrthographicSize = 6;
            game.Frames(2);
            return game.Host.Engine.Tree;
        }

        game.RunUntil(() => truck.State.Value == EmergencyVehicleState.Idle, maxFrames: 60 * 120, what: "the truck home");
        game.Frames(60 * 3);

        var focus = level.Resolve<Game.FireStation.Views.IFireStationViewPool>().GetFireStationViewById(1).Layout.Footprint.Center;
        // The pivot sits 1.5 towards negative Z from the footprint's centre, and the zoom is the
        // game's own default.
        camera.Pivot.Position = focus with { Y = 0 } + new Vector3(0, 0, -1.5f);
        camera.Camera.OrthographicSize = new Game.Presentation.Camera.GameCameraConfig().DefaultZoom;
        game.Frames(2);
        return game.Host.Engine.Tree;
    }

    public void Dispose() => _game?.Dispose();
}
