using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.Mediation;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Services.Analytics.Envelope.Device;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The game root's rewarded videos: the mediation settings, the segment rule, and the ads installer; an advert silences
/// the game's audio while it plays.
/// </summary>
[Requires(typeof(IRewardedVideoAudioService))]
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
        scope.Install(new AdsGameRootInstaller());
    }
}
