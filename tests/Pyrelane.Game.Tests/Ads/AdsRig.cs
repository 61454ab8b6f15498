using Pyrelane.Engine.Audio;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.Mediation;
using Pyrelane.Game.Ads.Reporting;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Game.Tests.Shell;
using Pyrelane.Services.Analytics.Payloads.Ads;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Privacy.PrivacyAnalytics;
using Pyrelane.StandIns.Ads;
using Pyrelane.StandIns.Social;

namespace Pyrelane.Game.Tests.Ads;

/// <summary>
/// One device's rewarded videos, built by hand as the game root and game scopes build them, over the local ad
/// network: the service, the network adapter, the statistics, the analytics with interrupted-ad reports, the real
/// audio service over a mixer, and the privacy service.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const string AdUnit = "rewarded-unit";

    private readonly ShellFixture _shell;
    private readonly IDisposable _promises;

    /// <summary>
    /// The callback runs when the simple properties are set but the services are not yet built.
    /// Statistics, SegmentConfig and SystemMemoryMb are read in Start, so the callback is the place
    /// to change them. Passing in preferences lets a rig begin with data that another one stored.
    /// </summary>
    public AdsRig(Action<AdsRig>? beforeStart = null, MemoryPreferences? preferences = null)
    {
        _shell = new ShellFixture();
        Preferences = preferences ?? _shell.Preferences;
        // Installs a promise runtime driven by this rig's own frame scheduler, so it needs the
        // shell fixture first. The returned handle is kept so that Dispose can end its use.
        _promises = PromiseFramework.Use(new PromiseRuntime(Frames.Scheduler, Frames.Scheduler));
        Prefs = new PlayerPrefsService(Preferences);
        Audio = new AudioService(AudioConfig.Synthesised(new MixerAudio(Mixer)), Prefs);
        Privacy = new DataPrivacyService(new DataPrivacyStorage(Preferences),
            new CachedDataPrivacyAnalyticsEventBus(new NoPrivacyAnalytics(), DataPrivacyConfig.Shipped), DataPrivacyConfig.Shipped, Logger);
        // The fixed seed makes the random draws repeat from run to run.
        Sdk = new MediationSdkStandIn(Frames, new RandomProvider(new Random(3)));
        Social = new SocialSdkStandIn(_shell.Dispatcher);
        Statistics = new RewardedVideoStatisticsCollectionSavegame();
        SegmentConfig = new DefaultMediationSegmentConfig { AdUnitId = AdUnit, DefaultSegment = 1, DefaultValues = [1] };
        beforeStart?.Invoke(this);
        Start();
    }

    public RecordingLogger Logger => _shell.Logger;

    public Foundation.Frames.FrameDriver Frames => _shell.Loop.Driver;

    public MemoryPreferences Preferences { get; }

    public PlayerPrefsService Prefs { get; }

    public Mixer Mixer { get; } = new();

    public AudioService Audio { get; }

    public DataPrivacyService Privacy { get; }

    public MediationSdkStandIn Sdk { get; }

    public SocialSdkStandIn Social { get; }

    public ReactiveProperty<bool> Online { get; } = new(true);

    /// <summary>The connection as the game reads it, following <see cref="Online"/>.</summary>
    public INetworkConnectionProvider Connection => new OnlineFlag(Online);

    /// <summary>
    /// Start wraps this object once. Replacing it afterwards does not reach the running model,
    /// though rows in the same object stay visible to the test.
    /// </summary>
    public RewardedVideoStatisticsCollectionSavegame Statistics { get; set; }

    public DefaultMediationSegmentConfig SegmentConfig { get; set; }

    public long SystemMemoryMb { get; set; } = 8192;

    public FixedExitReasons ExitReasons { get; } = new();

    public RecordingProvider Analytics { get; } = new();

    /// <summary>
    /// This and the null! properties below are filled by Start, which the constructor calls, so
    /// they are still null inside the beforeStart callback.
    /// </summary>
    public Disposer Owner { get; private set; } = null!;

    public RewardedVideoService<RewardedVideoPlacement> Service { get; private set; } = null!;

    public MediationAdNetwork<RewardedVideoPlacement> Network { get; private set; } = null!;

    public MediationSegmentProvider<RewardedVideoPlacement> Segments { get; private set; } = null!;

    public RewardedVideoStatisticsModel<RewardedVideoPlacement> StatisticsModel { get; private set; } = null!;

    public InterruptedRewardedAdPersistence InterruptedAd { get; private set; } = null!;

    /// <summary>
    /// Both buses must be at zero; silencing only music or only effects does not count as muted.
    /// </summary>
    public bool IsMuted => Mixer.GetVolume(AudioBus.Music) == 0 && Mixer.GetVolume(AudioBus.Effects) == 0;

    /// <summary>Builds the scopes' objects and lets the network start and load its first ad.</summary>
    public void Start()
    {
        // A fresh Owner is made first because the objects below are tied to it. Dispose ends only
        // the Owner held at that time, so a test that calls Start again must first dispose the
        // earlier one.
        Owner = new Disposer(Logger, DisposerType.GameRoot);
        Audio.Initialize();
        InterruptedAd = new InterruptedRewardedAdPersistence(Prefs, Logger);
        Segments = new MediationSegmentProvider<RewardedVideoPlacement>(SegmentConfig, new DeviceMemory(SystemMemoryMb), Logger);
        Network = new MediationAdNetwork<RewardedVideoPlacement>(new MediationConfig("secret-key", 30), Segments,
            _shell.Dispatcher, Frames, Frames.Scheduler, Logger, Owner, Connection, InterruptedAd, Privacy,
            DataPrivacyConfig.Shipped, Sdk, Social);
        Service = new RewardedVideoService<RewardedVideoPlacement>(Network, Audio, Logger, Owner, Frames.Scheduler,
            new RandomProvider(new Random(5)));
        // Built from the current Statistics object, and after Service, since the model takes both.
        var persistence = new RewardedVideoStatisticsCollectionPersistence<RewardedVideoPlacement>(Statistics, Frames.Scheduler);
        StatisticsModel = new RewardedVideoStatisticsModel<RewardedVideoPlacement>(Owner, persistence, Service);
        // The analytics service is initialised before the network, so it is in place before the
        // first load begins. It is not kept in a property; tests see its work through Analytics.
        new RewardedVideoAnalyticsService([Analytics], Service, InterruptedAd,
            new AdCrashCheckerService(ExitReasons, Logger), Frames.Scheduler, Owner).Initialize();
        Network.Initialize();
        new MediationSegmentSelectionModel<RewardedVideoPlacement>(Owner, StatisticsModel, Segments).Initialize();
        // Three frames let the scheduled start-up and the first load go through, so a test begins
        // with a video ready.
        Run(3);
    }

    /// <summary>
    /// One step is a sixtieth of a second, so Run(3) moves the clock by 0.05 seconds.
    /// </summary>
    public void Run(int frames = 1) => _shell.Loop.Step(TimeSpan.FromSeconds(1.0 / 60), frames);

    public void RunFor(TimeSpan duration) => _shell.Loop.RunFor(duration, TimeSpan.FromSeconds(1.0 / 60));

    /// <summary>Shows a video and records what the promise settles with.</summary>
    public List<AdResponse> Show(string placement = nameof(RewardedVideoPlacement.AdBoost))
    {
        // The list is returned at once and filled when the promise settles. It stays empty while
        // the video plays, and its count shows how often the promise was settled.
        var settled = new List<AdResponse>();
        Service.Show(placement, new Dictionary<string, object?> { ["CityId"] = 1 }).Then(settled.Add);
        return settled;
    }

    /// <summary>Waits out the placeholder's countdown, then closes it as the player would.</summary>
    public void WatchToTheEnd()
    {
        // The extra 0.1 seconds is about six frames, so rounding in the frame steps cannot leave
        // the countdown unfinished when Close is called. The two frames after it carry the result
        // to the listeners.
        RunFor(Sdk.PlaceholderDuration + TimeSpan.FromSeconds(0.1));
        Sdk.Close();
        Run(2);
    }

    public void Dispose()
    {
        // The game objects go first, while the SDK and the promise runtime they use still exist;
        // the runtime goes last.
        Owner.Dispose();
        Sdk.Dispose();
        _promises.Dispose();
    }

    /// <summary>Every placement's model over this rig's service, as the game scope's collection builds them.</summary>
    public RewardedVideoCollectionModel Collection(IRewardedVideoFreeFlagProvider freeFlag)
    {
        // The two adapters turn lambdas into the factory interfaces the collection expects. Each
        // model gets the availability switch passed to its factory, while all of them share this
        // rig's Service, Connection and Owner. Initialize runs here, so callers receive a
        // collection ready to read.
        var collection = new RewardedVideoCollectionModel(new Make<RewardedVideoPlacementAvailabilityModel>(
            () => new RewardedVideoPlacementAvailabilityModel(Owner)), new MakeModel((placement, placementSwitch) =>
            new DefaultRewardedVideoModel<RewardedVideoPlacement>(placement, placementSwitch, Service, Connection, freeFlag, Owner)));
        collection.Initialize();
        return collection;
    }

    /// <summary>
    /// Hands out the given property itself, so although Connection creates a new wrapper at each
    /// read, all wrappers follow the same Online value.
    /// </summary>
    private sealed class OnlineFlag(IReadOnlyReactiveProperty<bool> online) : INetworkConnectionProvider
    {
        public IReadOnlyReactiveProperty<bool> IsConnected => online;
    }

    private sealed class Make<T>(Func<T> make) : Foundation.Scopes.IFactory<T>
    {
        public T Create() => make();
    }

    private sealed class MakeModel(
        Func<RewardedVideoPlacement, IRewardedVideoPlacementAvailabilityModel, DefaultRewardedVideoModel<RewardedVideoPlacement>> make)
        : Foundation.Scopes.IFactory<RewardedVideoPlacement, IRewardedVideoPlacementAvailabilityModel,
            DefaultRewardedVideoModel<RewardedVideoPlacement>>
    {
        public DefaultRewardedVideoModel<RewardedVideoPlacement> Create(
            RewardedVideoPlacement placement, IRewardedVideoPlacementAvailabilityModel availability) => make(placement, availability);
    }

    /// <summary>
    /// Drops every payload, so privacy events leave no trace in a test.
    /// </summary>
    private sealed class NoPrivacyAnalytics : IPrivacyAnalyticsClient
    {
        public void Publish(IPrivacyAnalyticsPayload payload)
        {
        }

        public void PublishImmediate(IPrivacyAnalyticsPayload payload, bool excludeMetadata)
        {
        }
    }
}

