/*
 * Prices and sells the next level of one station item. The constructor builds live values over the
 * item's level, the area's level, the previous item's saved level and the player's balance, and
 * joins them into CanUpgrade. Upgrade reads that flag, takes the payment and only then raises the
 * level, which is the same level the price is built over. Currency and requirements are read once
 * from the area's data table and stay fixed. The subscriptions belong to the disposer handed in,
 * so a model stays live until its scope ends.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>
/// The next level of one item: its price (cash prices follow the area's cost-reduction bonus), whether the player can
/// pay it, and the two things the item waits for first, a minimum area level and a previous item of the same area.
/// </summary>
public sealed partial class ItemUpgradeModel : IItemUpgradeModel
{
    private readonly int _itemId;
    private readonly ILevelModel _levelModel;
    private readonly ICashPersistence _cash;
    private readonly AreaId _areaId;
    /// <summary>
    /// Kept after construction because a gem purchase still has to look up the item's type id for
    /// its payload.
    /// </summary>
    private readonly IAreaItemData _table;
    private readonly ItemUpgradeServices _services;
    private readonly IMVPLogger _logger;

    /// <summary>
    /// The order of the assignments matters: each live property is built from ones set above it, so
    /// moving CanUpgrade or HasEnoughCurrency up would hand a null source to the operators.
    /// </summary>
    public ItemUpgradeModel(
        int itemId,
        AreaId areaId,
        ILevelModel levelModel,
        IAreaModelPool areas,
        ItemUpgradeServices services,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        ArgumentNullException.ThrowIfNull(areas);
        ArgumentNullException.ThrowIfNull(services);
        _itemId = itemId;
        _levelModel = levelModel;
        _cash = services.Cash;
        _areaId = areaId;
        _services = services;
        _logger = services.Logger;
        // The area type picks the table. The local copy lets the price lambda below capture the
        // table alone instead of this model.
        var table = _table = services.CityData.GetItemData(areaId.AreaType);
        PurchaseCurrency = table.GetPurchaseCurrency(itemId);
        AreaLevelRequirement = table.GetAreaLevelRequirement(itemId);
        PreviousRequiredItemId = table.GetPreviousRequiredItem(itemId);

        // The table is asked for the price with the level the item has now, not the one being
        // bought: the first purchase, from level 0, looks up level 0.
        var cost = new UpgradeableStat(levelModel.Level, level => table.GetUpgradeCost(itemId, level)).AddTo(disposer);
        // The area's cost reduction touches cash prices only, and an area without such a bonus
        // node keeps its table price. This model is given as the modifier's source.
        if (PurchaseCurrency == CurrencyType.Cash && services.Bonuses.GetAreaCostReductionNode(areaId) is { } node)
            cost.AddModifier(node.CompleteBonus.ToStatModifier(StatModType.PercentAdd, this), disposer);
        // Stacked reductions could push the sum below zero, so a result of -5 becomes 0. The clamp
        // sits before the affordability check and the payment, so both work with the same number.
        Cost = cost.CurrentValue.Select(static c => Math.Max(0, c)).ToReadOnlyReactiveProperty().AddTo(disposer);
        HasEnoughCurrency = PurchaseCurrency == CurrencyType.Cash ? _cash.CanBuy(Cost, disposer) : services.Gems.CanBuy(Cost, disposer);

        // Reaching the exact level is enough: with a requirement of 3, area level 2 gives false
        // and 3 gives true.
        AreaLevelRequirementReached = areas.GetArea(areaId.AreaType).Level
            .Select(level => level >= AreaLevelRequirement).ToReadOnlyReactiveProperty().AddTo(disposer);
        // Owning the previous item means a saved level above 0. An item without a predecessor gets
        // a constant true, so the combination below needs no special case.
        PreviousRequiredItemUnlocked = PreviousRequiredItemId.Match(
                previous => PreviousItemLevel(services.Stations, areaId, previous).Select(static l => l > 0),
                static () => Observable.Return(true))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        AllUnlockRequirementsReached = AreaLevelRequirementReached
            .CombineLatest(PreviousRequiredItemUnlocked, static (area, previous) => area && previous)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        // All three must hold at once: enough money, a level below the maximum, and both unlock
        // requirements. Enough money at the maximum level still gives false.
        CanUpgrade = HasEnoughCurrency
            .CombineLatest(levelModel.IsMaxLevel, AllUnlockRequirementsReached, static (enough, max, reached) => enough && !max && reached)
            .ToReadOnlyReactiveProperty().AddTo(disposer);

        // Reads the saved record in the current city's station rather than an item model, so items
        // can be built in any order. A missing record throws while this item is being constructed,
        // naming both items, instead of leaving it locked without a reason.
        IReadOnlyReactiveProperty<int> PreviousItemLevel(IFireStationPersistencePool stations, AreaId area, int previous) =>
            stations.GetCurrentCityFireStation(area.FireStationId).GetItemPersistence(area.AreaType, previous)
                .Select(static p => (IReadOnlyReactiveProperty<int>)p.Level).FirstOrDefault()
            ?? throw new InvalidOperationException(
                $"Unable to find persistence for previous required item id:{previous} on areaId:{area}."
                + $" When setting up item with id{itemId}.");
    }

    public IReadOnlyReactiveProperty<double> Cost { get; }

    public IReadOnlyReactiveProperty<bool> HasEnoughCurrency { get; }

    public IReadOnlyReactiveProperty<bool> CanUpgrade { get; }

    public int AreaLevelRequirement { get; }

    public IReadOnlyReactiveProperty<bool> AreaLevelRequirementReached { get; }

    public IReadOnlyReactiveProperty<bool> PreviousRequiredItemUnlocked { get; }

    public IReadOnlyReactiveProperty<bool> AllUnlockRequirementsReached { get; }

    public CurrencyType PurchaseCurrency { get; }

    public IOptional<int> PreviousRequiredItemId { get; }

    public void Upgrade()
    {
        // Callers may call this at any time; the flag is checked again here rather than relying on
        // a disabled button.
        if (!CanUpgrade.Value)
        {
            // Only the first failing reason is logged, in the order money, maximum level, area
            // level, previous item. An item at its maximum level whose price the player also can't
            // pay therefore reports the money.
            _logger.Error(!HasEnoughCurrency.Value ? "Not enough money to upgrade"
                : _levelModel.IsMaxLevel.Value ? "Cannot upgrade. Already Max Level."
                : !AreaLevelRequirementReached.Value ? "Cannot upgrade. Area Level requirement was not reached yet."
                : !PreviousRequiredItemUnlocked.Value ? "Cannot upgrade. Previous unlocked item requirement was not reached yet."
                : "Cannot upgrade.");
            return;
        }

        // Payment comes first, and a refused deduction leaves the level alone. The price is read
        // before LevelUp, since the new level may change it.
        if (Pay(Cost.Value))
            _levelModel.LevelUp();
    }

    /// <summary>
    /// The gem payload is built as an argument, so before the deduction and the level change. A
    /// currency other than cash or gems throws, and no level is given.
    /// </summary>
    private bool Pay(double amount) => PurchaseCurrency switch
    {
        CurrencyType.Cash => _cash.TryDeduct(amount),
        CurrencyType.Gems => _services.Gems.TryDeduct(amount, GemPayload(amount)),
        _ => throw new ArgumentOutOfRangeException(nameof(amount), $"Item {_itemId} has no purchase currency"),
    };

    /// <summary>The level bought with gems, named by its untranslated item name, for analytics.</summary>
    private EconomyTransactionPayload GemPayload(double amount)
    {
        // An item without panel settings is reported with an empty name, so missing settings don't
        // stop the purchase.
        var name = _services.Panels.Value.GetItemSettings(_areaId.AreaType, _table.GetItemTypeId(_itemId))
            .Match(static settings => settings.NameLocaKey, static () => string.Empty);
        // The level is still the old one at this point, hence the + 1: buying from level 2 reports
        // level 3.
        return _services.Payloads.CreatePremiumCurrencySpentOnComponentUpgrade(
            _itemId, name, _levelModel.Level.Value + 1, amount, _areaId.AreaType, _services.CityContext.GetCurrentCitySourceContext(),
            _areaId.FireStationId);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ItemUpgradeServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// Every call builds a new model with its own subscriptions, all tied to the factory's one
        /// disposer.
        /// </summary>
        public IItemUpgradeModel Create(int itemId, AreaId areaId, ILevelModel levelModel, IAreaModelPool areas) =>
            new ItemUpgradeModel(itemId, areaId, levelModel, areas, services, disposer);
    }
}

/// <summary>The price and buying of an item's next level, and what the item must wait for first.</summary>
public interface IItemUpgradeModel
{
    /// <summary>The price of the next level; never below 0.</summary>
    IReadOnlyReactiveProperty<double> Cost { get; }

    /// <summary>
    /// Looks at the balance alone; it can be true for an item that is locked or already at its
    /// maximum level.
    /// </summary>
    IReadOnlyReactiveProperty<bool> HasEnoughCurrency { get; }

    IReadOnlyReactiveProperty<bool> CanUpgrade { get; }

    int AreaLevelRequirement { get; }

    IReadOnlyReactiveProperty<bool> AreaLevelRequirementReached { get; }

    /// <summary>
    /// Also true when the item has no predecessor.
    /// </summary>
    IReadOnlyReactiveProperty<bool> PreviousRequiredItemUnlocked { get; }

    IReadOnlyReactiveProperty<bool> AllUnlockRequirementsReached { get; }

    /// <summary>
    /// Decides which balance pays and whether the area's cost reduction applies.
    /// </summary>
    CurrencyType PurchaseCurrency { get; }

    /// <summary>The item of the same area that must be owned first, if any.</summary>
    IOptional<int> PreviousRequiredItemId { get; }

    /// <summary>Buys the next level; a refused purchase is logged and changes nothing.</summary>
    void Upgrade();
}

/// <summary>Makes the upgrade of one item.</summary>
public sealed partial class ItemUpgradeModel
{
    /// <summary>Makes the upgrade of an item of one of the station's areas.</summary>
    public interface IFactory
    {
        IItemUpgradeModel Create(int itemId, AreaId areaId, ILevelModel levelModel, IAreaModelPool areas);
    }
}
