/*
 * Tracks how many items of one kind are unlocked, or how many whole crews an area has hired, as
 * the raw progress of a task. The base class calls GetCurrent when progress is first read, then
 * clamps the count and derives share and completion from it. Focus leads to the area's upgrade
 * tab, or to an unlock panel while the station or complex is locked.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>Own a number of items of a kind, or of whole crews of an area.</summary>
public sealed class BuyComponentTaskActionModel(
    double requiredValue, int itemType, ComponentType componentType, AreaType areaType, int fireStationId,
    IFireStationModels stations, IAreaInfoPanelModel areaPanel, IUnlockableAreaPanelModel unlockPanel, IDisposer disposer)
    : AbstractComponentRelatedTaskActionModel(requiredValue, itemType, areaType, fireStationId, stations, areaPanel, unlockPanel, disposer)
{
    public ComponentType ComponentType { get; } = componentType;

    public override bool CanFocus => true;

    public override bool ShouldShowProgress => true;

    public override void Focus()
    {
        switch (ComponentType)
        {
            case ComponentType.Upgradeable:
                // Cheapest first among the items still locked, since OpenUpgradeTabOn selects the
                // first one the room is big enough for.
                OpenUpgradeTabOn(SpecificItems.Where(static i => !i.LevelModel.Unlocked.Value).OrderBy(static i => i.UpgradeModel.Cost.Value));
                break;
            case ComponentType.Staff:
                OpenPanelFor(AreaInfoPanelTabType.Upgrade);
                UpdateSelectedItem(Optional.Empty<int>());
                break;
            case ComponentType.Other:
                break;
            default:
                throw Unsupported();
        }
    }

    protected override IObservable<double> GetCurrent()
    {
        switch (ComponentType)
        {
            case ComponentType.Upgradeable:
                var items = SpecificItems.ToList();
                // The zeros only signal that something changed and the count is taken afresh each
                // time; StartWith(0) gives a first count without waiting for a change, even with
                // no items.
                return Merge(items.Select(static i => i.LevelModel.Unlocked.Select(static _ => 0)))
                    .StartWith(0)
                    .Select(_ => (double)items.Count(static i => i.LevelModel.Unlocked.Value));
            case ComponentType.Staff:
                var hiring = Station.StaffHiringModelPool.GetModel(AreaType);
                // Integer division drops a part-filled crew: 7 hired at 3 per hire count as 2.
                // Math.Max keeps an AmountPerHire of 0 from dividing by zero.
                return hiring.HiredAmount.Select(hired => (double)(hired / Math.Max(1, hiring.AmountPerHire)));
            default:
                throw Unsupported();
        }
    }

    private ArgumentOutOfRangeException Unsupported() => new(
        nameof(ComponentType), ComponentType, $"BuyComponentTaskActionModel Unknown/Unsupported Component Type [{ComponentType}]");
}
