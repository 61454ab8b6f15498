using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Integration;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Privacy.PrivacyAnalytics;
using Pyrelane.Services.Tests.Privacy;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Services.Tests.VarnwickPerks;

/// <summary>
/// The offer's package over fakes of the game: a session count, a language, a remote entry that can be set, the
/// three ids, a browser that records, a HUD that counts bubbles and a panel whose two views are plain elements.
/// Frames advance a manual clock and the tweens with it.
/// </summary>
public sealed class VarnwickPerksRig : IDisposable
{
    /// <summary>
    /// The loop's clock starts here and Config counts its end date from here, so the default offer
    /// ends at 2030-01-26T20:00:00, well beyond a short run of frames.
    /// </summary>
    public static readonly DateTimeOffset Start = new(2030, 1, 5, 20, 0, 0, TimeSpan.Zero);

    private readonly Disposer _level;
    private readonly TweenRunner _tweens;
    /// <summary>
    /// Seconds summed over all calls of Run, so tweens see time continue from one call to the next.
    /// </summary>
    private double _time;

    /// <summary>
    /// The defaults describe a first-session player in a listed region who is online, consenting,
    /// authorized and past the tutorial; a test changes just the argument it is about. Omitting
    /// serverNow gives the server clock default(DateTime), the first day of year 1, not Start.
    /// </summary>
    public VarnwickPerksRig(int sessions = 1, bool online = true, bool consent = true, string country = "US",
        VarnwickPerksConfigDto? config = null, bool tutorialDone = true, bool authorized = true, DateTime? serverNow = null)
    {
        Loop = new ManualFrameLoop(Logger, Start);
        _tweens = new TweenRunner(Logger);
        _level = new Disposer(Logger, DisposerType.Level);
        // A null config means the default entry here, not a missing one. To test a missing entry,
        // set Services.Config to null after construction.
        Services = new FakeServices(sessions) { Config = config ?? Config() };
        // This and the settings below come before the condition and the model are built, so those
        // find the values in place instead of seeing them change.
        Online.Value = online;
        Events.Tutorial.Value = tutorialDone;
        Tracking.IsAuthorized = authorized;
        var privacy = new DataPrivacyService(new DataPrivacyStorage(new MemoryPreferences()),
            new CachedDataPrivacyAnalyticsEventBus(new PrivacyFixture.RecordingAnalytics(), DataPrivacyConfig.Shipped), DataPrivacyConfig.Shipped, Logger);
        // Consent is always recorded explicitly: false stores a refusal for this service, which is
        // different from having no record.
        privacy.SetConsentStatus(DataPrivacyRegulation.GDPR, [new ServiceConsentStatusDto("svc-varnwick-perks", consent)], false);
        Geo.Code = country;
        ServerTime = new FixedServerTime(serverNow ?? default);
        RemoteConfig = new VarnwickPerksRemoteConfig(Services, _level);
        // Two time sources go in: the loop's clock, which Run advances, and ServerTime, which
        // stays at the value given to the constructor.
        Condition = new VarnwickPerksUnlockCondition(Persistence, Services, RemoteConfig, privacy, DataPrivacyConfig.Shipped, Loop.Clock,
            Logger, ServerTime, Geo);
        // The model shares Persistence, RemoteConfig and Services with the condition, so a change
        // made through one is seen by the other. Ids is passed three times because it plays three
        // metadata roles.
        Model = new VarnwickPerksModel(Condition, Persistence, RemoteConfig, new VarnwickPerksDataEvents(Services), Services, Ui, Events, _level,
            new Network(Online), Tracking, new ApplicationInfo("1.0.0", "app.test", RuntimePlatform.Android, false), Browser,
            new VarnwickPerksPanelAnimationHelper(_tweens), Loop.Driver.UnscaledScheduler, Logger, Ids, Ids, Ids);
    }

    public RecordingLogger Logger { get; } = new();

    public ManualFrameLoop Loop { get; }

    public FakeServices Services { get; }

