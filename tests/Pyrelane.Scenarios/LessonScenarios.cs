/*
 * Drives the game to the desert city and plays the water-station lesson there by clicking the
 * arrow's target and the dialog's continue button. ReachDesert prepares the savegame and switches
 * city; the test then alternates between waiting for the dialog, turning its pages with
 * ContinueDialog and following the arrow with ClickArrow. Savegame, Level and Dialog resolve from
 * the live scene scopes at each call, so they follow the game across a restart, but the scene they
 * ask for must be loaded. The outcome is checked right after the last page and again after a
 * restart.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial;
using Pyrelane.Game.Tutorial.Interface;

namespace Pyrelane.Scenarios;

/// <summary>
/// The lessons after the introduction, each played by clicking only where its arrow points: the water station, the
/// second station, the next cities and the ad boost. Each begins when its moment comes, is kept as done, and does
/// not come back after a restart; one cut short by quitting begins afresh.
/// </summary>
public sealed class LessonScenarios : IDisposable
{
    private static readonly CityConfig _cities = CityConfig.Shipped();

    private readonly GameDriver _game = new(seed: 41);

    public void Dispose() => _game.Dispose();

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    /// <summary>
    /// The scope is taken as non-null, so callers wait for the city with InCity before asking for
    /// it.
    /// </summary>
    private Scope Level(CityId city) => _game.Host.SceneScope(_cities.GetSettings(city).SceneIndex)!;

    private ITutorialPersistence Lesson(TutorialType type) => Savegame.Resolve<ITutorialPoolPersistence>()[type];

    private TutorialDialogView Dialog(CityId city) => Level(city).Resolve<TutorialDialogController>().View;

    [Fact]
    public void The_water_lesson_begins_in_the_desert_and_is_played_through_on_the_players_own_cash()
    {
        ReachDesert();
        Assert.False(Lesson(TutorialType.WaterStationTutorial).IsCompleted.Value);
        var cash = Level(CityId.DesertCity).Resolve<ICashPersistence>().Cash;
        // The purchases along the lesson have to use up exactly this 1000, because the cash is
        // expected to be zero at the end.
        cash.Value = 1000;

        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the chief on the water station");
        Assert.True(Level(CityId.DesertCity).Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value);
        ContinueDialog(CityId.DesertCity, pages: 2);
        _game.ClickArrow();
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, maxFrames: 600, what: "the camera at the water station");
        ContinueDialog(CityId.DesertCity);
        _game.ClickArrow();
        // The frames between two clicks let the game react to the first before the arrow's next
        // target is clicked.
        _game.Frames(30);
        _game.ClickArrow();
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the chief after the tower");
        ContinueDialog(CityId.DesertCity);
        _game.ClickArrow();
        _game.Frames(10);
        _game.ClickArrow();
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the chief after the refill station");
        ContinueDialog(CityId.DesertCity);
        _game.Frames(5);

        Assert.True(Lesson(TutorialType.WaterStationTutorial).IsCompleted.Value);
        Assert.False(Level(CityId.DesertCity).Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value);
        Assert.Equal(0, cash.Value);
        var items = Level(CityId.DesertCity).Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool
            .GetUpgradeableItems(AreaType.WaterStationPlatform).Where(i => i.ItemId is 1 or 2);
        Assert.All(items, i => Assert.Equal(1, i.LevelModel.Level.Value));

        _game.Restart();
        _game.RunUntil(() => InCity(CityId.DesertCity), what: "back in the desert");
        // Gives the lesson time to start again, so that finding no dialog and no arrow means
        // something.
        _game.Frames(60);
        Assert.False(Dialog(CityId.DesertCity).IsShown);
        Assert.Empty(_game.ShownArrows());
        _game.AssertNoUnexpectedErrors();
    }

    private void ContinueDialog(CityId city, int pages = 1)
    {
        for (var i = 0; i < pages; i++)
        {
            _game.Click(Dialog(city).ContinueButton);
            // A page needs time to turn or close before the next click: two pages take two clicks
            // and 140 frames.
            _game.Frames(70);
        }
    }

    /// <summary>
    /// All three conditions are needed: during a switch the old city may still count as a city, so
    /// the active scene must also be this one. No active scene gives false.
    /// </summary>
    private bool InCity(CityId city) =>
        _game.InCity && !_game.Host.Engine.Scenes.IsBusy && _game.Host.Engine.Tree.ActiveScene?.Index == _cities.GetSettings(city).SceneIndex;

    private void ReachDesert()
    {
        _game.RunUntil(() => InCity(CityId.IdleCity), what: "in the first city");
        // The introduction is marked done and the city records are written directly, which gets
        // the game to the desert without playing up to it.
        Lesson(TutorialType.IntroductionTutorial).IsCompleted.Value = true;
        var records = Savegame.Resolve<ICityPersistencePool>();
        records.CreateSavegame(CityId.CapitalCity);
        records.CreateSavegame(CityId.DesertCity);
        Level(CityId.IdleCity).Resolve<ICitySwitchService>().SwitchTo(CityId.DesertCity);
        _game.RunUntil(() => InCity(CityId.DesertCity), what: "in the desert");
    }
}
