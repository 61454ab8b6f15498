/*
 * Covers follow-up offers, which are bought and owned separately for each event theme. The tests
 * go through the stored ownership flags, the purchase strategy that picks the theme, and the
 * availability strategies that open one offer after another. The doubles at the end supply the
 * catalogue, the connection, a package and an event city; tests drive the models by setting
 * reactive values on them and on the purchase flags. Ownership in the persistences and the
 * savegame is the shared state, so the order of the steps within a test matters.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Followup;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Game.Tests.SeasonPass;
using Pyrelane.Game.Tests.Shell;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Tests.Shop;

public sealed class FollowupOfferTests
{
    private const int Captain = 30;
    private const int Kit = 32;

    private readonly ShellFixture _shell = new();

    [Fact]
    public void Bought_follow_ups_are_read_and_stored_per_theme_and_taking_one_back_removes_every_record_of_it()
    {
        var savegame = new IapSavegame();
        // The same record twice, as a savegame may hold it, so that taking the offer back has to
        // remove both and not just the first match.
        savegame.PurchasedFollowupOffers.AddRange([Record(EventTheme.ArcticCity, Kit), Record(EventTheme.ArcticCity, Kit)]);
        var followups = new FollowupIapOfferCollectionPersistence(savegame, new Catalogue(Package(Captain, IapType.PremiumCaptain), Package(Kit, IapType.Followup)), _shell.Owner);

        Assert.True(followups.IsOwned(Kit, EventTheme.ArcticCity).Value);
        // The same package in another theme has its own flag, and the arctic records must not set
        // it.
        Assert.False(followups.IsOwned(Kit, EventTheme.TropicalCity).Value);

        followups.IsOwned(Kit, EventTheme.TropicalCity).Value = true;
        // Setting a flag that is already true must not add a second record; the assertion below
        // expects exactly one.
        followups.IsOwned(Kit, EventTheme.TropicalCity).Value = true;
        followups.IsOwned(Kit, EventTheme.ArcticCity).Value = false;
        Assert.Equal([(EventTheme.TropicalCity, Kit)], savegame.PurchasedFollowupOffers.Select(static r => (r.EventTheme, r.IapId)));

        // Only follow-up packages have flags, and only for a theme.
        Assert.Throws<KeyNotFoundException>(() => followups.IsOwned(Captain, EventTheme.TropicalCity));
        // Zero is not a theme with flags, so asking for it throws instead of creating a flag under
        // it.
        Assert.Throws<KeyNotFoundException>(() => followups.IsOwned(Kit, 0));
    }

    /// <summary>
    /// The event is read when the purchase is processed, not when the strategy is built: one
    /// strategy first refuses and then, once an event is set, buys.
    /// </summary>
    [Fact]
    public void A_follow_up_is_bought_for_the_current_events_theme_and_with_no_event_each_try_is_logged_and_buys_nothing()
    {
        var events = new SeasonWorld.CurrentEvent();
        var purchase = new FollowupOfferIapPurchaseModel();
        var strategy = new IapFollowupPurchaseStrategy(purchase, new Lazy<IEventCityFeatureModel>(events), _shell.Logger);
        var kit = new PackageModel(Package(Kit, IapType.Followup));

        strategy.Process(kit);
        // The second try shows that the error is logged per attempt and not only once.
        strategy.Process(kit);
        Assert.Equal(0, kit.Purchases);
        // A refused purchase leaves the theme at its default of 0.
        Assert.Equal(0, (int)purchase.GetPurchasedPackageEventTheme());
        Assert.Equal(["Couldn't purchase followup offer: No event is active!", "Couldn't purchase followup offer: No event is active!"], _shell.Logger.Errors);

        events.Current.Value = Optional.Of<IEventCityModel>(new Town(EventTheme.ArcticCity));
        strategy.Process(kit);
        // One purchase in total, so the two refused tries were not queued and replayed when the
        // event began.
        Assert.Equal((1, EventTheme.ArcticCity), (kit.Purchases, purchase.GetPurchasedPackageEventTheme()));
    }

    /// <summary>
    /// Follows a chain of two offers through two events. Captain 30 opens the kit in the tropical
    /// event and captain 31 in the arctic one, and the kit opens the trunk. After each change both
    /// offers are read together, so a step that opens one and wrongly leaves the other open is
    /// caught.
    /// </summary>
    [Fact]
    public void A_follow_up_opens_in_an_event_once_its_themes_captain_is_bought_the_next_once_it_is_bought_there_and_one_set_up_wrong_never()
    {
        const int Trunk = 33;
        const int Broken = 34;
        var catalogue = new Catalogue(
            Package(Captain, IapType.PremiumCaptain), Package(31, IapType.PremiumCaptain), Package(Kit, IapType.Followup),
            Package(Trunk, IapType.Followup), Package(Broken, IapType.Followup));
        // Kit depends on a captain per theme, Trunk on Kit, and Broken on a captain through the
        // rule meant for follow-ups. That last one is the wrong setup: package 30 has no per-theme
        // ownership to wait for.
        var settings = new ShopPackagesConfig([], [], followupIapPackageSettings: [
            new FollowupIapPackageSettings(Kit, "kit", default, FollowupIapAvailabilityType.AfterEventCaptain,
                EventCaptains: [new(Captain, EventTheme.TropicalCity), new(31, EventTheme.ArcticCity)]),
            new FollowupIapPackageSettings(Trunk, "trunk", default, FollowupIapAvailabilityType.AfterIapId, UnlocksAfterIapId: Kit),
            new FollowupIapPackageSettings(Broken, "broken", default, FollowupIapAvailabilityType.AfterIapId, UnlocksAfterIapId: Captain),
        ]);
        var savegame = new IapSavegame();
        // Both persistences write to one savegame: captains are owned once for all events,
        // follow-ups once per theme.
        var owned = new IapPackageCollectionPersistence(savegame, _shell.Owner);
        var followups = new FollowupIapOfferCollectionPersistence(savegame, catalogue, _shell.Owner);
        var lessons = new SeasonWorld.LessonPool();
        var online = new Online();
        var events = new SeasonWorld.CurrentEvent();
        var factory = new FollowupOfferAvailabilityStrategy.Factory(
            new Lazy<IEventCityFeatureModel>(events), settings, catalogue, owned, followups, lessons,
            new DefaultIapUnlockModel(new ShopUnlockModel(lessons)), online, _shell.Logger, _shell.Owner);
        // The strategies are created before the factory is initialized, and their availability is
        // read only after both.
        var kit = factory.Create(Package(Kit, IapType.Followup));
        var trunk = factory.Create(Package(Trunk, IapType.Followup));
        var broken = factory.Create(Package(Broken, IapType.Followup));
        factory.Initialize();
        (bool, bool) Open() => (kit.IsAvailable.Value, trunk.IsAvailable.Value);

        // Owning the captain is not enough while no event runs, as there is no theme to match it
        // with.
        owned.IsOwned(Captain).Value = true;
        Assert.Equal((false, false), Open());
        events.Current.Value = Optional.Of<IEventCityModel>(new Town(EventTheme.TropicalCity));
        Assert.Equal((true, false), Open());
        // Buying the kit closes it in this theme, since it is now owned, and opens the trunk that
        // waits for it.
        followups.IsOwned(Kit, EventTheme.TropicalCity).Value = true;
        Assert.Equal((false, true), Open());

        // The arctic event starts over: its own captain opens the kit there.
        events.Current.Value = Optional.Of<IEventCityModel>(new Town(EventTheme.ArcticCity));
        // Captain 30 and the tropical kit are still owned, but neither counts here: the arctic kit
        // waits for captain 31, and the trunk for a kit bought in the arctic event.
        Assert.Equal((false, false), Open());
        owned.IsOwned(31).Value = true;
        Assert.Equal((true, false), Open());
        // Losing the connection closes an open offer, and the next step restores it so that the
        // tutorial is the one condition left to test.
        online.IsConnected.Value = false;
        Assert.Equal((false, false), Open());
        online.IsConnected.Value = true;
        // With the captain tutorial undone the offer closes again, although captain, event and
        // connection are all in place.
        lessons.Set(TutorialType.CaptainTutorial, false);
        Assert.Equal((false, false), Open());

        // Ownership follows the current event too: the kit bought in the tropical event does not
        // show as owned in the arctic one.
        Assert.False(kit.IsOwned.Value);
        Assert.False(broken.IsAvailable.Value);
        // Logged once in spite of all the changes above. The comparison is on the full list, so
        // any other error during the test would fail it as well.
        Assert.Equal(["Follow-up offer 34 follows package 30, which is no follow-up offer; it is not sold"], _shell.Logger.Errors);
    }

    private static FollowupIapOfferDataSavegame Record(EventTheme theme, int iapId) => new() { EventTheme = theme, IapId = iapId };

    /// <summary>
    /// The rewards are empty and the price text is just the id, because availability and purchase
    /// depend on id and type here.
    /// </summary>
    private static IapPackage Package(int iapId, IapType type) => new(
        iapId, type, StoreProductType.Consumable, [], new IapProductData(iapId, $"{iapId}", StoreProductType.Consumable, $"package.{iapId}"), 1);

    private sealed class Catalogue(params IapPackage[] packages) : IIapProductCatalogue
    {
        public IReadOnlyList<IapPackage> GetIapPackages() => packages;

        public IReadOnlyList<IapPackage> GetPackagesByIapType(IapType iapType) => [.. packages.Where(p => p.IapType == iapType)];

        public IapType GetIapType(int iapId) => GetPackageByIapId(iapId).IapType;

        /// <summary>
        /// Throws for an id that is missing or listed twice, so a mistake in a test's catalogue
        /// shows up at once.
        /// </summary>
        public IapPackage GetPackageByIapId(int iapId) => packages.Single(p => p.IapId == iapId);

        public bool TryGetPackageByIapId(int iapId, out IapPackage package)
        {
            package = packages.SingleOrDefault(p => p.IapId == iapId)!;
            // The null-forgiving mark above only quiets the compiler: package is null when this
            // returns false, and callers must check the result first.
            return package is not null;
        }

        public IReadOnlyList<int> GetNonConsumableIds() => [];
    }

    private sealed class Online : INetworkConnectionProvider
    {
        public ReactiveProperty<bool> IsConnected { get; } = new(true);

        /// <summary>
        /// The model sees a read-only property, while the test writes to the public one; both are
        /// the same object.
        /// </summary>
        IReadOnlyReactiveProperty<bool> INetworkConnectionProvider.IsConnected => IsConnected;
    }

    /// <summary>A package model that counts the purchases started.</summary>
    private sealed class PackageModel(IapPackage package) : IIapPackageModel
    {
        public int Purchases { get; private set; }

        public int IapId => package.IapId;

        public IapPackage Package => package;

        public IReadOnlyList<IRewardItem<GameItemType>> RewardItems => package.RewardItems;

        public IReadOnlyReactiveProperty<string> LocalizedPrice { get; } = new ReactiveProperty<string>("$4.99");

        public IReadOnlyReactiveProperty<bool> IsOwned { get; } = new ReactiveProperty<bool>(false);

        public IReadOnlyReactiveProperty<bool> IsAvailable { get; } = new ReactiveProperty<bool>(true);

        public IReadOnlyReactiveProperty<bool> CanPurchase { get; } = new ReactiveProperty<bool>(true);

        public IObservable<Unit> OnPackagePurchased => Observable.Never<Unit>();

        /// <summary>
        /// Throws so that a test notices if the purchase path begins to use the package's
        /// availability.
        /// </summary>
        public IAvailabilityStrategy AvailabilityStrategy => throw new NotSupportedException();

        /// <summary>
        /// Only counts; no store is called and IsOwned stays false.
        /// </summary>
        public void Purchase() => Purchases++;

        public bool ContainsRewardOfType(GameItemType type) => false;

        public double GetRewardAmountOfType(GameItemType type) => 0;
    }

    /// <summary>An event city of which only the theme is read.</summary>
    private sealed class Town(EventTheme theme) : IEventCityModel, IEventCityMetaModel
    {
        public EventTheme Theme => theme;

        /// <summary>
        /// The town is its own meta model, so the theme can be reached through either interface.
        /// The members that throw mark what the tested code is expected not to read.
        /// </summary>
        public IEventCityMetaModel MetaModel => this;

        public IReadOnlyReactiveProperty<DateTime> BeganParticipatingAt => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> HasSeenEventEndedPopup => throw new NotSupportedException();

        public IEventMilestoneModelPool MilestoneModelPool => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> HasStartedEvent => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> EliteBadgeRemainingSeconds => throw new NotSupportedException();

        public int EliteBadgeTimeLimitInSeconds => throw new NotSupportedException();

        public string Id => throw new NotSupportedException();

        public EventRewardVariant RewardVariant => throw new NotSupportedException();

        public DateTime AnnounceAtUtc => throw new NotSupportedException();

        public DateTime StartAtUtc => throw new NotSupportedException();

        public DateTime EndAtUtc => throw new NotSupportedException();

        public bool IsActive => throw new NotSupportedException();

        public bool IsAnnounced => throw new NotSupportedException();

        public bool IsRunning => throw new NotSupportedException();

        public bool IsExpired => throw new NotSupportedException();

        public bool IsVisibleToPlayer => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<EventCityState> State => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> StartsInSeconds => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> EndsInSeconds => throw new NotSupportedException();

        public void LeaveEvent() => throw new NotSupportedException();

        public void StartEvent() => throw new NotSupportedException();

        public void SetPersistence(IEventCityMetaPersistence persistence) => throw new NotSupportedException();

        public bool GetIsRunningOnDate(DateTime dateTime) => throw new NotSupportedException();
    }
}
