/*
 * Checks how cash and gem balances are paid, added to, written to their savegames and reported to
 * analytics. Pool builds a persistence pool over the test's own cash savegame, so tests set a
 * balance in that dictionary before asking for a persistence, and read it there to prove that a
 * change was written without a save call. Gems are tested through a real scope and through the
 * premium currency model, whose analytics double notes the balance at the moment of publishing.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Items;
using Pyrelane.Game.Tests.Cities;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Payloads.CatRescue;
using Pyrelane.Services.Analytics.Payloads.Economy;
using Pyrelane.Services.Analytics.Payloads.Tasks;

namespace Pyrelane.Game.Tests.Currencies;

public sealed class CurrencyTests
{
    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.Savegame);
    private readonly CashSavegame _cash = new();

    [Fact]
    public void Paying_needs_the_whole_cost_and_adding_never_leaves_cash_below_zero_each_written_at_once()
    {
        _cash.Cash[(int)CityId.IdleCity] = 300;
        var cash = Pool().GetPersistence(CityId.IdleCity);

        // A refused payment takes nothing, not even the part the balance could cover.
        Assert.False(cash.TryDeduct(300.01));
        // Key 1 is IdleCity, the same entry that was set through the cast above.
        Assert.Equal(300, _cash.Cash[1]);
        Assert.True(cash.TryDeduct(300));
        Assert.Equal(0, _cash.Cash[1]);
        cash.Add(500);
        // 500 - 800 would be -300, but the balance stops at 0. The next 200 then gives exactly
        // 200, so no hidden debt is carried on.
        cash.Add(-800);
        Assert.Equal(0, _cash.Cash[1]);
        cash.Add(200);
        Assert.Equal(200, _cash.Cash[1]);
    }

    [Fact]
    public void A_city_starts_with_1000_once_and_keeps_one_persistence_and_its_own_balance()
    {
        _cash.Cash[(int)CityId.IdleCity] = 42;
        var pool = Pool();

        Assert.Equal(42, pool.GetPersistence(CityId.IdleCity).Amount.Value);
        // CapitalCity has no entry yet, so asking the pool for it creates one with the starting
        // 1000.
        var capital = pool.GetPersistence(CityId.CapitalCity);
        Assert.Equal(1000, capital.Amount.Value);
        capital.TryDeduct(400);
        // The entry already exists, so this must not put the 600 left after paying 400 back to
        // 1000.
        CashPersistencePool.EnsureEntry(_cash, CityId.CapitalCity);
        Assert.Same(capital, pool.GetPersistence(CityId.CapitalCity));
        Assert.Equal(600, _cash.Cash[(int)CityId.CapitalCity]);
        Assert.Equal(42, _cash.Cash[(int)CityId.IdleCity]);
        // Built directly, a persistence expects its entry to exist; going through the pool is what
        // creates a missing one.
        Assert.Throws<KeyNotFoundException>(() => new CashPersistence(CityId.DesertCity, _cash, _owner));
    }

    [Fact]
    public void Can_buy_follows_both_the_price_and_the_balance_until_its_owner_ends()
    {
        _cash.Cash[1] = 100;
        var cash = Pool().GetPersistence(CityId.IdleCity);
        var price = new ReactiveProperty<double>(100);
        var owner = new Disposer(new RecordingLogger(), DisposerType.Level);
        var canBuy = cash.CanBuy(price, owner);

        Assert.True(canBuy.Value);
        // Only the price moves here and only the balance moves next, so each source is shown to
        // update the result on its own.
        price.Value = 150;
        Assert.False(canBuy.Value);
        cash.Add(50);
        Assert.True(canBuy.Value);
        owner.Dispose();
        // After its owner ends, the property keeps its last value: still true, although 150 no
        // longer covers 1000.
        price.Value = 1000;
        Assert.True(canBuy.Value);
    }

    [Fact]
    public void Gems_are_written_from_the_scope_start_on_and_pay_only_what_they_cover()
    {
        var section = new GemsSavegame { Gems = 5 };
        using var scope = Scope.CreateRoot("savegame", b =>
        {
            b.BindDisposers(DisposerType.Savegame);
            b.BindInstance<Foundation.Logging.IMVPLogger>(new RecordingLogger());
            b.Install(new CurrenciesSavegameInstaller(_cash, section));
        });
        var gems = scope.Resolve<IGemsPersistence>();

        Assert.False(gems.TryDeduct(6));
        Assert.True(gems.TryDeduct(5));
        Assert.Equal(0, section.Gems);
        // Set on the property itself, without TryDeduct, to show that any change of the value
        // reaches the savegame.
        gems.Gems.Value = 12;
        Assert.Equal(12, section.Gems);
        Assert.Equal(1000, scope.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Amount.Value);
    }

    [Fact]
    public void A_city_gets_its_starting_cash_when_it_is_unlocked_and_a_city_that_has_a_balance_keeps_it()
    {
        var cities = new CityFixture();
        var pool = Pool();
        // Initialize has to run before the savegames are created, because the starting cash is
        // given in response to a city being unlocked.
        new UnlockedCityCash(_cash, cities.Cities, _owner).Initialize();
        // Stored before DesertCity is unlocked, so the unlock must find this balance and leave it
        // at 7 instead of granting 1000.
        _cash.Cash[(int)CityId.DesertCity] = 7;

        cities.Cities.CreateSavegame(CityId.CapitalCity);
        cities.Cities.CreateSavegame(CityId.DesertCity);

        Assert.Equal(1000, _cash.Cash[(int)CityId.CapitalCity]);
        Assert.Equal(7, pool.GetPersistence(CityId.DesertCity).Amount.Value);
        // IdleCity was not unlocked after Initialize, nor was the pool asked for it, so no entry
        // may appear.
        Assert.False(_cash.Cash.ContainsKey((int)CityId.IdleCity));
    }

    [Fact]
    public void Premium_gems_publish_their_transaction_exactly_when_the_balance_changes_and_after_it()
    {
        var gems = new GemsPersistence(new GemsSavegame { Gems = 10 }, _owner);
        var analytics = new BalanceReadingAnalytics(gems);
        var model = new PremiumCurrencyModel(gems, analytics);
        var spend = Payload("SkipComplexBuildTime");
        var earn = Payload("RateUs");

        Assert.False(model.TryDeduct(11, spend));
        Assert.Empty(analytics.Published);
        Assert.True(model.TryDeduct(10, spend));
        model.Add(-3, earn);

        // The recorded 0.0 proves the payload went out after the 10 gems were taken; published
        // earlier, it would show 10. Unlike cash, gems may fall below zero through Add, hence -3.
        Assert.Equal([(spend, 0.0), (earn, -3.0)], analytics.Published);
        Assert.Equal(-3, model.Amount.Value);
    }

    private static EconomyTransactionPayload Payload(string source) => new([], [], source, null);

    /// <summary>
    /// Each call makes a new pool, but over the same savegame, so balances are shared through the
    /// dictionary.
    /// </summary>
    private CashPersistencePool Pool() => new(_cash, new CashFactory(_owner));

    /// <summary>Records each payload with the gem balance analytics would read at that moment.</summary>
    private sealed class BalanceReadingAnalytics(IGemsPersistence gems) : IAnalyticsLogger
    {
        public List<(EconomyTransactionPayload Payload, double Balance)> Published { get; } = [];

        /// <summary>
        /// Reads the balance during the call, which fixes the order of change and publication in
        /// the recorded pair.
        /// </summary>
        public void LogEconomyTransactionEvent(EconomyTransactionPayload payload) => Published.Add((payload, gems.Gems.Value));

        /// <summary>
        /// This and the other events throw, so a gem transaction that raised anything but the
        /// economy event would fail the test.
        /// </summary>
        public void LogPremiumCurrencySource(double amount, int iapId, string iapName, string location, Dictionary<string, string> cityContext) =>
            throw new NotSupportedException();

        public void LogPremiumCurrencySinkForRewardItems(
            IReadOnlyList<IRewardItem<GameItemType>> rewardItems, double cost, string spentLocation, Dictionary<string, string> cityContext) =>
            throw new NotSupportedException();

        public void LogUiInteractionEvent(UiInteractionPayload payload) => throw new NotSupportedException();

        public void LogUiInteractionEvent(string interactionElement, string parentElement, Dictionary<string, object?>? context) =>
            throw new NotSupportedException();

        public void LogTaskEvent(ITaskEventPayload payload) => throw new NotSupportedException();

        public void LogCatRescueEvent(ICatRescueEventPayload payload) => throw new NotSupportedException();
    }

    /// <summary>
    /// Gives every persistence the test's own disposer as its owner, standing in for the factory a
    /// scope would supply.
    /// </summary>
    private sealed class CashFactory(IDisposer owner) : IFactory<CityId, CashSavegame, CashPersistence>
    {
        public CashPersistence Create(CityId city, CashSavegame savegame) => new(city, savegame, owner);
    }
}