    public FakeUi Ui { get; } = new();

    public FakeEvents Events { get; } = new();

    public FakePersistence Persistence { get; } = new();

    public FakeIds Ids { get; } = new();

    public RecordingBrowser Browser { get; } = new();

    public FakeTracking Tracking { get; } = new();

    public FakeGeo Geo { get; } = new();

    public FixedServerTime ServerTime { get; }

    public ReactiveProperty<bool> Online { get; } = new(true);

    public VarnwickPerksRemoteConfig RemoteConfig { get; }

    public VarnwickPerksUnlockCondition Condition { get; }

    public VarnwickPerksModel Model { get; }

    /// <summary>
    /// The query runs afresh on each enumeration, so a kept reference also shows warnings logged
    /// later. Errors are not included, as the level must match exactly.
    /// </summary>
    public IEnumerable<string> Warnings =>
        Logger.Lines.Where(static l => l.Level == Foundation.Logging.LogLevel.Warning).Select(static l => l.Message);

    /// <summary>The shipped entry with an end date three weeks after the start.</summary>
    public static VarnwickPerksConfigDto Config() => VarnwickPerksConfigDto.CreateDefault() with
    {
        EndDate = Start.UtcDateTime.AddDays(21).ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
        Regions = ["US", "DE", "GB"],
    };

    /// <summary>Starts the model and runs frames for <paramref name="seconds"/>.</summary>
    public VarnwickPerksRig Started(double seconds = 1)
    {
        Model.Initialize();
        Run(seconds);
        return this;
    }

    public void Run(double seconds)
    {
        // A TimeSpan holds whole ticks of 100 ns, so this is only close to a sixtieth of a second.
        // The tween time below is taken from it, not from 1.0 / 60, to stay in step with the loop.
        var frame = TimeSpan.FromSeconds(1.0 / 60);
        // Part of a frame counts as a whole one: 0.02 seconds is 1.2 frames and runs 2. The small
        // subtraction keeps a rounding error just above a whole number from adding a frame, and
        // zero or negative seconds run none.
        for (var n = (int)Math.Ceiling((seconds * 60) - 1e-6); n > 0; n--)
        {
            // The loop steps before the tweens, so the frame count handed to the tweens is read
            // after this step.
            Loop.Step(frame);
            _time += frame.TotalSeconds;
            _tweens.Update(new FrameTime((float)frame.TotalSeconds, (float)frame.TotalSeconds, _time, _time, Loop.Driver.FrameCount));
        }
    }

    public void Dispose() => _level.Dispose();

    public sealed class FakeServices(int sessions) : IVarnwickPerksClientServicesProvider
    {
        /// <summary>
        /// Being reactive, it passes a newly set Config on to those already subscribed through
        /// GetRemoteConfig.
        /// </summary>
        private readonly ReactiveProperty<VarnwickPerksConfigDto?> _config = new(null);

        public VarnwickPerksConfigDto? Config
        {
            get => _config.Value;
            set => _config.Value = value;
        }

        public int SessionsCount { get; set; } = sessions;

        /// <summary>
        /// Derived on each read: 1 session is a new user, 2 is not, also when a test changes the
        /// count midway.
        /// </summary>
        public bool IsNewUser => SessionsCount < 2;

        /// <summary>
        /// Only the code "de" gives German formats; any other language falls back to en-US.
        /// </summary>
        public CultureInfo CurrentCulture => CultureInfo.GetCultureInfo(Language.Value == "de" ? "de-DE" : "en-US");

        public ReactiveProperty<string> Language { get; } = new("en");

        public IReadOnlyReactiveProperty<string> CurrentLanguageCode => Language;

        public List<UiInteractionPayload> Events { get; } = [];

        public void SetUiInteractionEvent(UiInteractionPayload payload) => Events.Add(payload);

