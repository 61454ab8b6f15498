/*
 * Builds the world that the settings and feedback tests run in, and keeps hold of the replaced
 * services so that tests can set and read them. The constructor hands PanelWorld a callback with
 * the bindings, then loads the level, from which views and services are resolved. The nested
 * classes either record calls, such as opened addresses and saved mails, or return values a test
 * sets. Their instances are bound as they are, so a change made through a property here is what
 * the game code sees on its next call. Open only requests a panel, and callers run frames before
 * they use it.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Tests.Shell.Panels;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Tests.Presentation.Settings;

/// <summary>
/// A city with the settings, language, rate-us and feedback panels over the panel world, its outside services
/// recorded: the browser, the mail files, the rating prompt, the audio switches, the gems and the stored savegame.
/// </summary>
public sealed class SupportWorld : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so the recorders exist by the time they are
    /// bound. Build depends on the platform argument and must therefore be set before the callback
    /// can use it.
    /// </summary>
    public SupportWorld(RuntimePlatform platform = RuntimePlatform.Android, bool withBrowser = true, bool withAudio = true)
    {
        Build = new TestBuild(platform);
        // The callback reads World, which is assigned only once PanelWorld's constructor has
        // returned. It must therefore run during LoadLevel; run inside that constructor, it would
        // meet a null World.
        World = new PanelWorld(scope =>
        {
            scope.Install(new SettingsViewsInstaller());
            scope.BindInstance<LocalizationTables>(Texts.Tables);
            scope.BindInstance<IBuildInfoProvider>(Build);
            scope.BindInstance<IUserInfoService>(new FixedUser());
            scope.BindInstance<System.Reactive.Concurrency.IScheduler>(World!.Shell.Scheduler);
            scope.BindInstance<IFeedbackConfig>(Config);
            scope.BindInstance<ISettingsWebLinksConfig>(new SettingsWebLinksConfig());
            scope.BindInstance<IMailDrafts>(Drafts);
            scope.BindInstance<INativeInAppReviewService>(Review);
            scope.BindInstance<IGemsPersistence>(new GemsPersistence(new GemsSavegame(), World.Shell.Owner));
            scope.BindInstance(new OccursOnceSavegame());
            scope.Bind<OccursOncePersistence>().AsInterfaces();
            scope.BindInstance<ISavegameFetcher>(Savegame).WithId(LoadingContext.Local);
            // Without a browser or audio the interface is left unbound rather than bound to null,
            // and the settings panel hides the matching entries.
            if (withBrowser)
                scope.BindInstance<IWebBrowser>(Browser);
            if (withAudio)
                scope.BindInstance<IAudioService>(Audio);
            // One object answers for both interfaces, so the active city and the upgrade counts
            // come from the same place.
            scope.BindInstance<Pyrelane.Game.FireStation.Items.IAreaUpgradesCountModel>(Upgrades);
            scope.BindInstance<Pyrelane.Game.Progress.IActiveCityIdProvider>(Upgrades);
            Analytics.Install(scope);
            scope.Bind<Foundation.Reactive.MessageBroker>().AsSelf();
            scope.Bind<Foundation.Dispatch.BrokerEventBus>().AsInterfaces();
            scope.Bind<SupportMailOpener>().AsInterfaces();
            scope.Install(new SettingsInstaller());
            scope.Install(new RateUsInstaller());
        });
        Level = World.LoadLevel();
    }

    public PanelWorld World { get; }

    public Scope Level { get; }

    public TestBuild Build { get; }

    public FeedbackConfig Config { get; } = new();

    public RecordingBrowser Browser { get; } = new();

    public RecordingDrafts Drafts { get; } = new();

    public ScriptedReview Review { get; } = new();

    public Switches Audio { get; } = new();

    public StoredSavegame Savegame { get; } = new();

    /// <summary>The city's item upgrades, set by hand.</summary>
    public CountedUpgrades Upgrades { get; } = new();

    /// <summary>What the features reported, through the game's analytics front.</summary>
    public Analytics.RecordingAnalytics Analytics { get; } = new();

    public T Resolve<T>() => Level.Resolve<T>();

    public void Open<TView>()
        where TView : Pyrelane.Game.Shell.Panels.IPanelView => World.Requests.OpenPanel<TView>();

    public void Dispose() => World.Dispose();

    public sealed class RecordingBrowser : IWebBrowser
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri address) => Opened.Add(address);
    }

    /// <summary>
    /// Every count is the same Total, whatever city, area or kind of upgrade is asked for. Setting
    /// Total to 5 makes all of them 5 at once and notifies whoever watches any of them.
    /// </summary>
    public sealed class CountedUpgrades : Pyrelane.Game.FireStation.Items.IAreaUpgradesCountModel, Pyrelane.Game.Progress.IActiveCityIdProvider
    {
        public Foundation.Reactive.Values.ReactiveProperty<int> Total { get; } = new(0);

        public global::Pyrelane.Game.Cities.CityId ActiveCityId => global::Pyrelane.Game.Cities.CityId.IdleCity;

        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<int> GetTotalItemUpgrades(global::Pyrelane.Game.Cities.CityId cityId) => Total;

        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<int> GetTotalPremiumItemUpgrades(global::Pyrelane.Game.Cities.CityId cityId) => Total;

        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<int> GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(global::Pyrelane.Game.Cities.CityId cityId) =>
            Total;

        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<int> GetAreaItemUpgrades(global::Pyrelane.Game.Cities.CityId cityId, global::Pyrelane.Game.FireStation.AreaType area) =>
            Total;
    }

    public sealed class RecordingDrafts : IMailDrafts
    {
        public List<(string To, string Subject, string Body)> Saved { get; } = [];

        public string Save(string to, string subject, string body)
        {
            // Added before the path is built, so the numbering starts at 1: the first mail gets
            // support-mail-1.eml. Nothing is written to disk.
            Saved.Add((to, subject, body));
            return $"/data/mail/support-mail-{Saved.Count}.eml";
        }
    }

    /// <summary>A rating prompt that settles when the test says.</summary>
    public sealed class ScriptedReview : INativeInAppReviewService
    {
        public int Requests { get; private set; }

        public bool Fails { get; set; }

        /// <summary>
        /// The promise is already settled when it is returned. Fails is read at each request, so it
        /// must be set beforehand, and a refused request still counts in Requests.
        /// </summary>
        public IPromise RequestReview()
        {
            Requests++;
            return Fails ? Promise.Reject(new InAppReviewException("ReviewFlowUnavailable")) : Promise.Resolve();
        }
    }

    public sealed class Switches : IAudioService
    {
        /// <summary>
        /// Muting is accepted and dropped; it leaves MusicEnabled and SoundEnabled as they were.
        /// </summary>
        public bool MuteAll
        {
            set { }
        }

        public bool MusicEnabled { get; set; } = true;

        public bool SoundEnabled { get; set; } = true;
    }

    public sealed class StoredSavegame : ISavegameFetcher
    {
        /// <summary>
        /// Null stands for a savegame that cannot be read. The value is looked up at each Fetch, so
        /// a test may change it while the panel is open.
        /// </summary>
        public string? Json { get; set; } = "{\"Version\":44}";

        /// <summary>
        /// The version passed on is a fixed 44 and is not parsed from Json, so a test that writes
        /// another version into the text does not change it here.
        /// </summary>
        public LoadResult<SavegameJsonObject> Fetch() => Json is null
            ? LoadResult<SavegameJsonObject>.Failure(LoadError.JsonParsingError(new FormatException("damaged"), ""))
            : LoadResult<SavegameJsonObject>.Success(new SavegameJsonObject(44, Json));
    }

    private sealed class FixedUser : IUserInfoService
    {
        public string? QuillmoorId => null;

        public string? SavegameId => "abc";

        /// <summary>
        /// A literal that tests compare word for word. It repeats the version and build number of
        /// TestBuild and the SavegameId above, so a change to any of those has to be made here too.
        /// </summary>
        public string GetCompleteUserInfoFormatted() => "1.0.0zd (1) s.abc";
    }

    /// <summary>
    /// Only the platform varies: IsAndroid and IsIos follow from it, and both are false on any
    /// other platform. The remaining values are fixed and describe a non-debug build on the
    /// development backend.
    /// </summary>
    public sealed class TestBuild(RuntimePlatform platform) : IBuildInfoProvider
    {
        public bool IsDebugBuild => false;

        public string Version => "1.0.0";

        public int BuildNumber => 1;

        public string BundleIdentifier => "pyrelane";

        public BackendConfiguration BackendConfiguration => BackendConfiguration.Development;

        public bool IsDevelopmentBackend => true;

        public bool IsReleaseBackend => false;

        public RuntimePlatform Platform => platform;

        public bool IsAndroid => platform == RuntimePlatform.Android;

        public bool IsIos => platform == RuntimePlatform.IPhone;

        public bool IsEditor => false;
    }
}
