using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>
/// A placement that shows a video while one is ready and the device is online, or hands the reward out at once while
/// rewards are skipped; its switch must be on either way.
/// </summary>
public sealed class DefaultRewardedVideoModel<T> : IRewardedVideoModel<T>
    where T : struct, Enum
{
    private readonly IRewardedVideoService _service;
    private readonly IRewardedVideoFreeFlagProvider _freeFlag;

    public DefaultRewardedVideoModel(T adLocation, IRewardedVideoPlacementAvailabilityModel placementModel,
        IRewardedVideoService service, INetworkConnectionProvider connection, IRewardedVideoFreeFlagProvider freeFlag,
        IDisposer disposer)
    {
        AdLocation = adLocation;
        PlacementModel = placementModel;
        _service = service;
        _freeFlag = freeFlag;
        IsAvailable = placementModel.IsAvailable
            .CombineLatest(freeFlag.AutoGiveReward, connection.IsConnected, service.State,
                (on, skip, online, state) => on && ((state == RewardedVideoState.Ready && online) || skip))
            .DistinctUntilChanged()
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public T AdLocation { get; }

    public IRewardedVideoPlacementAvailabilityModel PlacementModel { get; }

    public IReadOnlyReactiveProperty<bool> CanSkip => _freeFlag.AutoGiveReward;

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    public IPromise<AdResponse> Show(Dictionary<string, object?>? context)
    {
        if (!CanSkip.Value)
            return _service.Show(AdLocation.ToString(), context);
        _service.Skip(AdLocation.ToString(), _freeFlag.CurrentSkipReason.Value, context);
        return Promise.Resolve(new AdResponse(RewardedVideoResult.Finished, null, null));
    }

    public Task<AdResponse> ShowAsync(Dictionary<string, object?>? context, CancellationToken cancellationToken)
    {
        if (!CanSkip.Value)
            return _service.ShowAsync(AdLocation.ToString(), context, cancellationToken);
        _service.Skip(AdLocation.ToString(), _freeFlag.CurrentSkipReason.Value, context);
        return Task.FromResult(new AdResponse(RewardedVideoResult.Finished, null, null));
    }
}
