/*
 * Plays the game to one of the stages of the capital's ambulance wing and hands back the running
 * game's scene tree to be pictured. Play follows one path for each stage: it starts in the first
 * city, buys the capital through the interface, pushes the wing's models to the wanted stage, then
 * aims the camera. The driver is kept in a field because Overlay reads its interface after Play,
 * and Dispose ends it, so a screen must be disposed only once its picture is taken.
 */
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Playtest.World;

/// <summary>How far the ambulance wing has come in a picture of it.</summary>
public enum ComplexStage
{
    /// <summary>
    /// No branch in Play handles this stage: the wing stays locked, with cash enough to open it.
    /// </summary>
    Site = 0,
    Building = 1,
    Opened = 2,

    /// <summary>The wing's timer run out and four rooms' expansions finished with it: each card waits for its click.</summary>
    Done = 3,
}

/// <summary>
/// The capital's first station as the game runs it, headless, seen over its ambulance wing: the wing's site once the
/// player can pay for it, with the lesson's arrow on it; the wing being built, its timer card over the site; and the
/// wing opened, furnished and answering a call.
/// </summary>
public sealed class ComplexScreen(ComplexStage stage) : WorldScreen, IDisposable
{
    private static readonly CityConfig _cities = CityConfig.Shipped();
    private GameDriver? _game;

    /// <summary>
    /// A stage added to the enum gets a picture by itself, but looks like Site until Play has a
    /// branch for it.
    /// </summary>
    public static IEnumerable<ComplexScreen> All() => Enum.GetValues<ComplexStage>().Select(static stage => new ComplexScreen(stage));

    public override string Name => $"LevelCapitalComplex{stage}";

    public override InterfaceRoot? Overlay => _game?.Interface;

    public override void Build(SceneTree tree) => throw new NotSupportedException("The level is played, not built");

    public override SceneTree Play(IMVPLogger log)
    {
        // Stored in the field at once, so Dispose still ends the game when a later step throws.
        var game = _game = new GameDriver(seed: 31);
        var idle = _cities.GetSettings(CityId.IdleCity).SceneIndex;
        var capital = _cities.GetSettings(CityId.CapitalCity).SceneIndex;
        game.RunUntil(() => game.InCity && game.Host.Engine.Tree.ActiveScene?.Index == idle && !game.Host.Engine.Scenes.IsBusy,
            what: "in the first city");
        game.Frames(30);
        // The cash is set to exactly the capital's price, and before the click on its unlock
        // button.
        game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Cash.Value =
            _cities.GetSettings(CityId.CapitalCity).Cost;
        game.Click("Cities");
        game.Frames(30);
        game.Click(game.Host.SceneScope(idle)!.Resolve<ICitySelectionOptionViewPool>().GetView(CityId.CapitalCity)!.UnlockButton);
        // The scene index is checked as well as InCity, so that the first city cannot pass for the
        // capital.
        game.RunUntil(() => game.InCity && game.Host.Engine.Tree.ActiveScene?.Index == capital && !game.Host.Engine.Scenes.IsBusy,
            maxFrames: 1200, what: "in the capital");
        game.Frames(30);
        game.Host.Input.Back();
        game.Frames(30);

        var level = game.Host.SceneScope(capital)!;
        var station = level.Resolve<IFireStationModels>().GetFireStation(1);
        var complex = station.AreaComplexModelPool.GetComplex(AreaComplexType.AmbulanceComplex);
        var cash = level.Resolve<ICashPersistence>();
        cash.Cash.Value = complex.UnlockCost.Value + 20_000;
        game.Frames(60);
        if (stage == ComplexStage.Building)
        {
            complex.StartUnlocking();
            game.Advance(TimeSpan.FromSeconds(8));
        }

        if (stage == ComplexStage.Done)
        {
            complex.StartUnlocking();
            // SetUnlocked is left out on purpose: the timer is over but the wing still waits to be
            // opened, unlike in the Opened stage.
            complex.SetUnlockFinished();
            cash.Cash.Value = 10_000_000;
            foreach (var type in new[] { AreaType.Lobby, AreaType.Equipment, AreaType.Garage, AreaType.Kitchen })
            {
                var area = station.AreaModelPool.GetArea(type);
                area.StartUnlocking();
                area.SetUnlockFinished();
            }

            game.Advance(TimeSpan.FromSeconds(2));
        }

        if (stage == ComplexStage.Opened)
        {
            complex.StartUnlocking();
            complex.SetUnlockFinished();
            complex.SetUnlocked();
            (AreaType Area, int Item, int Levels)[] purchases =
            [
                (AreaType.Garage, 121, 3), (AreaType.Equipment, 111, 2), (AreaType.Kitchen, 131, 2), (AreaType.Bathroom, 141, 1),
                (AreaType.Waiting, 151, 1), (AreaType.MedicalGarage, 171, 3), (AreaType.MedicalEquipment, 161, 3),
                (AreaType.MedicalGarage, 172, 1),
            ];
            // Levels is the level to reach, not a count of purchases: an item already at 1 with a
            // target of 3 is upgraded twice. An item its area lacks is skipped, and the loop stops
            // short once CanUpgrade turns false.
            foreach (var (area, id, levels) in purchases)
            {
                if (station.UpgradeableItemPool.GetUpgradeableItems(area).FirstOrDefault(i => i.ItemId == id) is not { } item)
                    continue;
                while (item.LevelModel.Level.Value < levels && item.UpgradeModel.CanUpgrade.Value)
                    item.UpgradeModel.Upgrade();
            }

            var ambulance = station.EmergencyVehicleModelPool.GetVehicles(IncidentType.Medical)[0];
            // Driving is awaited first, since a vehicle still idle before its call would end the
            // wait for Idle at once. Each wait may take up to 10,800 frames.
            game.RunUntil(() => ambulance.State.Value == EmergencyVehicleState.Driving, maxFrames: 60 * 180, what: "the ambulance out");
            game.RunUntil(() => ambulance.State.Value == EmergencyVehicleState.Idle, maxFrames: 60 * 180, what: "the ambulance home");
            game.Frames(60 * 2);
        }

        var view = level.Resolve<IFireStationViewPool>().GetFireStationViewById(1);
        var medical = view.GetAreaView(AreaType.MedicalGarage).Layout.ClickCollider.WorldBox.Center;
        var camera = level.Resolve<GameCameraView>();
        camera.Pivot.Position = medical with { Y = 0 };
        camera.Camera.OrthographicSize = 11;
        // Played at the picture's own size, so the city's markers and the lesson's arrow stand where they are drawn.
        game.Host.Resize(Width, Height);
        // These frames come after the camera move and the resize, so the picture is drawn with
        // both in place.
        game.Frames(2);
        return game.Host.Engine.Tree;
    }

    public void Dispose() => _game?.Dispose();
}