        /// <summary>
        /// Only the expiry text has real wording, and its German form swaps the placeholders, so a
        /// caller that ignores their order is noticed. Any other key returns language and key, such
        /// as "de:some_key", which shows both in an assertion; the fallback is unused.
        /// </summary>
        public string GetTranslation(string key, string fallback) => $"{Language.Value}:{key}" switch
        {
            "en:varnwick_perks_entry_expiry" => "Ends {0} {1}",
            "de:varnwick_perks_entry_expiry" => "Endet am {1}. {0}",
            var text => text,
        };

        /// <summary>
        /// The perks key yields a live stream, any other key its default once and then completion.
        /// The cast goes through object because T is open, and it throws if the entry is not a T.
        /// </summary>
        public IObservable<T?> GetRemoteConfig<T>(string key, T? defaultValue) =>
            key == VarnwickPerksRemoteConfig.CONFIG_KEY ? _config.Select(static c => (T?)(object?)c) : Observable.Return(defaultValue);
    }

    public sealed class FakeUi : IVarnwickPerksClientUiProvider
    {
        public Bubble? Shown { get; private set; }

        public int BubblesMade { get; private set; }

        /// <summary>
        /// One panel serves every opening, so whatever was set on its elements is still there when
        /// it opens again.
        /// </summary>
        public Popup Panel { get; } = new();

        public bool PanelOpen { get; private set; }

        public int Toasts { get; private set; }

        public IVarnwickPerksHudBubbleView CreateBubble()
        {
            BubblesMade++;
            return Shown = new Bubble();
        }

        /// <summary>
        /// Clears Shown whichever view is passed, while BubblesMade keeps its count, so a test can
        /// tell a re-created bubble from one that stayed.
        /// </summary>
        public void DestroyBubble(IVarnwickPerksHudBubbleView view) => Shown = null;

        public IVarnwickPerksPopupView OpenPopup()
        {
            PanelOpen = true;
            return Panel;
        }

        public void ClosePopup(IVarnwickPerksPopupView view) => PanelOpen = false;

        public void ShowNoInternetToast() => Toasts++;
    }

    public sealed class Bubble : IVarnwickPerksHudBubbleView
    {
        public ReactiveButton BubbleButton { get; } = new();

        public Label LinkAccountText { get; } = Text();
    }

    public sealed class Popup : IVarnwickPerksPopupView
    {
        public Widget Widget { get; } = new();

        public Explainer Explainer { get; } = new();

        public IVarnwickPerksWidgetView WidgeView => Widget;

        public IVarnwickPerksExplainerView ExplainerView => Explainer;
    }

    public sealed class Widget : IVarnwickPerksWidgetView
    {
        public Element Root { get; } = new();

        public Label TitleText { get; } = Text();

        public Label DescriptionText { get; } = Text();

        public Label EndDateText { get; } = Text();

        public ReactiveButton LinkButton { get; } = new();

        public Label LinkButtonText { get; } = Text();

        public ReactiveButton CloseButton { get; } = new();
    }

    public sealed class Explainer : IVarnwickPerksExplainerView
    {
        public Element Root { get; } = new();

        public Label TitleText { get; } = Text();

        public Label DescriptionText { get; } = Text();

        public Label RewardSection1Title { get; } = Text();

        public Label RewardSection1Description { get; } = Text();

        public Label RewardSection2Title { get; } = Text();

        public Label RewardSection2Description { get; } = Text();

        public ReactiveButton LinkButton { get; } = new();

        public Label LinkButtonText { get; } = Text();

        public ReactiveButton CloseButton { get; } = new();
    }

    public sealed class FakeEvents : IVarnwickPerksClientEventsProvider
    {
        public ReactiveProperty<bool> Tutorial { get; } = new(false);

        /// <summary>
        /// Stays false until a test sets it; unlike Tutorial, the constructor has no argument for
        /// it.
        /// </summary>
        public ReactiveProperty<bool> Popups { get; } = new(false);

        public IReadOnlyReactiveProperty<bool> IsTutorialCompleted => Tutorial;

        public IReadOnlyReactiveProperty<bool> CanShowPopupAtStart => Popups;
    }

