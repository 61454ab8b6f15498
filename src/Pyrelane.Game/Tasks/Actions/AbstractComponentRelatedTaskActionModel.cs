using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>A task about the items of one area of one station, which it can open the area panel on.</summary>
public abstract class AbstractComponentRelatedTaskActionModel(
    double requiredValue, int itemType, AreaType areaType, int fireStationId, IFireStationModels stations,
    IAreaInfoPanelModel areaPanel, IUnlockableAreaPanelModel unlockPanel, IDisposer disposer)
    : AbstractTaskActionModel(requiredValue, disposer)
{
    public int ItemType { get; } = itemType;

    public AreaType AreaType { get; } = areaType;

    public int FireStationId { get; } = fireStationId;

    protected IFireStationModel Station => stations.GetFireStation(FireStationId);

    /// <summary>
    /// The complex the task's area stands in while the complex is still to be built in a station that stands: nothing
    /// of the task can be done before it is.
    /// </summary>
    public IOptional<IAreaComplexModel> ComplexToBuildFirst =>
        Station.FireStationUnlockModel.UnlockState.Value == AreaUnlockState.Unlocked
            ? Station.AreaComplexModelPool.GetComplexByArea(AreaType)
                .SelectMany(static c => c.UnlockState.Value == AreaUnlockState.Unlocked ? Optional.Empty<IAreaComplexModel>() : Optional.Of(c))
            : Optional.Empty<IAreaComplexModel>();

    protected IEnumerable<IUpgradeableItem> AllItems => Station.UpgradeableItemPool.GetUpgradeableItems(AreaType);

    protected IEnumerable<IUpgradeableItem> SpecificItems => AllItems.Where(i => i.ItemType == ItemType);

    /// <summary>
    /// Opens the area on a tab: a locked station opens its unlock panel, an area in a complex still locked shows the
    /// complex and opens that complex's unlock panel.
    /// </summary>
    protected void OpenPanelFor(AreaInfoPanelTabType tab)
    {
        var station = Station;
        if (station.FireStationUnlockModel.UnlockState.Value != AreaUnlockState.Unlocked)
        {
            unlockPanel.OpenPanelForFireStation(FireStationId);
            return;
        }

        var areaId = station.AreaModelPool.GetArea(AreaType).AreaId;
        var complex = station.AreaComplexModelPool.GetComplexByArea(AreaType);
        if (complex.IsNotPresent || complex.Matches(static c => c.UnlockState.Value == AreaUnlockState.Unlocked))
        {
            areaPanel.OpenPanelForArea(areaId, tab);
            return;
        }

        foreach (var locked in complex)
        {
            locked.Focus.OnNext(System.Reactive.Unit.Default);
            unlockPanel.OpenPanelForComplex(FireStationId, locked.Complex);
        }
    }

    protected void UpdateSelectedItem(IOptional<int> itemId) => areaPanel.SelectedItemId.Value = itemId;

    /// <summary>
    /// Opens the upgrade tab on the first of <paramref name="candidates"/> the room is big enough for, or on nothing when
    /// there is none. When every candidate waits for the room to grow, the panel opens on the expansion instead: that is
    /// the one button the player can press on the way to the item.
    /// </summary>
    protected void OpenUpgradeTabOn(IEnumerable<IUpgradeableItem> candidates)
    {
        var all = candidates.ToList();
        var first = all.FirstOrDefault(static i => i.UpgradeModel.AreaLevelRequirementReached.Value);
        if (first is null && all.Count > 0)
        {
            OpenPanelFor(AreaInfoPanelTabType.Expand);
            return;
        }

        OpenPanelFor(AreaInfoPanelTabType.Upgrade);
        UpdateSelectedItem(first is null ? Optional.Empty<int>() : Optional.Of(first.ItemId));
    }

    protected static IObservable<T> Merge<T>(IEnumerable<IObservable<T>> sources) => sources.Merge();

    protected static IOrderedEnumerable<IUpgradeableItem> ByCost(IEnumerable<IUpgradeableItem> items) =>
        items.OrderBy(static i => i.UpgradeModel.PurchaseCurrency).ThenBy(static i => i.UpgradeModel.Cost.Value);
}
