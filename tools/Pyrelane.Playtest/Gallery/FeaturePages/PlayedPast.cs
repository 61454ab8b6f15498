using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// Brings a played gallery game to where a player stands once the first city has grown: the lessons of that way done,
/// its items raised until fire emergencies open, and whatever that growth brings up put aside.
/// </summary>
public static class PlayedPast
{
    public static void Unlock(GameDriver game)
    {
        var lessons = game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ITutorialPoolPersistence>();
        foreach (var lesson in new[] { TutorialType.CaptainTutorial, TutorialType.FireEmergencyTutorial, TutorialType.FirstEventCityUnlockTutorial })
            lessons[lesson].IsCompleted.Value = true;
        game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        // A lesson done is looked up when the city loads; the new start keeps the window's size.
        var size = game.Interface.PixelSize;
        game.Restart();
        game.Interface.Resize((int)size.X, (int)size.Y);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city again");
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var unlock = level.Resolve<IFireEmergencyUnlockModel>();
        var records = level.Resolve<IFireStationPersistencePool>();
        var tables = level.Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(CityId.IdleCity);
        foreach (var id in tables.FireStationData.GetFireStationIds())
        {
            foreach (var (area, record) in records.GetFireStationPersistence(CityId.IdleCity, id).Areas)
            {
                foreach (var item in record.Items)
                {
                    var max = tables.GetItemData(area).GetItemMaxLevel(item.ItemId);
                    while (!unlock.Unlocked.Value && item.Level.Value < max)
                        item.Level.Value++;
                }
            }
        }

        if (!unlock.Unlocked.Value)
            throw new DriverException($"the first city reaches only {unlock.TotalUpgrades.Value} and {unlock.GarageUpgrades.Value}");
        // The growth brings the cat rescue's invitation; it is put aside as with the back key.
        PutAside(game);
    }

    /// <summary>Closes with the back key whatever opened by itself, until nothing is open.</summary>
    public static void PutAside(GameDriver game)
    {
        for (var look = 0; look < 10; look++)
        {
            game.Advance(TimeSpan.FromSeconds(1));
            var open = game.Interface.ShownElements().OfType<PanelView>().ToList();
            if (open.Count == 0)
                break;
            game.Host.Input.Back();
        }
    }
}
