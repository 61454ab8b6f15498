using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// Leaves the first station as the introduction does: the free phone, the truck, a locker, a table and two toilets
/// bought with the chief's gifts, one operator and one crew hired, and the lesson marked done. The monkey starts from
/// there, so its taps land in a staffed city rather than in the lesson, which holds every tap but the arrow's.
/// </summary>
public static class IntroductionOutcome
{
    /// <summary>The items the introduction has the player buy, by room and item id, each to level 1.</summary>
    public static IReadOnlyList<(AreaType Area, int ItemId)> Purchases { get; } =
    [
        (AreaType.Garage, 121), (AreaType.Equipment, 111), (AreaType.Kitchen, 131), (AreaType.Bathroom, 141), (AreaType.Bathroom, 142),
    ];

    /// <summary>The rooms whose first hire the introduction gifts.</summary>
    public static IReadOnlyList<AreaType> Hires { get; } = [AreaType.Lobby, AreaType.Garage];

    /// <summary>
    /// Applies the outcome to the first city's first station; the gifts pay exactly for what they are for, so the
    /// player's own cash is what the city started with.
    /// </summary>
    public static void Apply(Scope savegame, Scope level)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        ArgumentNullException.ThrowIfNull(level);
        var station = level.Resolve<IFireStationModels>().GetFireStation(1);
        var cash = level.Resolve<ICashPersistence>();
        foreach (var (area, id) in Purchases)
        {
            var item = station.UpgradeableItemPool.GetUpgradeableItems(area).Single(i => i.ItemId == id);
            if (item.LevelModel.Level.Value > 0)
                continue;
            cash.Cash.Value += item.UpgradeModel.Cost.Value;
            item.UpgradeModel.Upgrade();
        }

        foreach (var area in Hires)
        {
            var hiring = station.StaffHiringModelPool.GetModel(area);
            if (hiring.HiredAmount.Value > 0)
                continue;
            cash.Cash.Value += hiring.HireCost;
            hiring.Hire();
        }

        savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.IntroductionTutorial].IsCompleted.Value = true;
    }
}
