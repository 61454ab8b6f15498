using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>
/// Raise the levels of items of a kind (of the whole area when it has none of that kind) a number of times. When
/// fewer levels remain than the task asks, it is complete as soon as it exists.
/// </summary>
public sealed class UpgradeComponentTaskActionModel : AbstractComponentRelatedTaskActionModel
{
    private readonly ITaskCurrentAmountPersistence _store;

    public UpgradeComponentTaskActionModel(
        double requiredValue, int itemType, AreaType areaType, int fireStationId, ITaskCurrentAmountPersistence store,
        IFireStationModels stations, IAreaInfoPanelModel areaPanel, IUnlockableAreaPanelModel unlockPanel, IDisposer disposer)
        : base(requiredValue, itemType, areaType, fireStationId, stations, areaPanel, unlockPanel, disposer)
    {
        _store = store;
        var targets = Targets.ToList();
        var remaining = targets.Sum(static i => i.LevelModel.MaxLevel) - targets.Sum(static i => i.LevelModel.Level.Value);
        if (RequiredValue > remaining)
        {
            store.Current.Value = RequiredValue;
            return;
        }

        var sum = Merge(targets.Select(static i => i.LevelModel.Level.Select(static _ => 0)))
            .StartWith(0)
            .Select(_ => (double)targets.Sum(static i => i.LevelModel.Level.Value));
        CountIncreases(sum, store).AddTo(disposer);
    }

    public override bool CanFocus => true;

    public override bool ShouldShowProgress => true;

    private IEnumerable<IUpgradeableItem> Targets => SpecificItems.Any() ? SpecificItems : AllItems;

    public override void Focus()
    {
        var open = SpecificItems.Where(static i => !i.LevelModel.IsMaxLevel.Value).ToList();
        OpenUpgradeTabOn(ByCost(open.Count > 0 ? open : AllItems.Where(static i => !i.LevelModel.IsMaxLevel.Value)));
    }

    protected override IObservable<double> GetCurrent() => _store.Current;
}
