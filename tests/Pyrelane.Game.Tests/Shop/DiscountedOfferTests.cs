/*
 * Checks when discounted shop offers are sold, triggered and timed, by running the shop's models
 * against small in-memory doubles nested at the end of the class. A test sets reactive values on
 * those doubles or moves the fixture's clock, then reads what the model emits or what reached the
 * savegame. The trigger and timer models keep their state in an OccursOncePersistence over a
 * savegame, so what one model stores is seen by the next one built on it.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Game.Tests.Shell;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Tests.Shop;

public sealed class DiscountedOfferTests
{
    private const int Combo = 5;

    private readonly ShellFixture _shell = new();
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this savegame starts fresh;
    /// within one test it outlives the models and carries their flags and start times from one to
    /// the next.
    /// </summary>
    private readonly OccursOnceSavegame _once = new();

    /// <summary>At its full price a combo is sold only to a player who owns none of it; discounted, while at most 2 of 4 are owned.</summary>
    public static TheoryData<bool, int, bool> OwnedOfFour() => new()
    {
        { false, 0, true }, { false, 1, false }, { false, 2, false }, { false, 4, false },
        { true, 0, true }, { true, 1, true }, { true, 2, true }, { true, 3, false }, { true, 4, false },
    };

    [Theory]
    [MemberData(nameof(OwnedOfFour))]
    public void A_combo_of_four_lasting_items_and_gems_with_minimum_2_never_asks_its_full_price_for_what_is_owned(
        bool discounted, int owned, bool available)
    {
        // The ids choose the reward kinds below: 100 becomes the no-ads item, 201 and 202 are
        // under 300 and become idle-time extensions, and 301 becomes a permanent income boost.
        // Item 400 holds the gems.
        int[] lasting = [100, 201, 202, 301];
        var items = new Items([.. lasting, 400]);
        var package = new IapPackage(
            Combo, IapType.ComboOffer, StoreProductType.NonConsumable,
            [.. lasting.Select(static id => Reward(id, id == 100 ? GameItemType.NoAds : id < 300 ? GameItemType.IdleTimeExtension : GameItemType.PermanentIncomeBoost)),
                Reward(400, GameItemType.Gems)],
            new IapProductData(Combo, "5", StoreProductType.NonConsumable, "combo"), 3);
        // The 2 is the minimum in the test's name: of four lasting items 4 - 2 = 2 may already be
        // owned at a discount, while a third leaves only one new item and closes the offer.
        var settings = new ShopPackagesConfig([], [], comboOfferPackageSettings: [new ComboOfferPackageSettings(Combo, 2, default, default, "n", "d")]);
        var model = new ComboOfferAvailabilityModel(
            new Catalogue(package), settings, items, new GameItemTypePropertiesProvider(), _shell.Logger, _shell.Owner);

        // Gems are held in all cases, so the rows with no lasting item owned pass only if gems do
        // not count as something already owned.
        items.Amounts[400].Value = 5000;
        // Owns the first items in list order: with owned = 2 these are 100 and 201, while 202 and
        // 301 stay at zero.
        foreach (var id in lasting.Take(owned))
            items.Amounts[id].Value = 1;

        Assert.Equal(available, (discounted ? model.ObserveDiscountedAvailabilityByIapId(Combo) : model.ObserveAvailabilityByIapId(Combo)).Value);
    }

    /// <summary>
    /// Video count and idle state are changed one at a time, to show that neither is enough by
    /// itself and that the offer comes when both hold.
    /// </summary>
    [Fact]
    public void No_ads_at_a_discount_comes_with_the_21st_video_once_idle_after_a_purchase_3_days_back_and_never_again()
    {
        // Four days is past the three-day wait, so the age of the purchase does not hold the offer
        // back here.
        var videos = new Videos { LastIapPurchaseDateTime = _shell.Now.AddDays(-4) };
        var purchases = new Purchases();
        purchases.Total.Value = 1;
        var game = new Game();
        var once = new OccursOncePersistence(_once, _shell.Owner);
        var trigger = new NoAdsDiscountedOfferTriggerModel(videos, purchases, game, once, _shell.Scheduler, _shell.Owner);
        var fired = new List<int>();
        trigger.OnTriggerDiscountOffer.Subscribe(fired.Add);

        videos.WatchedVideosCount.Value = 20;
        game.Idle.Value = true;
        Assert.Empty(fired);
        // Idle goes off first so that the 21st video arrives during play; the offer then has to
        // wait for the next idle moment instead of being lost.
        game.Idle.Value = false;
        videos.WatchedVideosCount.Value = 21;
        Assert.Empty(fired);
        game.Idle.Value = true;
        Assert.Equal([6], fired);
        Assert.True(_once.NoAdsDiscountedOfferShown);

        // Fired once in a lifetime: a later level never fires, even unseen.
        var again = new List<int>();
        // Built on the same persistence, this trigger finds the shown flag set. The purchase, the
        // idle game and the video count would otherwise let it fire as the first one did.
        new NoAdsDiscountedOfferTriggerModel(videos, purchases, game, once, _shell.Scheduler, _shell.Owner).OnTriggerDiscountOffer.Subscribe(again.Add);
        videos.WatchedVideosCount.Value = 30;
        Assert.Empty(again);
    }

    [Fact]
    public void A_purchase_2_days_back_when_the_level_starts_keeps_the_offer_back_though_the_level_runs_past_3_days_and_none_ever_keeps_it_back_for_good()
    {
        var videos = new Videos { LastIapPurchaseDateTime = _shell.Now.AddDays(-2) };
        videos.WatchedVideosCount.Value = 25;
        var purchases = new Purchases();
        purchases.Total.Value = 1;
        var game = new Game();
        game.Idle.Value = true;
        var fired = new List<int>();
        new NoAdsDiscountedOfferTriggerModel(videos, purchases, game, new OccursOncePersistence(_once, _shell.Owner), _shell.Scheduler, _shell.Owner)
            .OnTriggerDiscountOffer.Subscribe(fired.Add);
        // The purchase is now four days old, yet the 26th video fires nothing: its age counts as
        // it stood when the trigger was built, which was two days.
        _shell.Away(TimeSpan.FromDays(2));
        videos.WatchedVideosCount.Value = 26;
        Assert.Empty(fired);

        // This date and a purchase total of 0 describe a player who never bought. Judged by age
        // alone the date would be far more than three days back and would let the offer through.
        var never = new Videos { LastIapPurchaseDateTime = DateTime.MinValue };
        never.WatchedVideosCount.Value = 100;
        // A fresh savegame rules out a stored flag as the cause of the silence. The list is the
        // one used above, so the last assertion covers both triggers.
        new NoAdsDiscountedOfferTriggerModel(never, new Purchases(), game, new OccursOncePersistence(new OccursOnceSavegame(), _shell.Owner),
            _shell.Scheduler, _shell.Owner).OnTriggerDiscountOffer.Subscribe(fired.Add);
        Assert.Empty(fired);
    }

    [Fact]
    public void The_discounted_countdown_has_no_value_until_started_then_falls_once_a_second_past_0_while_its_text_stops_at_0()
    {
        var once = new OccursOncePersistence(_once, _shell.Owner);
        var timer = new DiscountedShopItemTimerModel(
            new DiscountedOfferIapPackageSettings(7, 2, DiscountOfferAvailabilityType.ComboOffer, TimerDuration: 3600), once, _shell.Scheduler, _shell.Owner);
        var seen = new List<double>();
        timer.TimeRemaining.Subscribe(seen.Add);
        // Seconds pass without a start time, and the timer must stay silent rather than emit a
        // zero or the full duration.
        _shell.Run(TimeSpan.FromSeconds(3));
        Assert.Empty(seen);

        // Leaves 3600 - 3599.5 = 0.5 seconds. Two ticks follow in the two seconds run; the range
        // of 0.6 either side of zero accepts a first tick at about 0.5 or at about -0.5, and the
        // second must be below zero.
        once.ComboDiscountedOfferStartTime.Value = _shell.Now.AddSeconds(-3599.5);
        _shell.Run(TimeSpan.FromSeconds(2));
        Assert.Equal(2, seen.Count);
        Assert.InRange(seen[0], -0.6, 0.6);
        Assert.True(seen[1] < 0);
        // The model goes on below zero, so stopping at 0 is the formatter's work; code that shows
        // the raw value would show a negative time.
        Assert.Equal("0s", TimeFormatter.ConvertCountdownToString(seen[1], 2));
        Assert.Equal("1h", TimeFormatter.ConvertCountdownToString(3600, 2));
    }

    [Fact]
    public void Buying_the_discounted_no_ads_starts_the_combo_countdown_once_and_a_savegame_owning_it_already_starts_it_without_an_offer()
    {
        var purchases = new Purchases();
        var once = new OccursOncePersistence(_once, _shell.Owner);
        var fired = new List<int>();
        new ComboDiscountedOfferTriggerModel(purchases, once, _shell.Scheduler, _shell.Owner).OnTriggerDiscountOffer.Subscribe(fired.Add);
        // MinValue marks a countdown not yet started, so building the trigger while package 6 is
        // not owned must leave it alone.
        Assert.Equal(DateTime.MinValue, _once.ComboDiscountedOfferStartTime);
        purchases.IsOwned(6).Value = true;
        Assert.Equal([7], fired);
        Assert.Equal(_shell.Now, _once.ComboDiscountedOfferStartTime);

        var owning = new OccursOnceSavegame();
        var late = new List<int>();
        // Package 6 is owned before this trigger exists. Its countdown starts at construction,
        // without an offer, so such a player still gets the timed combo.
        new ComboDiscountedOfferTriggerModel(purchases, new OccursOncePersistence(owning, _shell.Owner), _shell.Scheduler, _shell.Owner)
            .OnTriggerDiscountOffer.Subscribe(late.Add);
        Assert.Empty(late);
        Assert.Equal(_shell.Now, owning.ComboDiscountedOfferStartTime);
    }

    private static IRewardItem<GameItemType> Reward(int id, GameItemType type) => new Item(id, 1, type, 0);

    private sealed record Item(int GameItemId, double Amount, GameItemType GameItemType, int SubType) : IRewardItem<GameItemType>;

    /// <summary>
    /// Amounts is the shared state: a test writes to it, and the persistences handed out wrap the
    /// same properties. An id not passed to the constructor throws on lookup.
    /// </summary>
    private sealed class Items(IEnumerable<int> ids) : IGameItemPersistencePool
    {
        public Dictionary<int, ReactiveProperty<double>> Amounts { get; } = ids.ToDictionary(static id => id, static _ => new ReactiveProperty<double>(0));

        public IReadOnlyList<IGameItemPersistence<GameItemType>> AllPersistences => [.. Amounts.Keys.Select(GetPersistence)];

        public IGameItemPersistence<GameItemType> GetPersistence(int gameItemId) => new Held(gameItemId, Amounts[gameItemId]);

        private sealed record Held(int Id, IReactiveProperty<double> Amount) : IGameItemPersistence<GameItemType>
        {
            /// <summary>
            /// Reported for all ids, the lasting ones included; the kinds that matter to the test
            /// are those in the package's rewards.
            /// </summary>
            public GameItemType GameItemType => GameItemType.Gems;

            public int SubType => 0;
        }
    }

    private sealed class Catalogue(IapPackage package) : IIapProductCatalogue
    {
        public IReadOnlyList<IapPackage> GetIapPackages() => [package];

        public IReadOnlyList<IapPackage> GetPackagesByIapType(IapType iapType) => [.. GetIapPackages().Where(p => p.IapType == iapType)];

        public IapType GetIapType(int iapId) => package.IapType;

        /// <summary>
        /// Ignores the id, which is enough for a catalogue of one package; only the Try variant
        /// below compares it.
        /// </summary>
        public IapPackage GetPackageByIapId(int iapId) => package;

        public bool TryGetPackageByIapId(int iapId, out IapPackage found)
        {
            found = package;
            return iapId == package.IapId;
        }

        public IReadOnlyList<int> GetNonConsumableIds() => [package.IapId];
    }

    private sealed class Videos : INoAdsOfferTriggerPersistence
    {
        public IReactiveProperty<int> WatchedVideosCount { get; } = new ReactiveProperty<int>(0);

        public DateTime LastIapPurchaseDateTime { get; set; }
    }

    private sealed class Purchases : IIapPackageCollectionPersistence
    {
        private readonly Dictionary<int, ReactiveProperty<bool>> _owned = [];

        public ReactiveProperty<int> Total { get; } = new(0);

        public IReadOnlyReactiveProperty<int> TotalPurchasedCount => Total;

        /// <summary>
        /// Creates the flag on first request and returns that same property afterwards, so a test
        /// and a model that ask for one id share it whichever asks first.
        /// </summary>
        public IReactiveProperty<bool> IsOwned(int iapId) =>
            _owned.TryGetValue(iapId, out var owned) ? owned : _owned[iapId] = new ReactiveProperty<bool>(false);

        public void RegisterConsumableIapPurchase() => Total.Value++;
    }

    private sealed class Game : IGameStateProvider
    {
        public ReactiveProperty<bool> Idle { get; } = new(false);

        public IReadOnlyReactiveProperty<bool> IsGameIdle => Idle;

        /// <summary>
        /// Ignores the frame count and passes the idle state straight on, so the tests need not run
        /// any frames.
        /// </summary>
        public IObservable<bool> GameStayedIdleForFrames(int frameCount) => Idle;
    }
}
