using System.Globalization;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Analytics.CrashReports;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.Integration.ConditionEvaluation;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.Settings;

namespace Pyrelane.Services.Integration;

/// <summary>
/// Binds the live-operations client and its integration into the game-root scope: the client and its options, the
/// integration's storage, logger and relays, the start strategy, the account with linking and consent, and the
/// optional features. Expects from the scopes above: the logger, the frame driver, the dispatcher, connectivity,
/// the wall clock, the random source, build information, the preferences store (<see cref="IKeyValueStore"/>), the
/// game-root disposer, the platform sign-in, an <see cref="HttpClient"/>, the <see cref="LiveOpsHost"/> and the device's
/// <see cref="INativeDeviceId"/>. It uses the analytics and privacy sides' <see cref="IInstallationMetadata"/>,
/// <see cref="IGeoClient"/>, <see cref="IDataPlatformSdk"/>, <see cref="CrashReportAdapter"/> and
/// <see cref="Privacy.IDataPrivacyService"/> where a scope binds them. Cloud save, unless opted out, needs the game's
/// <see cref="CloudSave.ILocalSavegameProvider"/> in the same scope; the backend's notifications need the device's
/// notification service and a <see cref="LocalNotifications.ILocalNotificationLocalizer"/>.
/// The <see cref="LiveOpsSettings"/> and the account storage (<see cref="IKSStorage"/>) come from the scopes above; the
/// client's options follow the settings and the build. Goes into the game root's service installer.
/// </summary>
[Requires(typeof(LiveOpsSettings), typeof(IKSStorage), typeof(LiveOps.SignIn.IAuthenticationService))]
public sealed class KeelsonInstaller(KSClientIntegrationOptions? options = null, IReadOnlyList<KSOptionalFeature>? optedOut = null)
    : IInstaller
{
    private readonly KSClientIntegrationOptions _options = options ?? new KSClientIntegrationOptions();
    private readonly IReadOnlyList<KSOptionalFeature> _optedOut = optedOut ?? [];

    /// <summary>The platform accounts are linked as this provider.</summary>
    public const AuthenticationProvider LinkProvider = AuthenticationProvider.google;

    public static KSEnvironment AutoEnv(IBuildInfoProvider? build) =>
        build?.BackendConfiguration == BackendConfiguration.Development ? KSEnvironment.Testing : KSEnvironment.Production;

    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindMethod(s => new KSLoggerProxy(s.Resolve<IMVPLogger>())).As<IKSLoggerProxy>();
        InstallClient(scope);
        InstallIntegration(scope);
        InstallFeatures(scope);
    }

    private static void InstallClient(IScopeBuilder scope)
    {
        scope.BindMethod<IKSOptions>(s =>
        {
            var build = s.TryResolve<IBuildInfoProvider>(out var info) ? info : null;
            var platform = build?.IsIos == true ? KSPlatform.ios : KSPlatform.android;
            return new KSOptions(
                AutoEnv(build), s.Resolve<LiveOpsSettings>(), build?.Version ?? "0.0.0", platform, s.Resolve<LiveOpsHost>().DataFolder);
        });
        scope.BindMethod(s => new KSLog(s.Resolve<IMVPLogger>())).AsSelf();
        scope.BindMethod(s => new KSEnv(s.Resolve<FrameDriver>(), s.Resolve<INetworkConnectionProvider>().IsConnected)).As<IKSEnv>();
        scope.BindMethod(s => new KeelsonAPI(
            s.Resolve<IKSOptions>(), s.Resolve<IKSStorage>(), s.Resolve<IKSEnv>(), s.Resolve<HttpClient>(), s.Resolve<IRandomProvider>(),
            s.Resolve<IDeviceIdProvider>().GetDeviceId(), s.Resolve<KSLog>(), LinkProvider)).As<IKeelsonAPI>().AsSelf();
    }

    private void InstallIntegration(IScopeBuilder scope)
    {
        scope.BindInstance(_options);
        scope.BindMethod<IKSClientStorage>(s => new KSClientStorage(s.Resolve<IKeyValueStore>()));
        scope.BindMethod<IRandomGuids>(s => new RandomGuids(s.Resolve<IRandomProvider>()));
        scope.BindMethod<IDeviceIdProvider>(s => new DeviceIdProvider(s.Resolve<INativeDeviceId>(), s.Resolve<IRandomGuids>()));
        scope.BindMethod<IGeoLocationProvider>(s => new GeoLocationProvider(Optional<IInstallationMetadata>(s), Optional<IGeoClient>(s)));
        scope.BindMethod(s => new KeelsonLogForwarder(s.Resolve<KSLog>(), Optional<CrashReportAdapter>(s)))
            .As<IInitializable>().AsSelf().NonLazy();
        scope.BindMethod<IDataPlatformRelay>(s => new DataPlatformRelay(Optional<IDataPlatformSdk>(s))).NonLazy();
        scope.Install(new ConditionsInstaller());
        InstallInitStrategy(scope, _options.InitType);
    }

    // The binding order is the order the start strategy sees: account, server time, remote data, cloud save, notifications.
    private void InstallFeatures(IScopeBuilder scope)
    {
        scope.BindMethod<IDataPrivacySynchronizer>(s => new DataPrivacySynchronizer(
            s.Resolve<IKeelsonAPI>(), Optional<Privacy.IDataPrivacyService>(s), Connected(s), s.Resolve<Foundation.Dispatch.IDispatcher>(),
            s.Resolve<IKSLoggerProxy>(), s.Resolve<Foundation.Lifetimes.IDisposer>()));
        scope.BindMethod(s => s.Instantiate<AccountLinker>(Connected(s), LinkProvider)).As<IAccountLinker>();
        scope.BindMethod(s => s.Instantiate<AccountService>(LinkProvider))
            .As<IAccountService>().As<IKSFeatureIntegration>().NonLazy();
        if (!_optedOut.Contains(KSOptionalFeature.ServerTime))
        {
            scope.BindMethod(s => new ServerTimeService(
                    s.Resolve<IKeelsonAPI>().KSUtil, s.Resolve<KSClientIntegrationOptions>(), s.Resolve<Foundation.Dispatch.IDispatcher>(),
                    s.Resolve<IFrameTime>(), s.Resolve<Foundation.Lifetimes.IDisposer>()))
                .As<IServerTimeService>().As<IKSFeatureIntegration>().NonLazy();
        }

        if (!_optedOut.Contains(KSOptionalFeature.RemoteData))
        {
            scope.BindMethod(s => s.Instantiate<RemoteDataOrchestrator>())
                .As<IRemoteDataOrchestrator>().As<IKSFeatureIntegration>().NonLazy();
        }

        if (!_optedOut.Contains(KSOptionalFeature.CloudSave))
            scope.Install(new CloudSave.KSCloudSaveInstaller(LinkProvider));
        if (!_optedOut.Contains(KSOptionalFeature.LocalNotifications))
            scope.Install(new LocalNotifications.KSLocalNotificationsInstaller());
    }

    // The analytics and privacy sides are composed beside the integration; a game without them still logs in and syncs.
    private static T? Optional<T>(IScope scope)
        where T : class => scope.TryResolve<T>(out var value) ? value : null;

    private static Foundation.Reactive.Values.IReadOnlyReactiveProperty<bool> Connected(IScope scope) =>
        scope.Resolve<INetworkConnectionProvider>().IsConnected;

    /// <summary>Binds the start strategy the options ask for.</summary>
    public static void InstallInitStrategy(IScopeBuilder scope, InitType initType)
    {
        switch (initType)
        {
            case InitType.Auto:
                scope.BindMethod(s => s.Instantiate<KSAutoInitStrategy>(Connected(s), s.ResolveAll<IKSFeatureIntegration>()))
                    .As<IKSInitStrategy>().As<IInitializable>().AsSelf().NonLazy();
                break;
            case InitType.Custom:
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(initType), initType, string.Format(CultureInfo.InvariantCulture, "No Init Strategy defined for {0}", initType));
        }
    }
}
