/*
 * Keeps a purchase count and a progress value for each limited package and sends completed
 * purchases to the matching counter. The constructor picks the source of each count: the running
 * sale's counter for a package with themes, the savegame-wide one otherwise. Purchases are written
 * only to the persistence, and the new number comes back through the streams subscribed here.
 * Initialize clears out counters of sales that are over.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Events;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>The purchase count and progress of every limited package of one side.</summary>
public interface ILimitedPurchasesModel
{
    /// <exception cref="KeyNotFoundException">The package is not limited.</exception>
    IReadOnlyReactiveProperty<int> GetAmountPurchasedByPurchasableId(int purchasableId);

    /// <exception cref="KeyNotFoundException">The package is not limited.</exception>
    IReadOnlyReactiveProperty<LimitedPurchasesProgress> GetProgressByPurchasableId(int purchasableId);

    /// <summary>
    /// Unlike the getters, this does not throw for a package that is not limited, so callers must
    /// filter first.
    /// </summary>
    void OnPurchaseComplete(int purchasableId);
}

/// <summary>
/// A package a sale sells counts within the running sale of its themes (the first theme's, when two run) and reads 0
/// between sales; any other limited package counts over the whole savegame. As a level starts, the counters of sales
/// no longer running leave the savegame.
/// </summary>
public abstract class LimitedPurchasesModel : ILimitedPurchasesModel, IInitializable
{
    private readonly ILimitedPurchasesPersistence _persistence;
    private readonly IShopEventTrackingModelPool _shopEvents;
    private readonly IMVPLogger _logger;
    /// <summary>
    /// Holds only packages with themes, so a missing id means a savegame-wide count; an empty value
    /// means no sale is running.
    /// </summary>
    private readonly Dictionary<int, IReadOnlyReactiveProperty<string>> _currentShopEvent = [];
    private readonly Dictionary<int, IReadOnlyReactiveProperty<int>> _counts = [];
    private readonly Dictionary<int, IReadOnlyReactiveProperty<LimitedPurchasesProgress>> _progress = [];

    protected LimitedPurchasesModel(
        ILimitedPurchasesPersistence persistence, IEnumerable<ILimitedPurchasesPackageSettings> settings,
        Func<int, IReadOnlyList<ShopEventTheme>> themesOf, IShopEventTrackingModelPool shopEvents, IMVPLogger logger,
        IDisposer disposer)
    {
        _persistence = persistence;
        _shopEvents = shopEvents;
        _logger = logger;
        foreach (var setting in settings)
        {
            var id = setting.PurchasableId;
            var themes = themesOf(id);
            IObservable<int> count;
            if (themes.Count > 0)
            {
                // With the first theme idle and the second running sale "s7", the result is "s7";
                // with both idle it is the empty string, which is also the value until every theme
                // has reported.
                var current = themes.Select(t => shopEvents.GetEventTrackingModel(t).CurrentEvent).CombineLatest()
                    .Select(static events => events.ConcatOptionals().Select(static e => e.ServerId).FirstOrDefault() ?? string.Empty)
                    .ToReadOnlyReactiveProperty(string.Empty).AddTo(disposer);
                _currentShopEvent.Add(id, current);
                // Switch drops the old sale's counter as soon as the id changes. After 2 purchases
                // in "s7", its end turns the count to 0, and a following "s8" shows its own
                // counter.
                count = current.Select(e => e.Length == 0
                    ? Observable.Return(0)
                    : (IObservable<int>)persistence.GetAmountPurchasedForShopEventByPurchasableId(id, e)).Switch();
            }
            else
                count = persistence.GetAmountPurchasedByPurchasableId(id);
            var counted = count.ToReadOnlyReactiveProperty().AddTo(disposer);
            // Add throws on a repeated key, so each package may appear only once in the settings.
            _counts.Add(id, counted);
            var max = setting.MaxAmountPurchasable;
            _progress.Add(id, counted.Select(c => new LimitedPurchasesProgress(c, max)).ToReadOnlyReactiveProperty().AddTo(disposer));
        }
    }

    public IReadOnlyReactiveProperty<int> GetAmountPurchasedByPurchasableId(int purchasableId) => _counts[purchasableId];

    public IReadOnlyReactiveProperty<LimitedPurchasesProgress> GetProgressByPurchasableId(int purchasableId) => _progress[purchasableId];

    public void Initialize()
    {
        // The running sales are read once, across all tracked themes and not just those of these
        // packages. A sale that ends later keeps its counters until the next Initialize.
        var running = _shopEvents.EventTrackingModels.Select(static m => m.CurrentEvent.Value).ConcatOptionals()
            .Select(static e => e.ServerId).ToHashSet(StringComparer.Ordinal);
        foreach (var stored in _persistence.ShopEventIds)
        {
            if (!running.Contains(stored))
                _persistence.PruneShopEvent(stored);
        }
    }

    public void OnPurchaseComplete(int purchasableId)
    {
        // The sale id is the one that also selects the displayed count, so the purchase lands in
        // the counter on show. With no sale running, nothing is counted and only the error is
        // logged.
        if (!_currentShopEvent.TryGetValue(purchasableId, out var current))
            _persistence.IncrementPurchased(purchasableId);
        else if (current.Value.Length > 0)
            _persistence.IncrementPurchasedForShopEvent(purchasableId, current.Value);
        else
            _logger.Log(LogLevel.Error, $"Purchasable ID {purchasableId} was purchased when no shop event for it was active", null, null);
    }
}
