using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Panels;

namespace Pyrelane.Game.Tasks;

/// <summary>How far one task has come towards its goal, and how to take the player to where it is done.</summary>
public interface ITaskActionModel
{
    double RequiredValue { get; }

    /// <summary>The progress, within 0 and the required value.</summary>
    IReadOnlyReactiveProperty<double> Current { get; }

    /// <summary>The progress as a share of the goal, within 0 and 1.</summary>
    IReadOnlyReactiveProperty<float> Progress { get; }

    IReadOnlyReactiveProperty<bool> IsCompleted { get; }

    bool CanFocus { get; }

    bool ShouldShowProgress { get; }

    void Focus();
}

/// <summary>Makes the action of a slot's task; the action and what it watches belong to the given owner.</summary>
public interface ITaskActionFactory
{
    ITaskActionModel Create(TaskActionDto dto, ITaskCurrentAmountPersistence persistence, IDisposer disposer);
}

/// <summary>The clamped progress, its share and completion, all derived from the raw current value of a subclass.</summary>
public abstract class AbstractTaskActionModel : ITaskActionModel
{
    private readonly IDisposer _disposer;
    private IReadOnlyReactiveProperty<double>? _current;
    private IReadOnlyReactiveProperty<float>? _progress;
    private IReadOnlyReactiveProperty<bool>? _completed;

    protected AbstractTaskActionModel(double requiredValue, IDisposer disposer)
    {
        RequiredValue = requiredValue;
        _disposer = disposer;
    }

    public double RequiredValue { get; }

    public IReadOnlyReactiveProperty<double> Current => _current ??= Keep(GetCurrent().Select(v => Math.Clamp(v, 0, RequiredValue)));

    public IReadOnlyReactiveProperty<float> Progress => _progress ??=
        Keep(Current.Select(v => RequiredValue <= 0 ? 1f : Math.Clamp((float)(v / RequiredValue), 0f, 1f)));

    public IReadOnlyReactiveProperty<bool> IsCompleted => _completed ??= Keep(Current.Select(v => v >= RequiredValue));

    public abstract bool CanFocus { get; }

    public abstract bool ShouldShowProgress { get; }

    protected IDisposer Disposer => _disposer;

    public abstract void Focus();

    /// <summary>The raw current value, at once and on every change.</summary>
    protected abstract IObservable<double> GetCurrent();

    private ReadOnlyReactiveProperty<T> Keep<T>(IObservable<T> source)
    {
        var property = source.ToReadOnlyReactiveProperty();
        property.AddTo(_disposer);
        return property;
    }

    /// <summary>Adds every rise of <paramref name="watched"/> to the store; its first value only sets the start.</summary>
    protected static IDisposable CountIncreases(IObservable<double> watched, ITaskCurrentAmountPersistence store)
    {
        double? last = null;
        return watched.Subscribe(value =>
        {
            if (last is { } before && value > before)
                store.Current.Value += value - before;
            last = value;
        });
    }
}

/// <summary>A task that counts a currency earned while it runs; spending does not count against it.</summary>
public abstract class AbstractEarnCurrencyTaskActionModel(double requiredValue, ITaskCurrentAmountPersistence store, IDisposer disposer)
    : AbstractTaskActionModel(requiredValue, disposer)
{
    protected ITaskCurrentAmountPersistence Store { get; } = store;

    public abstract CurrencyType CurrencyType { get; }

    public override bool CanFocus => false;

    public override bool ShouldShowProgress => false;

    public override void Focus() =>
        throw new InvalidOperationException("AbstractEarnCurrencyTaskActionModel Focusing feature is not supported");

    protected override IObservable<double> GetCurrent() => Store.Current;
}

/// <summary>Earn an amount of the city's cash.</summary>
public sealed class EarnCashTaskActionModel : AbstractEarnCurrencyTaskActionModel
{
    public EarnCashTaskActionModel(double requiredValue, ITaskCurrentAmountPersistence store, ICashPersistence cash, IDisposer disposer)
        : base(requiredValue, store, disposer) => CountIncreases(cash.Amount, store).AddTo(disposer);

    public override CurrencyType CurrencyType => CurrencyType.Cash;
}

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

    /// <summary>Opens the upgrade tab on the first of <paramref name="candidates"/>, or on nothing when there is none.</summary>
    protected void OpenUpgradeTabOn(IEnumerable<IUpgradeableItem> candidates)
    {
        var first = candidates.FirstOrDefault();
        OpenPanelFor(AreaInfoPanelTabType.Upgrade);
        UpdateSelectedItem(first is null ? Optional.Empty<int>() : Optional.Of(first.ItemId));
    }

    protected static IObservable<T> Merge<T>(IEnumerable<IObservable<T>> sources) => sources.Merge();

    protected static IOrderedEnumerable<IUpgradeableItem> ByCost(IEnumerable<IUpgradeableItem> items) =>
        items.OrderBy(static i => i.UpgradeModel.PurchaseCurrency).ThenBy(static i => i.UpgradeModel.Cost.Value);
}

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
                return Merge(items.Select(static i => i.LevelModel.Unlocked.Select(static _ => 0)))
                    .StartWith(0)
                    .Select(_ => (double)items.Count(static i => i.LevelModel.Unlocked.Value));
            case ComponentType.Staff:
                var hiring = Station.StaffHiringModelPool.GetModel(AreaType);
                return hiring.HiredAmount.Select(hired => (double)(hired / Math.Max(1, hiring.AmountPerHire)));
            default:
                throw Unsupported();
        }
    }

    private ArgumentOutOfRangeException Unsupported() => new(
        nameof(ComponentType), ComponentType, $"BuyComponentTaskActionModel Unknown/Unsupported Component Type [{ComponentType}]");
}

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
        var below = byCost.Where(i => i.LevelModel.Level.Value < RequiredLevel).OrderByDescending(static i => i.LevelModel.Level.Value);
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

/// <summary>Makes the action of each kind of task.</summary>
public sealed class TaskActionFactory(IFireStationModels stations, ICashPersistence cash, IAreaInfoPanelModel areaPanel,
    IUnlockableAreaPanelModel unlockPanel) : ITaskActionFactory
{
    public ITaskActionModel Create(TaskActionDto dto, ITaskCurrentAmountPersistence persistence, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(dto);
        return dto.ActionType switch
        {
            TaskActionType.EarnCash => new EarnCashTaskActionModel(dto.RequiredAmount, persistence, cash, disposer),
            TaskActionType.BuyComponent => new BuyComponentTaskActionModel(
                dto.RequiredAmount, dto.ItemType, dto.ComponentType, dto.AreaType, dto.FireStationId, stations, areaPanel, unlockPanel, disposer),
            TaskActionType.UpgradeComponent => new UpgradeComponentTaskActionModel(
                dto.RequiredAmount, dto.ItemType, dto.AreaType, dto.FireStationId, persistence, stations, areaPanel, unlockPanel, disposer),
            TaskActionType.ReachUpgradeLevel => new ReachUpgradeLevelTaskActionModel(
                dto.RequiredAmount, dto.RequiredLevel, dto.ItemType, dto.AreaType, dto.FireStationId, stations, areaPanel, unlockPanel, disposer),
            _ => throw new ArgumentOutOfRangeException(
                nameof(dto), dto.ActionType, $"TaskActionFactory Unknown/Unsupported Task Action Type [{dto.ActionType}]"),
        };
    }
}