    public sealed class FakePersistence : IVarnwickPerksPersistence
    {
        public bool IsUserSelected { get; set; }

        public bool IsLinked { get; set; }

        public int LastPopupShownSession { get; set; }
    }

    public sealed class FakeIds : IClientMetadata, IDeviceMetadata, IAttributionMetadata
    {
        /// <summary>
        /// The three ids differ so that a mix-up between them shows in the result. Each reaches the
        /// model through an explicit interface member below, and null stands for an absent id.
        /// </summary>
        public string? AttributionId { get; set; } = "af-1";

        public string? AdvertisingId { get; set; } = "ad-2";

        public string? NativeDeviceId { get; set; } = "dev-3";

        string? IAttributionMetadata.Id => AttributionId;

        string? IClientMetadata.MobileAdvertiserId => AdvertisingId;

        string? IDeviceMetadata.DeviceId => NativeDeviceId;

        public bool? Organic => null;

        public string? MediaSource => null;

        public string? PlayFabId => null;

        public string? QuillmoorId => null;

        public string? SavegameId => null;

        public string? GooglePlayId => null;

        public string? AppleGameCenterId => null;

        public string? FacebookId => null;

        public string? AppId => null;

        public string? AppBuildNumber => null;

        public string? BuildHash => null;

        public string? CorvadelToken => null;

        public string? DataPlatformVersion => null;

        public string? BillingCountry => null;

        public string? DeviceLanguage => null;

        public string? GameLanguage => null;

        public string? BundleIdentifier => null;

        public string? OperatingSystem => null;

        public string? OperatingSystemVersion => null;

        public string? DeviceModel => null;

        public string? Resolution => null;

        public long RamSizeMb => 0;

        public DateTime CurrentTimeUtc => default;

        public string? CurrentTimeZone => null;

        public bool OnWifi => true;
    }

    public sealed class RecordingBrowser : IWebBrowser
    {
        public List<Uri> Opened { get; } = [];

        public bool Fails { get; set; }

        public void Open(Uri address)
        {
            // Throws before recording, so a failed attempt leaves no entry in Opened.
            if (Fails)
                throw new InvalidOperationException("no browser");
            Opened.Add(address);
        }
    }

    public sealed class FakeTracking : IVarnwickPerksTrackingAuthorization
    {
        public bool IsAuthorized { get; set; } = true;
    }

    public sealed class FakeGeo : IGeoLocationProvider
    {
        public string? Code { get; set; }

        public string? Geo => Code;

        public bool IsGeoValid => !string.IsNullOrWhiteSpace(Code);

        /// <summary>
        /// The task is already complete, so awaiting it does not yield; a null code comes back as
        /// an empty string.
        /// </summary>
        public Task<string> GetCountryCode() => Task.FromResult(Code ?? string.Empty);
    }

    public sealed class FixedServerTime(DateTime now) : IServerTimeProvider
    {
        public IReadOnlyReactiveProperty<DateTime> NowUtc { get; } = new ReactiveProperty<DateTime>(now);

        public IReadOnlyReactiveProperty<DateTime> LastSyncedServerTimeUtc { get; } = new ReactiveProperty<DateTime>(now);

        public IReadOnlyReactiveProperty<ServerTimeConnectionStatus> ConnectionStatus { get; } =
            new ReactiveProperty<ServerTimeConnectionStatus>(default);

        /// <summary>
        /// Does nothing: a forced request leaves the time and the connection status as constructed.
        /// </summary>
        public void ForceGetServerTimeRequest()
        {
        }
    }

    private sealed class Network(IReadOnlyReactiveProperty<bool> online) : INetworkConnectionProvider
    {
        public IReadOnlyReactiveProperty<bool> IsConnected => online;
    }

    /// <summary>
    /// Makes a new empty label on each call, so no two views share one.
    /// </summary>
    private static Label Text() => Art.Kit.Kit.Paragraph(string.Empty);
}
