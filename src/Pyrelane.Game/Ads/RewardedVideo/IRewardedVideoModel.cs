using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>One placement: whether a video (or a reward without one) can be offered there now, and showing it.</summary>
public interface IRewardedVideoModel<T>
    where T : struct, Enum
{
    T AdLocation { get; }

    IRewardedVideoPlacementAvailabilityModel PlacementModel { get; }

    /// <summary>The reward is given without a video.</summary>
    IReadOnlyReactiveProperty<bool> CanSkip { get; }

    IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    IPromise<AdResponse> Show(Dictionary<string, object?>? context);

    Task<AdResponse> ShowAsync(Dictionary<string, object?>? context, CancellationToken cancellationToken);
}
