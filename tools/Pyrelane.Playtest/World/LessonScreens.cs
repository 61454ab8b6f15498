/*
 * Plays a headless game to a chosen moment of a lesson and hands over its live scene tree as the
 * picture. Each entry in All pairs a name with a script; Play starts a fresh game, sizes it and
 * runs that script. The scripts share helpers that build on each other: InDesert starts from
 * InFirstCity, which marks lessons completed and reloads the city. Level scopes are looked up by
 * scene, so a script waits until a city is in before resolving anything from it.
 */
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.World;

/// <summary>
/// The lessons after the introduction as the game runs them, headless, each caught at a moment of its own: the chief
/// speaking in the desert, and the arrows of the water station, the second station, the next city and the ad boost.
/// </summary>
public sealed class LessonScreen(string name, Action<GameDriver> playTo, int width = 1280, int height = 800) : WorldScreen, IDisposable
{
    private static readonly CityConfig _cities = CityConfig.Shipped();
    private GameDriver? _game;

    public override string Name => name;

    public override int Width => width;

    public override int Height => height;

    public override InterfaceRoot? Overlay => _game?.Interface;

    public static IEnumerable<WorldScreen> All() =>
    [
        new LessonScreen("LessonWaterDialog", game => InDesert(game, dialogsContinued: 0), 720, 1280),
        new LessonScreen("LessonWaterBubbleArrow", game => InDesert(game, dialogsContinued: 2)),
        new LessonScreen("LessonWaterPlatformArrow", game =>
        {
            // Two pages are continued to free the arrow; tapping it brings up another dialog,
            // which must be continued too before the next arrow can be pictured.
            InDesert(game, dialogsContinued: 2);
            game.TapArrow();
            game.RunUntil(() => DialogShown(game, CityId.DesertCity), what: "the chief at the water station");
            Continue(game, CityId.DesertCity);
        }),
        new LessonScreen("LessonWaterUpgradeArrow", game =>
        {
            InDesert(game, dialogsContinued: 2);
            game.TapArrow();
            game.RunUntil(() => DialogShown(game, CityId.DesertCity), what: "the chief at the water station");
            Continue(game, CityId.DesertCity);
            // The same path as the platform still, taken one arrow further.
            game.TapArrow();
            game.Frames(60);
        }, 720, 1280),
        new LessonScreen("LessonStationSiteArrow", static game =>
        {
            InFirstCity(game);
            var unlock = Level(game, CityId.IdleCity).Resolve<IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
            // Exactly the unlock cost, read from the model, so the station is just affordable
            // whatever its price.
            Level(game, CityId.IdleCity).Resolve<ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
            game.Frames(3);
            game.TapArrow();
            // Matches only when a single arrow is shown and it tracks nothing; a tracked arrow or
            // a second one keeps the game running.
            game.RunUntil(() => game.ShownArrows() is [{ Tracked: null }], what: "the arrow on the site");
            game.Frames(120);
        }),
        new LessonScreen("LessonCityUnlockArrow", static game =>
        {
            // The station lesson is marked done as well, so that it does not claim the arrow in
            // place of the city lesson.
            InFirstCity(game, TutorialType.FireStationUnlockTutorial);
            // The money goes to the first city's record, though the price is that of the capital,
            // and ends one above it.
            Savegame(game).Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Cash.Value =
                _cities.GetSettings(CityId.CapitalCity).Cost + 1;
            game.Frames(3);
            game.TapArrow();
            game.Frames(60);
        }, 720, 1280),
        new LessonScreen("LessonAdBoostArrow", static game =>
        {
            InFirstCity(game, TutorialType.FireStationUnlockTutorial);
            var level = Level(game, CityId.IdleCity);
            level.Resolve<ICashPersistence>().Cash.Value = 1000;
            foreach (var item in level.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage)
                         .Where(static i => i.ItemId is 121 or 123))
                item.UpgradeModel.Upgrade();
            game.Frames(30);
        }),
    ];

    public override void Build(SceneTree tree) => throw new NotSupportedException("The lesson is played, not built");

    public override SceneTree Play(IMVPLogger log)
    {
        // Kept in the field before the script runs, so Dispose still reaches the game if the
        // script throws.
        var game = _game = new GameDriver(seed: 41);
        // The city's arrows are placed where the camera shows their point, so the game runs at the picture's size.
        game.Host.Resize(Width, Height);
        playTo(game);
        return game.Host.Engine.Tree;
    }

    public void Dispose() => _game?.Dispose();

    private static Scope Savegame(GameDriver game) => game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private static Scope Level(GameDriver game, CityId city) => game.Host.SceneScope(_cities.GetSettings(city).SceneIndex)!;

    /// <summary>
    /// The active scene is compared too, since the first two checks do not tell one city from
    /// another. With no active scene the comparison is false.
    /// </summary>
    private static bool InCity(GameDriver game, CityId city) =>
        game.InCity && !game.Host.Engine.Scenes.IsBusy && game.Host.Engine.Tree.ActiveScene?.Index == _cities.GetSettings(city).SceneIndex;

    private static bool DialogShown(GameDriver game, CityId city) => Level(game, city).Resolve<TutorialDialogController>().View.IsShown;

    /// <summary>The first city, loaded again with the introduction and the lessons given behind the player.</summary>
    private static void InFirstCity(GameDriver game, params TutorialType[] done)
    {
        game.RunUntil(() => InCity(game, CityId.IdleCity), what: "in the first city");
        // The introduction is marked in addition to the lessons passed in. The flags are set
        // before the switch, so the reloaded level starts with them completed.
        foreach (var type in done.Prepend(TutorialType.IntroductionTutorial))
            Savegame(game).Resolve<ITutorialPoolPersistence>()[type].IsCompleted.Value = true;
        Level(game, CityId.IdleCity).Resolve<ICitySwitchService>().SwitchTo(CityId.IdleCity);
        // The city being left is the same one that is waited for, so the wait could end on the old
        // level if the switch were not given a few frames to begin.
        game.Frames(5);
        game.RunUntil(() => InCity(game, CityId.IdleCity), what: "in the first city again");
    }

    /// <summary>The desert city with the water lesson's first dialog up, and as many of its pages continued as given.</summary>
    private static void InDesert(GameDriver game, int dialogsContinued)
    {
        InFirstCity(game);
        var records = Savegame(game).Resolve<ICityPersistencePool>();
        records.CreateSavegame(CityId.CapitalCity);
        records.CreateSavegame(CityId.DesertCity);
        Level(game, CityId.IdleCity).Resolve<ICitySwitchService>().SwitchTo(CityId.DesertCity);
        game.RunUntil(() => InCity(game, CityId.DesertCity), what: "in the desert");
        // Set only after arrival, because this cash is resolved from the desert level's own scope.
        Level(game, CityId.DesertCity).Resolve<ICashPersistence>().Cash.Value = 1000;
        game.RunUntil(() => DialogShown(game, CityId.DesertCity), what: "the chief on the water station");
        game.Frames(40);
        for (var i = 0; i < dialogsContinued; i++)
            Continue(game, CityId.DesertCity);
    }

    private static void Continue(GameDriver game, CityId city)
    {
        // Needs a dialog on screen. The 70 frames afterwards are the only pause between pages when
        // InDesert continues several in a row.
        game.Click(Level(game, city).Resolve<TutorialDialogController>().View.ContinueButton);
        game.Frames(70);
    }
}
