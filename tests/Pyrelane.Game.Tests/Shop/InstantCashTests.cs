/*
 * Checks what an instant-cash reward is worth and what is paid when it is granted. The shop item
 * model computes the amount from idle income and the reward's seconds; the pending model holds an
 * amount fixed for one reward; the processor pays that amount, or the current worth if none is
 * fixed. The tests share one cash balance, one income value and one pending model between these
 * parts, and change the income between fixing and granting to tell the two amounts apart.
 */
using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Shop.InstantCash;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Tests.Items;

namespace Pyrelane.Game.Tests.Shop;

public sealed class InstantCashTests
{
    private readonly RecordingLogger _logger = new();
    private readonly Disposer _owner;
    private readonly ReactiveProperty<double> _perSecond = new(12.5);
    private readonly CashPersistence _cash;
    private readonly PendingInstantCashGameItemModel _pending = new();
    /// <summary>
    /// Two items of kind 8, with sub types 1 and 2; the sub type is what selects the number of
    /// seconds.
    /// </summary>
    private readonly GameItemData _items = GameItemTests.Table("801,8,1\n802,8,2");

    public InstantCashTests()
    {
        _owner = new Disposer(_logger, DisposerType.Level);
        // Starts the city's cash at 0, so the balance in a test equals the sum of what was paid.
        _cash = new CashPersistence(CityId.IdleCity, new CashSavegame { Cash = { [(int)CityId.IdleCity] = 0 } }, _owner);
    }

    /// <summary>
    /// Builds a new processor on each use. That loses nothing, since the balance and the pending
    /// amounts live in the fields passed to it.
    /// </summary>
    private InstantCashGameItemProcessor Processor => new(_cash, _pending, new Income(_perSecond), new Hours(), _logger);

    [Fact]
    public void The_amount_follows_the_idle_income_and_a_grant_pays_the_amount_fixed_for_that_very_reward()
    {
        var hour = new RewardItem(801, 1, _items);
        var model = new InstantCashShopItemModel(new OneRewardPackage(hour), new Income(_perSecond), new Hours(), _owner);
        // 12.5 per second times 3600 seconds.
        Assert.Equal(45_000, model.CashAmount.Value);

        // Fixed at the tap; the income rising before the grant changes nothing, and the item's own amount is not read.
        _pending.AddPendingInstantCashForRewardItem(hour, model.CashAmount.Value);
        _perSecond.Value = 20;
        // The shown amount follows the income, 20 times 3600, while the one fixed above must stay
        // at 45,000.
        Assert.Equal(72_000, model.CashAmount.Value);
        // Equal in id and amount but another object, so it shows that the fixed amount belongs to
        // one reward instance and not to its kind.
        var sameKindOtherPurchase = new RewardItem(801, 1, _items);
        Processor.Process(hour);
        Assert.Equal(45_000, _cash.Cash.Value);
        // A grant with a fixed amount logs nothing; the warning is kept for the fallback below.
        Assert.Empty(_logger.Lines);

        // Nothing fixed for this reward: it pays what the kind is worth now, and says so.
        Processor.Process(sameKindOtherPurchase);
        Assert.Equal(45_000 + 72_000, _cash.Cash.Value);
        Assert.Contains(_logger.Lines, l => l.Level == Foundation.Logging.LogLevel.Warning && l.Message.StartsWith("No instant cash was fixed", StringComparison.Ordinal));
    }

    /// <summary>
    /// The amount of 1,000,000 is far from the item's worth, so the balance shows plainly which of
    /// the two was paid.
    /// </summary>
    [Fact]
    public void A_dropped_amount_is_not_paid_by_a_later_grant()
    {
        var hour = new RewardItem(801, 1, _items);
        _pending.AddPendingInstantCashForRewardItem(hour, 1_000_000);
        _pending.DropPendingInstantCashForRewardItem(hour);
        // Consuming removes an entry, but none is left after the drop, so this check does not
        // disturb the grant that follows.
        Assert.False(_pending.TryConsumePendingInstantCashForRewardItem(hour, out _));
        Processor.Process(hour);
        // With nothing pending the grant falls back to the current worth, 12.5 times 3600, instead
        // of paying nothing.
        Assert.Equal(45_000, _cash.Cash.Value);
    }

    private sealed class Hours : IInstantCashData
    {
        /// <summary>
        /// Knows only sub type 1, an hour; item 802 with sub type 2 would throw if a test used it.
        /// </summary>
        public double GetSecondsForInstantCashId(int instantCashId) => instantCashId switch
        {
            1 => 3600,
            _ => throw new KeyNotFoundException(),
        };
    }

    /// <summary>
    /// Wraps the test's own income property, so a change to it reaches the model and the processor
    /// at once. The other members throw, which keeps the tested code to this one input.
    /// </summary>
    private sealed class Income(IReadOnlyReactiveProperty<double> perSecond) : IIdleCashModel
    {
        public IReadOnlyReactiveProperty<double> TotalIdleCashPerSecond => perSecond;

        public IObservable<Unit> TriggerPanelOpen => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<IdleCashCollectData?> IdleCashCollectData => throw new NotSupportedException();

        public IObservable<double> IdleCashReceived => throw new NotSupportedException();

        public IReactiveProperty<bool> PanelDeferred => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<int> AdWatchesCount => throw new NotSupportedException();

        public double IdleCashFactor => throw new NotSupportedException();

        public IObservable<bool> OnIdleCashPanelClosed => throw new NotSupportedException();

        public void GiveIdleCash() => throw new NotSupportedException();

        public void GiveCachedIdleCashWithMultiplier(double multiplier) => throw new NotSupportedException();

        public void ResetIdleCash() => throw new NotSupportedException();

        public void InvokeIdleCashPanelClosed(bool watchedAd) => throw new NotSupportedException();
    }

    private sealed class OneRewardPackage(IRewardItem<GameItemType> reward) : IIgpPackageModel
    {
        public int IgpId => 8;

        public IgpPackage Package => throw new NotSupportedException();

        /// <summary>
        /// Holds the very instance passed in, not a copy, which matters because pending amounts are
        /// tied to the instance.
        /// </summary>
        public IReadOnlyList<IRewardItem<GameItemType>> RewardItems { get; } = [reward];

        public double Cost => 20;

        public IReadOnlyReactiveProperty<bool> IsOwned => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> IsAvailable => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> CanPurchase => throw new NotSupportedException();

        public IObservable<Unit> OnPackagePurchased => throw new NotSupportedException();

        public bool Purchase() => throw new NotSupportedException();
    }
}
