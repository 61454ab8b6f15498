using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Play;

/// <summary>A city that earns: past the introduction, with the first station's first items bought and an operator and a crew hired.</summary>
internal static class EarningCity
{
    public static void Prepare(Scope savegame, Scope city)
    {
        savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.IntroductionTutorial].IsCompleted.Value = true;
        var station = city.Resolve<IFireStationModels>().GetFireStation(1);
        city.Resolve<ICashPersistence>().Cash.Value = 100_000;
        // The truck, a locker, a table and two toilets, as the introduction has the player buy them.
        foreach (var item in station.UpgradeableItemPool.GetAllUpgradeableItems()
                     .Where(i => i.ItemId is 121 or 111 or 131 or 141 or 142 && i.LevelModel.Level.Value == 0).ToList())
            item.UpgradeModel.Upgrade();
        station.StaffHiringModelPool.GetModel(AreaType.Lobby).Hire();
        station.StaffHiringModelPool.GetModel(AreaType.Garage).Hire();
    }
}
