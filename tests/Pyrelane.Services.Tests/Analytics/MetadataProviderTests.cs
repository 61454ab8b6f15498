/*
 * Checks what the analytics metadata providers report about the client, attribution, progress and
 * the device. Each test builds a provider from in-memory preferences and small private fakes, then
 * reads its properties directly. Fakes with settable members let one provider be read before and
 * after a change, which shows whether a value is looked up on each read or held from construction.
 * One test changes the current UI culture and has to put it back when it ends.
 */
using System.Globalization;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Envelope.Progress;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Services.Tests.Analytics;

public sealed class MetadataProviderTests
{
    /// <summary>
    /// The positional parameter becomes the property the interface asks for, so a test states the
    /// switch in the constructor call.
    /// </summary>
    private sealed record Savegame(bool ShouldUseSavegameIdInsteadOfPlayFabId) : IClientMetadataSavegame;

    /// <summary>
    /// A null id plays a storage that holds no player id yet.
    /// </summary>
    private sealed class PlayerIds(string? id) : IPlayerIdStorage
    {
        public string? Get() => id;
    }

    [Fact]
    public void The_player_id_waits_for_the_savegame_and_follows_its_one_time_switch()
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(ClientMetadata.SavegameIdKey, "save-7");
        preferences.SetString(ClientMetadata.AdvertisingIdKey, "ad-7");
        var versions = new PackageVersionProvider([new PackageInformation(ClientMetadata.DataPlatformPackage, new PackageVersion(3, 1, 0))]);
        var client = new ClientMetadata(preferences, "store-1", new TestBuild(false), versions, new PlayerIds("player-7"), new TestAccounts());

        // The storage already holds player-7, yet the id stays null: the flag of the savegame
        // decides which id applies, so there is no answer before SetSavegame.
        Assert.Null(client.PlayFabId);
        client.SetSavegame(new Savegame(false));
        Assert.Equal("player-7", client.PlayFabId);
        // The same client is given a second savegame, this time with the flag set, and moves from
        // player-7 to the save-7 kept in the preferences.
        client.SetSavegame(new Savegame(true));
        Assert.Equal("save-7", client.PlayFabId);
        // Nothing in this test sets account-9 or 2.3.4; they come from the shared test doubles, so
        // changing their values there breaks this line. The version 3.1.0 is found through the
        // package name registered above.
        Assert.Equal(("account-9", "store-1", "2.3.4", "ad-7", "3.1.0"),
            (client.QuillmoorId, client.AppId, client.AppBuildNumber, client.MobileAdvertiserId, client.DataPlatformVersion));

