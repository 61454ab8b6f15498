using Pyrelane.Engine.Audio;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.Mediation;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Social;
using Pyrelane.StandIns.Ads;
using Pyrelane.StandIns.Social;

namespace Pyrelane.App;

/// <summary>
/// The project scope's outside ad services, all local: the ad network with its placeholder advert on the top layer,
/// the exit history with its run marker, the tracking prompt and the advertising id.
/// </summary>
public sealed class AdsProjectInstaller(GamePlatform platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<MediationSdkStandIn>().AsInterfacesAndSelf();
        scope.Bind<AdPlaceholderPresenter>().AsSelf().NonLazy();
        scope.BindInstance(new ExitReasonsStandIn(platform.DataFolder)).AsInterfacesAndSelf();
        scope.Bind<CleanQuitMarker>().AsInterfaces();
        scope.Bind<TrackingPromptStandIn>().AsInterfacesAndSelf();
        scope.Bind<AdvertisingIdStandIn>().AsInterfacesAndSelf();
        if (!scope.HasBinding<ISocialSdk>())
            scope.Bind<SocialSdkStandIn>().AsInterfacesAndSelf();
    }
}

/// <summary>Clears the run marker when the game quits as asked, so the next start does not report a crash.</summary>
public sealed class CleanQuitMarker(IDispatcher dispatcher, ExitReasonsStandIn exitReasons, IDisposer disposer) : IInitializable
{
    public void Initialize() => dispatcher.OnApplicationQuit().Subscribe(_ => exitReasons.MarkCleanQuit()).AddTo(disposer);
}

/// <summary>
/// The game root's rewarded videos: the mediation settings, the segment rule, and the ads installer. Where nothing
/// else bound the game's audio yet, its services are bound here over a mixer of their own.
/// </summary>
public sealed class AdsGameRootComposition(ServiceSettings settings) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new MediationConfig(settings.MediationSdkKey, settings.MediationRetrySeconds)).AsSelf();
        scope.BindInstance(new DefaultMediationSegmentConfig
        {
            AdUnitId = settings.RewardedAdUnitId,
            DefaultSegment = 1,
            DefaultValues = [1],
            LowMemorySegment = 2,
            LowMemoryValues = [1],
            Items = [new SegmentConfigItem(5, 3, [1]), new SegmentConfigItem(15, 4, [1])],
        }).As<IMediationSegmentConfig>();
        scope.BindMethod(s => new DeviceMemory(s.Resolve<IDevicePlatform>().SystemMemorySizeMb)).AsSelf();
        if (!scope.HasBinding<IRewardedVideoAudioService>())
            scope.Install(new AudioInstaller(new Mixer()));
        scope.Install(new AdsGameRootInstaller());
    }
}
