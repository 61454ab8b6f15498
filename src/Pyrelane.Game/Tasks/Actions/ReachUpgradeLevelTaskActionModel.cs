/*
 * Counts the items of one kind that stand at RequiredLevel or above and gives that number to the
 * base class as raw progress. A level change on any of them triggers a recount, so progress
 * follows the items' present state and needs no stored amount. Focus only ranks the candidates and
 * leaves the choice of tab and item to OpenUpgradeTabOn.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>Bring a number of items of a kind to a level.</summary>
public sealed class ReachUpgradeLevelTaskActionModel(
    double requiredValue, int requiredLevel, int itemType, AreaType areaType, int fireStationId, IFireStationModels stations,
    IAreaInfoPanelModel areaPanel, IUnlockableAreaPanelModel unlockPanel, IDisposer disposer)
    : AbstractComponentRelatedTaskActionModel(requiredValue, itemType, areaType, fireStationId, stations, areaPanel, unlockPanel, disposer)
{
    public int RequiredLevel { get; } = requiredLevel;

    public override bool CanFocus => true;

    public override bool ShouldShowProgress => true;

    public override void Focus()
    {
        var byCost = SpecificItems.OrderBy(static i => i.UpgradeModel.Cost.Value).ToList();
        // The sort is stable, so the item nearest the goal leads and cost decides between equals:
        // for level 10, items at 4, 9 and 9 put the cheaper 9 first.
        var below = byCost.Where(i => i.LevelModel.Level.Value < RequiredLevel).OrderByDescending(static i => i.LevelModel.Level.Value);
        // With none below the level, the full list still gives the panel an item to open on.
        OpenUpgradeTabOn(below.Any() ? below : byCost);
    }

    protected override IObservable<double> GetCurrent()
    {
        var items = SpecificItems.ToList();
        return Merge(items.Select(static i => i.LevelModel.Level.Select(static _ => 0)))
            .StartWith(0)
            .Select(_ => (double)items.Count(i => i.LevelModel.Level.Value >= RequiredLevel));
    }
}
