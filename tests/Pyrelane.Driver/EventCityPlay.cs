using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Driver;

/// <summary>The steps a player takes to the event cities, shared by the scenarios and the gallery's played pages.</summary>
public static class EventCityPlay
{
    /// <summary>
    /// Unlocks event cities as a player would have: the captain lesson done, 25 upgrades of the first city, 6 in its
    /// garages; the first event lesson and the event town's boosts lesson done too unless <paramref name="firstLessonDone"/>
    /// or <paramref name="boostsLessonDone"/> say otherwise. The game is restarted so that it loads as a player would
    /// come back to it.
    /// </summary>
    public static void OpenTheFeature(GameDriver game, bool firstLessonDone = true, bool boostsLessonDone = true)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.RunUntil(() => game.InCity && Pool(game).CurrentEventCityId.Value is not null, maxFrames: 1800, what: "an event city current");
        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        // The rating question comes with the upgrades the captain lesson waits for; it was answered back then.
        savegame.Resolve<Game.Shell.Flags.IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.FirstEventCityUnlockTutorial].IsCompleted.Value = firstLessonDone;
        savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CityEventBoostsTutorial].IsCompleted.Value = boostsLessonDone;
        var station = Level(game).Resolve<IFireStationPersistencePool>().GetFireStationPersistence(CityId.IdleCity, 1);
        foreach (var item in station.Areas[AreaType.Garage].Items)
            item.Level.Value = Math.Max(item.Level.Value, 3);
        foreach (var item in station.Areas.Where(a => a.Key is AreaType.Lobby or AreaType.Equipment or AreaType.Kitchen).SelectMany(a => a.Value.Items))
            item.Level.Value = Math.Max(item.Level.Value, 3);
        var upgrades = Level(game).Resolve<IAreaUpgradesCountModel>();
        if (upgrades.GetTotalItemUpgrades(CityId.IdleCity).Value < 25 || upgrades.GetAreaItemUpgrades(CityId.IdleCity, AreaType.Garage).Value < 6)
            throw new DriverException("The first city lacks the upgrades that open the event cities");
        game.Restart();
        game.RunUntil(() => game.InCity && Level(game).Resolve<IEventCityFeatureUnlockModel>().IsUnlocked.Value, maxFrames: 1800,
            what: "the event cities open");
        game.Frames(30);
        // A weekend sale that runs greets the player at the start; the player closes its greeting.
        if (game.VisibleTexts().Contains("Weekend sale!"))
        {
            game.Host.Input.Back();
            game.Frames(30);
        }
    }

    /// <summary>From the city list into the running event, past the milestone list that a fresh join opens.</summary>
    public static void EnterTheEvent(GameDriver game)
    {
        ArgumentNullException.ThrowIfNull(game);
        // By the elements, not their words: the pages of other languages take this way too.
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        game.Click(Level(game).Resolve<Game.Cities.Selection.CitySelectionButtonView>().Button);
        game.Frames(30);
        game.Click(root.Resolve<Game.Cities.Selection.CitySelectionPanelView>().EventGroupView.OpenButton);
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");
        var milestones = root.Resolve<Game.EventCities.Progress.EventMilestoneProgressPanelView>();
        game.RunUntil(() => milestones.IsShown, what: "the milestone list opening by itself");
        game.Frames(30);
        game.Click(milestones.GoToEventButton);
        game.Frames(30);
    }

    /// <summary>Raises the event city's first-station items a level at a time, until <paramref name="count"/> upgrades are made.</summary>
    public static void RaiseEventItems(GameDriver game, int count)
    {
        var upgrades = Level(game).Resolve<IAreaUpgradesCountModel>().GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId.EventCity);
        var stations = Level(game).Resolve<IFireStationPersistencePool>();
        var tables = Level(game).Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(CityId.EventCity);
        var items = stations.GetFireStationPersistence(CityId.EventCity, 1).Areas
            .SelectMany(area => area.Value.Items.Select(item => (Item: item, Max: tables.GetItemData(area.Key).GetItemMaxLevel(item.ItemId))))
            .ToList();
        // Round after round, one level per item, so the levels spread over the station as a player's would.
        while (upgrades.Value < count && items.Any(static i => i.Item.Level.Value < i.Max))
        {
            foreach (var (item, _) in items.Where(static i => i.Item.Level.Value < i.Max))
            {
                if (upgrades.Value >= count)
                    break;
                item.Level.Value++;
            }
        }

        if (upgrades.Value != count)
            throw new DriverException($"The event city has {upgrades.Value} upgrades, not {count}");
    }

    /// <summary>The scope of whichever level is loaded: a regular city's or an event theme's.</summary>
    public static Scope Level(GameDriver game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return Enumerable.Range(0, 5).Select(n => game.Host.SceneScope(CityConfig.LevelScene(n))).Last(s => s is not null)!;
    }

    public static IEventCityPersistencePool Pool(GameDriver game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IEventCityPersistencePool>();
    }
}