        // The opposite case: nothing stored, no package and a build made with true. The advertiser
        // id is then the editor constant, and the missing package gives an empty version rather
        // than an exception.
        var bare = new ClientMetadata(new MemoryPreferences(), "", new TestBuild(true), new PackageVersionProvider([]), new PlayerIds(null),
            new TestAccounts());
        Assert.Equal((ClientMetadata.EditorAdvertiserId, "", (string?)null), (bare.MobileAdvertiserId, bare.DataPlatformVersion, bare.SavegameId));
    }

    /// <summary>
    /// The null row never writes the key and the second row writes an empty text. Both must read as
    /// null, so that an unknown status is not mistaken for false.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("Organic", true)]
    [InlineData("Non-organic", false)]
    public void Organic_is_known_only_when_the_attribution_stored_a_status(string? stored, bool? organic)
    {
        var preferences = new MemoryPreferences();
        if (stored is not null)
            preferences.SetString(AttributionMetadata.OrganicKey, stored);
        // Two blanks must read back as an empty text, so a source of nothing but white space
        // counts as none.
        preferences.SetString(AttributionMetadata.MediaSourceKey, "  ");
        var attribution = new AttributionMetadata(preferences, new RecordingLogger(), new AttributionStandIn(new MemoryPreferences()),
            new TestBuild(false));
        Assert.Equal(organic, attribution.Organic);
        Assert.Equal("", attribution.MediaSource);
    }

    [Fact]
    public void A_failing_attribution_id_is_logged_and_reported_empty()
    {
        var logger = new RecordingLogger();
        var sdk = new AttributionStandIn(new MemoryPreferences()) { FailIdCall = true };
        var attribution = new AttributionMetadata(new MemoryPreferences(), logger, sdk, new TestBuild(false));
        Assert.Equal("", attribution.Id);
        Assert.Contains(logger.Texts, line => line.Contains("Error while getting Attribution ID: ", StringComparison.Ordinal));

        // The same provider is asked again once the call works, so the empty answer to the failure
        // must not have been remembered.
        sdk.FailIdCall = false;
        Assert.Equal(sdk.GetAttributionId(), attribution.Id);
        // With a build made with true the constant is reported although the SDK could now give an
        // id.
        Assert.Equal(AttributionMetadata.EditorAttributionId,
            new AttributionMetadata(new MemoryPreferences(), logger, sdk, new TestBuild(true)).Id);
    }

    /// <summary>
    /// One object plays both sources, so the service and the offers provider built on it see the
    /// same state.
    /// </summary>
    private sealed class Offers(params (PermanentOfferItem Item, bool Owned)[] items) : IPermanentOfferSource, IProgressSnapshotSource
    {
        public IEnumerable<PermanentOfferItem> Items => items.Select(i => i.Item);
        /// <summary>
        /// Single throws for an unknown or repeated id, so the item ids within one test must be
        /// unique.
        /// </summary>
        public bool IsOwned(int itemId) => items.Single(i => i.Item.ItemId == itemId).Owned;
        /// <summary>
        /// While this is null there is no progress to describe, and the service answers null
        /// instead of an empty record.
        /// </summary>
        public ProgressSnapshot? Current { get; set; }
    }

    [Fact]
    public void Progress_reports_every_permanent_offer_under_its_tuned_key()
    {
        // The number in a boost's key comes from its factor: 1.5 gives 150, but 1.15 gives 114. In
        // double arithmetic 1.15 * 100 lies just below 115, and cutting it to a whole number
        // leaves 114. Rounding would rename that key.
        var source = new Offers(
            (new PermanentOfferItem(1, PermanentOfferKind.NoAds), true),
            (new PermanentOfferItem(2, PermanentOfferKind.PermanentIncomeBoost, IncomeFactor: 1.5), false),
            (new PermanentOfferItem(3, PermanentOfferKind.PermanentIncomeBoost, IncomeFactor: 1.15), true),
            (new PermanentOfferItem(4, PermanentOfferKind.IdleTimeExtension, ExtensionSeconds: 7200), false));
        var service = new ProgressMetadataService(source, new PermanentOffersProgressMetadataProvider(source));
        Assert.Null(service.GetProgressMetadata());

        // 90.9 seconds must come out as 90: the playtime is cut to whole seconds, not rounded.
        source.Current = new ProgressSnapshot(TimeSpan.FromSeconds(90.9), 12, 2, 3);
        var progress = Assert.IsType<ProgressMetadata>(service.GetProgressMetadata());

        Assert.Equal((90L, 12d, 2, 3), (progress.PlaytimeSeconds, progress.PremiumCurrencyBalance, progress.CurrentCity,
            progress.HighestUnlockedCityId));
        // Offers that are not owned are listed too, with false, so a reader can tell them from
        // offers that do not exist. The 7200 seconds of item 4 become 2h in its key.
        Assert.Equal(new Dictionary<string, bool>
        {
            ["HasNoAdsOffer"] = true,
            ["HasPermanentIncomeBoostOffer150"] = false,
            ["HasPermanentIncomeBoostOffer114"] = true,
            ["HasIdleExtensionOffer2h"] = false,
        }, progress.PermanentOffers);
    }

    private sealed class Platform : IDevicePlatform
    {
        public string DeviceUniqueIdentifier => "device";
        public string ApplicationIdentifier => "com.pyrelane.game";
        public string PlatformName => "Android";
        public bool IsIPhone { get; set; }
        public string OperatingSystemDescription => "Linux 6";
        public string DeviceModel => "Desktop";
        public int ScreenWidth => 1280;
        public int ScreenHeight => 800;
        public long SystemMemorySizeMb => 16000;
        public NetworkReachability Reachability { get; set; }
        public string TimeZoneStandardName => "UTC";
    }

    private sealed class Languages : IMetadataLanguages
    {
        public string? DeviceLanguage => "de_DE";
        public string? GameLanguage => "en";
    }

    /// <summary>
    /// Leaves the base class's answers as they are apart from GameLanguage, so the tests read the
    /// defaults themselves.
    /// </summary>
    private sealed class Defaults(IDevicePlatform platform) : DefaultDeviceMetadata(platform, new SchedulerClock(
        new System.Reactive.Concurrency.HistoricalScheduler()))
    {
        public override string? GameLanguage => null;
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, false)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void Only_a_local_network_counts_as_wifi(NetworkReachability reachability, bool onWifi) =>
        Assert.Equal(onWifi, new Defaults(new Platform { Reachability = reachability }).OnWifi);

    [Fact]
    public void Device_defaults_read_the_platform_and_the_game_keeps_the_system_it_started_on()
    {
        var previous = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("pt-BR");
        try
        {
            var platform = new Platform();
            var defaults = new Defaults(platform);
            // The device language follows the UI culture, with pt-BR written as pt_BR, and the
            // resolution puts the width first.
            Assert.Equal(("pt_BR", "1280x800", "Android"), (defaults.DeviceLanguage, defaults.Resolution, defaults.OperatingSystem));

            // This must be built before IsIPhone changes. It keeps the Android it saw at
            // construction, while the defaults ask the platform on each read and switch to iOS.
            // Its languages come from the fake, not from the culture set above.
            var game = new DeviceMetadata(platform, new SchedulerClock(new System.Reactive.Concurrency.HistoricalScheduler()),
                new Languages());
            platform.IsIPhone = true;
            Assert.Equal("iOS", defaults.OperatingSystem);
            Assert.Equal(("Android", "de_DE", "en"), (game.OperatingSystem, game.DeviceLanguage, game.GameLanguage));
        }
        finally
        {
            // Restored even when an assertion fails, so the Brazilian culture does not leak into
            // other tests on this thread.
            CultureInfo.CurrentUICulture = previous;
        }
    }
}