/// <summary>An exit history that reports what the test sets.</summary>
internal sealed class FixedExitReasons : Services.Ads.IProcessExitReasons
{
    public int? Reason { get; set; } = 4;

    public bool Throws { get; set; }

    /// <summary>
    /// Throws takes precedence over Reason, which lets a test act out a history that cannot be
    /// read.
    /// </summary>
    public int? LastExitReason() => Throws ? throw new InvalidOperationException("no history") : Reason;
}

/// <summary>Every analytics record, described in one line each, in arrival order.</summary>
internal sealed class RecordingProvider : IRewardedVideoAnalyticsProvider
{
    /// <summary>
    /// Add appends to Calls and Records together, so the same index in both lists means the same
    /// event.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<object> Records { get; } = [];

    public void OnRewardedVideoWatched(OnRewardedVideoWatchedDto record) => Add("Watched", record);

    /// <summary>
    /// The reason is part of the text, so a comparison of Calls checks it too; requests and load
    /// failures carry their detail the same way.
    /// </summary>
    public void OnRewardedVideoCrashed(OnRewardedVideoCrashedDto record) => Add($"Crashed {record.ReasonForCrash}", record);

    public void OnRewardedVideoSkipped(OnRewardedVideoSkippedDto record) => Add("Skipped", record);

    public void OnRewardVideoRequested(OnRewardVideoRequestedDto record) => Add($"Requested ready={record.IsAdReady}", record);

    public void OnRewardVideoLoadFailed(OnRewardVideoLoadFailedDto record) => Add($"LoadFailed {record.ErrorCode}", record);

    public void OnRewardVideoStarted(OnRewardVideoStartedDto record) => Add("Started", record);

    /// <summary>
    /// Picks the newest record of the given type and throws InvalidOperationException if there is
    /// none, which fails the test at that point.
    /// </summary>
    public T Last<T>() => Records.OfType<T>().Last();

    private void Add(string call, object record)
    {
        Calls.Add(call);
        Records.Add(record);
    }
}
